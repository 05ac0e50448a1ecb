using System.Globalization;

namespace TeaGarden.Game;

/// <summary>A version of the app.</summary>
public sealed record SemanticVersioning(int majorVersion, int minorVersion, int patchVersion)
{
    /// <summary>Reads "1.2.3". Missing pieces are 0 and further ones are ignored.</summary>
    public SemanticVersioning(string text) : this(Piece(text, 0), Piece(text, 1), Piece(text, 2))
    {
    }

    public string readableString => $"{majorVersion}.{minorVersion}.{patchVersion}";

    /// <summary>The store's number for this version. It does not order versions: 1.10.0 and 2.0.0 share one.</summary>
    public int bundleVersionCode => majorVersion * 10000 + minorVersion * 1000 + patchVersion;

    public bool IsGreaterThanEqual(SemanticVersioning other) =>
        (majorVersion, minorVersion, patchVersion).CompareTo((other.majorVersion, other.minorVersion, other.patchVersion)) >= 0;

    static int Piece(string text, int index) =>
        text.Split('.').ElementAtOrDefault(index) is { } piece ? int.Parse(piece, CultureInfo.InvariantCulture) : 0;
}
