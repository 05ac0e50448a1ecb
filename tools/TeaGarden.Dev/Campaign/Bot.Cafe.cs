/*
 * Plays one cafe day from the garden and back, and spends gold on the way. WorkADay sees to energy
 * and teabags, buys the next stage if it can, then buys upgrades and sets the manager at the stage
 * it will work on, before it opens the day and Serve runs the counter. The plan says where to work
 * and what gold is to spare, and is asked again after steps that change the player's state.
 */
namespace TeaGarden.Dev;

// Stages, upgrades and the day behind the counter.
public sealed partial class Bot
{
    const float MistakeRate = 0.08f;

    TimeSpan CafeDayLength => TimeSpan.FromSeconds(Data.cafeTimerMaxSec);

    bool IsInterrupted => game.Cue != null || QuestManager.instance.mainQuestXButton.IsActive;

    /// <summary>False when there is no energy, or no menu for any stage.</summary>
    bool WorkADay()
    {
        if (Player.energy == 0 && Player.FindEtc("energyBottle") != null)
            game.UseItem("energyBottle");
        if (plan.Workplace != plan.Current)
            Do(GatherTeabags);
        // Both are tested only now, since the bottle may have restored energy and the gathering
        // may have made a menu possible.
        if (Player.energy == 0 || plan.Workplace == null)
            return false;
        game.Tap(Hud.cafeButton);
        Attend();
        BuyNextStage();
        // Read after the purchase and then kept, so that the browsing, the menu and the diary all
        // speak of one stage.
        var stage = plan.Workplace;
        game.BrowseToStage(stage.id);
        BuyUpgrades();
        ChooseManager();
        game.OpenCafeDay(stage.id, [.. plan.Menu(stage)]);
        Serve();
        diary.CountCafeDay(stage.id);
        game.CloseSummary();
        GoHome();
        return true;
    }

    void Serve()
    {
        var barista = new Barista(game, MistakeRate, whim.Next());
        // After each stretch of work the clock decides: time out ends the serving, anything else
        // is played through until the interruption is gone. The same barista then carries on, so a
        // day takes one seed.
        for (barista.WorkUntil(() => IsInterrupted); !game.Cafe.isTimeOut; barista.WorkUntil(() => IsInterrupted))
            game.PlayUntil(() => !IsInterrupted);
    }

    void BuyNextStage()
    {
        // Gold equal to the price is enough, and all of it counts here, not just SpareGold.
        if (plan.Next is not { } next || !next.IsPassingEssentialStage() || Player.gold < next.unlockCost)
            return;
        game.BuyStage(next.id);
        Attend();
    }

    void ChooseManager()
    {
        if (plan.Apprentice is not { } apprentice || apprentice.id == Player.cafePlacedNimbit)
            return;
        game.Tap(game.Garden.stageController.menuButton);
        game.Tap("teabags/mat/change");
        game.PickCreature(apprentice.id);
        game.Tap("teabags/close");
    }

    void BuyUpgrades()
    {
        if (CheapestUpgrade() == null)
            return;
        game.Tap("stage/upgrade");
        // Asked again after each purchase, which changes the levels, prices and gold. The name is
        // part of the button's path, so the names in CheapestUpgrade have to match the screen's.
        while (CheapestUpgrade() is { } name)
            game.Tap($"upgrades/{name}/buy");
        game.Tap("upgrades/close");
    }

    /// <summary>Cups come first; for the rest the bot spends no more than half of what it can spare.</summary>
    string? CheapestUpgrade()
    {
        var (stats, toppings) = (Player.cafeManagingStats, plan.Current.toppingDifficulty);
        if (stats.cupLevel < stats.maxCupLevel && stats.CalculateCupLevelUpgradePrice() < plan.SpareGold)
            return "cup";
        (string Name, bool IsOnSale, int Price)[] upgrades =
        [
            ("tea", stats.teaLevel < stats.maxTeaLevel, stats.CalculateTeaLevelUpgradePrice()),
            ("boost", stats.boostLevel < stats.maxBoostLevel, stats.CalculateBoostLevelUpgradePrice()),
            ("honey", toppings >= 1 && stats.honeyLevel < stats.maxHoneyLevel, stats.CalculateHoneyLevelUpgradePrice()),
            ("milk", toppings >= 2 && stats.milkLevel < stats.maxMilkLevel, stats.CalculateMilkLevelUpgradePrice()),
            ("choco", toppings >= 3 && stats.chocoLevel < stats.maxChocoLevel, stats.CalculateChocoLevelUpgradePrice()),
            ("cream", toppings >= 4 && stats.creamLevel < stats.maxCreamLevel, stats.CalculateCreamLevelUpgradePrice()),
            ("left assistant", Player.haveAssistantNMBLeft && stats.assistantNmbLeftLevel < stats.maxAssistantNmbLeftLevel,
                stats.CalculateAssistantNmbLeftLevelUpgradePrice()),
            ("right assistant", Player.haveAssistantNMBRight && stats.assistantNmbRightLevel < stats.maxAssistantNmbRightLevel,
                stats.CalculateAssistantNmbRightLevelUpgradePrice()),
        ];
        // With 1000 to spare, a cup upgrade at 999 is bought, but another must cost 499 or less,
        // as 2 * 500 is not below 1000. Equal prices keep the order of the array, and null means
        // nothing is affordable.
        return upgrades.Where(it => it.IsOnSale && 2 * it.Price < plan.SpareGold)
            .OrderBy(it => it.Price).Select(it => it.Name).FirstOrDefault();
    }
}
