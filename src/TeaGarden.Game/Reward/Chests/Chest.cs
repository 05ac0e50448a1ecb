/*
 * Holds reward items together with an action to run once they have been seen. A chest is packed
 * through Builder; its Reward then grants the items, while ChestManager only reads the list to
 * display it. Granting and showing are separate steps, and neither does the other's work.
 */
namespace TeaGarden.Game;

/// <summary>A bundle of rewards that is granted at most once, or only shown when they were granted elsewhere.</summary>
public sealed class Chest
{
    public readonly bool preventOpen;
    public readonly List<RewardItem> items;
    readonly Action? doneAction;

    Chest(bool preventOpen, List<RewardItem> items, Action? doneAction) =>
        (this.preventOpen, this.items, this.doneAction) = (preventOpen, items, doneAction);

    public bool opened { get; private set; }

    public static ChestBuilder Builder() => new();

    /// <summary>Grants the items in order. Saving and showing them are up to the caller.</summary>
    public RewardDeliveryResult Reward()
    {
        if (preventOpen)
            throw new InvalidOperationException("This chest is prevent to open. (Maybe already reward items)");
        if (opened)
            throw new InvalidOperationException("Chest is already opened.");
        // Set before anything is granted, so a second call is refused even if granting an item
        // throws.
        opened = true;
        return RewardDeliveryResult.Of(items, item => item.Reward());
    }

    /// <summary>
    /// ChestManager calls this after it has hidden the popup; it does not depend on opened.
    /// </summary>
    public void NotifyDone() => doneAction?.Invoke();

    /// <summary>Packs a chest.</summary>
    public sealed class ChestBuilder
    {
        readonly List<RewardItem> items = [];
        bool preventOpen;
        Action? doneAction;

        /// <summary>
        /// For a chest that is only shown: calling its Reward throws.
        /// </summary>
        public ChestBuilder PreventOpen()
        {
            preventOpen = true;
            return this;
        }

        /// <summary>What happens when the player taps the revealed items away.</summary>
        public ChestBuilder DoneAction(Action? action)
        {
            doneAction = action;
            return this;
        }

        public ChestBuilder AddDia(int count) => Add(RewardItemType.DIA, "", count);

        public ChestBuilder AddGold(int count) => Add(RewardItemType.GOLD, "", count);

        public ChestBuilder Add(RewardItemType type, string id, int count)
        {
            // Only this overload refuses the type; the one that takes a string does no such check.
            if (type != RewardItemType.GARDEN_DECO)
                return Add(type.ToString(), id, count);
            const string Refusal = "Can not find matched reward item of ";
            Log.Error(Refusal);
            throw new ArgumentException(Refusal);
        }

        public ChestBuilder Add(string type, string id, int count)
        {
            // A new RewardItem is made even when one was passed in, and it carries over only type,
            // id and count.
            items.Add(new RewardItem { type = type, resourceId = id, count = count });
            return this;
        }

        public ChestBuilder Add(RewardItem item) => Add(item.type, item.resourceId, item.count);

        public ChestBuilder Add(IEnumerable<RewardItem>? more) => (more ?? []).Aggregate(this, (builder, item) => builder.Add(item));

        public ChestBuilder Add(ShopProductItem item) => Add(item.type, item.id, item.amount);

        public ChestBuilder Add(IEnumerable<ShopProductItem>? more) => (more ?? []).Aggregate(this, (builder, item) => builder.Add(item));

        /// <summary>
        /// The list is handed over, not copied, so a later Add on this builder would change the
        /// built chest too.
        /// </summary>
        public Chest Build() => new(preventOpen, items, doneAction);
    }
}
