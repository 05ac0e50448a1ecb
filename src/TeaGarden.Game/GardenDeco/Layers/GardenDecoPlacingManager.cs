namespace TeaGarden.Game;

/// <summary>The front or the back row of free-standing objects.</summary>
public sealed class GardenDecoPlacingManager(GardenDecoCategory category) : GardenDecoPlacingInterface(category)
{
    // Each lies just behind a creature that is seated in its row.
    const int FrontOrder = 50;
    const int BackOrder = -11;

    public IEnumerable<ObjectManager> Objects => Children.OfType<ObjectManager>().Where(item => !item.IsDestroyed);

    public override void Initialize()
    {
        CleanUp();
        foreach (var placement in Placements)
            PlaceObject(placement);
    }

    public void CleanUp() => DestroyChildren();

    public override void PlaceObject(GardenDecoPlacement placement) =>
        Create(placement)?.At(placement.x, placement.y).Set(it => it.IsFlipped = placement.flipHorizontal);

    /// <summary>An object that is not stored yet, in the middle of the view; null when its template can't be loaded.</summary>
    public ObjectManager? NewInteractionObject(GardenDecoPlacement placement) => Create(placement)?.Set(it => it.X = App.Camera.Position.X);

    public void EnterPlacingMode()
    {
        foreach (var item in Objects)
            item.EnterPlacingMode();
    }

    public void ExitPlacingMode()
    {
        foreach (var item in Objects)
            item.ExitPlacingMode();
    }

    public void UnplaceObject(GardenDecoFingerprint fingerprint)
    {
        PlayerData.instance.UnplaceGardenDeco(fingerprint.gardenDecoPlacement);
        UnplaceObject(fingerprint.Owner);
        fingerprint.Owner.Destroy();
    }

    /// <summary>Makes everyone who sits on the object stand up.</summary>
    public static void UnplaceObject(ObjectManager objectManager)
    {
        foreach (var space in objectManager.spaces)
            space.usingNmb?.StopUsingObject();
    }

    ObjectManager? Create(GardenDecoPlacement placement) => placement.objectTemplate is { } template
        ? Add(new ObjectManager(template, placement, category == GardenDecoCategory.front ? FrontOrder : BackOrder))
        : null;
}
