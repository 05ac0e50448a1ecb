/*
 * Keeps the count of cookies and lets the player drag one out. The box itself stays put: PickUp
 * shows a loose cookie, Carry moves it with the finger and Drop hides it, spending one only on a
 * customer who hasn't timed out. The count changes through Set, which keeps the number and the
 * pictured stock in step.
 */
namespace TeaGarden.Game;

/// <summary>The day's cookies. One carried to a waiting customer gives back some of their patience.</summary>
public sealed class CookieBox : CounterTool
{
    const float timerPlus = 0.2f;
    const int Crumbs = 9;

    readonly Label count_txt = Kit.Label(Theme.LargeText).At(0, -48);
    readonly Node cookie = Cookie().Scaled(1.25f).Hidden().Set(it => it.Sorting = InHand);
    readonly Node[] stock = [Cookie().At(0, 48), Cookie().At(-50, 26).Rotated(40), Cookie().At(50, 24).Rotated(-70)];
    readonly ParticleController particle = new(new Dictionary<int, ParticlePlayer>
    {
        [Crumbs] = new(Effects.Hearts, Effects.Splash with { Pictures = ["cafe/counter/cookie"], Size = (16, 28), Spin = 200 }),
    });

    public CookieBox(CafeController cafe) : base(cafe, "cookieBox") => this.Sized(220, 220).Add(
        [.. stock, Kit.Image("cafe/counter/cookie_box").At(0, -42), count_txt, cookie, particle.Set(it => it.Sorting = InHand)]);

    public int cookieCount { get; private set; }

    protected override bool CanCarry => cookieCount > 0;

    public void Set(int count)
    {
        (cookieCount, count_txt.Text, cookie.Active) = (count, NumberUtils.FormatNumberWithCommas(count), false);
        // The box pictures at most three: a count of 2 shows the first two, 0 shows none and 5
        // shows all three.
        foreach (var (index, shown) in stock.Index())
            shown.Active = index < count;
    }

    protected override void PickUp()
    {
        cookie.Show();
        Sounds.PlaySE("item_pop");
    }

    protected override void Carry(Vector2 world)
    {
        cookie.WorldPosition = world;
        Hover(CustomerAt(world)?.all);
    }

    protected override void Drop(Vector2 world)
    {
        cookie.Hide();
        // The pattern rejects null as well, so a drop away from any customer keeps the cookie.
        if (CustomerAt(world) is not { timeOut: false } customer)
            return;
        // A lower timerCount means more patience: 0.5 becomes 0.3, while 0.1 stops at 0 and
        // doesn't go negative.
        customer.timerCount = Math.Max(0, customer.timerCount - timerPlus);
        Set(cookieCount - 1);
        customer.AteCookie();
        particle.Play(Crumbs, 0, world);
    }

    static Image Cookie() => Kit.Image("cafe/counter/cookie");
}
