/*
 * Keeps the jug's water and moves it from the taps to a cup or the bin. A tap calls Turn, which
 * starts Pour; that adds one unit at a time through FillWater until the tap is closed or the jug
 * is full. A drag ends in Drop, which empties the jug over the bin or hands its temperature to a
 * cup through TryPour. waterAmount and hotAmount are the whole state of the mix, with the cold
 * part being their difference. Empty resets everything and picks the filling speed for the next
 * round.
 */
namespace TeaGarden.Game;

/// <summary>The jug under the two taps. The share of hot water in it decides whether it pours hot, normal or cold.</summary>
public sealed partial class WaterJar : CounterTool
{
    /// <summary>
    /// Both limits belong to normal: 70 is normal and 71 hot, 30 is normal and 29 cold.
    /// </summary>
    public const int hotTempStart = 70;
    public const int coldTempEnd = 30;

    /// <summary>The least water that fills a cup.</summary>
    public const int goodAmount = 85;

    /// <summary>With this much the jug overflows, and is only good for the bin.</summary>
    public const int Capacity = 100;

    const float GapAlone = 0.03f;
    const float GapWithManager = 0.025f;
    const float PourSeconds = 1.4f;
    static readonly Wait TapDelay = Wait.Seconds(0.3f);

    Routine? flow;
    /// <summary>
    /// Width of the surface as the jug fills: it grows to 1.38 at 19 units, shrinks to 0.98 at 59,
    /// and is 1 from 60 on.
    /// </summary>
    float surfaceSize = 1;

    public enum Temperature
    {
        normal,
        hot,
        cold,
    }

    public int waterAmount { get; private set; }

    public int hotAmount { get; private set; }

    /// <summary>The share of hot water, in percent.</summary>
    public int waterTemperature => Share(hotAmount, waterAmount);

    /// <summary>What a cup would get from the jug now.</summary>
    public Temperature temperature => TemperatureOf(waterTemperature);

