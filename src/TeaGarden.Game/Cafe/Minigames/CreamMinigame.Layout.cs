/*
 * Sets out the cream game: seven falling creams, a bowl to catch them, a counter and the effects
 * of a catch. The bowl's opening is a trigger body that passes whatever enters it to Catch, and
 * ShowCatch plays the answer. All that belongs to the bowl hangs on basket, so moving that node
 * moves the opening and the effects along with the picture.
 */
namespace TeaGarden.Game;

public sealed partial class CreamMinigame
{
    const int CreamsInTheAir = 7;
    const float basketPosMin = -355;
    const float basketPosMax = 355;

    public readonly CreamMinigameRain[] rains = [.. Enumerable.Range(0, CreamsInTheAir).Select(_ => new CreamMinigameRain())];
    public readonly Node basket;
    readonly Node bowl;
    /// <summary>
    /// Two dollops side by side and a third above the middle, so the heap grows from the bottom if
    /// shown in this order.
    /// </summary>
    readonly Node[] heap = [Dollop(-46, 62), Dollop(46, 62), Dollop(0, 108)];
    readonly Label minigameCreamCountText;
    readonly ParticleEmitter goodEffect;
    readonly ParticleEmitter badEffect;

    public CreamMinigame() : base("cream", () => Picture("cream/cream").With(Picture("cream/smile")))
    {
        // Narrower than the basket, 200 against 250, and set above its centre, so a cream that
        // only brushes the side is not caught. As a trigger it reports the touch without pushing
        // the cream away.
        var opening = new RigidBody(BodyKind.Kinematic) { IsTrigger = true }.Sized(200, 30).At(0, 40);
        opening.TriggerEntered.AddListener(Catch);
        stage.With(rains).Add(
            Picture("cream/clouds").At(0, 350).Moving(Motion.Sway(new Vector2(40, 0), 7)),
            basket = new Node("bowl").Sized(250, 140).At(0, -345).With(
                opening,
                bowl = new Node().With(heap).With(Picture("cream/bowl")),
                goodEffect = new ParticleEmitter(Effects.Sparkles, Effects.Hearts).At(0, 80).Hidden(),
                badEffect = new ParticleEmitter(Effects.Puff with { Colors = [CreamMinigameRain.badColor] }).At(0, 80).Hidden()),
            Kit.Pill(Theme.Sand).Sized(210, 76).At(-350, 370).With(
                Picture("cream/cream").Sized(56).At(-58, 2),
                minigameCreamCountText = Kit.Label(Theme.LargeText).At(30, 0)));
    }

    static Node Dollop(float x, float y) => Picture("cream/cream").Sized(104).At(x, y);

    /// <summary>
    /// Shakes or punches the inner bowl and not basket, so the opening beside it keeps still. The
    /// counter's number is not changed here, only its size for a moment.
    /// </summary>
    void ShowCatch(bool isBad)
    {
        (isBad ? badEffect : goodEffect).Restart();
        minigameCreamCountText.Punch(1.4f);
        if (isBad)
            bowl.Shake();
        else
            bowl.Punch(1.15f);
    }
}
