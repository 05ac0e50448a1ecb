namespace TeaGarden.Dev;

/// <summary>What a player does in the bird minigame, flying included.</summary>
public static class BirdSteps
{
    // A flap lifts the creature about twice this far, so flapping this far below a gap's middle keeps it centred.
    const float FlapBelow = 95;

    static readonly Vector2 Thumb = new(760, 1500);

    extension(TestGame game)
    {
        public BirdGamePlayingManager Flight => game.Garden.birdGameManager.birdGamePlayingManager;

        public BirdGameReport FlightReport => game.Flight.birdGameReport ?? throw new DriverException("No flight has begun.");

        /// <summary>From the garden to the ready view, with a creature on the mat and teabags in the basket.</summary>
        public void PrepareFlight(string creatureId = Saves.Starter, string teabagId = Saves.Starter)
        {
            game.Tap("bird");
            game.WaitUntil(() => game.IsShown("ready/mat"));
            game.Tap("ready/mat");
            game.PickCreature(creatureId);
            game.StakeTeabag(teabagId);
        }

        public void StakeTeabag(string id) => game.Tap("ready/stake", $"teabags/{id}");

        /// <summary>Starts the flight and waits until the creature begins to fall.</summary>
        public void TakeOff()
        {
            game.Tap("ready/start");
            game.WaitUntil(() => game.Flight.birdGameNimbit.isMovable);
        }

        public void Flap() => game.Click(Thumb);

        /// <summary>Flies until so many gates are passed in all, tapping no faster than an unhurried thumb.</summary>
        public void FlyGates(int count, float tapsPerSecond = 3)
        {
            if (!game.TryFlyGates(count, tapsPerSecond))
                throw new DriverException($"The flight ended after {game.FlightReport.passedTrunk} of {count} gates.");
        }

        /// <summary>False when the creature crashed on the way.</summary>
        public bool TryFlyGates(int count, float tapsPerSecond = 3)
        {
            var (flyer, lastFlap) = (game.Flight.birdGameNimbit, double.NegativeInfinity);
            while (game.FlightReport.passedTrunk < count)
            {
                if (!flyer.isMovable)
                    return false;
                if (flyer.Y < NextGapHeight(game.Flight) - FlapBelow && game.App.Time.Now - lastFlap >= 1 / tapsPerSecond)
                {
                    lastFlap = game.App.Time.Now;
                    game.Flap();
                }
                else
                {
                    game.Step();
                }
            }
            return true;
        }

        /// <summary>Stops flapping and waits for the result to take a tap.</summary>
        public void Land() => game.WaitUntil(() => game.Garden.birdGameManager.birdGameResultView.closable);

        public void CloseFlightResult()
        {
            game.Land();
            game.Tap(Thumb);
            game.WaitUntil(() => game.IsShown("ready/mat"));
        }
    }

    static float NextGapHeight(BirdGamePlayingManager flight)
    {
        var cleared = flight.birdGameNimbit.X - flight.birdGameTrunkSpawner.X - (BirdGameTrunk.TrunkWidth + BirdGameNimbit.BodySize) / 2;
        return flight.birdGameTrunkSpawner.Gates.FirstOrDefault(gate => gate.X > cleared)?.Y ?? 0;
    }
}
