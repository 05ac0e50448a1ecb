namespace TeaGarden.Dev;

/// <summary>What a player does with chests, quest popups and advertisements.</summary>
public static class RewardSteps
{
    const string Collect = "chest/collect";
    const string Accept = "newQuest/accept";
    const string Claim = "questComplete/claim";

    /// <summary>Longer than any quest popup takes to come.</summary>
    const float QuietSeconds = 0.6f;

    extension(TestGame game)
    {
        /// <summary>Waits for the chest popup to reveal its items, and taps them away.</summary>
        public void CollectChest() => game.TapWhenClear(Collect);

        /// <summary>Waits for a new main quest's panel, and closes it.</summary>
        public void AcceptQuest() => game.TapWhenClear(Accept);

        /// <summary>Waits for a completed main quest's panel, claims it and takes the chest.</summary>
        public void ClaimMainQuest()
        {
            game.TapWhenClear(Claim);
            game.CollectChest();
        }

        /// <summary>Accepts, claims and collects until no quest popup or chest has come for a moment.</summary>
        public void ClearQuestPopups()
        {
            for (game.Wait(QuietSeconds); ; game.Wait(QuietSeconds))
            {
                if (game.IsShown("chest"))
                    game.CollectChest();
                else if (Array.Find([Claim, Accept], game.IsShown) is { } button)
                    game.Tap(button);
                else
                    return;
            }
        }

        /// <summary>Sits through the advertisement that has just been asked for.</summary>
        public void WatchAd()
        {
            game.WaitUntil(() => game.All<SandboxAd>().Any());
            game.WaitUntil(() => !game.All<SandboxAd>().Any());
            game.Step(2);
        }

        public void SkipAd() => game.TapWhenClear("ad/close");

        /// <summary>From now on no advertisement loads; <see cref="AdError.NoFill"/> says that there is none to be had.</summary>
        public void FailAds(int code = 0)
        {
            game.App.Enter();
            game.Log.Allow("rewarded ad failed to load");
            game.Log.Allow("Rewarded ad is failed.");
            AdManager.instance.service = new FailingAdService(code);
        }

        /// <summary>From now on advertisements load, but none plays to its end.</summary>
        public void BreakAds(bool canStart)
        {
            game.App.Enter();
            game.Log.Allow("Rewarded ad is failed.");
            AdManager.instance.service = new BrokenAdService(canStart);
        }

        /// <summary>Waits until a control is shown and uncovered, and taps it.</summary>
        public void TapWhenClear(string path)
        {
            game.WaitUntil(() => game.CanTap(path), what: path);
            game.Tap(path);
        }
    }
}
