namespace TeaGarden.Game;

/// <summary>A stand-in to lay over a cup: it moves the real one, and passes on only what its switches allow.</summary>
public sealed class FakeCup : CounterTool
{
    public bool useBin;
    public bool useCustomer;
    public bool useTeabag;

    readonly Cup cup;

    public FakeCup(Cup cup) : base(cup.cafeController, "fakeCup")
    {
        (this.cup, Size, Position) = (cup, cup.Size, cup.defaultPos);
        Clicked.AddListener(ClickCup);
    }

    protected override bool CanCarry => true;

    public void ClickCup()
    {
        if (useTeabag)
            cup.ClickCup();
    }

    protected override void PickUp() => Sounds.PlaySE("item_pop");

    protected override void Carry(Vector2 world)
    {
        cup.HoldAt(world);
        MindTheBin(world);
    }

    protected override void Drop(Vector2 world)
    {
        if (useBin && IsOverBin(world))
            cup.ThrowAway();
        else if (useCustomer && CustomerAt(world) is { } customer)
            cup.Serve(customer);
        cup.PutBack();
    }
}
