/*
 * Gathers the names that source and content ask for and subtracts those that exist; whatever
 * remains fails the test and is listed. Shipped supplies the names, by pattern from string
 * literals and by field from JSON files. Names that the game puts together at run time cannot be
 * found whole, so Combined builds them here from their pieces. Labels and computed tuning keys are
 * checked on a started game instead.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TeaGarden.Tests;

/// <summary>Whatever code or content asks for by name is there, also on the paths that no other test walks.</summary>
public sealed class NothingMissingTests
{
    static readonly string[] Languages = ["kr", "en"];

    /// <summary>
    /// Repeated keys are kept, which the check for texts defined twice relies on.
    /// </summary>
    static IEnumerable<string> TextKeys => Shipped.Texts.Select(text => text.Name);

    [Fact]
    public void Every_text_is_defined_once_in_both_languages_with_the_same_placeholders()
    {
        AssertNone(TextKeys.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key));
        AssertNone(Shipped.Texts.Where(text => Languages.Any(language => In(language, text) == "")).Select(text => text.Name));
        AssertNone(Shipped.Texts.Where(text => Placeholders(In("kr", text)) != Placeholders(In("en", text))).Select(text => text.Name));

        // A missing language gives the same empty text as an empty entry, so one comparison
        // catches both.
        static string In(string language, JsonProperty text) => text.Value.TryGetProperty(language, out var words) ? $"{words}" : "";

        // Reads up to the number and not the format, then sorts without repeats: "{1} of {0:N0}"
        // and "{0}: {1}" both give "{0{1".
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d+").Select(match => match.Value).Distinct().Order());
    }

    [Fact]
    public void Every_text_that_is_named_exists()
    {
        // The ids of the characters, from which keys such as an id followed by "_name" are made
        // below.
        var cast = Shipped.Json("Data/Characters").EnumerateArray().Select(character => $"{character.GetProperty("id")}");
        string[] asked =
        [
            .. Shipped.Literals(@"I18n\.(Format|GetValue)\(|Kit\.(Text|Sheet|Ribbon|EmptyNote)\(|\.Toast\(|BehindSpinner\("),
            .. Shipped.Fields("Backend", "name|description|title|detail|summary|content|constraint", except: ["popup_banners", "coupons"]),
            .. Combined(cast, "_", ["name", "good", "bad"]),
            .. Combined(Enum.GetNames<NPC.Key>(), "_", Shipped.Literals(@"SayInOwnManner\(")),
            .. Shipped.Literals(@"\bCue\.\w+\(").Select(cue => $"hint_{cue}"),
            .. Enumerable.Range(1, LoadingScreen.TipCount).Select(number => $"Tip. {number}"),
        ];
        AssertNone(asked.Except(TextKeys));
    }

    [Fact]
    public void Every_label_of_both_scenes_has_its_text_even_if_it_is_never_shown()
    {
        using var game = TestGame.AtTitle();
        // Read into a list at once, because entering the garden changes the scene whose labels are
        // being collected.
        var asked = LabelKeys();
        game.SignInAsGuest(Saves.Early).EnterGarden();
        AssertNone(asked.Union(LabelKeys()).Except(TextKeys));

        // Walks the whole tree, hidden labels included. Labels with a blank key ask for no text
        // and are skipped.
        List<string> LabelKeys() =>
            [.. game.App.Scenes.Root.SelfAndDescendants().OfType<LocaleText>().Select(label => label.key.Trim()).Where(key => key != "")];
    }

    [Fact]
    public void Every_picture_that_is_named_exists()
    {
        // The folder names become a pattern for literals that begin with one of them and a slash.
        // It looks ahead without consuming, so that Literals can still capture the whole text, and
        // it passes over interpolated strings.
        var folders = Directory.GetDirectories(Path.Join(Shipped.Content.Root, "Images")).Select(Path.GetFileName);
        string[] asked =
        [
            .. Shipped.Literals($@"(?<!\$)(?=""({string.Join('|', folders)})/)"),
            .. Shipped.Literals(@"Kit\.(Icon|IconButton|RoundButton|Price|Counter)\(").Select(icon => $"UI/icon_{icon}"),
            // A product that is a creature names its skin in place of a picture.
            .. Shipped.Fields("Backend", @"\w*[sS]pritePath").Except(Rig.Load(Shipped.Content, "creature").Skins.Keys),
            .. Shipped.Fields("Templates", "sprite|rimSprite"),
            .. Combined(["item/tag", "item/tag/eng"], "/", Shipped.Fields("Backend", "tagA|tagB")),
        ];
        // A path that ends in a slash is just the beginning of a name completed elsewhere.
        // Content.List gives names without their extension, as the asked names are.
        AssertNone(asked.Where(path => !path.EndsWith('/')).Except(Shipped.Content.List("Images", ".svg")));
        AssertNone(Shipped.Fields("Backend", "objectTemplatePath").Except(Shipped.Content.List("Templates", ".json")));
    }

    [Fact]
    public void Every_animation_that_is_named_exists()
    {
        var rigs = Rig.List(Shipped.Content).ToDictionary(name => name, name => Rig.Load(Shipped.Content, name).Animations.Keys);
        // These belong to creatures for certain and are held against that one rig, a stricter test
        // than the one for figures of unknown rig below.
        string[] ofCreatures =
        [
            .. Shipped.Literals(@"new\(""ad_\w+"", ""\w+"","),
            .. Shipped.Fields("Templates", "animation"),
            .. Shipped.Fields("Data", @"preMotion|afterMotion\d"),
        ];
        AssertNone(ofCreatures.Except(rigs["creature"]));
        // The source does not say which rig a figure has.
        var ofAnyRig = Shipped.Literals(@"(Set|Add)Animation\(\w+,|\b(Loop|Perform|Act|React)\((figure,)?|\bthen:");
        AssertNone(ofAnyRig.Except(rigs.Values.SelectMany(names => names)));
    }

    [Fact]
    public void Every_sound_that_is_named_exists()
    {
        var library = new SoundLibrary(Shipped.Content);
        var effects = Shipped.Literals(@"\b(PlaySE|StopSE|Play|(Sounds|instance)\.Record)\(");
        // Effects and tunes are compared separately, so a tune's name in a call for an effect
        // fails.
        AssertNone(effects.Except(library.Effects.Select(clip => clip.Name)));
        AssertNone(Shipped.Literals(@"PlayBGM\(").Except(library.Tunes.Select(clip => clip.Name)));
    }

    [Fact]
    public void Every_tuning_value_that_is_named_exists()
    {
        var keys = Shipped.Json("Backend/systemProperties").EnumerateArray().Select(row => $"{row.GetProperty("key")}");
        // For Tuning, the pattern takes calls where a number follows the name.
        AssertNone(Shipped.Literals(@"(GetSystemProperty|OpenLink|RepeatAtTunedPeriod)\(|Tuning\((?=""\w+"", \d)").Except(keys));

        // Runs from "0to1" to the step that reaches MaxLevel; each is appended to the names that
        // begin with "ability".
        var upgrades = Enumerable.Range(0, NMBAbilityUpgradeHelper.MaxLevel).Select(level => $"{level}to{level + 1}");
        AssertNone(Combined(Shipped.Literals(@"Tuning\((?=""ability)"), "", upgrades).Except(keys));
    }

    [Fact]
    public void Every_upgrade_and_gardening_stat_finds_the_tuning_values_whose_keys_it_puts_together()
    {
        using var game = TestGame.AtTitle().SignInAsGuest();
        foreach (var stats in new object[] { game.Player.cafeManagingStats, game.Player.gardeningStats })
        {
            // Calls the getters by reflection, so a new one is covered by its name alone. They
            // must take no parameters, or Invoke throws.
            foreach (var getter in stats.GetType().GetMethods().Where(method => Regex.IsMatch(method.Name, "^(Calculate|get_max)")))
                getter.Invoke(stats, null);
        }
        // A key that is not found shows up as a log entry and not as an exception, so the log is
        // what has to be counted.
        Assert.Equal(0, game.Log.Count("at system properties"));
    }

    /// <summary>
    /// Joins each stem with each ending: stems a and b, joint "_" and endings x and y give a_x,
    /// a_y, b_x and b_y.
    /// </summary>
    static IEnumerable<string> Combined(IEnumerable<string> stems, string joint, IEnumerable<string> endings) =>
        stems.SelectMany(stem => endings.Select(ending => stem + joint + ending));

    // Assert.Empty would list only the first few.
    static void AssertNone(IEnumerable<string> culprits) => Assert.True(!culprits.Any(), string.Join('\n', culprits));
}
