/*
 * Plays the bird game twice in one garden and pictures each stage. The first flight is steered
 * until the hummingbird shows, then left to crash for a record; the second lands straight after
 * take-off.
 */
namespace TeaGarden.Dev;

/// <summary>The bird minigame, from the empty mat to a new best score and a flight that came to nothing.</summary>
sealed class BirdShots : ShotScript
{
    protected override void Play()
    {
        using var game = InGarden();
        game.Tap("bird");
        Pause(1.5f, "empty");
        game.Tap("ready/mat");
        game.PickCreature(Saves.Starter);
        Pause(1.5f, "flyer");
        game.Tap("ready/stake");
        Pause(0.3f, "teabags");
        game.Tap($"teabags/{Saves.Starter}");
        Pause(0.5f, "ready");
        game.Tap("ready/start");
        Pause(1.5f, "start");
        game.WaitUntil(() => game.Flight.birdGameNimbit.isMovable);
        game.FlyGates(2);
        Take(game, "flight");
        // Asks for one gate more than those passed, so after 2 gates the next call flies to the
        // third.
        while (!game.IsShown(BirdTags.HummingBird))
            game.FlyGates(game.FlightReport.passedTrunk + 1);
        Take(game, "hummingbird");
        // Nothing steers any more, so the creature soon stops being movable.
        game.WaitUntil(() => !game.Flight.birdGameNimbit.isMovable);
        Pause(0.2f, "crash");
        Pause(1.2f, "record");
        game.CloseFlightResult();
        game.TakeOff();
        game.Land();
        Pause(0.3f, "result");

        void Pause(float seconds, string name)
        {
            game.Wait(seconds);
            Take(game, name);
        }
    }
}
