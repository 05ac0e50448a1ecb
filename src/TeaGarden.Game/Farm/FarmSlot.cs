/*
 * Decides from the saved record what a tap does: buy, sow, pull out, harvest, boost or merely ask
 * for patience. Each action changes the player's data first and then the display, either directly
 * or through WatchingPlants. The record holds what must last, such as the seed, the stages and the
 * added boost time, while the boost countdown and the effect flag live only in this object.
 */
namespace TeaGarden.Game;

/// <summary>One bed of the farm: for sale, empty or growing. This file is what a tap on it does.</summary>
public sealed partial class FarmSlot : Component
{
    const float HarvestSeconds = 1;
    const float BoostParticleSeconds = 0.8f;
    const int SuperYield = 2;

    public readonly string slotId;

    bool isSuperEffectCheck;

    /// <summary>Seconds of watching until the next boost is offered.</summary>
    float boostTime;

    /// <summary>
    /// Follows the visibility of the boost bubble through OfferBoost, so a tap boosts only when one
    /// is on offer.
    /// </summary>
    bool boostAble;
    Routine? harvestDisplay;

    static FarmManager farmManager => MainGardenScene.instance.farmManager;

    /// <summary>Null until the slot is bought.</summary>
    FarmSlotData? Record => PlayerData.instance.FindFarmSlot(slotId);

    /// <summary>
    /// Null both for an unbought slot and for an empty bed, so callers check Record first to tell
    /// them apart. A stored id that the catalogue lacks throws in GetPlantSeed.
    /// </summary>
    PlantSeed? currentPlantSeed => Record?.seedId is { Length: > 0 } id ? FarmSlotHelper.GetPlantSeed(id) : null;

    public static float CalculateRandomBoostDelay() => App.Current.Random.Range(
        DataBase.instance.GetSystemProperty("boostFarmSlotRandomDelayStart", 60f),
        DataBase.instance.GetSystemProperty("boostFarmSlotRandomDelayEnd", 180f));

    /// <summary>
    /// The order of the tests carries the rules. Withered comes before ripe because the clock runs
    /// on for a withered plant and its progress also reaches 1. Progress is worked out afresh, so a
    /// plant can be harvested the moment it ripens, even before the next watch. A super plant with
    /// a reward of 3 yields 6.
    /// </summary>
    public void OnSlotCliked()
    {
        if (Record is not { } record)
            farmManager.farmSlotPurchaseManager.OnOpen(slotId);
        else if (currentPlantSeed is not { } seed)
            farmManager.plantSeedInventory.OnOpen(OnPlantSeedSelected);
        else if (record.isWither)
            PullOut();
        else if (Progress(record, seed) >= 1)
            Harvest(seed, seed.rewardItemAmount * (record.isSuper ? SuperYield : 1));
        else if (boostAble)
            Boost(record);
        else
            AskForPatience();
    }

    public void OnPlantSeedSelected(PlantSeed seed)
    {
        // The seed is stored and the delay set before the watch. Otherwise the watch would find an
        // empty bed, or a used-up delay from the last plant and offer a boost at once.
        PlayerData.instance.PlantPlants(slotId, seed);
        (boostTime, boostAble) = (CalculateRandomBoostDelay(), false);
        WatchingPlants();
        animator.SetTrigger("sow");
    }

    public void ClearFarmSlot()
    {
        PlayerData.instance.ClearSeedAtFarmSlot(slotId);
        UnlockFarmSlot();
        ShowEmptyBed();
    }

    public void LockFarmSlot() => (locked.Active, unlocked.Active) = (true, false);

    public void UnlockFarmSlot() => (locked.Active, unlocked.Active) = (false, true);

    /// <summary>
    /// Only stores the flag. The rays follow at the next watch, up to half a second later.
    /// </summary>
    public void SetSuperEffectCheck(bool value) => isSuperEffectCheck = value;

    /// <summary>Turns the wild patch into a bed, in a cloud of dust.</summary>
    public void ShowBought()
    {
        // The watch comes first because it activates the bed that the "bought" trigger then pops
        // in.
        WatchingPlants();
        animator.SetTrigger("bought");
    }

    /// <summary>
    /// Keeps an interrupted harvest or boost from showing at the next opening. A crop image left
    /// active would also hold back the hint to sow.
    /// </summary>
    protected override void OnDisable() => harvestImage.Active = boostParticle.Active = false;

    void PullOut()
    {
        ClearFarmSlot();
        SoundManager.instance.PlaySE("click_back");
        rottenEffect.Restart();
    }

    void Harvest(PlantSeed seed, int amount)
    {
        PlayerData.instance.AddFood(seed.rewardItemId, amount);
        // The routine gets the sprite and amount as arguments because the seed is cleared from the
        // slot while it is still running.
        RestartRoutine(ref harvestDisplay, ShowHarvest(seed.iconSprite, amount));
        harvestEffect.Restart();
        ClearFarmSlot();
        SoundManager.instance.PlaySE("receive");
        farmManager.Cheer();
    }

    IEnumerable<Wait> ShowHarvest(Sprite? crop, int amount)
    {
        (harvestImage.Sprite, harvestCount.Text) = (crop, NumberUtils.FormatNumberWithCommas(amount));
        harvestImage.Show();
        animator.SetTrigger("harvest");
        yield return Wait.RealSeconds(HarvestSeconds);
        // Called while the crop is still shown, since the animation is given that image. Only then
        // is it hidden.
        ResourceAnimator.instance.GetItem(crop, harvestImage);
        harvestImage.Hide();
        QuestManager.instance.CompleteMainQuest("quest_farm");
    }

    void Boost(FarmSlotData record)
    {
        // The added seconds are taken off the growing time, not added to the age. With the
        // fallback of 10, a plant of 600 seconds needs 590, so at 295 seconds it stands at 0.5 and
        // not 0.49.
        record.boostAppendTimeSecond += DataBase.instance.GetSystemProperty("boostFarmSlotTimeSecond", 10);
        boostTime = CalculateRandomBoostDelay();
        OfferBoost(false);
        SoundManager.instance.PlaySE("receive2");
        boostParticle.Show();
        animator.SetTrigger("boost");
        After(Wait.RealSeconds(BoostParticleSeconds), boostParticle.Hide);
    }

    void AskForPatience()
    {
        AlarmManager.instance.Toast("Wait a little longer!");
        SoundManager.instance.PlaySE("click_normal");
        animator.SetTrigger("wait");
    }
}
