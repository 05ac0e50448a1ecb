namespace TeaGarden.Dev;

/// <summary>Gets through the story's dialogues. Both ways stop early where a command puts something over the dialogue.</summary>
public static class StorySteps
{
    const int LongestScene = 500;

    extension(TestGame game)
    {
        public bool IsInStory => game.Garden.storyPrinter.IsOpen;

        /// <summary>Taps through every line, giving these answers (1 or 2) in turn, and the first to any further question.</summary>
        public void ReadStory(params int[] answers)
        {
            var left = new Queue<int>(answers);
            GetThrough(game, () =>
                game.CanTap("story/answer1/choose") ? $"story/answer{(left.TryDequeue(out var n) ? n : 1)}/choose" : null);
        }

        /// <summary>Skips wherever that is offered, and taps on where it is not.</summary>
        public void SkipStory() => GetThrough(game, () => new[] { "story/skip", "story/answer2/choose" }.FirstOrDefault(game.CanTap));

        /// <summary>Leaves the line on screen, first finishing it if it is still being typed.</summary>
        public void NextLine()
        {
            var point = game.Aim(game.Find("story/next"));
            if (game.Garden.storyPrinter.printer.isPrinting)
                game.Click(point);
            game.Tap(point);
        }
    }

    static void GetThrough(TestGame game, Func<string?> preferred)
    {
        game.WaitUntil(() => game.IsInStory);
        for (var taps = 0; game.IsInStory; taps++)
        {
            if (taps > LongestScene)
                throw new DriverException("The story goes round in a circle.");
            if (preferred() is { } control)
                game.Tap(control);
            else if (game.CanTap("story/next"))
                game.NextLine();
            else
                return;
        }
    }
}
