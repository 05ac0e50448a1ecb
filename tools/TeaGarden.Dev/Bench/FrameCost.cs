namespace TeaGarden.Dev;

/// <summary>What one frame cost.</summary>
/// <param name="UpdateMs">Input, game logic and the draw list.</param>
/// <param name="DrawnMs">The update and the handing of the list to the GPU, which includes uploading new pictures.</param>
/// <param name="WholeMs">The update, the drawing, the present and the wait for the GPU.</param>
/// <param name="Bytes">Allocated by the main thread in the whole frame.</param>
/// <param name="DrawCalls">How many draw calls the frame's picture took.</param>
/// <param name="CollectorMs">How long the collector stopped the game's threads within the frame.</param>
/// <param name="Unpainted">How many of the frame's quads in sight had nothing painted to show yet.</param>
readonly record struct FrameCost(double UpdateMs, double DrawnMs, double WholeMs, double Bytes, int DrawCalls, double CollectorMs, int Unpainted);
