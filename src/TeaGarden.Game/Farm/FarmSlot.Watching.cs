/*
 * Looks at the slot every half second and redraws it as for sale, empty or growing. For a growing
 * plant, the progress worked out from the timestamps is held against three thresholds, and each
 * stage reached draws whether the plant withers or turns super. The results are written into the
 * slot's record, which then decides the picture, tags and timer. The same pass counts down to the
 * next boost. Refresh starts the loop, while sowing and buying call WatchingPlants directly to
 * show their result without waiting.
 */
namespace TeaGarden.Game;

// Plants grow by the clock, but whether a stage withers them or makes them super is decided only while the farm is open.
public sealed partial class FarmSlot
{
    /// <summary>
    /// Shares of the growing time at which a stage is tested. A plant that needs 1000 seconds is
    /// tested at 50, 200 and 750 seconds.
    /// </summary>
    public const float level0to1Percentage = 0.05f;
    public const float level1to2Percentage = 0.2f;
    public const float level2to3Percentage = 0.75f;

    /// <summary>
    /// Both the pause between two watches and the amount CheckBoost takes off boostTime, which
    /// keeps that countdown in seconds.
    /// </summary>
    const float WatchSeconds = 0.5f;

    /// <summary>
    /// Kept so that a new Refresh replaces the running loop. Two loops at once would count the
    /// boost delay down twice as fast.
    /// </summary>
    Routine? watch;

    /// <summary>Watches the slot now, and from then on until the farm is hidden.</summary>
    public void Refresh() => RestartRoutine(ref watch, KeepWatching());

    public void WatchingPlants()
    {
        if (Record is not { } record)
        {
            LockFarmSlot();
            return;
        }
        UnlockFarmSlot();
        if (currentPlantSeed is not { } seed)
        {
            ShowEmptyBed();
            return;
        }

        var progress = Progress(record, seed);
        // The flags go in by reference, so a passed stage is stored in the record and not tested
        // again. After a long absence several stages can fall due in one pass: at progress 0.8 all
        // three are tested, in this order.
        Grow(level0to1Percentage, ref record.isLevel1Growth);
        Grow(level1to2Percentage, ref record.isLevel2Growth);
        Grow(level2to3Percentage, ref record.isLevel3Growth);
        ChangeSpriteImages(record, seed);
        ChangeTimer(record, seed, progress);
        CheckBoost(record, progress);

        void Grow(float threshold, ref bool isReached)
        {
            if (progress >= threshold && !isReached)
                isReached = TestStage(record, seed);
        }
    }

    static float Progress(FarmSlotData record, PlantSeed seed) => FarmSlotHelper.CalculateProgress(
        TimeUtils.GetNetworkTimestampOrLocal(), record.seededTimestamp, record.boostAppendTimeSecond, seed);

    IEnumerable<Wait> KeepWatching()
    {
        while (true)
        {
            WatchingPlants();
            yield return Wait.Seconds(WatchSeconds);
        }
    }

    /// <summary>Whether the plant came through a stage. One that has withered stays so, whatever later tests say.</summary>
    bool TestStage(FarmSlotData record, PlantSeed seed)
    {
        // Each stage draws anew. With a chance of 0.1, a plant comes through all three stages with
        // a probability of 0.9 * 0.9 * 0.9, about 0.73.
        if (FarmSlotHelper.TestWither(seed))
        {
            if (!record.isWither)
                animator.SetTrigger("wither");
            record.isWither = true;
            return false;
        }
        // Once super, a plant stays super, and the short circuit skips further draws.
        record.isSuper = record.isSuper || FarmSlotHelper.TestSuper(seed);
        if (!record.isWither)
            animator.SetTrigger("levelup");
        return true;
    }

    void ChangeSpriteImages(FarmSlotData record, PlantSeed seed)
    {
        (planted.Active, sowHint.Active) = (true, false);
        growingPlantIcon.Sprite = seed.iconSprite;
        // The order of the cases matters: withered wins over any stage, and the highest stage
        // comes first because the lower flags stay set.
        growingPlant.Sprite = record switch
        {
            { isWither: true } => Sprites.Load("item/farm/plant_rotten"),
            { isLevel3Growth: true } => seed.growingLevel3Sprite,
            { isLevel2Growth: true } => seed.growingLevel2Sprite,
            { isLevel1Growth: true } => seed.growingLevel1Sprite,
            _ => null,
        };
        // Before the first stage there is no sprite, so the mound stands in for the plant.
        growingPlant.Active = growingPlant.Sprite != null;
        mound.Active = !growingPlant.Active;
        // The tag depends on the plant alone, but the rays also need isSuperEffectCheck, which is
        // off while a sheet covers the farm.
        superTag.Active = record is { isSuper: true, isWither: false };
        superPlantsEffect.Active = superTag.Active && isSuperEffectCheck;
    }

    void ChangeTimer(FarmSlotData record, PlantSeed seed, float progress)
    {
        var (now, seededAt) = (TimeUtils.GetNetworkDateTimeOffsetOrLocal(), TimeUtils.From(record.seededTimestamp));
        countCost.Text = record.isWither
            ? "00:00:00"
            : FarmSlotHelper.PrintRemainedTimeAsHHMMSS(now, seededAt, record.boostAppendTimeSecond, seed);
        growth.Value = record.isWither ? 0 : progress;
        (witheredTag.Active, ripeTag.Active) = (record.isWither, !record.isWither && progress >= 1);
    }

    void CheckBoost(FarmSlotData record, float progress)
    {
        // A ripe or withered plant gets no boost. Otherwise a delay of 60 is used up after 120
        // watches, and the next one makes the offer. boostTime is not part of the record and
        // starts at 0, so a plant already growing at the first watch is offered a boost at once.
        if (progress >= 1 || record.isWither)
            OfferBoost(false);
        else if (boostTime <= 0)
            OfferBoost(true);
        else
            boostTime -= WatchSeconds;
    }

    void OfferBoost(bool offered) => boost.Active = boostAble = offered;

    void ShowEmptyBed()
    {
        planted.Active = superPlantsEffect.Active = boostParticle.Active = false;
        // Waits until the harvested crop has gone. The loop calls this for an empty bed on each
        // watch, so the hint follows within about half a second.
        sowHint.Active = !harvestImage.Active;
        OfferBoost(false);
    }
}
