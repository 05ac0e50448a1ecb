/*
 * Checks the story data of each episode against the stages, the character table and the known
 * commands. EpisodeScript cuts a file into scenes; its Readings follow each combination of
 * answers, while CommandsWhenSkipped follows a player who skips, and several tests compare or
 * inspect these paths from the entrance scenes. The theories run once per episode, numbered from
 * 1, while Stages is indexed from 0. Only the last test opens a game, to compare the command list
 * with the director's.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace TeaGarden.Tests;

/// <summary>The episodes drive the tutorials and the quests, and the presenter is silent about a slip in them.</summary>
public sealed class EpisodeTests
{
    const int BoxRows = 3;
    /// <summary>
    /// Widths are counted in characters, and a row holds fewer Korean characters than Latin ones.
    /// </summary>
    const int LatinColumns = 40;
    const int KoreanColumns = 22;

    static readonly List<Stage> Stages = JsonUtils.FromJson<List<Stage>>(ContentFolder.Locate().ReadText("Backend/stages.json")!)!;
    /// <summary>
    /// These talkers may be out of frame without counting as a zoom, and they cannot place a
    /// customer's order.
    /// </summary>
    static readonly string[] Narrators = ["me", "effect", "none", "nmb", "shadow"];
    /// <summary>
    /// Baristas are accepted as talkers besides the character table. They cannot place a customer's
    /// order either, but their lines out of frame do count as a zoom.
    /// </summary>
    static readonly string[] Baristas = ["baristaNmb", "baristaNmb2"];

    /// <summary>What the tutorials and the chain of quests wait for: the commands that each of these scenes must run, in order.</summary>
    static readonly (int Episode, string Scene, string Commands)[] Milestones =
    [
        (1, "0_0", "name_player name_cafe scene_rain sound_bell scene_rain_off scene_01 tutorial_food"),
        (1, "0_2", "tutorial_toCafe"), (1, "0_start", "tutorial_cafe"), (1, "1_0", "quest_judge"), (1, "wrongOrder", "tutorial_cafe"),
        (1, "cold", "tutorial_bin"), (1, "warm", "tutorial_bin"), (1, "1_0_clear", "judgeComplete"), (1, "1_2", "tutorial_wash"),
        (1, "1_3", "nameNmb"), (1, "1_4", "tutorial_gacha"), (1, "1_5", "tutorial_clickNewNmb"), (1, "noTeabag", "endCafe"),
        (1, "1_4_clear", "quest_fame1_5_complete"), (1, "firstSeed", "seed_1 tutorial_farm"), (1, "farmEnd", "quest_farm"),
        (2, "2_0_start", "tutorial_honey"), (2, "2_0_clear", "tutorial_interior carpenterComplete"),
        (2, "placedInterior", "tutorial_nmbUseInterior"), (2, "2_2_clear", "quest_stage3"),
        (2, "2_4_clear", "seed_2 quest_fame2_5_complete"),
        (3, "3_0_start", "tutorial_milk"), (3, "3_0_clear", "quest_fame3_5"), (3, "3_4_clear", "seed_3 quest_fame3_5_complete"),
        (4, "4_0_clear", "unlock_ability"), (4, "abilityUnlock", "tutorial_ability"), (4, "4_4_clear", "seed_4 quest_fame4_5_complete"),
        (5, "5_0_start", "tutorial_newTopping"), (5, "5_3_clear", "quest_kingdomCafe"), (5, "5_4_clear", "seed_5 quest_fame5_5_complete"),
        (6, "6_0_start", "tutorial_newTopping"), (6, "6_3_clear", "quest_kingdomCafe_complete"),
        (6, "6_4_clear", "seed_6 quest_fame6_5_complete"),
    ];

    /// <summary>
    /// The number of stages decides how many episodes are tested, so a new stage needs its own
    /// episode file.
    /// </summary>
    public static TheoryData<int> Episodes => [.. Enumerable.Range(1, Stages.Count)];

    [Theory, MemberData(nameof(Episodes))]
    public void Every_line_has_every_key_and_only_known_values(int episode)
    {
        var script = new EpisodeScript(episode);
        var keys = typeof(Story).GetFields().Select(field => field.Name).ToList();
        var cast = JsonNode.Parse(ContentFolder.Locate().ReadText("Data/Characters.json")!)!.AsArray().Select(row => (string)row!["id"]!);
        string[] talkers = [.. Narrators, .. Baristas, .. cast];

        // Keys are compared as a sequence, so a row must list them in the same order as the fields
        // of Story, with none left out.
        Assert.All(JsonNode.Parse(script.Json)!.AsArray(), row => Assert.Equal(keys, row!.AsObject().Select(pair => pair.Key)));
        // Lines ahead of the first named scene would go into a list that Scenes does not hold, and
        // the tests that walk scenes would miss them.
        Assert.NotEqual("", script.Lines[0].situation);
        Assert.All(script.Lines, line =>
        {
            Assert.Contains(line.talker, talkers);
            Assert.Matches("^(talk|idle|good|bad|sad)$", line.emotion);
            Assert.Matches("^(TRUE|FALSE)$", line.inframe);
            Assert.Matches("^(idle|slow|quake)$", line.effect);
            Assert.True(line.event0 == "" || StoryCommands.All.Contains(line.event0), $"Unknown command {line.event0}");
            Assert.All(EpisodeScript.Exits(line), id => Assert.Contains(id, script.Scenes.Keys));
        });
    }

    [Theory, MemberData(nameof(Episodes))]
    public void Every_text_is_in_both_languages_and_fits_the_box(int episode) => Assert.All(new EpisodeScript(episode).Lines, line =>
    {
        // An empty text has 0 rows, so the lower bound of 1 also catches a missing translation.
        Assert.InRange(Rows(line.content, KoreanColumns), 1, BoxRows);
        Assert.InRange(Rows(line.content_eng, LatinColumns), 1, BoxRows);
        // The only marks allowed are {p and {c, and they have no closing brace, so any } fails.
        Assert.DoesNotMatch(@"\{(?![pc])|\}", line.content + line.content_eng);
        Assert.DoesNotMatch(@"\p{IsHangulSyllables}", line.content_eng);

        // A question has all of its parts, and names are not filled into answers.
        string[] question = [line.answer1, line.answer2, line.answer1_eng, line.answer2_eng, line.event1, line.event2];
        Assert.True(question.All(part => part == "") || question.All(part => part != "" && !part.Contains('{')), line.content_eng);
    });

    [Theory, MemberData(nameof(Episodes))]
    public void A_scene_is_left_only_from_its_last_line_and_in_one_way(int episode) =>
        Assert.All(new EpisodeScript(episode).Scenes.Values, scene =>
        {
            // Readings looks for exits on the last line alone, so one further up would be
            // overlooked there.
            Assert.All(scene.SkipLast(1), line => Assert.Empty(EpisodeScript.Exits(line)));
            Assert.All(EpisodeScript.Commands(scene.SkipLast(1)), command => Assert.Contains(command, StoryCommands.Passing));
            // A command, a jump and a question exclude each other here: a last line with seed_1
            // and a jump counts 2 and fails.
            Assert.InRange(new[] { scene[^1].event0, scene[^1].jump, scene[^1].answer1 }.Count(way => way != ""), 0, 1);
        });

    [Theory, MemberData(nameof(Episodes))]
    public void Neither_an_answer_nor_skipping_loses_a_command(int episode)
    {
        var script = new EpisodeScript(episode);
        // Skipping takes the second answers and leaves out dark, so each reading must give that
        // same sequence once dark is removed. If only the first answer led to sound_bell, a player
        // who skips would lose it and the test would fail.
        Assert.All(script.Entrances, id => Assert.All(script.Readings(id), lines =>
            Assert.Equal(EpisodeScript.Commands(lines).Where(command => command != "dark"), script.CommandsWhenSkipped(id))));
    }

    [Theory, MemberData(nameof(Episodes))]
    public void No_scene_leaves_the_screen_zoomed_dark_or_raining(int episode)
    {
        var script = new EpisodeScript(episode);
        Assert.All(script.Entrances.SelectMany(script.Readings), lines =>
        {
            var commands = EpisodeScript.Commands(lines).ToList();
            // A reading joins the scenes along its path, so a zoom in an early scene may be undone
            // at the end of a later one.
            var zooms = lines.Any(line => line.inframe == "FALSE" && !Narrators.Contains(line.talker));
            if (zooms) Assert.Contains(lines[^1].event0, StoryCommands.ZoomingOut);
            if (commands.Contains("dark")) Assert.Contains(lines[^1].event0, StoryCommands.LiftingTheDark);
            // LastIndexOf gives -1 for a command that is absent. Without rain, -1 <= -1 passes;
            // rain at 2 and its end at 4 pass; rain at 2 without an end fails, as 2 > -1.
            Assert.True(commands.LastIndexOf("scene_rain") <= commands.LastIndexOf("scene_rain_off"), lines[0].situation);
        });
    }

    [Theory, MemberData(nameof(Episodes))]
    public void The_scenes_that_the_game_starts_are_there_and_no_others(int episode)
    {
        var stage = Stages[episode - 1];
        var levels = stage.fameExpTable.Length;
        // There is one more start than there are clears: a stage with id 2 and 5 entries in its
        // table needs 2_0_start to 2_5_start, but only 2_0_clear to 2_4_clear. Union then adds the
        // milestone scenes without repeating those already named.
        var started = Enumerable.Range(0, levels + 1).Select(level => $"{stage.id}_{level}_start")
            .Concat(Enumerable.Range(0, levels).Select(level => $"{stage.id}_{level}_clear"))
            .Union(Milestones.Where(row => row.Episode == episode).Select(row => row.Scene));

        Assert.Equal(started.Order(), new EpisodeScript(episode).Entrances.Order());
    }

    [Theory, MemberData(nameof(Episodes))]
    public void Orders_are_placed_at_the_open_counter_by_a_character_and_can_be_made(int episode)
    {
        var script = new EpisodeScript(episode);
        Assert.All(script.Entrances, id => Assert.All(script.Readings(id).Select(lines => lines[^1]), last =>
        {
            // Readings that end without a scripted order have nothing to check.
            if (!StoryCommands.Orders.TryGetValue(last.event0, out var jars)) return;
            Assert.EndsWith("_start", id);
            if (last.event0 == "order_customer") Assert.DoesNotContain(last.talker, Narrators.Concat(Baristas));
            // An order that needs 3 jars, such as order_owl, fails in a stage whose
            // toppingDifficulty is 2.
            Assert.InRange(jars, 0, Stages[episode - 1].toppingDifficulty);
        }));
    }

    [Fact]
    public void Tutorials_and_quests_get_their_commands_and_no_command_goes_unused()
    {
        var scripts = Enumerable.Range(1, Stages.Count).Select(number => new EpisodeScript(number)).ToList();

        // The path of a skipping player is enough here, as another test holds the other readings
        // to the same commands.
        Assert.All(Milestones, row => Assert.Equal(row.Commands.Split(' '), scripts[row.Episode - 1].CommandsWhenSkipped(row.Scene)));
        // A name added to StoryCommands must therefore also be used by a line in some episode.
        Assert.Empty(StoryCommands.All.Except(scripts.SelectMany(script => EpisodeScript.Commands(script.Lines))));
    }

    [Fact]
    public void The_commands_that_episodes_are_checked_against_are_the_director_s_own()
    {
        using var game = TestGame.InGarden();

        Assert.Equal(StoryCommands.All.Order(), game.Garden.storyManager.CommandNames.Order());
    }

    /// <summary>The rows that a text takes when wrapped between words, with a name of a quarter row in place of each mark.</summary>
    static int Rows(string text, int columns)
    {
        // A mark becomes 40 / 4 = 10 letters in Latin text and 22 / 4 = 5 in Korean.
        var named = Regex.Replace(text, @"\{[pc]", new string('m', columns / 4));
        // Each match is one row: a first character that is not a space, then as many more as fit,
        // ending before a space or at the end of the text. With 6 columns, "ab cde fg" splits into
        // "ab cde" and "fg", which makes 2.
        return Regex.Count(named, $@"\S.{{0,{columns - 1}}}(?= |$)");
    }
}
