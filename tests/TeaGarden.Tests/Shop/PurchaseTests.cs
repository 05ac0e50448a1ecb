/*
 * Follows real-money purchases from payment through grant, save and confirmation, and checks that
 * a paid product is had exactly once whatever interrupts it. Most tests buy through the sandbox
 * store, whose Unconfirmed list shows which payments the game has yet to acknowledge; others
 * register a ScriptedPurchaseStore and call its listener directly to control the timing of
 * reports. A payment that was not granted waits in the shop's recovery list, which ClaimAll
 * empties. Crashes, account changes, reloaded states and a second device are placed between the
 * steps to see which side of the grant they fall on.
 */
namespace TeaGarden.Tests;

public class PurchaseTests
{
    const string Pack = "candy_1";
    const int Candy = 300;

    /// <summary>
    /// The last step that a purchase completes before the game is killed. Granted and
    /// SavedOnDeviceOnly are reached with the backend stopped, the others with it running.
    /// </summary>
    public enum Step
    {
        Paid,
        Granted,
        SavedOnDeviceOnly,
        SavedInCloud,
        Confirmed,
    }

    static TestGame AtTheCandy(ScriptedPurchaseStore? store = null)
    {
        var game = new TestGame();
        // The store has to be registered before Launch, so that it is in place when the game
        // starts up.
        if (store != null)
            game.App.Services.Add<IPurchaseStore>(store);
        // Candy starts at zero so that a balance equal to Candy means one grant exactly; a second
        // would show as 600.
        game.Launch().SignInAsGuest(Saves.Early + (Action<PlayerData>)(player => player.dia = 0)).EnterGarden();
        game.OpenShop("currency");
        return game;
    }

    /// <summary>
    /// A player with no document in the cloud gives null and not 0, because the text "null"
    /// deserializes to a null store. A missing save therefore cannot pass for an empty purse.
    /// </summary>
    static int? CandyInCloud(TestGame game) =>
        JsonUtils.FromJson<PlayerDataStore>(game.Backend.Read("playerData/" + game.Player.currentUserId) ?? "null")?.dia;

    /// <summary>Opens the shop afresh and claims whatever waits; returns how many that was.</summary>
    static int ClaimAll(TestGame game)
    {
        if (game.IsShown("shopScreen"))
            game.CloseShop();
        game.OpenShop();
        if (!game.IsShown("unclaimed"))
            return 0;
        game.Tap("unclaimed");
        // The rows are counted before the first claim, since each successful claim removes its
        // row. The loop ends only when no claim button is left, so use this only where every claim
        // can succeed.
        var rows = game.FindAll("recovery/claim").Count();
        while (game.IsShown("recovery/claim"))
            game.Tap("recovery/claim");
        game.Tap("recovery/close");
        return rows;
    }

    /// <summary>
    /// Ends the game without an orderly quit and starts it again with the same account, so that
    /// only what had been saved by then survives.
    /// </summary>
    static void Crash(TestGame game)
    {
        game.Kill();
        game.Launch().EnterGarden();
    }

    [Fact]
    public void A_purchase_is_granted_saved_confirmed_and_written_down()
    {
        using var game = AtTheCandy();
        game.Buy(Pack);
        Assert.True(game.IsShown("testStore/text:$ 0.99") && game.Shows("no money moves"));
        game.DoubleTap("testStore/buy");
        // The purchase is still unconfirmed at this point. It is kept here because its transaction
        // id is needed below, after confirmation has emptied the list. Single also proves that the
        // double tap paid once.
        var purchase = Assert.Single(SandboxPurchaseStore.Unconfirmed);
        game.CollectChest();

        Assert.Equal((Candy, Candy), (game.Player.dia, CandyInCloud(game)));
        Assert.Empty(SandboxPurchaseStore.Unconfirmed);
        // The notes have to be flushed before the file is read. Two are expected in order, process
        // then success, both carrying the store's transaction id.
        CrashReports.instance.Flush();
        var notes = File.ReadAllLines(Path.Join(game.DataFolder, CrashReports.FileName));
        Assert.Collection(notes, note => Assert.Contains("IAP Process", note), note => Assert.Contains("IAP Success", note));
        Assert.All(notes, note => Assert.Contains($"\"transactionId\":\"{purchase.TransactionId}\"", note));
    }