    /// <summary>Whether more water can still make the jug pour the wanted temperature before it overflows: from either tap, or
    /// from the one given alone.</summary>
    public bool CanBecome(Temperature wanted, WaterTap? only = null)
    {
        var cold = waterAmount - hotAmount;
        // Tries each final amount that is enough for a cup but does not overflow, including the
        // present one if it already is. A full jug skips the loop and gives false.
        for (var total = Math.Max(waterAmount, goodAmount); total < Capacity; total++)
        {
            // The hot part can range from no added hot water to nothing but hot water. With 60
            // units, all hot, and only the cold tap, a total of 85 gives 70 percent, so normal is
            // possible; even 99 gives 60, so cold is not.
            var (least, most) = (hotAmount, total - cold);
            if (only == hotWater)
                least = most;
            else if (only == coldWater)
                most = least;
            for (var hot = least; hot <= most; hot++)
            {
                if (TemperatureOf(Share(hot, total)) == wanted)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whole-number division rounds down: 60 of 85 is 70, still normal, while 61 of 85 is 71 and
    /// hot.
    /// </summary>
    static int Share(int hot, int total) => total == 0 ? 0 : hot * 100 / total;

    static Temperature TemperatureOf(int hotShare) => hotShare switch
    {
        > hotTempStart => Temperature.hot,
        < coldTempEnd => Temperature.cold,
        _ => Temperature.normal,
    };

    public float waterPourGapSecond { get; private set; } = GapAlone;
    public bool isPouringHot => hotWater.IsOn;
    public bool isPouringCold => coldWater.IsOn;

    protected override bool CanCarry => shelfImage.Active && Refusal == null;

    /// <summary>
    /// A full jug is not refused here, because it must still be carried to the bin; TryPour turns
    /// it away from cups.
    /// </summary>
    protected override string? Refusal =>
        isPouringHot || isPouringCold ? "Stop pouring water." : waterAmount < goodAmount ? "Add water" : null;

    public void ActiveHotWater() => Turn(hotWater);

    public void ActiveColdWater() => Turn(coldWater);

    /// <summary>
    /// Turn calls this before opening a tap, so the two never run together and flow is the one pour
    /// to stop.
    /// </summary>
    public void CloseTaps()
    {
        flow?.Stop();
        hotWater.IsOn = coldWater.IsOn = waterstring.Active = waterDrop.Active = false;
        Sounds.StopSE("water");
    }

    public void Empty()
    {
        StopAllRoutines();
        CloseTaps();
        (hotAmount, waterAmount, surfaceSize) = (0, 0, 1);
        (shelfImage.Active, dragImage.Active, pourImage.Active) = (true, false, false);
        // Read only here, so the speed stays the same until the jug is next emptied. At 0.03
        // seconds a unit, the gaps for a full jug add up to 3 seconds.
        waterPourGapSecond =
            CafeAbilityHelper.FindNimbitPlacedAtCafe()?.DebuffByAbilitiesUsingMul("speedy_water", GapWithManager) ?? GapAlone;
        ShowWater();
    }

    protected override void PickUp()
    {
        ShowCarried();
        Sounds.PlaySE("item_pop");
    }

    protected override void Carry(Vector2 world)
    {
        dragImage.WorldPosition = world;
        MindTheBin(world);
        Hover(CupAt(world));
    }

    protected override void Drop(Vector2 world)
    {
        dragImage.Hide();
        if (IsOverBin(world))
        {
            Empty();
            cafeController.UseBin();
        }
        else if (CupAt(world) is { } cup && TryPour(cup))
        {
            // Leaves the shelf jug hidden; the callback in TryPour brings it back once the pour is
            // over. In the other cases it returns at once, with its water unless it went into the
            // bin.
            return;
        }
        shelfImage.Show();
        shelfImage.SlideIn(dragImage.Position, 0.16f);
    }

    bool TryPour(Cup cup)
    {
        // Must come before CheckWaterAble, which does not just check but starts filling the cup.
        if (waterAmount >= Capacity)
        {
            Refuse("The water is overflowing!");
            return false;
        }
        if (!cup.CheckWaterAble(temperature))
            return false;
        Sounds.PlaySE("milk");
        pourImage.Play(cup, WaterColor, PourSeconds);
        // The jug keeps its water until the picture has finished, and the hidden shelf jug blocks
        // taps and carrying in the meantime.
        After(Wait.Seconds(PourSeconds), () =>
        {
            Empty();
            shelfImage.PopIn();
        });
        return true;
    }

    void Turn(WaterTap tap)
    {
        if (!shelfImage.Active)
            return;
        Sounds.PlaySE("click_normal");
        // Has to be read before CloseTaps clears it. Tapping the open tap closes it; tapping the
        // other one switches straight over.
        var wasOn = tap.IsOn;
        CloseTaps();
        Sounds.PlaySE(wasOn ? "tap_off" : "tap_on");
        if (!wasOn)
        {
            tap.IsOn = true;
            ShowStream(tap);
            Sounds.PlaySE("water");
            flow = StartRoutine(Pour(isHot: tap == hotWater));
        }
        else if (waterAmount is >= goodAmount and < Capacity)
        {
            goodEffect.Restart();
            Sounds.PlaySE("potFinish");
        }
    }

    IEnumerable<Wait> Pour(bool isHot)
    {
        yield return TapDelay;
        waterDrop.Show();
        // Reaching Capacity ends the filling but leaves the tap on, so Refusal holds the jug back
        // until the player closes it.
        while (waterAmount < Capacity)
        {
            // Counted before FillWater, which adds the same unit to the total and redraws from the
            // new share.
            if (isHot)
                hotAmount++;
            FillWater();
            yield return Wait.Seconds(waterPourGapSecond);
        }
    }

    void FillWater()
    {
        waterAmount++;
        surfaceSize = waterAmount switch { < 20 => surfaceSize + 0.02f, < 60 => surfaceSize - 0.01f, _ => 1 };
        ShowWater();
    }
}
