using System.Runtime.CompilerServices;

namespace TeaGarden.Game;

public static partial class Kit
{
    /// <summary>A button with a word on it, named by its key.</summary>
    [OverloadResolutionPriority(1)] // Or a key and a tone would be taken for a button with an empty face.
    public static ChunkyButton Button(string key, Action? action, Tone? tone = null) =>
        Button(key, action, tone ?? Tone.Leaf, Caption(Text(key)));

    /// <summary>A button with any face: a label of the screen's own, an icon and a price.</summary>
    public static ChunkyButton Button(string name, Action? action, Tone tone, params ReadOnlySpan<Node> face) =>
        new ChunkyButton(name, action, tone, face).Sized(360, 114);

    /// <summary>Dresses a label as the word on a button.</summary>
    public static T Caption<T>(T label) where T : Label => label.Outlined().FontSize(42).Fill(24, 10, 24, 10);

    /// <summary>The face of a button that costs something.</summary>
    public static Row Price(string icon, out Label cost) => new(12, Icon(icon, 60), cost = Label(42).Outlined());

    /// <summary>A square button with an icon, named by it, and perhaps a word across its foot.</summary>
    public static ChunkyButton IconButton(string icon, Action? action, string? captionKey = null, float size = 128, Tone? tone = null)
    {
        var button = new ChunkyButton(icon, action, tone ?? Tone.Cream, Icon(icon, size * 0.7f)).Sized(size, size + ChunkyButton.LipHeight);
        if (captionKey != null)
            button.Add(Text(captionKey, 34).Outlined().OneLine().Sized(size + 52, 40).At(Anchor.Bottom, 0, -26));
        return button;
    }

    public static Button CloseButton(Action? action) =>
        new Button("close", action).Sized(112).With(Pill(Theme.Berry).Sized(96), Icon("close", 64));

    /// <summary>The way out of a place, in its top left corner.</summary>
    public static ChunkyButton BackButton(Action? action) => IconButton("back", action, size: 112).At(Anchor.TopLeft, 32, -32);

    /// <summary>A small round button with only an icon, such as a question mark.</summary>
    public static Button RoundButton(string icon, Action? action) => new Button(icon, action).Sized(96).With(Icon(icon, 76));

    /// <summary>A whole screen that can be tapped.</summary>
    public static Button TapAnywhere(string name, Action? action) => new Button(name, action) { Reacts = false }.Fill();
}
