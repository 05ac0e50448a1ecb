/*
 * Looks after the creatures and the farm, and spends what is left over on ornaments, abilities and
 * the bird game. The plan names who lives in the garden, what they eat and which taste the farm
 * should grow, while the seeded whim settles the chances and random positions. ArrangeGarden has
 * to come before CareForAll, which visits only residents already placed. CareForAll calls Attend
 * after steps that can bring up a hint or dialogue, so that the next tap is not blocked.
 */
namespace TeaGarden.Dev;

// The creatures, the farm and the pastimes.
public sealed partial class Bot
{
    const int FullFrom = 85;
    const int WashBelow = 40;
    const int PatBelow = 60;
    const int MostWantedTaps = 11;
    const int MostLooksForACreature = 5;
    const int FlightGates = 6;
    const float FlightChance = 0.3f;
    const float TreatChance = 0.3f;

    IEnumerable<NMBData> Placed => Player.playerNMBs.Where(nmb => nmb.isPlaced);

    /// <summary>
    /// Compares the places in the garden with the size of the team; while this holds, Summon spends
    /// no candy.
    /// </summary>
    bool NeedsRoom => Player.nmbGardenMaxCount < plan.Team.Count;

    void GatherTeabags() => game.GatherTeabags();

    void TakeBalloon()
    {
        if (IsAdReady && game.CanTap("balloons/balloon") && game.Reach(game.Find("balloons/balloon")) is { X: > 200 and < 880 })
            game.PopBalloon();
    }

    void ArrangeGarden()
    {
        // The cost table is indexed by the present number of places, and is read only when room is
        // needed.
        var buysRoom = NeedsRoom && Player.dia >= Data.gardenNmbIncreaseCost[Player.nmbGardenMaxCount];
        if (!buysRoom && plan.Residents.All(nmb => nmb.isPlaced))
            return;
        game.Tap(Hud.mossockButton);
        if (buysRoom)
            game.Tap("picker/plus", "room/buy");
        // Asked for again after the purchase, because the list is cut to the number of places,
        // which may just have grown.
        var residents = plan.Residents;
        // Leavers go first to free their places. The copy is needed because Placed is a live query
        // that each tap changes.
        foreach (var nmb in Placed.Except(residents).ToList())
            game.Tap($"picker/{nmb.id}/unplace");
        foreach (var nmb in residents.Where(nmb => !nmb.isPlaced))
            game.PickCreature(nmb.id);
    }

    void CareForAll()
    {
        foreach (var nmb in plan.Residents.Where(nmb => nmb is { isPlaced: true, isUsingObject: false }))
        {
            if (!IsInTheOpen(game.Creature(nmb.id)))
                continue;
            var creature = game.OpenCare(nmb.id);
            Attend();
            Indulge(creature);
            Feed(creature);
            if (nmb.cleanRate < WashBelow)
                game.Wash();
            // Each level can open a dialogue or reward, which Attend clears before the next tap.
            while (creature.CanLevelUp)
            {
                game.LevelUp();
                Attend();
            }
            game.LeaveCare();
        }
    }

    /// <summary>One that dozes behind another has to wait for the next sitting.</summary>
    bool IsInTheOpen(NMBController creature)
    {
        for (var tries = 0; tries < MostLooksForACreature; tries++, game.Wait(1))
        {
            // Panning is repeated on each try because the creature may have walked on during the
            // second's wait.
            game.PanTo(creature.X);
            if (game.Reach(creature.nmbBtn) != null)
                return true;
        }
        return false;
    }

    void Indulge(NMBController creature)
    {
        if (creature.isWantTalk)
        {
            // The upper bound is exclusive, so the answer is 1 or 2.
            game.Talk(answer: whim.Next(1, 3));
            Attend();
        }
        // The cap ends the tapping even if the wish does not go away.
        for (var taps = 0; creature.isWantTouch && taps < MostWantedTaps; taps++)
            game.Tap(creature.nmbBtn);
        if (creature.isWantPat || creature.Record.happyRate < PatBelow)
            game.Pat(seconds: creature.isWantPat ? 4 : 2);
    }

    void Feed(NMBController creature)
    {
        if (NextMeal() == null)
            return;
        game.Tap("care/feed");
        while (NextMeal() is { } food)
        {
            var before = food.count;
            game.Offer(food.id);
            // An unchanged count means the meal was refused, and throwing stops the loop from
            // offering it for ever. If the last portion went and the food is no longer found, null
            // differs from the old count and passes as eaten.
            if (Player.FindFood(food.id)?.count == before)
                throw new DriverException($"{creature.Record.id} did not take {food.id}.");
            game.WaitUntil(() => !creature.isBusy);
        }
        game.Tap("meal/close");

        // Null once fullness reaches 85 or the plan has no meal to suggest; either ends the
        // feeding.
        Item? NextMeal() => creature.Record.fullRate < FullFrom ? plan.Meal(creature.Record) : null;
    }