    // A grant is saved at once, and every cloud write is kept on the device before it is sent, whether or not the cloud takes it: a
    // grant that the game has made is never left for a claim.
    [Theory]
    [InlineData(Step.Paid, 1)]
    [InlineData(Step.Granted, 0)]
    [InlineData(Step.SavedOnDeviceOnly, 0)]
    [InlineData(Step.SavedInCloud, 0)]
    [InlineData(Step.Confirmed, 0)]
    public void A_purchase_cut_off_at_any_step_is_had_exactly_once(Step last, int rowsToClaim)
    {
        using var game = AtTheCandy();
        game.Log.Allow("Fail to save", "Network disconnected");
        game.Buy(Pack);
        // With the backend down, the grant cannot reach the cloud. These two cases differ only in
        // whether the game gets two more seconds after the grant.
        var cloudIsDown = last is Step.Granted or Step.SavedOnDeviceOnly;
        if (cloudIsDown)
            game.Backend.Stop();
        // After this click the payment is taken but the candy is not yet granted. The Paid case is
        // killed in exactly this state, which is why it alone leaves a row to claim.
        game.Click(game.Aim(game.Find("testStore/buy")));
        // Waiting stops as soon as the balance shows the grant, before the confirmation goes out.
        if (last != Step.Paid)
            game.WaitUntil(() => game.Player.dia == Candy);
        if (last is Step.SavedOnDeviceOnly or Step.Confirmed)
            game.Wait(2);
        // Only the Confirmed case has told the store. In the others the store still holds the
        // purchase and will report it again after the restart, where it must not be granted twice.
        Assert.Equal(last == Step.Confirmed ? 0 : 1, SandboxPurchaseStore.Unconfirmed.Count);

        // The backend returns only after the kill, so the running game gets no chance to send its
        // save. The cloud balance checked below has to come from what the device kept.
        game.Kill();
        if (cloudIsDown)
            game.Backend.Start();
        game.Launch().EnterGarden();

        Assert.Equal(rowsToClaim, ClaimAll(game));
        Assert.Equal((Candy, Candy), (game.Player.dia, CandyInCloud(game)));
        Assert.Empty(SandboxPurchaseStore.Unconfirmed);
        // A second crash shows that the state reached after the first one was itself saved, and
        // that no claim comes back.
        Crash(game);
        Assert.Equal((0, Candy), (ClaimAll(game), game.Player.dia));
    }

