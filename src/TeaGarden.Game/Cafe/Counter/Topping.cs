namespace TeaGarden.Game;

/// <summary>A jar of topping. It is carried to a brewed cup; once empty, a tap opens the mini-game that refills it.</summary>
public sealed class Topping : CounterTool
{
    const float PourSeconds = 1;

    // In the order in which the stages bring them in.
    static readonly (string Id, Color Liquid)[] Kinds =
        [("honey", Color.Hex("#F7B733")), ("milk", Color.White), ("choco", Color.Hex("#7A4A32")), ("cream", Color.Hex("#FFF3DC"))];

    /// <summary>Also the name of the pouring sound, and the key under which the device keeps the count.</summary>
    public readonly string id;

    public readonly ToppingMinigame minigame;
    public int count;

    readonly Node shelfImage;
    readonly Node dragImage;
    readonly Pouring pourImage;
    readonly Label countText = Kit.Label();
    readonly Node refillMark = Kit.Pill(Theme.Leaf).Sized(64).At(44, 70).Moving(Motion.Pulse(0.1f)).With(Kit.Icon("plus", 44));

    public Topping(CafeController cafe, string id) : base(cafe, id)
    {
        (this.id, minigame) = (id, ToppingMinigame.For(id));
        minigame.Won.AddListener(Refill);
        this.Sized(160, 230).Add(
            shelfImage = Picture(id).At(0, 18),
            Kit.Pill(Theme.Cream).Sized(92, 52).At(0, -84).With(countText),
            refillMark,
            dragImage = Picture(id).Rotated(14).Hidden().Set(it => it.Sorting = InHand),
            pourImage = new Pouring(Picture(id).Scaled(0.85f), lip: new(-16, 66), degrees: 105, width: 16));
        Clicked.AddListener(ClickTopping);
    }

    public static IEnumerable<string> Ids => Kinds.Select(kind => kind.Id);

    /// <summary>Whether it is pouring.</summary>
    public bool busy { get; private set; }

    protected override bool CanCarry => !busy && count > 0;

    public static Image Picture(string id) => Kit.Image($"cafe/topping/{id}");

    public void UpdateCount()
    {
        (countText.Text, countText.Color) = (NumberUtils.FormatNumberWithCommas(count), count > 0 ? Theme.Ink : Theme.Berry);
        (refillMark.Active, shelfImage.Alpha) = (count <= 0, count > 0 ? 1 : 0.55f);
        countText.Punch(1.4f);
    }

    public void ClickTopping()
    {
        if (count > 0)
            return;
        minigame.Show();
        Sounds.PlaySE("shelf");
    }

    public void DecreaseToppingCount()
    {
        count--;
        UpdateCount();
    }

    // There is nothing to carry in an empty jar, so a tap that slides is still a tap.
    public override bool AcceptsDrag(Vector2 direction) => count > 0 && base.AcceptsDrag(direction);

    protected override void OnEnable() => UpdateCount();

    // Turning the page cuts a pour short.
    protected override void OnDisable() => PutOnShelf();

    protected override void PickUp()
    {
        (dragImage.Active, shelfImage.Active) = (true, false);
        Sounds.PlaySE("item_pop");
    }

    protected override void Carry(Vector2 world)
    {
        dragImage.WorldPosition = world;
        Hover(CupAt(world));
    }

    protected override void Drop(Vector2 world)
    {
        dragImage.Hide();
        if (CupAt(world) is not { } cup || !cup.AddTopping(id))
        {
            PutOnShelf();
            shelfImage.SlideIn(dragImage.Position, 0.16f);
            return;
        }
        busy = true;
        Sounds.PlaySE(id);
        pourImage.Play(cup, Array.Find(Kinds, kind => kind.Id == id).Liquid, PourSeconds);
        After(Wait.Seconds(PourSeconds), PutOnShelf);
        DecreaseToppingCount();
    }

    void Refill(int units)
    {
        count += units;
        UpdateCount();
    }

    void PutOnShelf() => (busy, shelfImage.Active, dragImage.Active, pourImage.Active) = (false, true, false, false);
}
