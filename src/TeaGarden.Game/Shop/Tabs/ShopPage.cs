namespace TeaGarden.Game;

/// <summary>
/// A tab's scrolling shelves. They are stocked behind the loading screen, and checked each time they are shown: a shelf whose
/// products have changed is stocked afresh, and one that would hold the same products keeps its slots, which read whether their
/// products are for sale each time they show.
/// </summary>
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

    /// <summary>Puts the products on the shelves while the page is hidden, so that the frame that first shows it need not.</summary>
    public void StockAhead()
    {
        if (!IsActive)
            Stock(isShown: false);
    }

    /// <summary>The sign over a section.</summary>
    protected static Node Heading(string icon, string key) => new Node().Sized(ShelfWidth, 104).With(
        Kit.Image("shop/plank").At(Engine.Anchor.Bottom),
        new Row(14, Kit.Icon(icon, 72), Kit.Text(key, Theme.LargeText).Outlined()).At(Engine.Anchor.Left, 36, 4));

    protected static Grid Cards() => new(columns: 3, ShelfGap);

    protected static Column Rows() => new(ShelfGap + 4);

    protected override void OnCreate() => PlayerData.instance.stateReplacedEvent.AddListener(OnStateReplaced);

    protected override void OnEnable()
    {
        list.Offset = 0;
        shelves.SlideIn(new Vector2(0, -50));
        shelves.FadeIn();
        Restock();
    }

    /// <summary>Stocks the shelves with the products in the order shown; a shelf may keep the slots it has.</summary>
    protected abstract void Build(List<ShopProduct> shopProducts);

    /// <summary>Brings up to date what the shelves do not hold, each time they are shown, and as they are stocked ahead.</summary>
    protected virtual void Refresh(bool isShown)
    {
    }

    /// <summary>A new state may hold other purchases and another sale, which every page must show from its next showing.</summary>
    protected virtual void OnStateReplaced() => Restock();

    /// <summary>The slots of the products on the shelf, those it holds while they are the same in the same order.</summary>
    protected List<ShopProductSlot> Stock(Node parent, ShopSlotStyle style, IEnumerable<ShopProduct> products)
    {
        var wanted = products.ToList();
        if (parent.Children.Count != wanted.Count || !parent.Children.Zip(wanted)
                .All(pair => pair.First is ShopProductSlot slot && slot.GetShopProduct() == pair.Second && slot.style == style))
            return StockAfresh(parent, style, wanted);
        var kept = parent.Children.Cast<ShopProductSlot>().ToList();
        kept.ForEach(slot => slot.Rest());
        return kept;
    }

    /// <summary>New slots on the shelf, whatever it held.</summary>
    protected List<ShopProductSlot> StockAfresh(Node parent, ShopSlotStyle style, IEnumerable<ShopProduct> products) =>
        ShopTabInitializingHelper.InitializeProductAtContent(products, parent, style, shopManager);

    void Restock()
    {
        if (IsActive)
            Stock(isShown: true);
    }

    void Stock(bool isShown)
    {
        Build(ShopTabInitializingHelper.FindShownProducts(tab));
        Refresh(isShown);
    }
}
