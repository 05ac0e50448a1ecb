/*
 * Lets the player drag an assistant onto a customer, and hands the customer's order to a free cup.
 * The drag steps come from CounterTool: PickUp, Carry and then Drop, which tries TakeOrder and
 * sends the assistant home if that fails. A taken order sets working, which blocks further
 * carrying until GotoOriginPosition clears it. The position, left or right, decides the clothes,
 * the ownership flag and the upgrade stats.
 */
namespace TeaGarden.Game;

/// <summary>A barista creature. Carried to a customer, it makes their order in a free cup.</summary>
public sealed class CafeAssistantNMB : CounterTool
{
    const string idle = "idle";
    const string hang = "hang1";
    const string make = "make";

    // It is held by the scruff, so it hangs below the finger.
    static readonly Vector2 Dangle = new(0, -60);

    /// <summary>"left" or "right".</summary>
    public readonly string position;

    readonly Vector2 originPosition;
    readonly Figure figure;

    public CafeAssistantNMB(CafeController cafe, string position, Vector2 home) : base(cafe, position + "Assistant")
    {
        (this.position, originPosition, Position) = (position, home, home);
        // IsLeft reads position, so the fields above must be set first.
        figure = Dressed(IsLeft).Scaled(0.68f).At(0, -70);
        this.Sized(170, 200).Add(IsLeft ? figure.Mirrored() : figure);
        Clicked.AddListener(Greet);
    }

    public bool working { get; private set; }

    protected override bool CanCarry => !working;

    protected override string Refusal => "Mossock is busy to brewing tea!";

    static PlayerData Player => PlayerData.instance;

    bool IsLeft => position == "left";

    /// <summary>The figure of one of the two assistants in its work clothes.</summary>
    public static Figure Dressed(bool isLeft)
    {
        var figure = new Figure("creature");
        figure.SetSkin(isLeft ? "Fruit_strawberry" : "Black_milk");
        figure.SetAttachment("hat", isLeft ? "bandana" : "barista");
        figure.SetAttachment("apron", "apron");
        return figure;
    }

    /// <summary>Shows the assistant if the player has it.</summary>
    public void Initialize() => Run(async () =>
    {
        // The ownership flags are read only once the player's data has loaded, so visibility isn't
        // decided on values that are still to come.
        await Player.IsLoadedFromDatabase();
        Active = IsLeft ? Player.haveAssistantNMBLeft : Player.haveAssistantNMBRight;
    });

    public void GotoOriginPosition()
    {
        working = false;
        figure.SetAnimation(0, idle, loop: true);
        GlideTo(originPosition);
    }

    /// <summary>The seconds that its upgrades take off a brew.</summary>
    public float CalculateDecreasedTimeSecond() => IsLeft
        ? Player.cafeManagingStats.CalculateAssistantNmbLeftLevelStats()
        : Player.cafeManagingStats.CalculateAssistantNmbRightLevelStats();

    protected override void OnEnable()
    {
        GotoOriginPosition();
        Initialize();
    }

    protected override void PickUp()
    {
        Sorting = InHand;
        Sounds.PlaySE("nmb_up");
        figure.SetAnimation(0, hang, loop: true);
    }

    protected override void Carry(Vector2 world)
    {
        WorldPosition = world;
        // The offset is added after the body is put at the finger, while the customer is still
        // looked up under the finger and not under the hanging body.
        Position += Dangle;
        Hover(CustomerAt(world)?.all);
    }

    protected override void Drop(Vector2 world)
    {
        if (CustomerAt(world) is not { } customer || !TakeOrder(customer))
            GotoOriginPosition();
    }

    /// <summary>
    /// Checks everything before it changes anything, so a refused drop costs no teabag or topping.
    /// A customer who has timed out or has no wanted order is turned down without a banner; the
    /// other cases say why.
    /// </summary>
    bool TakeOrder(Customer customer)
    {
        if (customer.IsThief())
            return Decline("This customer is a thief!");
        if (customer.timeOut || customer.GetWantedOrder() is not { } order)
            return false;
        if (order.specialOrder)
            return Decline("This order has to do yourself!");
        // The pattern fails for a missing record as well as for a count of 0; with 3 teabags the
        // order goes on, and one is removed below.
        if (Player.FindTeabag(order.teabag.id) is not { count: > 0 })
            return Decline("There are no teabags!");
        if (!cafeController.IsAllToppingExist(order.toppingIds))
            return Decline("There are no toppings!");
        if (cafeController.FindAvailableCup() is not { } cup)
            return Decline("There are no empty cups!");

        customer.ReadyToNMBMaking();
        cup.StartAutoComplete(customer, order, this);
        Player.RemoveTeabag(order.teabag.id, 1);
        cafeController.DecreaseToppingCount(order.toppingIds);
        (working, Sorting) = (true, null);
        figure.SetAnimation(0, make, loop: true);
        Sounds.PlaySE("nmb_happy");
        return true;
    }

    bool Decline(string key)
    {
        Refuse(key);
        return false;
    }

    void Greet()
    {
        Sounds.PlaySE("nmb_click");
        // The click plays once and then gives way to the loop that fits, so a greeting doesn't
        // leave a brewing assistant idle.
        figure.Perform("click", then: working ? make : idle);
    }
}
