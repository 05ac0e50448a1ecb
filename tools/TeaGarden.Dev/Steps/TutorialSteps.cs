namespace TeaGarden.Dev;

/// <summary>A player who knows nothing of the game, and does what the hints say.</summary>
public static class TutorialSteps
{
    /// <summary>Longer than anything in a lesson keeps the player waiting with nothing to touch.</summary>
    const float PatienceSeconds = 20;

    const float LongestLessonSeconds = 1800;
    const float DragSeconds = 0.4f;

    /// <summary>The buttons that explain themselves, and so get no hint.</summary>
    static readonly string[] ObviousButtons =
    [
        "rename/confirm", "naming/OK", "newQuest/accept", "questComplete/claim", "chest/collect", "fame level/OK",
        "growth/message", "growth/OK", "glade/finish", "newEntry/close",
    ];

    extension(TestGame game)
    {
        /// <summary>Whether a blocker or a chest has the screen, so that more is still to come.</summary>
        public bool IsBusy =>
            game.Garden.storyManager.block.IsActive || game.Cafe.block.IsActive || ResourceAnimator.instance.chestManager.IsActive;

        /// <summary>What the hint on screen asks for, if there is one.</summary>
        public Cue? Cue => game.Garden.hint.Shown;

        /// <summary>From the title of a fresh device to the start of the intro.</summary>
        public TestGame BeginAsNewGuest()
        {
            game.ChooseGuest();
            return game.EnterGarden();
        }

        /// <summary>Plays the first tutorial from wherever it stands to its end, and puts its last note away.</summary>
        public void PlayTutorial(bool skip = false)
        {
            game.PlayUntil(() => game.Player.tutorialNmbEnded, skip);
            game.FollowLesson(skip);
        }

        /// <summary>Follows hints, dialogues and popups until a hint of this name is showing.</summary>
        public void PlayUntilHint(string name) => game.PlayUntil(() => game.Cue?.Name == name, skip: true);

        /// <summary>Follows hints, dialogues and popups until nothing has asked for a touch for a while.</summary>
        public void FollowLesson(bool skip = true, float quietSeconds = 1)
        {
            var lastMove = game.App.Time.RealNow;
            while (game.App.Time.RealNow - lastMove < quietSeconds)
            {
                if (game.MakeObviousMove(skip) || game.IsBusy)
                    lastMove = game.App.Time.RealNow;
                game.Step();
            }
        }

        /// <summary>Makes obvious moves until the condition holds between two. It fails where a player would be at a loss.</summary>
        public void PlayUntil(Func<bool> isDone, bool skip = false)
        {
            var start = game.App.Time.RealNow;
            for (var lastMove = start; !isDone(); game.Step())
            {
                if (game.MakeObviousMove(skip))
                    lastMove = game.App.Time.RealNow;
                if (game.App.Time.RealNow - lastMove > PatienceSeconds || lastMove - start > LongestLessonSeconds)
                    throw new DriverException($"Stuck at hint '{game.Cue?.Name}'. On screen: {string.Join(" | ", game.Texts)}");
            }
        }

        /// <summary>One move, or none if nothing on screen asks for one yet.</summary>
        public bool MakeObviousMove(bool skip)
        {
            if (game.Cue != null)
                return game.FollowHint();
            if (game.All<ToppingMinigame>().Any())
                game.WinMinigame();
            else if (!skip && game.IsInStory && game.CanTap("story/next"))
                game.NextLine();
            else if (ObviousButton(game, skip) is { } button)
                game.Tap(button);
            else
                return false;
            return true;
        }

        /// <summary>Does what the hint on screen shows. False when it only says to wait.</summary>
        public bool FollowHint()
        {
            switch (game.Cue)
            {
                case { Gesture: Gesture.Read }:
                    game.Tap(game.Garden.hint.okButton);
                    return true;
                case { Gesture: Gesture.Tap, Target: { } control }:
                    game.Tap(control);
                    return true;
                case { Target: { } tool, Destination: { } destination } cue:
                    game.Press(game.Aim(tool));
                    game.MoveTo(destination.ScreenBounds.Center, DragSeconds);
                    if (cue.Gesture == Gesture.Rub)
                        game.Stroke(seconds: 3);
                    game.Release();
                    game.Step(2);
                    return true;
                default:
                    return false;
            }
        }
    }

    static Node? ObviousButton(TestGame game, bool skip)
    {
        string[] answers = skip ? ["story/skip", "story/answer2/choose", "story/next", "glade/skip"] : ["story/answer1/choose"];
        // Searching by path walks the whole tree, which is too slow for every frame.
        var names = game.All<Button>().Select(button => button.Name).ToHashSet();
        return answers.Concat(ObviousButtons).Where(path => names.Contains(path[(path.LastIndexOf('/') + 1)..]))
            .SelectMany(game.FindAll).Append(game.Garden.summary.closeButton)
            .FirstOrDefault(button => game.Reach(button) != null);
    }
}