    void TendFarm()
    {
        if (!Player.tutorialFarmEnded)
            return;
        game.OpenFarm();
        if (game.Garden.farmManager.farmSlots.Find(IsWorthBuying) is { } bed)
            game.BuyFarmSlot(bed.slotId);
        var taste = plan.WantedTaste;
        // Ranks seeds by strength in the wanted taste times yield: strength 4 with 3 pieces gives
        // 12 and beats strength 5 with 2, which gives 10. With no taste wanted, strength is the
        // sum of all four.
        game.TendFarm(Data.allPlantSeeds.Where(seed => Player.stages.ElementAtOrDefault(seed.unlockStage)?.fameLevel >= 5)
            .OrderBy(seed => Plan.Strength(Data.FindFood(seed.rewardItemId), taste) * seed.rewardItemAmount).Last().id);
        // Team members are passed over because the plan leaves whoever works on the farm out of
        // its candidates.
        if (Player.farmPlacedNimbit == null && Player.playerNMBs.Except(plan.Team).LastOrDefault(IsIdle) is { } hand)
            game.ChooseFarmhand(hand.id);
    }

    bool IsIdle(NMBData nmb) => !nmb.isPlaced && nmb.id != Player.cafePlacedNimbit;

    bool IsWorthBuying(FarmSlot bed) => Player.FindFarmSlot(bed.slotId) == null
        && Data.GetSystemProperty($"farmSlot{bed.slotId}ExpandCurrency", "") == Currency.Gold
        && Data.GetSystemProperty($"farmSlot{bed.slotId}ExpandPrice", 0) < plan.SpareGold;

    /// <summary>A decoration or an ability now and then, and always when the sitting has brought nothing else.</summary>
    void Treat()
    {
        Action[] treats = [Decorate, UpgradeAbility];
        whim.Shuffle(treats);
        if (diary.IsDullSoFar || whim.Chance(TreatChance))
            Do(treats[0]);
        // Do returns to the garden after a treat that took time, and the diary looks again on the
        // way. The second treat therefore follows only if the first brought no milestone.
        if (diary.IsDullSoFar)
            Do(treats[1]);
    }

    /// <summary>Buys the cheapest new ornament of a layer that has room, and puts it down wherever it first fits.</summary>
    void Decorate()
    {
        var wanted = Data.allGardenDecos.Where(deco => deco is { hide: false, currency: Currency.Gold, objectTemplatePath: not null }
            && Player.FindGardenDeco(deco.id) == null && deco.price < plan.PocketMoney && HasRoomFor(deco)).MinBy(deco => deco.price);
        if (!Player.tutorialInteriorEnded || wanted == null)
            return;
        game.Tap(Hud.decorateButton);
        game.OpenDecoration(wanted.id);
        game.Tap("decoDetail/buy");
        game.TapWhenClear("decoDetail/place");
        game.Tap("console/confirm");
        // A console still open means the ornament was not accepted there, so up to four random
        // spots around the camera are tried before giving up.
        for (var tries = 0; tries < 4 && game.IsShown("console"); tries++)
        {
            game.DragDecorationTo(game.App.Camera.Position.X + whim.Range(-4.5f, 4.5f));
            game.Tap("console/confirm");
        }
        if (game.IsShown("console"))
            game.Tap("console/stop");
    }

    bool HasRoomFor(GardenDeco deco) => Player.gardenDecoPlacements.Count(placement => placement.definition.category == deco.category)
        < Data.GetSystemProperty("maximumObjectCountOfBackTab", 0);

    void UpgradeAbility()
    {
        if (!Player.tutorialAbilityEnded)
            return;
        var pupil = plan.Team.OrderBy(nmb => nmb.abilities[0].upgradeLevel).First();
        // Without terms the price is null, the comparison is false and nothing is bought.
        if (UpgradeTerms.For(pupil.abilities[0])?.Price < plan.PocketMoney)
            game.UpgradeAbility(pupil.id);
    }

    void FlyTheBird()
    {
        // The stake is sought before the chance is drawn, so a player with no tea to spare uses up
        // no random number.
        var stake = Player.playerTeabags.Find(tea => plan.CanSpare(tea.id, Data.GetSystemProperty("minimumCountOfTeabagForBirdGame", 0)));
        if (stake == null || !whim.Chance(FlightChance))
            return;
        game.PrepareFlight(plan.Team.OrderBy(nmb => nmb.lv).First().id, stake.id);
        game.TakeOff();
        game.TryFlyGates(FlightGates);
        game.Land();
        game.CloseFlightResult();
        game.Tap("ready/back");
    }
}
