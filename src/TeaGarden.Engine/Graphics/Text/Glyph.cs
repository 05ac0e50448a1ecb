using SkiaSharp;

namespace TeaGarden.Engine;

/// <summary>The shape of one character, with its baseline at y = 0, at a font size of 1. Blank characters have no path.</summary>
sealed record Glyph(SKPath? Path, float Advance);
