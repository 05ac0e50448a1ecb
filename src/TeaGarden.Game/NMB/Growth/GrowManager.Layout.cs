/*
 * Builds two views that start hidden: the growth panel, with its night, light, message and exit,
 * and the sheet that compares the teabag's tastes. Taps on the message lead to ClickMessage, and
 * both ways of closing the sheet lead to CloseTeabagLevelUp.
 */
namespace TeaGarden.Game;

public sealed partial class GrowManager
{
    public readonly Node growPanel;
    public readonly Button messageButton;

    readonly Node messageBubble;

    /// <summary>The way out of the care view, offered once the growth has been told.</summary>
    readonly Button leave = Kit.BackButton(() => Care.QuitNmbInteraction()).Named("exit").Hidden();
    readonly TalkBox message = new();
    readonly Node halo;
    /// <summary>
    /// Stands outside the growth panel, because ClickLevelUp plays it before that panel is opened.
    /// </summary>
    readonly Node clickLevelUpEffect = new ParticleEmitter(Effects.Flash, Effects.Stars).Hidden();
    readonly Node teabagLevelUpPanel;
    readonly Image teabagImage = new Image().Sized(250).Moving(Motion.Rock(6));
    readonly Label teaName = Kit.Label(Theme.LargeText).WrapAt(Theme.SheetWidth);
    /// <summary>
    /// One row per taste in the order of TasteStat.All, which TeabagLevelUp relies on when it pairs
    /// rows with levels by index.
    /// </summary>
    readonly TasteRise[] tasteRows = [.. TasteStat.All.Select(taste => new TasteRise(taste))];

    public GrowManager() : base("growth")
    {
        var night = new Box(Color.Hex("#2E2A55C8")).Fill();
        this.Fill().Add(
            clickLevelUpEffect,
            growPanel = new Node("panel").Fill().Blocking().Hidden().With(
                new Node().Fill().Sorted(Layer.Character, short.MinValue + 1).With(
                    night,
                    new ParticleEmitter(Effects.Twinkles with { Rate = 16, Area = Screen.Size, Life = (1, 1.8f) }),
                    halo = new Node().With(Kit.Rays(1300), Kit.Image("eff/glow").Sized(1100).Moving(Motion.Pulse()))),
                new Animator("in").On("in", () =>
                {
                    night.FadeIn(0.5f);
                    // Stops at 0.7 so that Shine still has room to swell to 1.4 before it settles
                    // at 1.
                    halo.Scaled(0).ScaleTo(0.7f, 0.6f);
                }),
                messageBubble = new Node().Fill().With(messageButton = Kit.TapAnywhere("message", ClickMessage), message),
                leave),
            teabagLevelUpPanel = Kit.Sheet("A tastier teabag!", CloseTeabagLevelUp,
                    new Node().Sized(300).With(Kit.Rays(420), teabagImage, new ParticleEmitter(Effects.Twinkles)),
                    teaName,
                    new Column(12).With(tasteRows),
                    Kit.Button("OK", CloseTeabagLevelUp))
                .Named("teabag").Sorted(Layer.Sheet).Hidden());
    }

    /// <summary>The light swells until the new part pops out.</summary>
    void Shine() => halo.ScaleTo(1.4f, 2.1f, Ease.In).InGameTime().Then(() =>
    {
        // The level-up can be abandoned during the 2.1 seconds of swelling, which leaves no
        // creature, and the Creature property would then throw.
        nmbController?.PlayEffect(CareEffect.LevelUp);
        halo.ScaleTo(1, 0.8f);
    });
}
