namespace TeaGarden.Game;

/// <summary>The house button: a coloured face that rests on a darker lip and sinks onto it under the finger.</summary>
public class ChunkyButton : Button
{
    public const float LipHeight = 10;

    readonly Box lip;
    readonly Box glint;

    public ChunkyButton(string name, Action? action, Tone tone, params ReadOnlySpan<Node> face) : base(name, action)
    {
        Add(lip = Kit.Panel(tone.Lip, 40).Fill(0, LipHeight, 0, 0), Face = Kit.Panel(tone.Face, 40).Fill(0, 0, 0, LipHeight));
        Face.Add(glint = new Box(Color.White.WithAlpha(0.5f), 4).Tall(8).At(Engine.Anchor.TopLeft, 30, -15));
        Face.Add(face);
        Tone = tone;
    }

    /// <summary>The upper surface, which carries the word or the icon.</summary>
    public Box Face { get; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            ShowAvailability();
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Interactable)
            Face.Nudge = new Vector2(0, -LipHeight / 2);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Face.Nudge = Vector2.Zero;
    }

    protected override void ShowAvailability() => (Face.Color, lip.Color) = Interactable || !Reacts ? Tone : Tone.Stone;

    protected override void Arrange() => glint.Width = Size.X > 200 ? Math.Min(100, Size.X / 4) : 0;
}
