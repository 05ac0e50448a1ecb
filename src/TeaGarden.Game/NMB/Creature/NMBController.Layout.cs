namespace TeaGarden.Game;

public sealed partial class NMBController
{
    public readonly Figure figure;
    public readonly Button nmbBtn;
    public readonly Button wantBubble;

    // Where the rig draws its want bubble, beside the head; the figure's flip takes it to the side that the creature faces.
    const float WantBubbleX = -1.28f;
    const float WantBubbleY = 2.39f;
    const float WantBubbleSize = 160;

    readonly Node body;
    readonly SpeechBubble miniTalk;
    readonly Node dust = new ParticleEmitter(Effects.Puff with { Count = 6, Spread = 200, Size = (50, 84) }).Hidden();

    public NMBController() : base("creature", active: false)
    {
        nmbBtn = new Button("creature", () => Scene.nimbitPanelManager.ClickNMB(this)) { Reacts = false }.Sized(250, 240).At(0, 1.05f);
        nmbBtn.Clicked.AddListener(NMBClick);

        // The bubble floats beside the head, beyond the creature's own target, so it takes the same taps itself.
        wantBubble = new Button("want", () => nmbBtn.Clicked.Invoke()) { Reacts = false }.Sized(WantBubbleSize).At(WantBubbleX, WantBubbleY).Hidden();
        Add(body = new Node().With(dust, figure = new Figure("creature").With(wantBubble), nmbBtn, miniTalk = new SpeechBubble()));
    }

    /// <summary>The world point from which hearts and sparkles rise.</summary>
    public Vector2 Heart => ToWorld(new Vector2(0, 1.1f));

    public Vector2 Mouth => ToWorld(new Vector2(0, 0.42f));

    /// <summary>The world point just above its head.</summary>
    public Vector2 Crown => ToWorld(new Vector2(0, Stature));

    /// <summary>How far above its feet the creature ends, in its own units.</summary>
    float Stature => Record.growStage switch { >= 3 => 2.9f, 2 => 2.2f, _ => 1.9f };

    /// <summary>Shows the fall from where the creature was let go to where it now is.</summary>
    void Land(Vector2 from) => body.SlideIn((from - Position) * PixelsPerUnit / Scale, 0.16f, Ease.In).Then(() =>
    {
        SoundManager.instance.PlaySE(objectManager == null ? "drop" : "nmb_happy");
        dust.Restart();
        body.Keyframes("landing", 0.3f, squash => body.Scale = new(1 + squash, 1 - squash), 0, 0.2f, -0.08f, 0);
    });
}
