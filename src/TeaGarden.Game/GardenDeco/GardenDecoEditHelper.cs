/*
 * Holds the shared switch and tap handler for editing the garden, and counts placements against
 * the limit of their layer. Both properties work on a single EditState kept in the app's services,
 * so the state belongs to the running app and not to static fields.
 */
namespace TeaGarden.Game;

/// <summary>Whether the garden's objects answer taps, and how many of each kind there may be.</summary>
public static class GardenDecoEditHelper
{
    public static bool editMode
    {
        get => Current.IsOn;
        set => Current.IsOn = value;
    }

    public static Action<GardenDecoFingerprint>? whenGardenDecoObjectClick
    {
        get => Current.Handler;
        set => Current.Handler = value;
    }

    /// <summary>
    /// Created on first use, with editing off and no handler.
    /// </summary>
    static EditState Current => App.Current.Services.GetOrCreate<EditState>();

    /// <summary>The placements of one layer, without those whose decoration has left the catalogue.</summary>
    public static IEnumerable<GardenDecoPlacement> GetPlacements(GardenDecoCategory category) =>
        PlayerData.instance.gardenDecoPlacements.Where(placement => placement.isKnown && placement.category == category);

    public static int GetPlacedGardenDecoCount(GardenDecoCategory category) => GetPlacements(category).Count();

    /// <summary>
    /// Each category without a case of its own uses the front layer's limit. The fallback is 1.
    /// </summary>
    public static int GetMaximumObjectCountByTab(GardenDecoCategory category) => DataBase.instance.GetSystemProperty(category switch
    {
        GardenDecoCategory.back => "maximumObjectCountOfBackTab",
        GardenDecoCategory.wall => "maximumObjectCountOfWallTab",
        GardenDecoCategory.ground => "maximumObjectCountOfGroundTab",
        GardenDecoCategory.fence => "maximumObjectCountOfFenceTab",
        _ => "maximumObjectCountOfFrontTab",
    }, 1);

    /// <summary>
    /// Three placements with a limit of 10 fill the format with 3 and 10. Placements no longer in
    /// the catalogue are not counted.
    /// </summary>
    public static string CreateUsableCount(GardenDecoCategory category) =>
        I18n.Format("{0}/{1}", GetPlacedGardenDecoCount(category), GetMaximumObjectCountByTab(category));

    sealed class EditState
    {
        public bool IsOn;
        public Action<GardenDecoFingerprint>? Handler;
    }
}
