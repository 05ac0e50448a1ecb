namespace TeaGarden.Game;

/// <summary>Something in sight, with the part of the screen that it takes: words, which are what a label says, or a control, whose
/// face is drawn or which only catches the pointer over a picture, as a customer at the counter does.</summary>
public readonly record struct Sighting(Node Node, Rect Area, bool IsWords, bool HasFace = true);
