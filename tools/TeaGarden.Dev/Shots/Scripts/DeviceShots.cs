namespace TeaGarden.Dev;

/// <summary>
/// One account on two devices: the one that signed in first learns that it no longer saves, and sets its play aside. Then a device
/// whose disk is full.
/// </summary>
sealed class DeviceShots : ShotScript
{
    const string Email = "juniper@mossock.example";
    const string OtherEmail = "bramble@mossock.example";

    protected override void Play()
    {
        using var first = AtTitle();
        first.SignUp(Email);
        Saves.Early(first.Player);
        first.Await(first.Player.SaveWithTask());
        first.EnterGarden();
        // Played in the last seconds before the other device's sign-in, too late for the cloud.
        first.Player.gold += 500;
        first.Player.SaveAtLocal();
        using var second = first.OtherDevice().Launch();
        second.SignIn(Email);
        first.Synchronize();
        first.Wait(0.5f);
        Take(first, "notice");
        first.Tap("alarm/close");
        first.Wait(0.5f);
        Take(first, "displaced");
        first.Tap("hud/shop");
        first.Wait(0.5f);
        Take(first, "shop-closed");
        first.Tap("alarm/close", "shopScreen/back");
        first.Tap("cafe");
        first.Wait(1);
        Take(first, "displaced-stage");
        first.ChooseMenu("1");
        first.Tap("teabags/start");
        first.WaitUntil(() => first.Cafe.customers[0].order.IsActive);
        first.Wait(1);
        Take(first, "displaced-cafe");

        first.Quit();
        second.Quit();
        first.Log.Allow("set aside");
        first.Launch();
        first.Wait(0.5f);
        Take(first, "set-aside");

        PaidAfterTheTakeover();

        using var full = InGarden();
        full.Store.IsFull = true;
        full.Wait(1.5f);
        Take(full, "disk-full");
        full.Wait(4);
        Take(full, "disk-full-later");
        full.Tap("cafe");
        full.ChooseMenu("1");
        full.Tap("teabags/start");
        full.WaitUntil(() => full.Cafe.customers[0].order.IsActive);
        full.Wait(1);
        Take(full, "disk-full-cafe");
    }

    // The store's sheet was open when the other device signed in, and the player paid.
    void PaidAfterTheTakeover()
    {
        using var buyer = AtTitle();
        buyer.SignUp(OtherEmail);
        Saves.Early(buyer.Player);
        buyer.Await(buyer.Player.SaveWithTask());
        buyer.EnterGarden().OpenShop("currency");
        buyer.Buy("candy_1");
        using var other = buyer.OtherDevice().Launch();
        other.SignIn(OtherEmail);
        buyer.Synchronize();
        buyer.Log.Allow("the payment waits for it");
        buyer.Tap("testStore/buy");
        buyer.Wait(2);
        Take(buyer, "payment-held");
        buyer.Tap("alarm/close");
        buyer.Wait(0.5f);
        Take(buyer, "held-unclaimed");
    }
}
