namespace TeaGarden.Dev;

/// <summary>What a player does in the summoning glade.</summary>
public static class SummonSteps
{
    extension(TestGame game)
    {
        /// <summary>From the garden: one draw, with the reveal skipped, and back to the garden.</summary>
        public void Summon()
        {
            game.Tap("hud/summon", "glade/draw");
            game.FinishSummon();
            game.TapWhenClear("glade/back");
        }

        /// <summary>Sees a draw that has begun through to its end: the card, and then the new entry or the star piece.</summary>
        public void FinishSummon(bool skip = true)
        {
            if (skip)
                game.TapWhenClear("glade/skip");
            game.WaitUntil(() => game.IsShown("glade/finish"));
            game.ClearQuestPopups();
            game.Tap("glade/finish");
            while (game.IsShown("newEntry"))
                game.TapWhenClear("newEntry/close");
            game.ClearQuestPopups();
        }
    }
}
