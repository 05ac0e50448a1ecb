/*
 * Drifts a tappable balloon from one side of the sky to the other and removes it when its time is
 * up. Initialize has to follow in the same frame as the balloon is added: until then the duration
 * is 0, and the first OnUpdate would destroy it. The prize is drawn there, not on the tap.
 */
namespace TeaGarden.Game;

/// <summary>A present that drifts over the garden until it is opened or has flown its time.</summary>
public sealed class PresentBallon : Component
{
    const float FadeSeconds = 1.5f;

    // The stretch of sky between the buttons at the screen's sides.
    static readonly Vector2 from = new(-250, 604);
    static readonly Vector2 to = new(260, 620);

    readonly Node adIcon = Kit.Icon("ad", 68).At(62, -112).Named("adIcon");
    readonly Button body;

    PresentBallonItem? presentBallonItem;
    float presentBallonDurationTimeSecond;
    float elapsed;

    public PresentBallon() => this.At(from.X, from.Y).Moving(Motion.Bob(16, 3.4f)).Add(
        new ParticleEmitter(Effects.Twinkles with { Rate = 3 }),
        body = new Button("balloon", OnClick).Sized(180, 300).Moving(Motion.Rock(4, 4.2f)).With(Kit.Image("reward/balloon"), adIcon));

    public void Initialize()
    {
        presentBallonItem = PresentBallonManager.DrawPrize();
        presentBallonDurationTimeSecond = DataBase.instance.GetSystemProperty("presentBallonDurationTimeSecond", 600f);
        body.SlideIn(new Vector2(-420, -120), FadeSeconds);
    }

    public void OnClick()
    {
        if (presentBallonItem is not { } prize)
            return;
        SoundManager.instance.PlaySE("pop");
        // Destroy runs only after the chest is granted, so closing the offer leaves the balloon to
        // be tapped again for the same prize.
        ResourceAnimator.instance.ShowChestWithAd(Chest.Builder().Add(prize.type, prize.resourceId, prize.count).Build(), Destroy);
    }

    protected override void OnUpdate()
    {
        if (elapsed >= presentBallonDurationTimeSecond)
        {
            Destroy();
            return;
        }
        Position = Vector2.Lerp(from, to, elapsed / presentBallonDurationTimeSecond);
        // Stays at 1 until the last 1.5 seconds; with 0.75 left, it is 0.5.
        Alpha = Math.Min(1, (presentBallonDurationTimeSecond - elapsed) / FadeSeconds);
        elapsed += App.Time.Delta;
        adIcon.Active = !PlayerData.instance.IsAdvertisementRemovalUser();
    }
}
