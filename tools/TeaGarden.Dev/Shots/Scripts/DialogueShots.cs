/*
 * Pictures one story line for each kind of dialogue box. Play gathers the lines of all episodes,
 * finds the longest that suits each view, starts the story at it, waits for the printing to end
 * and closes the story again before the next view.
 */
namespace TeaGarden.Dev;

/// <summary>The dialogue box with each kind of speaker, and a question.</summary>
sealed class DialogueShots : ShotScript
{
    static readonly (string Name, Func<Story, bool> Suits)[] Views =
    [
        ("full-size", line => line is { talker: "fox", inframe: "FALSE", emotion: "good" }),
        ("portrait", line => line is { talker: "rabbit", inframe: "TRUE" }),
        ("creature", line => line is { talker: "nmb", inframe: "TRUE" }),
        ("shadow", line => line is { talker: "shadow", inframe: "TRUE" }),
        ("barista", line => line is { talker: "baristaNmb2" }),
        ("player", line => line is { talker: "me" }),
        ("narration", line => line is { talker: "effect" }),
        ("question", line => line.answer1 != ""),
    ];

    protected override void Play()
    {
        using var game = InGarden();
        game.OpenCafeDay();
        var story = game.Garden.storyPrinter;
        var lines = story.episodes.SelectMany(episode => episode.Set(it => it.Show()).storys).ToList();
        foreach (var (name, suits) in Views)
        {
            // The longest text is the hardest to fit in the box.
            var line = lines.Where(suits).MaxBy(line => line.FixedContent.Length) ?? throw new DriverException($"No line shows {name}.");
            // The line gets a situation of its own, by which StartStory below finds it.
            line.situation = name;
            // Episodes are counted from 1 here, so the one at index 0 is started as 1.
            story.StartStory(story.episodes.FindIndex(episode => episode.storys.Contains(line)) + 1, name);
            game.WaitUntil(() => !story.printer.isPrinting);
            // A question shows its answers only after one more step.
            if (line.answer1 != "")
                game.NextLine();
            game.Wait(0.5f);
            Take(game, name);
            story.End();
            story.ZoomOut();
        }
    }
}
