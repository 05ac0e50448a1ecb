using Temperature = TeaGarden.Game.WaterJar.Temperature;

namespace TeaGarden.Game;

// The judges' three cups. The hot one is made hand in hand; for the other two the player is advised, and free to go wrong.
public sealed partial class CafeTutorial
{
    const int JudgeCount = 3;
    const int NoTopping = -1;

    /// <summary>The prompts over a cup reach this far beyond it.</summary>
    const float PromptReach = 60;

    const int HalfJug = WaterJar.goodAmount / 2;
    const int EvenMix = 50;

    static readonly Wait second1 = Wait.Seconds(1);
    static readonly Wait second1_5 = Wait.Seconds(1.5f);

    Routine? drill;

    static WaterJar water => cafeController.water;
    static Cup cup => cafeController.cups[0];
    static Node binCollider => cafeController.binCollider;
    static Customer HotJudge => cafeController.customers[0];
    static Customer ColdJudge => cafeController.customers[1];
    static Customer WarmJudge => cafeController.customers[2];

    /// <summary>Seats the judges. After a cup to the wrong one it all begins again, as if nothing had been served.</summary>
    public void StartCafeTutorial()
    {
        cafeController.ToggleCafeCicle(false);
        block.Hide();
        EmptyTheCounter();
        // Or enough attempts would use up the tea, or earn two fame levels and pass over the first one's scene.
        var tea = teabagList.teabagsInCafe[0];
        tea.count = Math.Max(tea.count, StoryManager.StarterTeabags);
        Player.cafeFailCount = Player.cafeGoodCount = Player.cafeBestCount = Player.cafeTeaCount = 0;

        Array.ForEach(cafeController.customers, customer => customer.Clear());
        for (var judge = 0; judge < JudgeCount; judge++)
            cafeController.MakeSpecificOrder(Scene.storyPrinter.npcs[judge + 1], tea, temperature: judge, NoTopping, toppingStack: false);
        RestartRoutine(ref drill, HotDrill());
    }

    public void EndCafeTutorial() => RestartRoutine(ref drill, StartColdTutorial());

    public void BinTutorial() => RestartRoutine(ref drill, CheckBinUsed());

    // The order's bubble won't do for this: it also goes while a judge nibbles a cookie.
    static bool IsServed(Customer judge) => judge.timeOut;

    static Cue Brewing() => new(cup.boostAble ? Gesture.Tap : Gesture.Watch, "blockExceptCup", cup) { Margin = PromptReach };

    static Cue Pouring() => Cue.Drag("dragWaterToCup", water, cup);

    static Cue Serving(Customer judge) => Cue.Drag("surveArrow", cup, judge.touchArea);

    IEnumerable<Wait> HotDrill()
    {
        yield return Tell("orderDescription", HotJudge.talkBalloon);
        yield return Tap(water.hotWater, "hotWaterDescription");
        binCollider.Hide();
        block.Show();
        yield return Wait.Until(() => water.waterAmount >= WaterJar.goodAmount);
        cafeController.PauseTime(true);
        block.Hide();
        yield return Coach(Cue.Tap("waterAmountDescription", water.hotWater) with { Beside = water }, until: () => !water.isPouringHot);
        cafeController.PauseTime(false);
        yield return Coach(Pouring(), until: () => cup.water.Active);
        block.Show();
        yield return second1_5;
        block.Hide();
        yield return Coach(Cue.Tap("clickCupForTeabag", cup) with { Margin = PromptReach }, until: () => teabagList.Active);
        yield return Tap(teabagSlot, "selectTeabagForCup");
        yield return Coach(Brewing, until: () => cup.teaCompleted);
        yield return Coach(Serving(HotJudge), until: () => cafeController.customers.Any(IsServed));
        RestartRoutine(ref drill, IsServed(HotJudge) ? StoryAfter(second1_5, "1_0") : WrongOrder());
    }

    IEnumerable<Wait> StartColdTutorial()
    {
        yield return Announce(JudgesQuest);
        binCollider.Show();
        yield return Tell("coldDescription", ColdJudge.talkBalloon);
        RestartRoutine(ref drill, CheckColdProcess());
    }

    IEnumerable<Wait> CheckColdProcess() => Drill(ColdJudge, "cold", then: StartWarmTutorial());

    IEnumerable<Wait> StartWarmTutorial()
    {
        yield return Tell("warmDescription", WarmJudge.talkBalloon);
        RestartRoutine(ref drill, CheckWarmProcess());
    }

    IEnumerable<Wait> CheckWarmProcess() => Drill(WarmJudge, "warm", then: null);

    /// <summary>One judge's cup. Wrong water is answered by a scene, which leads to the bin and so back here.</summary>
    IEnumerable<Wait> Drill(Customer judge, string wrongWaterScene, IEnumerable<Wait>? then)
    {
        yield return Coach(() => JugAdvice(judge.wantedTemperature).Gently, until: () => cup.water.Active);
        if (cup.temperature != judge.wantedTemperature)
        {
            Story(1, wrongWaterScene);
            yield break;
        }
        binCollider.Hide();
        yield return Coach(() => CupAdvice(judge)?.Gently, until: () => !cup.water.Active);
        binCollider.Show();
        if (!IsServed(judge))
        {
            RestartRoutine(ref drill, WrongOrder());
            yield break;
        }
        block.Show();
        yield return second1;
        block.Hide();
        if (then == null)
            cafeController.EndCafeByStory();
        else
            RestartRoutine(ref drill, then);
    }

