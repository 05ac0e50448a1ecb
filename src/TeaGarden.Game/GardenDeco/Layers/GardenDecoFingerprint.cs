namespace TeaGarden.Game;

/// <summary>Ties an object of the garden to the placement that it shows, which is the stored one itself and not a copy.</summary>
public sealed record GardenDecoFingerprint(ObjectManager Owner, GardenDecoPlacement gardenDecoPlacement)
{
    public string handlingId => gardenDecoPlacement.handlingId;

    public GardenDecoCategory category => gardenDecoPlacement.category;
}
