/*
 * Builds the window that the topping games share and shows the prize in it. The topping's name
 * picks the scene, the title and the instructions, while a subclass adds its own pieces to the
 * stage in its constructor. ShowPrize fills in the gain and uncovers the prize layer, which
 * OnEnable hides again for the next game.
 */
namespace TeaGarden.Game;

public abstract partial class ToppingMinigame
{
    /// <summary>The picture in which the game is played, 960 by 880 pixels.</summary>
    protected readonly Node stage;

    readonly Node window;
    readonly Button closeButton;
    /// <summary>
    /// Lies over the stage at the same size and place, and blocks presses on what is beneath it.
    /// </summary>
    readonly Node clearEffect;
    readonly Node prize;
    readonly Label prizeCount;
    readonly ParticleEmitter confetti;

    // The window keeps to the lower part of the screen, so that the waiting customers stay in sight.
    protected ToppingMinigame(string topping, Func<Node> drawPrize) : base($"{topping}Game", active: false)
    {
        this.topping = topping;
        this.Fill().Add(
            Kit.Dim().Faded(0.55f),
            window = new Node().Sized(1016, 1090).At(Engine.Anchor.Bottom, 0, 40).Blocking().With(
                new Box(Theme.Shadow, 58).Fill().At(0, -16),
                Kit.Panel(Theme.Wood, 58).Fill(),
                stage = new Node("stage").Sized(960, 880).At(0, 45).Clipping().With(Picture($"{topping}/scene")),
                clearEffect = new Box(Theme.Cream.WithAlpha(0.8f)).Sized(960, 880).At(0, 45).Clipping().Blocking().Hidden().With(
                    Kit.Image("eff/rays").Sized(860).Tinted(Theme.Sun).At(0, 40).Moving(Motion.Spin(9)),
                    confetti = new ParticleEmitter(Effects.Confetti, Effects.Stars).Hidden(),
                    prize = new Node().With(drawPrize().Scaled(1.7f).At(0, 70), prizeCount = Kit.Label(130).Outlined().At(0, -210))),
                Picture("frame").At(0, 45),
                Kit.Panel(Theme.Cream, 38).Sized(960, 100).At(Engine.Anchor.Bottom, 0, 28).With(
                    Kit.Text($"minigame_{topping}_how", 40).OneLine().Fill(24, 8, 24, 8)),
                Kit.Ribbon($"minigame_{topping}").At(Engine.Anchor.Top, 0, 56),
                closeButton = Kit.CloseButton(CloseGame).At(Engine.Anchor.TopRight, 16, 44)));
    }

    protected static Image Picture(string name) => new(Art(name));

    /// <summary>
    /// Names are relative to the minigame folder, so "honey/pot" loads "cafe/minigame/honey/pot".
    /// </summary>
    protected static Sprite? Art(string name) => Sprites.Load($"cafe/minigame/{name}");

    /// <summary>
    /// Win passes in the same number that it gave to Won, so the figure shown is the gain
    /// announced.
    /// </summary>
    void ShowPrize(int refill)
    {
        prizeCount.Text = NumberUtils.FormatGain(refill);
        clearEffect.Show();
        clearEffect.FadeIn(0.35f);
        prize.PopIn(0.2f, 0.4f);
        confetti.Restart();
    }
}
