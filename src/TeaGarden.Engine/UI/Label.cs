namespace TeaGarden.Engine;

/// <summary>Shows a text. It wraps and shrinks to fit the sides that are given, and takes the text's size on the others.</summary>
public class Label(string text, TextStyle style) : Component
{
    (string Text, TextStyle Style, Vector2 Box, int Visible) laidOutFor;
    TextPicture? picture;

    public string Text { get; set; } = text;

    public TextStyle Style { get; set; } = style;

    public Color Color
    {
        get => Style.Color;
        set => Style = Style with { Color = value };
    }

    /// <summary>Where a label without a given width wraps.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Hides the rest of the text without moving what shows.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Whether the text hangs from the top of its rectangle instead of sitting in the middle.</summary>
    public bool AlignsTop { get; set; }

    /// <summary>The text as it is laid out now.</summary>
    public TextPicture Layout
    {
        get
        {
            var wanted = (Text, Style, Box: new Vector2(GivenWidth ?? MaxWidth, GivenHeight ?? float.PositiveInfinity), VisibleCharacters);
            if (picture == null || wanted != laidOutFor)
                (picture, laidOutFor) = (Typesetter.Layout(Text, Style, wanted.Box, VisibleCharacters), wanted);
            return picture;
        }
    }

    protected override Vector2 NaturalSize => Layout.Size - new Vector2(2 * Layout.Padding);

    /// <summary>The part of the screen that the letters cover, which may be much less than the label's rectangle.</summary>
    public Rect TextScreenBounds
    {
        get
        {
            if (Text.Length == 0)
                return default;
            var size = Vector2.Min(NaturalSize, Size);
            var slack = (Size - size) / 2;
            var x = Style.Align switch
            {
                TextAlign.Left => -slack.X,
                TextAlign.Right => slack.X,
                _ => 0,
            };
            var local = Rect.Around(new Vector2(x, AlignsTop ? slack.Y : 0), size);
            return local.Transform(Matrix3x2.CreateScale(Unit) * WorldMatrix).Transform(App.Camera.WorldToScreen);
        }
    }

    protected override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var slack = (Size - NaturalSize) / 2;
        var x = Style.Align switch
        {
            TextAlign.Left => -slack.X,
            TextAlign.Right => slack.X,
            _ => 0,
        };
        painter.Draw(Layout, Rect.Around(new Vector2(x, AlignsTop ? slack.Y : 0), Layout.Size));
    }
}
