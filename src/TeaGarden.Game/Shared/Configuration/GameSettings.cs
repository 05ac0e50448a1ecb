namespace TeaGarden.Game;

/// <summary>What differs between deployments. A host that wants other values adds its own to the app's services before the start.</summary>
public sealed record GameSettings
{
    public Phase Phase { get; init; } = Phase.PRODUCTION;

    public string GoogleWebClientId { get; init; } = "mossock-tea-garden";

    /// <summary>Where a player is sent for an update when the static data names no store page.</summary>
    public string MakerPage { get; init; } = "https://mossock.example/";

    /// <summary>Mixed into the integrity key of device copies; a build with another value takes them for edited.</summary>
    public string ClientForgeryKey { get; init; } = "OOLONG";

    public AdUnits AdUnits { get; init; } = new();

    /// <summary>The address to which a local build links a guest account.</summary>
    public string LinkEmail { get; init; } = "";

    public string LinkPassword { get; init; } = "";

    /// <summary>The static-data document to read in place of the current one, outside production.</summary>
    public string? TestVersion { get; init; }
}
