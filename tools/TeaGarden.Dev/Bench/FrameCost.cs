namespace TeaGarden.Dev;

/// <summary>What one frame cost.</summary>
/// <param name="UpdateMs">Input, game logic and the draw list.</param>
/// <param name="WholeMs">The update, the drawing, the present and the wait for the GPU.</param>
/// <param name="Bytes">Allocated by the main thread in the whole frame.</param>
/// <param name="DrawCalls">How many draw calls the frame's picture took.</param>
readonly record struct FrameCost(double UpdateMs, double WholeMs, double Bytes, int DrawCalls);
