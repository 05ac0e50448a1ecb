namespace TeaGarden.Game;

public sealed partial class CafeManagement
{
    readonly CafeManageSlot cupSlot = new("cup", Kit.Icon("cafe", 100));
    readonly CafeManageSlot teaSlot = new("tea", Kit.Icon("clock", 96));
    readonly CafeManageSlot boostSlot = new("boost", Kit.Icon("hand", 96));
    readonly CafeManageSlot honeySlot = Topping("honey", "drop");
    readonly CafeManageSlot milkSlot = Topping("milk", "can");
    readonly CafeManageSlot chocoSlot = Topping("choco", "body_milk");
    readonly CafeManageSlot creamSlot = Topping("cream", "cream");
    readonly CafeManageSlot assistantNmbLeftSlot = new("left assistant", Kit.Icon("mossock", 96));
    readonly CafeManageSlot assistantNmbRightSlot = new("right assistant", Kit.Image("item/shop/giveHatBarista").Sized(112));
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
        rows.Add(
            cupSlot, teaSlot, boostSlot,
            honeySlot.With(honeyLock), milkSlot.With(milkLock), chocoSlot.With(chocoLock), creamSlot.With(creamLock),
            assistantNmbLeftSlot, assistantNmbRightSlot);
    }

    static CafeManageSlot Topping(string id, string picture) => new(id, Kit.Image($"cafe/minigame/{id}/{picture}").Sized(100));
}
