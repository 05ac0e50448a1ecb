namespace TeaGarden.Game;

/// <summary>A framed column of content over the dimmed screen. It pops in each time it is shown.</summary>
public sealed class Sheet : Component
{
    const float Margin = 60;
    const float OpeningSeconds = 0.2f;

    public Sheet(Label? title, Action? onClose, ReadOnlySpan<Node> content)
    {
        var frame = Kit.Frame();
        if (title != null)
            frame.Add(Ribbon = Kit.Ribbon(title).At(Engine.Anchor.Top, 0, 52));
        Body = new Column(Theme.Gap + 4).Wide(Theme.SheetWidth).With(content);
        // The top margin is the deeper one, to make room for the ribbon.
        Window = new Column(0, Kit.Space(title == null ? 4 : 36), Body).Padded(Margin).Backed(frame);
        CloseButton = Kit.CloseButton(onClose).At(Engine.Anchor.TopRight, 26, 34).Set(it => it.Active = onClose != null);
        Window.Add(new Node().Fill().With(CloseButton));
        this.Fill().With(Dim = Kit.Dim(), Window);
    }

    /// <summary>The title on its ribbon, if the sheet has one.</summary>
    public Node? Ribbon { get; }

    /// <summary>The shade over whatever is behind.</summary>
    public Box Dim { get; }

    /// <summary>The frame with everything in it.</summary>
    public Column Window { get; }

    /// <summary>The content, from top to bottom.</summary>
    public Column Body { get; }

    public Button CloseButton { get; }

    /// <summary>For when a button comes up under the finger: the second half of a double tap is not meant for it.</summary>
    public void IgnoreSecondTap()
    {
        Window.IgnoresPointer = true;
        After(Wait.RealSeconds(OpeningSeconds), () => Window.IgnoresPointer = false);
    }

    protected override void OnEnable()
    {
        Dim.FadeIn();
        Window.PopIn(seconds: OpeningSeconds);
        IgnoreSecondTap();
    }
}
