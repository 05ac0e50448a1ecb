namespace TeaGarden.Game;

/// <summary>The garden's main screen: it brings the garden up, keeps its creatures and teabags, and runs the menu.</summary>
public sealed partial class GardenPanelManager : Component
{
    public const int MostCreatures = 12;

    static PlayerData Player => PlayerData.instance;

    static int gardenNmbCount => Player.playerNMBs.Count(record => record.isPlaced);

    protected override void OnCreate() => WireMenu();
}
