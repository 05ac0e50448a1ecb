/*
 * Builds the bath: a tray with gauge and close button, foam, and a brush that can be dragged. The
 * brush's three drag events lead to TakeBrush, MoveBrush and PutBrushBack, which do the washing.
 * Only the inner panel is hidden between baths.
 */
namespace TeaGarden.Game;

public sealed partial class BrushHandler
{
    /// <summary>
    /// Both the starting place and the spot to which PutBrushBack returns the brush.
    /// </summary>
    static readonly Vector2 brushPlace = new(-330, -790);

    public readonly Node cleanPanel;
    public readonly Button closeButton;
    public readonly DragArea brush = new("brush");

    readonly Slider cleanGauge = Kit.Gauge(Theme.Sky, 480, 56).Set(it => it.MaxValue = NMBController.MaxRate);

    /// <summary>
    /// The lather travels with the brush as its child. More than decoration: MoveBrush counts its
    /// particles before it lets the brush clean.
    /// </summary>
    readonly ParticleEmitter particleBubble =
        new(Effects.Bubbles with { Rate = 40, Area = new(190, 50), Life = (0.5f, 0.8f), Size = (26, 64) }) { Emits = false };

    /// <summary>
    /// Not tied to the brush; Rub moves it onto the creature.
    /// </summary>
    readonly ParticleEmitter foam =
        new(Effects.Bubbles with { Rate = 22, Area = new(460, 260), Speed = (100, 320), Size = (44, 130) }) { Emits = false };

    public BrushHandler() : base("bath")
    {
        brush.DragBegan.AddListener(TakeBrush);
        brush.Dragged.AddListener(MoveBrush);
        brush.DragEnded.AddListener(_ => PutBrushBack());
        this.Fill().Add(cleanPanel = new Node("panel").Fill().Hidden().With(
            foam,
            NimbitPanelManager.Tray(
                Kit.Image("care/plate").Sized(330, 110).At(-330, -66),
                Kit.Text("Rub with the brush!", 42).OneLine().Sized(560, 60).At(190, 30),
                new Row(12, Kit.Icon("clean", 76), cleanGauge).At(180, -54),
                closeButton = Kit.CloseButton(ClosePanel).At(Engine.Anchor.TopRight, -20, 44)),
            brush.Sized(280, 210).At(brushPlace.X, brushPlace.Y).With(
                Kit.Image("care/brush").Moving(Motion.Rock(5, 1.4f)),
                particleBubble.At(0, -50))));
    }
}
