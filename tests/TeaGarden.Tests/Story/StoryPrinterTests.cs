/*
 * Plays short scenes through the garden's story printer and checks typing, taps, answers,
 * skipping, sounds and the state of the cafe. Line and Question build the lines, and Play puts
 * them in place of the first episode's and starts them. The constructor replaces the listeners of
 * eventCommand with one that records each command, so tests can compare the order. xUnit creates
 * the class anew for each case, so the game and the record start fresh. The last test acts the
 * real episodes instead.
 */
namespace TeaGarden.Tests;

public sealed class StoryPrinterTests : IDisposable
{
    readonly TestGame game = TestGame.InGarden();
    readonly List<string> commands = [];

    public StoryPrinterTests()
    {
        // These scenes' commands are made up, so the director is kept out of them.
        Presenter.eventCommand.RemoveAllListeners();
        // This has to follow the removal, which would drop this listener too.
        Presenter.eventCommand.AddListener(commands.Add);
    }

    StoryPrinter Presenter => game.Garden.storyPrinter;

    TextPrinter Box => Presenter.printer;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("idle", 0.3f)]
    [InlineData("slow", 0.77f)]
    [InlineData("quake", 0)]
    public void Ten_letters_are_typed_at_the_pace_of_their_effect_while_time_stands_still(string effect, float seconds)
    {
        // With game time stopped, typing can only advance on real time, which is why the pace is
        // measured with RealNow.
        game.App.Time.Scale = 0;
        var start = game.App.Time.RealNow;
        // Tags take no typing time and {p becomes the player's name, so "Hi Juniper" is 10
        // characters with its space: 0.3 seconds is 0.03 for each, and 0.77 is 0.077.
        Play(Line("<color=#FF0000>Hi</color> {p", effect: effect));
        game.WaitUntil(() => !Box.isPrinting);
        // The tolerance is below the 0.03 seconds of one idle letter, so a letter too many or too
        // few is noticed.
        Assert.Equal(seconds, game.App.Time.RealNow - start, tolerance: 0.025);
        Assert.Equal("Hi Juniper", Markup.Strip(Box.txt.Text));
        Assert.True(Box.arrow.IsActive);
    }

    [Fact]
    public void A_tap_finishes_the_line_the_next_leaves_it_and_the_last_gives_the_cafe_back()
    {
        var counter = new Node();
        Presenter.cafePanel = game.Show(new Animator().On("zoom", () => { }).On("idle", () => { }));
        Presenter.cafeOffObjects.Add(counter);
        // The third line belongs to another scene, so the story must close after "Bye" and not
        // read on.
        Play(Line("A line that takes a good while to type.", inframe: "FALSE"), Line("Bye", effect: "quake"),
            Line("Other", scene: "other"));
        Assert.Equal((0f, false, "zoom"), (game.App.Time.Scale, counter.Active, Presenter.cafePanel.State));

        // The first tap only completes the text and the second moves on. "Bye" appears whole at
        // once, so the third tap already closes the story.
        game.Tap("story/next");
        Assert.False(Box.isPrinting);
        Assert.StartsWith("A line", Box.txt.Text);
        game.Tap("story/next");
        Assert.Equal("Bye", Box.txt.Text);
        game.Tap("story/next");
        Assert.False(game.IsInStory);
        Assert.Equal((1f, true, "idle"), (game.App.Time.Scale, counter.Active, Presenter.cafePanel.State));
    }

    [Theory]
    [InlineData(1, "stayed")]
    [InlineData(2, "branched joined")]
    [InlineData(0, "branched joined")]
    public void An_answer_leads_on_or_to_its_branch_and_skipping_takes_the_second(int answer, string expected)
    {
        // The first answer has no branch and reads on to "Here", where the next scene's start ends
        // the story. The second goes to "There", then "On", whose jump passes over "Never" to
        // "Last".
        Play(Question("branch"), Line("Here", command: "stayed"),
            Line("There", scene: "branch", command: "branched"), Line("On", jump: "end"), Line("Never", command: "unreached"),
            Line("Last", scene: "end", command: "joined"));
        if (answer == 0)
            game.SkipStory();
        else
            game.ReadStory(answer);
        Assert.Equal(expected, string.Join(' ', commands));
        Assert.False(game.IsInStory);
    }

    [Fact]
    public void A_question_is_answered_once_and_one_that_follows_at_once_keeps_its_answers()
    {
        Play(Question(""), Question(""));
        Assert.True(Box.arrow.IsActive);
        game.NextLine();
        Assert.False(game.CanTap("story/skip") || Box.arrow.IsActive);
        // The second tap must neither count again nor answer the next question, hence the single
        // confirm sound below.
        game.DoubleTap("story/answer1/choose");
        // Anything the first answer set off gets time to finish before the second question's
        // answers are tried.
        game.Wait(1);
        Assert.Single(game.Sounds, "click_confirm");
        game.Tap("story/answer2/choose");
        Assert.False(game.IsInStory);
    }

    [Fact]
    public void Skipping_passes_over_the_dark_stops_after_a_command_and_never_leaves_the_cafe_zoomed()
    {
        string? talker = null;
        Presenter.eventCommand.AddListener(_ => talker = Presenter.GetTalkedNpcId());
        Play(Line("1", inframe: "FALSE"), Line("2", command: "dark"), Line("3"), Line("4", "king", command: "bell"),
            Line("Five, whole"), Line("6"));
        game.Tap("story/skip");
        Assert.Equal(["bell"], commands);
        Assert.Equal(("king", "Five, whole", false), (talker, Box.txt.Text, Box.isPrinting));

        game.SkipStory();
        Assert.False(Presenter.zoomed);
    }

    [Theory]
    [InlineData("story/next")]
    [InlineData("story/skip")]
    public void A_scene_that_a_command_starts_stays_open(string control)
    {
        // The command is on the last line, so closing the story after running it would shut the
        // scene that it has just started.
        Presenter.eventCommand.AddListener(_ => Presenter.StartStory(1, "sequel"));
        Play(Line("End", effect: "quake", command: "go"), Line("Sequel", scene: "sequel"));
        game.Tap(control);
        Assert.True(game.Shows("Sequel"));
    }

    [Fact]
    public void The_creature_babbles_once_in_a_run_of_plain_lines_and_characters_have_their_own_voices()
    {
        Play(Line("1", "nmb"), Line("2", "nmb"), Line("3", "nmb", emotion: "good"), Line("4", "nmb"), Line("5", "owl", emotion: "bad"));
        game.ReadStory();
        // A trailing 2 is trimmed, so a sound counts the same with or without it.
        Assert.Equal(["nmb_talk", "nmb_happy", "nmb_talk", "voice_owl_bad"],
            game.Sounds.Where(sound => sound.StartsWith("nmb_") || sound.StartsWith("voice_")).Select(sound => sound.TrimEnd('2')));
    }

    [Fact]
    public void An_unknown_scene_opens_nothing_and_an_unknown_character_is_the_second_of_the_cast()
    {
        Presenter.StartStory(2, "nowhere");
        Assert.False(game.IsInStory);
        Assert.Equal("judge1", Presenter.FindNpc("nobody").id);
    }

    [Theory]
    [InlineData(Locale.KR)]
    [InlineData(Locale.EN)]
    public void Every_line_of_the_story_can_be_acted_and_fits_the_box(Locale locale)
    {
        // Twelve wide letters stretch the lines that have a name filled in.
        game.Player.nickname = game.Player.cafeName = new string('W', 12);
        I18n.ChangeLocale(locale);
        foreach (var (number, episode) in Presenter.episodes.Index())
        {
            episode.Show();
            foreach (var (index, line) in episode.storys.Index())
            {
                // Each line is renamed as a scene of its own, so the story can open right at it.
                // Index counts from 0 and episodes from 1, hence number + 1.
                Presenter.StartStory(number + 1, line.situation = $"line {index}");
                Box.PrintQuick(line);
                if (line.answer1 != "")
                    Presenter.Next();
                // A question gets a longer wait, as Next has only just brought up its answers.
                game.Wait(line.answer1 != "" ? 0.25f : 0.01f);
                Assert.DoesNotContain(Presenter.SelfAndDescendants().OfType<Label>(), label => label.IsActive && label.Layout.Overflows);
            }
        }
    }

    /// <summary>
    /// The defaults give a line that does not zoom, runs no command and leads nowhere, so a test
    /// names only what matters to it. Only the English text is filled in.
    /// </summary>
    static Story Line(string text, string talker = "fox", string emotion = "talk", string inframe = "TRUE", string effect = "idle",
        string scene = "", string command = "", string jump = "") => new()
        {
            content_eng = text,
            talker = talker,
            emotion = emotion,
            inframe = inframe,
            effect = effect,
            situation = scene,
            event0 = command,
            jump = jump,
        };

    static Story Question(string secondBranch)
    {
        // The quake effect shows the text at once, so tests need not wait for typing before they
        // answer.
        var line = Line("Tea?", effect: "quake");
        (line.answer1, line.answer1_eng, line.answer2_eng, line.event2) = ("네", "Yes", "No", secondBranch);
        return line;
    }

    void Play(params Story[] lines)
    {
        var episode = Presenter.episodes[0];
        episode.Show();
        episode.storys.Clear();
        episode.storys.AddRange(lines);
        // At least one line is needed, and the first is renamed, so a scene name given to it is
        // overwritten.
        Presenter.StartStory(1, lines[0].situation = "first");
    }
}
