namespace TeaGarden.Game;

/// <summary>Who keeps a booth at the market, and the inclusive ranges of what they pay and ask.</summary>
public sealed record Merchant(string Skin, Color Awning)
{
    /// <summary>Sells the decoration, so has no ranges.</summary>
    public static readonly Merchant Special = new("carpenter", Theme.Berry);

    /// <summary>In the order in which they are called. None pays over 12 gold or 1.5 candy a teabag, far below the shop's price.</summary>
    public static readonly IReadOnlyList<Merchant> All =
    [
        new("mole2", Theme.Leaf) { tradeGold = (90, 120), teaGold = (10, 14), tradeDia = (10, 15), teaDia = (10, 14) },
        new("hedgehog", Color.Hex("#B9A3E3")) { tradeGold = (135, 168), teaGold = (14, 18), tradeDia = (16, 21), teaDia = (14, 18) },
        new("frog", Theme.Sky) { tradeGold = (180, 216), teaGold = (18, 22), tradeDia = (22, 27), teaDia = (18, 22) },
        new("city1", Theme.Sun) { tradeGold = (230, 264), teaGold = (22, 25), tradeDia = (28, 33), teaDia = (22, 25) },
    ];

    public (int Min, int Max) tradeGold { get; init; }

    public (int Min, int Max) teaGold { get; init; }

    public (int Min, int Max) tradeDia { get; init; }

    public (int Min, int Max) teaDia { get; init; }
}
