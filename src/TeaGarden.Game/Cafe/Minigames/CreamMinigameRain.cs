/*
 * Lets one dollop fall over and over in a single endless routine, started when the component is
 * enabled. Each round draws a new place and kind, waits, sets the body falling and sleeps until
 * the dollop is caught or has left at the bottom. The catcher reads IsFalling and CheckBadCream,
 * then calls Vanish, which only raises a flag that the routine answers by respawning.
 */
namespace TeaGarden.Game;

/// <summary>A dollop of cream that falls out of the clouds again and again, fresh or sour.</summary>
public sealed class CreamMinigameRain : Component
{
    public static readonly Color badColor = Color.Hex("#A58BC4");

    const float minXPosition = -390;
    const float maxXPosition = 390;
    const float spawnYPosition = 520;
    const float vanishYPosition = -510;
    const float minSpeed = 3.4f;
    const float maxSpeed = 4.8f;
    const int LongestPause = 4;
    const float BadChance = 0.5f;

    readonly RigidBody body = new RigidBody(BodyKind.Kinematic) { IsCircle = true }.Sized(90);
    readonly Image creamImage = Kit.Image("cafe/minigame/cream/cream");
    readonly Image face = new();
    bool badCream;
    bool vanish;

    public CreamMinigameRain() : base("cream", active: false) => Add(body, new Node().Moving(Motion.Rock(9, 0.9f)).With(creamImage, face));

    public bool IsFalling => !vanish && body.Velocity != Vector2.Zero;

    public void Vanish() => vanish = true;

    public bool CheckBadCream() => badCream;

    protected override void OnEnable() => StartRoutine(Rain());

    IEnumerable<Wait> Rain()
    {
        while (true)
        {
            Respawn();
            yield return Wait.RealSeconds(App.Random.Range(0, LongestPause + 1));
            body.Velocity = new Vector2(0, -App.Random.Range(minSpeed, maxSpeed));
            yield return Wait.Until(() => vanish || Y < vanishYPosition);
        }
    }

    void Respawn()
    {
        Position = new Vector2(App.Random.Range(minXPosition, maxXPosition), spawnYPosition);
        // Zero velocity holds the dollop at the top and keeps IsFalling false through the pause,
        // so it can't be caught before it falls.
        body.Velocity = Vector2.Zero;
        badCream = App.Random.Chance(BadChance);
        creamImage.Tint = badCream ? badColor : Color.White;
        face.Sprite = Sprites.Load(badCream ? "cafe/minigame/cream/scowl" : "cafe/minigame/cream/smile");
        vanish = false;
    }
}
