namespace TeaGarden.Game;

/// <summary>The garden's main screen: it brings the garden up, keeps its creatures and teabags, and runs the menu.</summary>
public sealed partial class GardenPanelManager() : Component("gardenScreen")
{
    protected override void OnCreate() => WireMenu();
}
