namespace TeaGarden.Engine;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width at a font size of 1.</summary>
readonly record struct TextLine(int Start, int End, float Width);
