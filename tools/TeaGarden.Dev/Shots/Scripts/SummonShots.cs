/*
 * Draws one creature of each rank in the glade, taking the cast, the burst and the card, and then
 * draws once more for a duplicate. The ranks are forced by setting the draw weights before each
 * tap.
 */
namespace TeaGarden.Dev;

/// <summary>The summoning glade, from the cast to the card of each rank.</summary>
sealed class SummonShots : ShotScript
{
    static readonly string[] Ranks = ["B", "A", "S", "U"];

    protected override void Play()
    {
        using var game = InGarden(player => player.dia = 2000);
        game.Tap("hud/summon");
        See(game, "glade", 2);
        game.Tap("showOdds");
        See(game, "odds", 0.4f);
        game.Tap("odds/close");
        foreach (var rank in Ranks)
        {
            // Only the wanted rank keeps a weight: for A the four become 0, 1, 0, 0, so the draw
            // cannot give another.
            foreach (var other in Ranks)
                game.SetProperty($"randomWeightOfRank{other}Nimbit", other == rank ? "1" : "0");
            game.Tap("glade/draw");
            // The S cast is caught half a second earlier than the others.
            See(game, $"{rank}-cast", rank == "S" ? 2.2f : 2.7f);
            game.WaitUntil(() => game.IsShown("guest"));
            See(game, $"{rank}-burst", 0.45f);
            See(game, $"{rank}-card", 1.5f);
            game.FinishSummon(skip: false);
        }
        // Filling the running player with the late save makes the next draw a creature already
        // owned; the weights still allow only U, from the last pass.
        Saves.Late(game.Player);
        game.Tap("glade/draw");
        game.WaitUntil(() => game.IsShown("glade/finish"));
        See(game, "duplicate", 0.4f);
    }

    void See(TestGame game, string name, float after)
    {
        game.Wait(after);
        Take(game, name);
    }
}
