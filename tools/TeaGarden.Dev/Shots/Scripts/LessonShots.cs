/*
 * Plays the later lessons and pictures each hint once, under its own name. GainFame and OpenDay
 * build a save at the point where a lesson begins, and PlayTo plays on until the named hint has
 * been seen; the optional follow-up then leads to a hint further on. All the games share the set
 * of names seen, so their order decides which game pictures a hint that several of them show.
 */
namespace TeaGarden.Dev;

/// <summary>The hints of the lessons that come after the first tutorial.</summary>
public sealed class LessonShots : ShotScript
{
    /// <summary>
    /// Holds the names already pictured in this run. It both prevents a second picture and tells
    /// PlayTo when to stop.
    /// </summary>
    readonly HashSet<string> seen = [];

    protected override void Play()
    {
        seen.Clear();
        GainFame(Saves.Fame(1), "cafeManagementTutorial");
        GainFame(Saves.Fame(4), "selectFarmhand", then: game =>
        {
            game.FollowLesson();
            game.LeaveFarm();
            game.Tap("hud/cafe");
            PlayTo(game, "nextStageButtonFocus");
        });
        GainFame(Saves.Fame(5, 0), "nmbUseInteriorTutorial");
        GainFame(Saves.Fame(5, 5, 5, 0), "abilityButtonFocus");
        OpenDay(Saves.Fame(5, 0), "honeyTutorial2");
        OpenDay(Saves.Fame(5, 5, 0), "milkTutorial");
        OpenDay(Saves.Fame(5, 5, 2), "autoTutorial", then: game =>
        {
            game.FollowLesson();
            game.CloseCafeEarly();
            game.CloseSummary();
            PlayTo(game, "autoManageTutorial");
        });
        OpenDay(Saves.Fame(5, 5, 5, 2), "autoTutorial2");
        OpenDay(Saves.Fame(5, 5, 5, 5, 0), "newToppingTutorial");

        // Added actions run from left to right, so the fame and the quests are written over the
        // late save and not under it.
        using var game = InGarden(Saves.Late + Saves.Fame(5) + Saves.Quests("quest_fame1_5"));
        Take(game, "recovery");
        game.BuyStage("2");
        PlayTo(game, "stageTasteLevelDescription");
    }

    void GainFame(Action<PlayerData> fame, string lastHint, Action<TestGame>? then = null)
    {
        using var game = InGarden(fame + Saves.AboutToGainFame);
        game.Tap("hud/cafe");
        PlayTo(game, lastHint);
        then?.Invoke(game);
    }

    void OpenDay(Action<PlayerData> fame, string lastHint, Action<TestGame>? then = null)
    {
        using var game = InGarden(Saves.Late + fame + Saves.AboutToOpen);
        // The last stage the player has is the one whose lesson is due.
        game.OpenCafeDay(game.Player.stages[^1].id);
        PlayTo(game, lastHint);
        then?.Invoke(game);
    }

    /// <summary>
    /// PlayUntil asks this again and again as the game goes on. Add is false for a name already in
    /// the set, so a hint that stays on screen is taken once. If an earlier game has already shown
    /// lastHint, the play ends at the first check.
    /// </summary>
    void PlayTo(TestGame game, string lastHint) => game.PlayUntil(() =>
    {
        if ((game.Cue?.Name ?? (game.IsShown("director/seed") ? "seed" : null)) is { } name && seen.Add(name))
        {
            game.Wait(0.7f);
            Take(game, name);
        }
        return seen.Contains(lastHint);
    }, skip: true);
}
