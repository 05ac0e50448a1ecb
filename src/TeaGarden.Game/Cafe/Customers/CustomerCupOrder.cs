namespace TeaGarden.Game;

/// <summary>An assistant's copy of an order.</summary>
public sealed record CustomerCupOrder(Teabag teabag, WaterJar.Temperature temperature, IReadOnlyList<string> toppingIds, bool specialOrder);
