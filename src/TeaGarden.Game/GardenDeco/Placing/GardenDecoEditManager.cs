/*
 * Leads the player through placing, moving and putting away decorations by switching between the
 * shop list, the edit bar and the console. RequestPlace serves the shop and returns to its list.
 * Edit mode is a loop instead: AwaitObjectTap arms the objects, a tap opens the console, and
 * EndPlace or RemovePlace arms them again until OnEditModeEnd.
 */
namespace TeaGarden.Game;

/// <summary>Places decorations from the shop, and runs the edit mode in which placed ones are moved or put away.</summary>
public sealed class GardenDecoEditManager : Node
{
    public readonly GardenDecoEditConsole gardenDecoEditConsole = new();

    readonly GardenDecoManager shop;
    readonly DecoBar editMode;

    public GardenDecoEditManager(GardenDecoManager shop)
    {
        this.shop = shop;
        editMode = new DecoBar("editMode", "decoEditAdvice", Kit.Button("decoDone", OnEditModeEnd).Named("done"));
        this.Fill().Add(editMode, gardenDecoEditConsole);
    }

    static GardenScenery Scenery => MainGardenScene.instance.scenery;

    /// <summary>
    /// The flag and the handler are set together; null ends edit mode, and pointers pass through
    /// the objects again.
    /// </summary>
    public static void ArmObjects(Action<GardenDecoFingerprint>? handler) =>
        (GardenDecoEditHelper.editMode, GardenDecoEditHelper.whenGardenDecoObjectClick) = (handler != null, handler);

    public void RequestPlace(GardenDeco deco)
    {
        var layer = Scenery.LayerOf(deco.category);
        // A wall, fence or ground has no position to choose, so it is replaced and recorded at
        // once, without the console.
        if (layer is not GardenDecoPlacingManager row)
            layer.PlaceObject(GardenDecoPlacement.Create(deco.id));
        else if (gardenDecoEditConsole.StartEditConsole(row, deco, OnPlaceDoneFromDetailPanel, OnPlaceDoneFromDetailPanel))
            OpenConsole();
    }

    public void OnEditModeStart()
    {
        SoundManager.instance.PlaySE("click_normal");
        AwaitObjectTap();
    }

    public void OnEditModeEnd()
    {
        SoundManager.instance.PlaySE("click_back");
        shop.ShowList();
        ArmObjects(null);
    }

    void OnPlaceDoneFromDetailPanel()
    {
        shop.ShowList();
        Scenery.ExitPlacingMode();
        RootStore.instance.playerDataChangedEvent.Invoke();
    }

    void WhenGardenDecoObjectClick(GardenDecoFingerprint fingerprint)
    {
        // One object at a time: edit mode stays on, but taps on other objects do nothing until
        // AwaitObjectTap sets the handler again.
        GardenDecoEditHelper.whenGardenDecoObjectClick = null;
        OpenConsole();
        gardenDecoEditConsole.StartEditConsole(fingerprint, EndPlace, () => RemovePlace(fingerprint));
    }

    void EndPlace()
    {
        AwaitObjectTap();
        RootStore.instance.playerDataChangedEvent.Invoke();
    }

    void RemovePlace(GardenDecoFingerprint fingerprint)
    {
        AwaitObjectTap();
        // Only the two rows hold objects that can be tapped, so whatever isn't in front belongs to
        // the back.
        var row = fingerprint.category == GardenDecoCategory.front
            ? Scenery.frontGradenDecoPlacingInterface
            : Scenery.backGradenDecoPlacingInterface;
        row.UnplaceObject(fingerprint);
    }

    void OpenConsole()
    {
        shop.ShowOnly(gardenDecoEditConsole);
        Scenery.EnterPlacingMode();
    }

    void AwaitObjectTap()
    {
        shop.ShowOnly(editMode);
        Scenery.ExitPlacingMode();
        ArmObjects(WhenGardenDecoObjectClick);
    }
}
