namespace TeaGarden.Dev;

// The proof that the player is never stuck. It knows no screen: it tries what can be touched, the likely and the untried first.
public sealed partial class Monkey
{
    const float WayOutSeconds = 900;

    bool IsInGarden => game.App.Scenes.Current is MainGardenScene garden && game.App.Time.Scale == 1
        && game.Reach(garden.hud.menuButton) != null && game.Reach(garden.hud.cafeButton) != null;

    /// <summary>Gets to the garden, with its buttons free and time running, by pointer and keys alone.</summary>
    /// <exception cref="DriverException">No way was found.</exception>
    public void FindTheGarden(float seconds = WayOutSeconds)
    {
        Note("look for the garden");
        RestoreNetwork();
        var tries = new Dictionary<string, int>();
        for (var end = Seconds + seconds; !IsInGarden;)
        {
            if (Seconds > end)
                throw new DriverException($"The garden can't be reached. Time scale {game.App.Time.Scale}; "
                    + $"shown: {string.Join(" | ", game.Texts.TakeLast(8))}; in front is "
                    + $"{game.App.Scenes.PointerTargetAt(Screen.Size / 2)}; in reach: {string.Join(", ", Controls().Select(c => c.Path))}");
            Act(() => TryAWayOut(tries));
        }
    }

    void TryAWayOut(Dictionary<string, int> tries)
    {
        if (random.Next(8) > 0 && FollowTheHint())
            return;
        var controls = Controls().FindAll(control => control.Node is IPressTarget && !control.IsDestructive);
        if (controls.Count == 0 || random.Next(4) == 0)
        {
            random.Pick<Action>([DragSomething, DragSomething, Rub, TapAnywhere])();
            return;
        }
        var chosen = PickWeighted(controls, control => (control.IsWayOut ? 30.0 : 1) / (1 + tries.GetValueOrDefault(control.Path)));
        tries[chosen.Path] = tries.GetValueOrDefault(chosen.Path) + 1;
        game.Click(Use("try", chosen));
        if (game.App.Input.Focus != null)
            TypeSomething();
    }
}
