namespace TeaGarden.Dev;

/// <summary>Every hint and cut-scene of the first tutorial, in the order in which a new player meets them.</summary>
public sealed class TutorialShots : ShotScript
{
    readonly HashSet<string> seen = [];

    protected override void Play()
    {
        seen.Clear();
        using var game = AtTitle().BeginAsNewGuest();
        game.Wait(0.5f);
        TakeOnce(game, "intro");
        PlayUntil(game, () => game.Cue?.Name == "coldButtonFocus");
        game.Touch(game.Cafe.water.coldWater);
        game.WaitUntil(() => game.Cafe.water.waterAmount >= WaterJar.Capacity);
        game.Wait(0.1f);
        PlayUntil(game, () => game.Cue?.Name == "coldButtonFocus");
        game.FillJug(WaterJar.Temperature.hot);
        TakeOnce(game, "jugTooWarmForCold");
        game.Carry(game.Cafe.water, game.Cafe.cups[0]);
        PlayUntil(game, () => game.Player.tutorialNmbEnded && game.Cue == null);
        game.Wait(5);
        TakeOnce(game, "garden");
    }

    void PlayUntil(TestGame game, Func<bool> isDone) => game.PlayUntil(() =>
    {
        var name = game.Cue?.Name ?? Array.Find(["rename", "firstMeet", "dark", "rain", "naming"], game.IsShown);
        if (name != null && !seen.Contains(name))
        {
            // Long enough for the hint to settle, but not for a running tap to overflow.
            game.Wait(game.Cue?.Gesture == Gesture.Watch ? 0.3f : 0.9f);
            TakeOnce(game, name);
        }
        return isDone();
    });

    void TakeOnce(TestGame game, string name)
    {
        seen.Add(name);
        Take(game, $"{seen.Count:00}-{name}");
    }
}