    IEnumerable<Wait> CheckBinUsed()
    {
        // With a teabag in it the cup could be served, and the bin is the only place for it: what the player handles is a
        // stand-in that goes nowhere else.
        var standIn = cafeController.cupForTheBin;
        standIn.Show();
        var binning = Cue.Drag("binDescription", standIn, cafeController.bin) with { Margin = PromptReach };
        yield return Coach(() => cup.haveWater ? binning : null, until: () => !cup.water.Active);
        standIn.Hide();
        RestartRoutine(ref drill, IsServed(ColdJudge) ? CheckWarmProcess() : CheckColdProcess());
    }

    static IEnumerable<Wait> WrongOrder() => StoryAfter(Wait.RealSeconds(1.5f), "wrongOrder");

    static IEnumerable<Wait> StoryAfter(Wait pause, string situation)
    {
        block.Show();
        yield return pause;
        block.Hide();
        Story(1, situation);
    }

    /// <summary>The way from whatever is in the jug to a cup of the wanted water. Each way off it says how to get back.</summary>
    static Cue JugAdvice(Temperature wanted)
    {
        var running = water.isPouringHot ? water.hotWater : water.isPouringCold ? water.coldWater : null;
        var atTheLine = water.waterAmount >= WaterJar.goodAmount;
        // The bin takes no jug under a running tap.
        if (water.waterAmount >= WaterJar.Capacity)
            return running != null ? AtTap(Gesture.Tap, "overflowTapOff", running) : Cue.Drag("jugOverflowed", water, cafeController.bin);
        if (atTheLine && water.temperature == wanted)
            return running != null ? AtTap(Gesture.Tap, "stopAtTheLine", running) : Pouring();
        // A jug below the line can't be lifted, so one that can't come right is filled up before it goes in the bin.
        if (Finisher(wanted) is not { } finisher)
        {
            return !atTheLine ? AtTap(running != null ? Gesture.Watch : Gesture.Tap, "fillToTipOut", running ?? water.coldWater)
                : running != null ? AtTap(Gesture.Tap, "stopWrongWater", running)
                : Cue.Drag(WrongWater(wanted), water, cafeController.bin);
        }
        if (atTheLine)
            return AtTap(running == finisher ? Gesture.Watch : Gesture.Tap, finisher == water.hotWater ? "jugAddHot" : "jugAddCold", finisher);

        var hasCold = water.hotAmount < water.waterAmount;
        if (running == null && (wanted != Temperature.normal ? water.waterAmount > 0 : hasCold && water.waterAmount >= HalfJug))
            return AtTap(Gesture.Tap, finisher == water.hotWater ? "jugShortHot" : "jugShortCold", finisher);
        var needsHot = wanted == Temperature.normal && water.waterAmount < HalfJug;
        return (needsHot, running == water.hotWater, running == water.coldWater) switch
        {
            (true, true, _) => AtTap(Gesture.Watch, "switchAtHalf", water.coldWater),
            (true, _, _) => AtTap(Gesture.Tap, "hotFirst", water.hotWater),
            (_, _, true) => AtTap(Gesture.Watch, "stopAtTheLine", water.coldWater),
            _ => AtTap(Gesture.Tap, wanted == Temperature.normal ? "switchAtHalf" : "coldButtonFocus", water.coldWater),
        };

        static Cue AtTap(Gesture gesture, string hint, WaterTap tap) => new(gesture, hint, tap);
    }

    /// <summary>The tap to run next, or none when no water can set the jug right any more. It is the one that pulls the mix
    /// towards the wanted side, unless only the other can finish the jug alone.</summary>
    static WaterTap? Finisher(Temperature wanted)
    {
        if (!water.CanBecome(wanted))
            return null;
        var hotFirst = wanted == Temperature.hot || (wanted == Temperature.normal && water.waterTemperature < EvenMix);
        var (first, other) = hotFirst ? (water.hotWater, water.coldWater) : (water.coldWater, water.hotWater);
        return !water.CanBecome(wanted, first) && water.CanBecome(wanted, other) ? other : first;
    }

    /// <summary>The bin, and what to do differently afterwards.</summary>
    static string WrongWater(Temperature wanted) => wanted switch
    {
        Temperature.cold => "jugTooWarmForCold",
        Temperature.hot => "jugTooColdForHot",
        _ => water.temperature == Temperature.hot ? "jugTooHotForWarm" : "jugTooColdForWarm",
    };

    static Cue? CupAdvice(Customer judge) =>
        cup.teaCompleted ? Serving(judge)
        : cup.teabag != null ? Brewing()
        : teabagList.Active ? Cue.Tap("selectTeabagForCup", teabagSlot)
        : cup.haveWater ? Cue.Tap("clickCupForTeabag", cup) with { Margin = PromptReach }
        : null;
}
