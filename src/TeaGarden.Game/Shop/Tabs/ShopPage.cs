namespace TeaGarden.Game;

/// <summary>A tab's scrolling shelves, stocked afresh each time they are shown.</summary>
public abstract class ShopPage : Component
{
    public const float ShelfWidth = 976;
    const float ShelfGap = 20;

    protected readonly ShopManager shopManager;
    protected readonly Column shelves;

    readonly ScrollView list;
    readonly string tab;

    protected ShopPage(ShopManager shopManager, string tab) : base(tab.ToLowerInvariant() + "Page", active: false)
    {
        (this.shopManager, this.tab) = (shopManager, tab);
        Add(list = Kit.ScrollList(out shelves, height: 0, gap: 24).FillHeight());
        shelves.Padded(0, 24);
    }

    /// <summary>The sign over a section.</summary>
    protected static Node Heading(string icon, string key) => new Node().Sized(ShelfWidth, 104).With(
        Kit.Image("shop/plank").At(Engine.Anchor.Bottom),
        new Row(14, Kit.Icon(icon, 72), Kit.Text(key, Theme.LargeText).Outlined()).At(Engine.Anchor.Left, 36, 4));

    protected static Grid Cards() => new(columns: 3, ShelfGap);

    protected static Column Rows() => new(ShelfGap + 4);

    protected override void OnCreate() => PlayerData.instance.stateReplacedEvent.AddListener(Restock);

    protected override void OnEnable()
    {
        list.Offset = 0;
        shelves.SlideIn(new Vector2(0, -50));
        shelves.FadeIn();
        Restock();
    }

    protected abstract void Build(List<ShopProduct> shopProducts);

    protected List<ShopProductSlot> Stock(Node parent, ShopSlotStyle style, IEnumerable<ShopProduct> products) =>
        ShopTabInitializingHelper.InitializeProductAtContent(products, parent, style, shopManager);

    void Restock()
    {
        if (IsActive)
            Build(ShopTabInitializingHelper.FindShownProducts(tab));
    }
}
