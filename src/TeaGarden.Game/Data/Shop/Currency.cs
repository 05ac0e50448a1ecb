namespace TeaGarden.Game;

/// <summary>What the catalogue calls the things that a price can be in.</summary>
public static class Currency
{
    public const string Gold = "GOLD";
    public const string Dia = "DIA";
    public const string StarPiece = "STARPIECE";
    public const string Teabag = "TEABAG";
    public const string Cash = "CASH";
}
