namespace TeaGarden.Engine;

/// <summary>One textured parallelogram on the 1080×1920 screen, whose origin is at the top left.</summary>
/// <param name="Picture">What is shown.</param>
/// <param name="Transform">Takes the unit square to the screen; (0, 0) is the top left corner of <paramref name="Source"/>.</param>
/// <param name="Source">The piece of the picture that is shown, in fractions of its size, y down.</param>
/// <param name="Tint">Multiplies the picture's colours.</param>
/// <param name="Clip">Nothing is drawn outside this piece of the screen.</param>
/// <param name="Density">Screen pixels to a pixel of the picture: the scale at which it should be painted to look crisp.</param>
public readonly record struct Quad(Picture Picture, Matrix3x2 Transform, Rect Source, Color Tint, Rect Clip, float Density);
