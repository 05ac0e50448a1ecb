namespace TeaGarden.Game;

/// <summary>The player's bag, which peeps out to catch what flies to it, so that gains have somewhere to land on every screen.</summary>
public sealed class Satchel : Component
{
    const float LingerSeconds = 0.7f;

    readonly Node bag = Kit.Panel(Theme.Sun, 40).Sized(140).With(Kit.Icon("inventory", 104)).Hidden();
    Routine? leaving;

    public Satchel() => this.Sized(128).Add(bag);

    /// <summary>Comes out for something that lands in so many seconds.</summary>
    public void Expect(float seconds)
    {
        if (!bag.Active)
            bag.PopIn(0.3f);
        bag.Show();
        After(Wait.Seconds(seconds), () => bag.Punch());
        leaving?.Stop();
        leaving = After(Wait.Seconds(seconds + LingerSeconds), bag.Hide);
    }
}
