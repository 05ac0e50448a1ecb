/*
 * Follows one young creature through a whole care visit and pictures each step. Play sets its
 * record before the garden opens, carries it, opens the care view and then calls the steps in
 * turn, each leaving the view ready for the next. After the visit, Corner turns the same creature
 * into a giant and pictures it at two opposite corners of the walking band, so it has to come
 * last.
 */
namespace TeaGarden.Dev;

/// <summary>A visit to the creatures: carried, patted, fed, washed, talked to, grown and named.</summary>
sealed class CareShots : ShotScript
{
    protected override void Play()
    {
        using var game = InGarden(player =>
        {
            var baby = player.playerNMBs[1];
            (baby.lv, baby.scent_exp, baby.sour_exp, baby.cleanRate) = (2, 14, 60, 15);
            // Three of each food fill the shelf, food_001 among them, which Feed offers.
            DataBase.instance.AllFoods.ForEach(food => player.AddFood(food.id, 3));
        });
        var baby = game.Creature(Saves.SecondCreature);
        game.Press(game.Approach(baby));
        game.MoveTo(new Vector2(540, 900));
        Take(game, "held");
        game.MoveTo(new Vector2(540, 1050));
        game.Release();
        game.OpenCare(Saves.SecondCreature);
        Take(game, "view");
        Cuddle(game, baby);
        Feed(game);
        Wash(game);
        Talk(game, baby);
        Grow(game, baby);
        Notes(game);
        game.LeaveCare();
        Corner(game, "near", new Vector2(NMBController.xGardenLine, NMBController.downGardenLine));
        Corner(game, "far", new Vector2(-NMBController.xGardenLine, NMBController.upGardenLine));
    }

    void Cuddle(TestGame game, NMBController creature)
    {
        game.Wait(2);
        // The wish is set by hand rather than waited for, and ended again below so that it does
        // not mix with the patting.
        creature.SetWantTouch(true);
        game.Tap(creature.nmbBtn);
        Take(game, "touch");
        creature.WantTouchEnd();
        // The pointer stays down from here to Release, so the picture catches the patting under
        // way.
        game.Press(game.Aim(creature.nmbBtn));
        game.Stroke(1.5f);
        Take(game, "pat");
        game.Release();
    }

    void Feed(TestGame game)
    {
        game.Tap("care/feed");
        game.Wait(1);
        Take(game, "foods");
        game.Offer("food_001");
        // Long enough for eating to begin and too short for it to end; the 4 seconds below let the
        // meal finish before it is closed.
        game.Wait(0.65f);
        Take(game, "eating");
        game.Wait(4);
        game.Tap("meal/close");
    }

    void Wash(TestGame game)
    {
        game.Tap("care/wash");
        game.Wait(1);
        Take(game, "bath");
        // The brush is held for 6 seconds of strokes in all: 2 before the picture, and 4 more to
        // finish the washing that closes the bath.
        game.Press(game.Aim(game.Find("bath/brush")));
        game.Stroke(2);
        Take(game, "scrubbing");
        game.Stroke(4);
        game.Release();
        game.WaitUntil(() => !game.IsShown("bath/panel"));
        game.Wait(0.3f);
        Take(game, "clean");
        game.Wait(3);
    }

    void Talk(TestGame game, NMBController creature)
    {
        (game.Data.touchTriggerPercent, game.Data.patTriggerPercent, game.Data.talkTriggerPercent) = (0, 0, 101);
        // The chances set above, 0 for touch, 0 for pat and 101 for talk, steer this check to a
        // talk. Nothing here sets them back.
        creature.CheckNmbWants();
        game.Tap(creature.nmbBtn);
        // The second answer is waited for so that the picture holds both; the first is then
        // chosen.
        game.WaitUntil(() => game.IsShown("talk/answer2"));
        game.Wait(0.5f);
        Take(game, "answers");
        game.Tap("talk/answer1", "talk/go on");
        Take(game, "reply");
        game.Tap("talk/go on");
    }

    void Grow(TestGame game, NMBController creature)
    {
        // The experience is given directly, in place of the many meals and pats that the level
        // would take.
        creature.SetExp(20);
        game.Wait(3);
        Take(game, "ready");
        game.Tap("care/level up");
        game.Wait(0.3f);
        Take(game, "level-up");
        game.Wait(4);
        Take(game, "evolving");
        // The growth stops at a message twice, and each tap moves it on. The waits count from the
        // tap before them, so changing one shifts the pictures that follow.
        game.Tap("growth/message");
        game.Wait(2.2f);
        Take(game, "growing");
        game.Wait(4);
        Take(game, "grown");
        game.Tap("growth/message");
        game.Wait(2);
        Take(game, "teabag");
        game.Tap("growth/OK");
        game.ClearQuestPopups();
    }

    void Notes(TestGame game)
    {
        game.Tap("care/stats", "notes/sour");
        Take(game, "notes");
        game.Tap("notes/edit");
        Take(game, "naming");
        game.Tap("naming/OK", "notes/close");
    }

    /// <summary>The largest creature there can be, in a corner of the walking band.</summary>
    void Corner(TestGame game, string name, Vector2 place)
    {
        var giant = game.Creature(Saves.SecondCreature);
        (giant.Position, giant.Record.growStage, giant.Record.lv) = (place, NMBData.AdultStage, 20);
        // The last index of the size table, so a table of 5 sizes gives 4. The record alone
        // changes nothing on screen until the two calls below apply it.
        giant.Record.sizeIndex = game.Data.nmbBabySize.Length - 1;
        giant.UpdateSize();
        giant.SetAppearance();
        // A creature still walking would leave the corner before the picture.
        giant.StopMoving();
        game.OpenCare(Saves.SecondCreature);
        Take(game, name);
        game.LeaveCare();
    }
}
