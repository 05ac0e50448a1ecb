namespace TeaGarden.Game;

/// <summary>A creature's passing remark. It keeps its size on the screen, whatever the zoom and the size of the speaker.</summary>
sealed class SpeechBubble : Component
{
    const float TailRoom = 34;

    readonly Label miniTalkText = Kit.Label().Rich().WrapAt(460);
    readonly Node balloon;

    public SpeechBubble() : base("remark", active: false) =>
        this.Sorted(Layer.Effect).With(balloon = Kit.Balloon(miniTalkText).At(Engine.Anchor.Bottom, 0, TailRoom / PixelsPerUnit));

    /// <summary>Where the balloon stands on the screen.</summary>
    public Rect ScreenArea => balloon.ScreenBounds;

    public void Say(string text, float height)
    {
        (miniTalkText.Text, Y) = (text, height);
        Show();
        KeepSize();
        balloon.Pivoted(Engine.Anchor.Bottom).PopIn(0.4f);
    }

    protected override void OnUpdate() => KeepSize();

    void KeepSize() => Scale = new(App.Camera.PixelSize * PixelsPerUnit / (Parent?.WorldMatrix.M22 ?? 1));
}
