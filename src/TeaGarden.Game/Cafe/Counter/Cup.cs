namespace TeaGarden.Game;

/// <summary>A cup on the counter: it is filled, brewed and topped, and then carried to a customer or the bin.</summary>
public sealed partial class Cup : CounterTool
{
    static readonly Wait Filling = Wait.Seconds(FillSeconds);

    /// <summary>"middle", "left" or "right".</summary>
    public readonly string side;

    public readonly Vector2 defaultPos;
    public readonly List<string> toppingsId = [];

    Routine? fillRoutine;

    public bool haveWater { get; private set; }
    public bool teaCompleted { get; private set; }
    public Teabag? teabag { get; private set; }
    public WaterJar.Temperature temperature { get; private set; }

    public bool haveCup => side switch
    {
        "left" => PlayerData.instance.haveCupLeft,
        "right" => PlayerData.instance.haveCupRight,
        _ => true,
    };

    protected override bool CanCarry => haveWater && !teaGage.Active && !autoCompletion.IsWorking();

    protected override string? Refusal => !haveWater ? "Add water" : autoCompletion.IsWorking() ? "Please wait a little longer." : null;

    public void HaveCup(bool bought) => Active = cupBought.Active = bought;

    public bool IsAvailable() => haveCup && !haveWater && !water.Active && !autoCompletion.IsWorking();

    /// <summary>Starts filling the cup, unless there is something in it.</summary>
    public bool CheckWaterAble(WaterJar.Temperature temperature)
    {
        if (water.Active || haveWater)
            return false;
        this.temperature = temperature;
        ShowWaterRising();
        fillRoutine = After(Filling, () =>
        {
            haveWater = true;
            ShowTemperature();
            teabagHint.Show();
        });
        return true;
    }

    /// <summary>Asks for a teabag, or boosts the one that is brewing.</summary>
    public void ClickCup()
    {
        if (Position != defaultPos)
            return;
        if (teabag != null)
        {
            if (boostAble)
                Boost();
        }
        else if (haveWater)
        {
            cafeController.teabagSelectPanel.OpenFromCup(this);
            cafeController.ToggleCupEffect(false);
        }
        else
        {
            Refuse("Add water");
        }
    }

    public void UseTeabag(Teabag teabag)
    {
        cafeController.teabagSelectPanel.Close();
        cafeController.ToggleCupEffect(true);
        PutIn(teabag);
        RestartRoutine(ref brewRoutine, Brew());
    }

    public bool AddTopping(string id)
    {
        var refusal = !haveWater ? "Add water"
            : !teaCompleted ? "Please put the tea in first!"
            : toppingsId.Contains(id) ? "It has already been added!"
            : null;
        if (refusal != null)
        {
            Refuse(refusal);
            return false;
        }
        toppingsId.Add(id);
        ShowToppings();
        return true;
    }

    /// <summary>Makes an order at once, and locks the cup for as long as the assistant takes over it.</summary>
    public void StartAutoComplete(Customer customer, CustomerCupOrder order, CafeAssistantNMB assistant)
    {
        (haveWater, teaCompleted, boostAble, temperature) = (true, true, false, order.temperature);
        (water.Alpha, teaGage.Value, teaGage.Active) = (0, 1, false);
        PutIn(order.teabag);
        ShowTemperature();
        foreach (var id in order.toppingIds)
            AddTopping(id);
        autoCompletion.StartAutoComplete(customer, assistant);
    }

    public void Empty()
    {
        fillRoutine?.Stop();
        brewRoutine?.Stop();
        (teabag, haveWater, teaCompleted, boostAble) = (null, false, false, false);
        toppingsId.Clear();
        ShowEmpty();
        HaveCup(haveCup);
        autoCompletion.Empty();
        CalculateSpeeds();
    }

    /// <summary>Gives the cup to a customer, if it is fit to give and they can take it.</summary>
    public void Serve(Customer customer)
    {
        if (!teaCompleted)
            Refuse("Please put the tea in first!");
        else if (customer.IsThief())
            Refuse("This customer is a thief!");
        else if (!customer.timeOut)
        {
            customer.Rate(this);
            Empty();
        }
    }

    public void ThrowAway()
    {
        Empty();
        cafeController.UseBin();
    }

    /// <summary>Lifts the cup off its saucer and holds it at a point.</summary>
    public void HoldAt(Vector2 world) => (Sorting, WorldPosition) = (InHand, world);

    /// <summary>A cup that still holds something glides home; in place of an emptied one a clean one appears.</summary>
    public void PutBack()
    {
        if (haveWater)
        {
            GlideTo(defaultPos);
            return;
        }
        (Position, Sorting) = (defaultPos, null);
        look.PopIn(0.3f, 0.3f);
    }

    // A hurried tap on the boost often slides.
    public override bool AcceptsDrag(Vector2 direction) => !boostAble && base.AcceptsDrag(direction);

    protected override void OnStart() => HaveCup(haveCup);

    protected override void PickUp() => Sounds.PlaySE("item_pop");

    protected override void Carry(Vector2 world)
    {
        HoldAt(world);
        MindTheBin(world);
        Hover(CustomerAt(world)?.all);
    }

    protected override void Drop(Vector2 world)
    {
        if (IsOverBin(world))
            ThrowAway();
        else if (CustomerAt(world) is { } customer)
            Serve(customer);
        PutBack();
    }

    void PutIn(Teabag chosen)
    {
        teabag = chosen;
        ShowTeabag(chosen);
    }
}
