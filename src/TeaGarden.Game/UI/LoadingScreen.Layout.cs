/*
 * Builds the loading overlay, inactive until shown, and keeps the nodes that the load routine
 * drives. On leaving, the card fades first, in 0.3 seconds, and the rest in the remaining 0.5, in
 * step with the routine's waits.
 */
namespace TeaGarden.Game;

public sealed partial class LoadingScreen
{
    /// <summary>
    /// ShowPercent centres the run on zero, so the creature goes from -340 at 0% to 340 at 100%.
    /// </summary>
    const float RunLength = 680;

    readonly Image backdrop;
    readonly Figure nmb;
    readonly Slider fill;
    readonly Label text;
    readonly Label tipText;
    readonly Animator animator;

    public LoadingScreen() : base("loading", active: false)
    {
        Node card;
        this.Fill().Add(
            backdrop = Kit.Backdrop("UI/loading"),
            Kit.Image("garden/cloud").At(0, 700).Moving(Motion.Sway(new Vector2(240, 0), 30)),
            card = new Node().Fill().With(
                nmb = new Figure("creature") { UseRealTime = true }.At(0, -110).Mirrored(),
                fill = Kit.Gauge(Theme.Sun, 820, 56).At(0, -190),
                text = Kit.Label(Theme.LargeText).Outlined().At(0, -280),
                Kit.Panel(Theme.Cream, 44).Sized(900, 260).At(0, -560).With(
                    Kit.Icon("teabag", 120).At(Engine.Anchor.Left, 36).Moving(Motion.Rock(8)),
                    tipText = Kit.Label().AlignLeft().Fill(180, 24, 40, 24))),
            animator = new Animator(entry: "fadeIn")
                .On("fadeIn", () =>
                {
                    this.FadeIn(EntranceSeconds);
                    // The last fadeOut left the card at zero alpha, so fading in the screen alone
                    // would not bring it back.
                    card.FadeIn(EntranceSeconds);
                })
                .On("fadeOut", () => card.FadeTo(0, CreatureFadeSeconds).Then(() => this.FadeTo(0, FadeSeconds - CreatureFadeSeconds))));
    }
}
