/*
 * Keeps one label at the text CreateUsableCount gives for the watched category. It is rewritten
 * when the category changes, when the player's data changes and when the component is enabled.
 */
namespace TeaGarden.Game;

/// <summary>How many decorations of the shown tab stand in the garden, and how many may.</summary>
public sealed class GardenDecoUsageByCategory : Component
{
    readonly Label maximumObjectCountByTab;
    GardenDecoCategory currentWatchingCategory = GardenDecoCategory.back;

    public GardenDecoUsageByCategory() : base("usage") =>
        this.Sized(250, 72).Add(Kit.Counter("decorate", out maximumObjectCountByTab, 250));

    public void ChangeCurrentCategory(GardenDecoCategory category)
    {
        currentWatchingCategory = category;
        RefreshCount();
    }

    public void RefreshCount() => maximumObjectCountByTab.Text = GardenDecoEditHelper.CreateUsableCount(currentWatchingCategory);

    protected override void OnEnable()
    {
        // Changes are not heard while the component is disabled, so the count is brought up to
        // date once on enabling.
        RootStore.instance.playerDataChangedEvent.AddListener(RefreshCount);
        RefreshCount();
    }

    protected override void OnDisable() => RootStore.instance.playerDataChangedEvent.RemoveListener(RefreshCount);
}
