/*
 * Edits one line of text that the player types, pastes or composes with an input method. Handle
 * takes the input events: typed text goes to Insert, keys go to Press, and an unfinished syllable
 * waits in composition, outside text. The player's edits end in Replace, which changes text, moves
 * the caret and raises Changed, while setting Text raises nothing. Arrange derives the label,
 * scroll and caret bar from that state.
 */
using System.Globalization;

namespace TeaGarden.Engine;

/// <summary>One line of typed text with a caret, paste, input-method composition and a password mode.</summary>
public class TextField : Component, IPressTarget
{
    const float Margin = 28;
    const float CaretWidth = 4;
    const char Bullet = '●';

    readonly Node window;
    readonly Label label;
    readonly Label placeholder;
    readonly Box caretBar;
    string text = "";
    string composition = "";
    int caret;
    double caretMovedAt;

    public TextField(string name, Node backdrop, TextStyle style, Label placeholder) : base(name)
    {
        TakesPointer = true;
        Add(backdrop.Fill(), window = new Node().Fill(Margin, 0, Margin, 0).Clipping().With(
            this.placeholder = placeholder.AlignLeft().OneLine().Fill(),
            label = new Label("", style).OneLine().At(Engine.Anchor.Left),
            caretBar = new Box(style.Color).Sized(CaretWidth, style.Size * 1.2f).At(Engine.Anchor.Left)));
    }

    public string Text
    {
        get => text;
        set => (text, composition, caret) = (value, "", value.Length);
    }

    public bool IsPassword { get; set; }

    /// <summary>The most characters that can be typed, as a reader counts them.</summary>
    public int MaxLength { get; set; } = 128;

    /// <summary>The field that the tab key leads to.</summary>
    public TextField? Next { get; set; }

    /// <summary>Raised when the player changes the text.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>Raised by the enter key.</summary>
    public Signal Submitted { get; } = new();

    public bool HasFocus => App.Input.Focus == this;

    public void OnPointerDown(PointerEvent pointer)
    {
        CommitComposition();
        // Adding half the width turns a position measured from the label's centre into one from
        // its left edge, where WidthOf also starts. With boundaries at 0, 20 and 40, an x of 27
        // picks the one at 20.
        var x = label.ToLocal(pointer.World).X + label.Size.X / 2;
        MoveCaret(Boundaries().MinBy(index => Math.Abs(WidthOf(text[..index]) - x)));
    }

    internal void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Typed typed:
                composition = "";
                Insert(typed.Text);
                break;
            case InputEvent.Composing composing:
                composition = composing.Text;
                break;
            case InputEvent.KeyDown down:
                Press(down.Key);
                break;
        }
    }

    /// <summary>Keeps a half-typed syllable when the player moves on.</summary>
    internal void CommitComposition()
    {
        // Cleared before Insert, so that listeners of Changed do not find the syllable in both
        // text and composition.
        var pending = composition;
        composition = "";
        Insert(pending);
    }

    protected override void OnDisable()
    {
        if (HasFocus)
            App.Input.Focus = null;
    }

    protected override void Arrange()
    {
        label.Text = Shown(text.Insert(caret, composition));
        placeholder.Alpha = label.Text.Length == 0 ? 1 : 0;
        var caretX = HasFocus ? WidthOf(text[..caret] + composition) : 0;
        // Scrolls left just far enough to keep the caret bar in the window. At a width of 300, a
        // caretX of 350 gives -54 and puts the bar at 296, while a caretX of 100 gives 0.
        label.X = Math.Min(0, window.Size.X - CaretWidth - caretX);
        caretBar.X = label.X + caretX;
        caretBar.Alpha = HasFocus && (App.Time.RealNow - caretMovedAt) % 1 < 0.6 ? 1 : 0;
    }

    void Press(Key key)
    {
        var before = Boundaries().LastOrDefault(index => index < caret);
        var after = Boundaries().FirstOrDefault(index => index > caret, text.Length);
        // While a syllable is being composed, the editing keys belong to the input method.
        if (composition.Length > 0 && key is not (Key.Back or Key.Enter or Key.Tab))
            return;
        Action action = key switch
        {
            Key.Backspace => () => Replace(before, caret, ""),
            Key.Delete => () => Replace(caret, after, ""),
            Key.Left => () => MoveCaret(before),
            Key.Right => () => MoveCaret(after),
            Key.Home => () => MoveCaret(0),
            Key.End => () => MoveCaret(text.Length),
            Key.Paste => () => Insert(App.Host.Clipboard),
            Key.Tab => () => App.Input.Focus = Next ?? this,
            Key.Enter => Submit,
            _ => () => App.Input.Focus = null,
        };
        action();
    }

    void Submit()
    {
        // Focus is dropped first, so a listener of Submitted can give it to another field and have
        // that stand.
        App.Input.Focus = null;
        Submitted.Invoke();
    }

    void Insert(string typed)
    {
        // Control characters such as pasted line feeds are dropped, and room is counted in text
        // elements: with 126 of 128 used, a paste of 5 keeps its first 2. If Text was set beyond
        // the limit, count is negative and nothing goes in.
        var clean = new StringInfo(string.Concat(typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune))));
        var count = Math.Min(clean.LengthInTextElements, MaxLength - new StringInfo(text).LengthInTextElements);
        if (count > 0)
            Replace(caret, caret, clean.SubstringByTextElements(0, count));
    }

    void Replace(int start, int end, string replacement)
    {
        if (start == end && replacement.Length == 0)
            return;
        text = text[..start] + replacement + text[end..];
        MoveCaret(start + replacement.Length);
        Changed.Invoke(text);
    }

    void MoveCaret(int index) => (caret, caretMovedAt) = (index, App.Time.RealNow);

    /// <summary>
    /// The places where the caret may stand: the start of each text element, and the end. An e with
    /// a separate combining accent, followed by x, gives 0, 2 and 3, so letter and accent stay
    /// together. Empty text gives 0 alone.
    /// </summary>
    IEnumerable<int> Boundaries() => StringInfo.ParseCombiningCharacters(text).Append(text.Length);

    string Shown(string plain) => IsPassword ? new string(Bullet, new StringInfo(plain).LengthInTextElements) : plain;

    /// <summary>
    /// Measures the bullets in password mode, so that caret and pointer match what is on screen.
    /// </summary>
    float WidthOf(string plain) => Typesetter.Width(Shown(plain), label.Style.Size);
}