    [Fact]
    public void A_claim_cut_off_before_its_confirmation_is_not_offered_again()
    {
        using var game = AtTheCandy();
        game.Buy(Pack);
        game.Tap("testStore/buy");
        Crash(game);
        game.OpenShop();
        game.Tap("unclaimed");
        game.Click(game.Aim(game.Find("recovery/claim")));
        // The claim has been made but the store has not been told. The crash that follows must
        // find the grant saved, and the next start must confirm it without offering it again.
        Assert.Single(SandboxPurchaseStore.Unconfirmed);

        Crash(game);
        Assert.Equal((0, Candy), (ClaimAll(game), game.Player.dia));
        Assert.Empty(SandboxPurchaseStore.Unconfirmed);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_unconfirmed_purchase_waits_for_the_account_that_paid(bool wasGranted, int rowsToClaim)
    {
        using var game = Accounts.SignedUp().EnterGarden();
        // This account keeps its starting candy, so the final balance is compared with this value
        // and not with zero.
        var before = game.Player.dia;
        game.OpenShop("currency");
        game.Buy(Pack);
        game.Click(game.Aim(game.Find("testStore/buy")));
        // The record is kept so that it can be written back into the sandbox's storage below, as
        // if the store had never received the confirmation.
        var purchase = Assert.Single(SandboxPurchaseStore.Unconfirmed);
        if (wasGranted)
            game.CollectChest();
        game.Kill();
        game.Launch().SignOut();
        game.SignInAsGuest(Saves.Early);
        // The confirmation of a granted purchase may never have reached the store.
        LocalStorage.Save(SandboxPurchaseStore.UnconfirmedKey, new[] { purchase });

        // The restart makes the store report the purchase while the guest is signed in. The guest
        // must neither be offered it nor cause it to be confirmed, or the account that paid would
        // lose it.
        Crash(game);
        Assert.Equal(0, ClaimAll(game));
        Assert.Single(SandboxPurchaseStore.Unconfirmed);

        game.Kill();
        game.Launch().SignOut();
        game.SignIn(Accounts.Email);
        game.EnterGarden();
        // Both cases end with a single grant. An ungranted purchase comes through one claim; a
        // granted one is recognised from the account's own state and only confirmed.
        Assert.Equal((rowsToClaim, before + Candy), (ClaimAll(game), game.Player.dia));
        Assert.Empty(SandboxPurchaseStore.Unconfirmed);
    }

    [Fact]
    public void A_grant_undone_by_a_reload_is_not_confirmed_but_waits_for_its_claim()
    {
        using var game = AtTheCandy();
        var before = JsonUtils.ToJson(game.Player.CreatePlayerDataStore());
        game.Buy(Pack);
        game.Tap("testStore/buy");
        game.WaitUntil(() => game.Player.dia == Candy);
        // Loading the earlier state takes the candy away between grant and confirmation.
        // Confirming now would lose the payment, so the purchase has to go to recovery instead.
        game.Player.LoadData(JsonUtils.FromJson<PlayerDataStore>(before));
        game.CollectChest();

        Assert.Equal((1, Candy), (ClaimAll(game), game.Player.dia));
    }

    [Fact]
    public void A_limited_product_that_waits_for_its_claim_is_shown_sold_until_it_is_claimed()
    {
        using var game = AtTheCandy();
        game.Buy("dia_subscription");
        game.Tap("testStore/buy");
        Crash(game);
        game.OpenShop("currency");

        // The slot is closed from the moment of payment, not from the claim; otherwise the player
        // could pay twice for a product that may be held once.
        Assert.True(game.IsSoldOut("dia_subscription"));
        game.Tap("unclaimed", "recovery/claim");
        Assert.True(game.IsSoldOut("dia_subscription"));
    }

    [Fact]
    public void A_slot_on_screen_follows_the_claims_as_they_arrive_and_as_reloads_undo_them()
    {
        var store = new ScriptedPurchaseStore();
        using var game = AtTheCandy(store);
        store.Listener.OnInitialized(store);
        var before = JsonUtils.ToJson(game.Player.CreatePlayerDataStore());

        // No purchase is running, so the report counts as a late one and goes to recovery. The
        // open tab has to show it within two frames, without being reopened.
        store.Listener.ProcessPurchase(ScriptedPurchaseStore.Paid("dia_subscription", "late"));
        game.Step(2);
        Assert.True(game.IsSoldOut("dia_subscription") && game.IsShown("unclaimed"));

        game.Tap("unclaimed", "recovery/claim", "recovery/close");
        // The earlier state knows nothing of the subscription, so the slot goes back on sale,
        // while the purchase already claimed is not offered a second time.
        game.Player.LoadData(JsonUtils.FromJson<PlayerDataStore>(before));
        game.Step(2);
        Assert.False(game.IsSoldOut("dia_subscription"));
        Assert.False(game.IsShown("unclaimed"));
    }

    /// <summary>The first device, in the garden, after another has signed in to its account and it has closed the notice.</summary>
    static (TestGame Displaced, TestGame Other) TakenOver(Action<PlayerData> wallet)
    {
        var game = Accounts.SignedUp();
        wallet(game.Player);
        // The wallet must have reached the cloud before the other device signs in, so that both
        // devices hold the same state.
        game.Await(game.Player.SaveWithTask());
        game.EnterGarden();
        var other = game.OtherDevice().Launch();
        other.SignIn(Accounts.Email);
        game.Synchronize();
        game.Tap("alarm/close");
        return (game, other);
    }

    /// <summary>
    /// A tuple compares by value, so one equality check covers the currencies, items, food and
    /// creatures that a sale could change.
    /// </summary>
    static (int, int, int, int, int) Holdings(TestGame game) => (game.Player.gold, game.Player.dia,
        game.Player.playerEtcs.Sum(item => item.count), game.Player.playerFoods.Sum(item => item.count), game.Player.playerNMBs.Count);

    [Theory]
    [InlineData("event", "package_starter/buy")]
    [InlineData("currency", "candy_1/buy")]
    [InlineData("currency", "gold_1/buy")]
    [InlineData("currency", "dailyCandy/receive")]
    [InlineData("item", "basket_sweet/buy")]
    [InlineData("item", "itemPage/refresh")]
    [InlineData("special", "star_nmbTicket/buy")]
    public void A_device_that_another_has_taken_over_sells_nothing_and_says_why(string tab, string button)
    {
        // The wallet is full, and star pieces are added below, so that a refusal can only come
        // from the takeover and not from a lack of means.
        var (game, other) = TakenOver(player => (player.gold, player.dia) = (5000, 5000));
        using var _ = other;
        using var __ = game;
        game.Player.AddEtc(Item.StarPieceId, 20);
        var before = Holdings(game);

        game.Tap("hud/shop");
        Assert.True(game.Says("salesStopped"));
        game.Tap("alarm/close", tab + "Tab", "shopScreen/" + button);
        game.Wait(1);
        Assert.True(game.Says("salesStopped"));
        // Neither the payment sheet nor an advertisement may open: the refusal has to come before
        // anything that the player would pay or watch for.
        Assert.False(game.IsShown("testStore") || game.All<SandboxAd>().Any());
        Assert.Equal(before, Holdings(game));
        Assert.Empty(SandboxPurchaseStore.Unconfirmed);

        Assert.True(game.IsShown("alarm/confirm/text:" + I18n.GetValue("Quit")));
        game.Tap("alarm/confirm");
        Assert.True(game.App.QuitRequested);
    }

    [Fact]
    public void A_payment_taken_after_another_device_signed_in_waits_for_the_account()
    {
        using var game = Accounts.SignedUp();
        game.Log.Allow("the payment waits for it");
        game.Player.dia = 0;
        game.Await(game.Player.SaveWithTask());
        game.EnterGarden().OpenShop("currency");
        // The sheet is opened while this device still holds the account. The takeover comes
        // between opening it and paying.
        game.Buy(Pack);
        using var other = game.OtherDevice().Launch();
        other.SignIn(Accounts.Email);
        game.Synchronize();
        // The store's sheet stands over the game, as a platform's does: the player pays before seeing the notice.
        game.Tap("testStore/buy");
        game.Wait(2);

        Assert.True(game.Says("paymentHeld"));
        Assert.False(game.IsShown("spinner") || game.IsShown("chest"));
        Assert.Equal(0, game.Player.dia);
        Assert.Single(SandboxPurchaseStore.Unconfirmed);
        // Claiming on the displaced device is refused too. The row must stay in the list
        // afterwards, as it is the player's way to the payment.
        game.Tap("alarm/close", "unclaimed", "recovery/claim");
        Assert.True(game.Says("salesStopped"));
        Assert.Equal(0, game.Player.dia);
        game.Tap("alarm/close");
        Assert.True(game.IsShown("recovery/claim"));

        // The other device leaves first. The restarted game then holds the account again, and the
        // claim can be granted and saved to the cloud.
        other.Quit();
        game.Kill();
        // Nothing played here is missing from the account, since the payment was not granted: nothing is set aside.
        game.Launch().EnterGarden();
        Assert.Equal((1, Candy), (ClaimAll(game), game.Player.dia));
        Assert.Equal(Candy, CandyInCloud(game));
        Assert.Empty(SandboxPurchaseStore.Unconfirmed);
    }

    [Fact]
    public void Every_failure_is_told_and_leaves_the_shop_ready_for_the_next_try()
    {
        using var game = AtTheCandy();
        game.Log.Allow(["Fail to purchase product.", .. Enum.GetNames<PurchaseFailure>()]);
        // The value 99 is no member of the enum and stands for a reason the game does not know,
        // which has to be reported as "Unknown".
        foreach (var reason in Enum.GetValues<PurchaseFailure>().Append((PurchaseFailure)99))
        {
            var text = Enum.IsDefined(reason) ? $"{reason}" : "Unknown";
            // The log keeps growing over the loop, so the count is taken before each failure and
            // must rise by exactly one.
            var told = game.Log.Count(text);
            game.Buy(Pack);
            if (reason == PurchaseFailure.UserCancelled)
                game.Tap("testStore/cancel");
            else
                game.All<SandboxPurchaseStore>().Single().Refuse(reason);
            game.Step(2);
            Assert.Equal(told + 1, game.Log.Count(text));
            Assert.True(game.Shows(I18n.Format("Fail to purchase product.")));
        }
        // A purchase that goes through after all those failures shows that none of them left the
        // shop blocked.
        game.BuyWithCash(Pack);
        Assert.Equal(Candy, game.Player.dia);
    }

    [Fact]
    public void A_store_that_is_not_ready_or_lacks_the_product_refuses_and_frees_the_screen()
    {
        var store = new ScriptedPurchaseStore { Withdrawn = { Pack } };
        using var game = AtTheCandy(store);
        game.Log.Allow("Fail to initialize", "is not complete", "There is no product");
        // The failed start and the later success are reported by hand. In between, a purchase must
        // be refused as not ready; afterwards the same tap gets as far as the missing product.
        store.Listener.OnInitializeFailed("no network");
        game.Buy(Pack);
        Assert.True(game.Shows("Failed to start") && game.Shows("not ready yet"));

        store.Listener.OnInitialized(store);
        game.Buy(Pack);
        Assert.True(game.Shows($"There is no product (ID: {Pack})"));
        Assert.False(game.IsShown("spinner"));
    }

    [Fact]
    public void Stray_and_repeated_reports_go_to_recovery_once_each_and_leave_the_running_purchase_alone()
    {
        var store = new ScriptedPurchaseStore();
        using var game = AtTheCandy(store);
        game.Log.Allow("currently trying to purchase");
        store.Listener.OnInitialized(store);
        game.Buy(Pack);
        string? refusal = null;
        // A second purchase is refused while the first is running, and the message ends with the
        // id of the running one.
        IAPManager.instance.PurchaseProduct(
            game.Data.GetShopProduct("candy_3"), () => Task.FromResult(true), () => { }, text => refusal = text);
        Assert.EndsWith("ID: " + Pack, refusal);

        // The transaction id tells purchases apart, not the product: "a" twice is one purchase,
        // "a" and "b" are two. The product "retired" is not in the catalogue and can only be
        // reported.
        foreach (var (id, transaction) in new[] { ("candy_2", "a"), ("candy_2", "a"), ("candy_2", "b"), ("retired", "c") })
            store.Listener.ProcessPurchase(ScriptedPurchaseStore.Paid(id, transaction));
        game.Step(2);
        Assert.True(game.Shows("(retired)") && game.IsShown("spinner"));
        Assert.Equal(0, game.Player.dia);

        // The running purchase is reported twice under one transaction and must be granted once.
        store.Listener.ProcessPurchase(ScriptedPurchaseStore.Paid(Pack, "d"));
        store.Listener.ProcessPurchase(ScriptedPurchaseStore.Paid(Pack, "d"));
        game.CollectChest();
        Assert.Equal(2, ClaimAll(game));
        // One pack of 300 and two claims of 950 make 2200. Transaction "c" is missing from the
        // confirmed ones below because nothing was granted for it.
        Assert.Equal(Candy + 2 * 950, game.Player.dia);
        Assert.Equal(["a", "b", "d"], store.Confirmed.Distinct().Order());
    }

    [Fact]
    public void A_purchase_that_cannot_be_granted_stays_pending_until_it_can()
    {
        using var game = AtTheCandy();
        game.Log.Allow("Can not find matched reward", "Fail to deliver reward.");
        var item = new ShopProductItem { type = "NONSENSE", amount = 1 };
        // The undeliverable item comes after the candy in the list. A balance still at zero
        // therefore shows that delivery is all or nothing, with no part paid out before the
        // failure.
        game.Data.GetShopProduct(Pack).items.Add(item);
        game.Buy(Pack);
        game.Tap("testStore/buy");
        game.Wait(2);
        Assert.Single(SandboxPurchaseStore.Unconfirmed);
        Assert.Equal(0, game.Player.dia);

        // The catalogue's own item is corrected in place, so the waiting purchase can now be
        // granted in full by a claim.
        item.type = "GOLD";
        Assert.Equal((1, Candy), (ClaimAll(game), game.Player.dia));
        Assert.Empty(SandboxPurchaseStore.Unconfirmed);
    }
}
