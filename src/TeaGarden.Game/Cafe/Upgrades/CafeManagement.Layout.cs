/*
 * Creates the nine upgrade rows and puts them into a scrolling list. The toppings carry an
 * UpgradeLock as a child, which covers the row until enough stages are owned. The slots come
 * without an upgrade: OnCreate gives each of them one, and until then a slot ignores both
 * refreshes and taps.
 */
namespace TeaGarden.Game;

public sealed partial class CafeManagement
{
    readonly CafeManageSlot cupSlot = new("cup", Kit.Icon("cafe", 100));
    readonly CafeManageSlot teaSlot = new("tea", Kit.Icon("clock", 96));
    readonly CafeManageSlot boostSlot = new("boost", Kit.Icon("hand", 96));
    readonly CafeManageSlot honeySlot = Topping("honey");
    readonly CafeManageSlot milkSlot = Topping("milk");
    readonly CafeManageSlot chocoSlot = Topping("choco");
    readonly CafeManageSlot creamSlot = Topping("cream");
    readonly CafeManageSlot assistantNmbLeftSlot = new("left assistant", Assistant(isLeft: true));
    readonly CafeManageSlot assistantNmbRightSlot = new("right assistant", Assistant(isLeft: false));
    /// <summary>
    /// The number is a count of owned stages, so honey opens as soon as the player has two.
    /// </summary>
    readonly UpgradeLock honeyLock = new(stagesNeeded: 2);
    readonly UpgradeLock milkLock = new(stagesNeeded: 3);
    readonly UpgradeLock chocoLock = new(stagesNeeded: 5);
    readonly UpgradeLock creamLock = new(stagesNeeded: 6);
    readonly Column rows;
    readonly Label goldCount;

    public CafeManagement() : base("upgrades", active: false)
    {
        this.Fill().Add(Kit.Sheet("Cafe upgrades", OnExit,
            Kit.Counter("coin", out goldCount, 320),
            Kit.ScrollList(out rows, height: 1260, gap: 14)));
        // RefreshStats finds the slots among the direct children of this column, so a slot wrapped
        // in another node would no longer be refreshed.
        rows.Add(
            cupSlot, teaSlot, boostSlot,
            honeySlot.With(honeyLock), milkSlot.With(milkLock), chocoSlot.With(chocoLock), creamSlot.With(creamLock),
            assistantNmbLeftSlot, assistantNmbRightSlot);
    }

    static Figure Assistant(bool isLeft) => CafeAssistantNMB.Dressed(isLeft).Scaled(0.44f).At(0, -48);

    static CafeManageSlot Topping(string id) => new(id, Kit.Image($"cafe/topping/{id}").Sized(100));
}
