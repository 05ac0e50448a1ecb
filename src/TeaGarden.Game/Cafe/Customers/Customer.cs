namespace TeaGarden.Game;

/// <summary>A place at the counter, and whoever stands at it: a customer with an order, or a thief.</summary>
public sealed partial class Customer : Component
{
    const float timerTimeGap = 0.05f;
    const float ReactionSeconds = 1;
    const float NoTeaSeconds = 1.5f;
    static readonly Wait StockCheckGap = Wait.Seconds(0.1f);
    static readonly Wait second1 = Wait.Seconds(1);
    static readonly Wait afterCookieSec = Wait.Seconds(1.5f);

    // By the numbers that scripted orders use.
    static readonly WaterJar.Temperature[] Temperatures =
        [WaterJar.Temperature.hot, WaterJar.Temperature.cold, WaterJar.Temperature.normal];

    public readonly List<string> wantedToppingsId = [];

    Stage currentStage = new();
    Predicate<Teabag> isTeabagRunout = _ => false;
    Routine? cor_cookie;

    public NPC? npc { get; private set; }
    public Teabag? wantedTea { get; private set; }
    public WaterJar.Temperature wantedTemperature { get; private set; }

    /// <summary>Whether a story placed the order. It then waits for ever, and no assistant takes it.</summary>
    public bool specialOrder { get; private set; }

    /// <summary>Whether the visit is decided, so that cups, cookies and taps no longer count.</summary>
    public bool timeOut { get; private set; } = true;

    /// <summary>The gauge, from 0 up to 1, at which a customer leaves and a thief strikes.</summary>
    public float timerCount
    {
        get;
        set
        {
            field = value;
            ShowTimer();
        }
    }

    /// <summary>How far an order's gauge moves in a tick.</summary>
    public float timerSpeed { get; private set; }

    static PlayerData Player => PlayerData.instance;
    static DataBase Data => DataBase.instance;
    static SoundManager Sounds => SoundManager.instance;

    public void StageSetting(Stage currentStage, Predicate<Teabag> isTeabagRunout)
    {
        (this.currentStage, this.isTeabagRunout, timeOut) = (currentStage, isTeabagRunout, true);
        timerSpeed = currentStage.customerTimerSpeed;
        if (CafeAbilityHelper.FindNimbitPlacedAtCafe() is { } manager)
            timerSpeed = 1 / (1 / timerSpeed + manager.BuffByAbilitiesUsingSum("customer_waiting_time", 0) / timerTimeGap);
        greatExtraGoldRate.Text = NumberUtils.FormatCapitalCount(Data.greatExtraGold);
        Clear();
    }

    /// <summary>Draws an order from the menu and the stage's toppings.</summary>
    public void MakeOrder(IReadOnlyList<Teabag> teabags, NPC npc)
    {
        Arrive(npc);
        var (teabag, temperature) = (App.Random.Pick(teabags), App.Random.Pick(Temperatures));
        Ask(teabag, temperature, Topping.Ids.Take(currentStage.toppingDifficulty).Where(_ => App.Random.Range(0, 2) == 0));
        StartRoutine(RunTimer(timerSpeed, GiveUp));
        StartRoutine(WatchStock(teabag));
    }

    /// <param name="temperature">0 is hot, 1 cold and 2 normal.</param>
    /// <param name="topping">A jar's index, or -1 for none.</param>
    /// <param name="toppingStack">Whether all the jars before that one are wanted too.</param>
    public void MakeSpecificOrder(NPC npc, Teabag teabag, int temperature, int topping, bool toppingStack)
    {
        Arrive(npc);
        specialOrder = true;
        Ask(teabag, temperature >= 0 && temperature < Temperatures.Length ? Temperatures[temperature] : wantedTemperature,
            Topping.Ids.Where((_, index) => toppingStack ? index <= topping : index == topping));
    }

    /// <summary>Null while nobody here wants anything.</summary>
    public CustomerCupOrder? GetWantedOrder() =>
        wantedTea == null ? null : new(wantedTea, wantedTemperature, [.. wantedToppingsId], specialOrder);

    public void ReadyToNMBMaking() => nmbMaking.Show();

    public void NotifyNMBMakingDone() => nmbMaking.Hide();

    public void AteCookie()
    {
        Sounds.PlaySE("nmb_eat");
        SayInOwnManner($"Ate cookie{App.Random.Range(0, 2) + 1}");
        Act("good", then: "idle");
        RestartRoutine(ref cor_cookie, AfterCookie());
    }

    /// <summary>Ends the visit without a verdict, as when the cafe closes.</summary>
    public void StopWaiting()
    {
        if (timeOut)
            return;
        timeOut = true;
        // The gauge, the watch on the stock and a cookie's pause all end here, so that a visit is decided only once.
        StopAllRoutines();
        nmbMaking.Hide();
        ShowGauge(false);
    }

    public void Clear()
    {
        Reset();
        if (IsActive)
            cafePlusGoldManager.UpdateGold(1);
    }

    public void SetFigure()
    {
        if (npc != null)
            figure.SetSkin(npc.id);
        Act("talk", then: "idle");
        talkBalloon.Show();
    }

    /// <summary>Stands a character at the counter, with nothing to order.</summary>
    public void SetFigureStoryMode(string id)
    {
        figure.SetSkin(id);
        Act("talk", then: "idle");
        talkBalloon.Hide();
        ShowEntrance();
    }

    void Reset()
    {
        StopAllRoutines();
        (wantedTea, specialOrder, thief, interactionCount) = (null, false, false, 0);
        wantedToppingsId.Clear();
        timerCount = 0;
        HideAll();
    }

    void Arrive(NPC visitor)
    {
        Reset();
        (npc, timeOut) = (visitor, false);
        SetFigure();
        ShowEntrance();
    }

    void Ask(Teabag teabag, WaterJar.Temperature temperature, IEnumerable<string> toppingIds)
    {
        (wantedTea, wantedTemperature) = (teabag, temperature);
        wantedToppingsId.AddRange(toppingIds);
        ShowOrder(teabag);
        Sounds.PlaySE("pop");
    }

    IEnumerable<Wait> RunTimer(float step, Action whenFull)
    {
        ShowGauge(true);
        while (timerCount < 1)
        {
            yield return Wait.Seconds(timerTimeGap);
            timerCount += step;
        }
        StopWaiting();
        whenFull();
    }

    IEnumerable<Wait> WatchStock(Teabag teabag)
    {
        while (!isTeabagRunout(teabag))
            yield return StockCheckGap;
        yield return second1;
        StopWaiting();
        ReactBadly("No Tea", NoTeaSeconds);
    }

    IEnumerable<Wait> AfterCookie()
    {
        if (timeOut)
            yield break;
        yield return afterCookieSec;
        if (wantedTea != null)
            ShowOrder(wantedTea);
        else
            talkBalloon.Hide();
    }

    void GiveUp()
    {
        SayInOwnManner("Time out");
        figure.SetAnimation(0, "bad", loop: true);
        Speak(npc?.bad);
        Player.cafeFailCount++;
        Leave(ReactionSeconds);
    }

    void Leave(float seconds, Action? atTheDoor = null)
    {
        ShowExit(seconds);
        After(Wait.Seconds(seconds), () =>
        {
            atTheDoor?.Invoke();
            Clear();
        });
    }

    void SayInOwnManner(string line) => Say($"{npc?.talkKey}_{line}");

    void Act(string once, string then) => figure.Perform(once, then);

    static void Speak(Sound? voice)
    {
        if (voice != null)
            Sounds.PlaySE(voice);
    }
}
