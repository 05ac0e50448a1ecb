namespace TeaGarden.Game;

/// <summary>One thing for the <see cref="Hint"/> to say and point at. Its sentence is the text "hint_" + name.</summary>
public sealed record Cue(Gesture Gesture, string Name, Node? Target, Node? Destination = null)
{
    /// <summary>A gentle cue only advises: it neither dims the screen nor keeps the pointer from anything.</summary>
    public bool IsGentle { get; init; }

    /// <summary>How far the target's parts reach beyond its own rectangle, in pixels.</summary>
    public float Margin { get; init; }

    /// <summary>Something to keep lit beside the target, and clear of the sentence.</summary>
    public Node? Beside { get; init; }

    /// <summary>What the player is choosing from, which the sentence should not hide.</summary>
    public Node? ClearOf { get; init; }

    /// <summary>Something next to the target that the player reads along with the sentence: neither it nor the hand covers it.</summary>
    public Node? Readable { get; init; }

    public Cue Gently => this with { IsGentle = true };

    public static Cue Read(string name, Node? target = null) => new(Gesture.Read, name, target);

    public static Cue Watch(string name, Node target) => new(Gesture.Watch, name, target);

    public static Cue Tap(string name, Node target) => new(Gesture.Tap, name, target);

    public static Cue Drag(string name, Node target, Node destination) => new(Gesture.Drag, name, target, destination);

    public static Cue Rub(string name, Node target, Node destination) => new(Gesture.Rub, name, target, destination);
}
