namespace TeaGarden.Game;

/// <summary>A stand-in to lay over a cup: it moves the real one, and passes on only what its switches allow.</summary>
public sealed class FakeCup : CounterTool
{
    public bool useBin;
    public bool useCustomer;
    public bool useTeabag;

    readonly Cup cup;
    readonly Node? badge;

    /// <param name="sign">What the badge on its rim shows, in place of the cup's own: where the cup may go.</param>
    public FakeCup(Cup cup, Node? sign = null) : base(cup.cafeController, "fakeCup")
    {
        (this.cup, Size, Position) = (cup, cup.Size, cup.defaultPos);
        if (sign != null)
            Add(badge = Cup.Prompt(Color.White, sign).Moving(Cup.PromptBob).Set(it => it.Show()));
        Clicked.AddListener(ClickCup);
    }

    protected override bool CanCarry => true;

    public void ClickCup()
    {
        if (useTeabag)
            cup.ClickCup();
    }

    protected override void PickUp()
    {
        badge?.Hide();
        Sounds.PlaySE("item_pop");
    }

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
        badge?.PopIn(0.2f);
    }
}
