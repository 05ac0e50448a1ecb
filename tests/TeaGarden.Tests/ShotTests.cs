/*
 * Runs each shot script in each locale as a separate case, draws the game inside the script's
 * callback and expects every layout check to return an empty list.
 */
namespace TeaGarden.Tests;

public sealed class ShotTests
{
    /// <summary>
    /// Cases carry the script's name, which the test looks up again with Single, so names must be
    /// unique.
    /// </summary>
    public static TheoryData<string, Locale> Scripts =>
        new(ShotScript.All().SelectMany(script => Enum.GetValues<Locale>().Select(locale => (script.Name, locale))));

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_screen_is_reached_and_drawn_with_all_its_text_fitting_and_no_hint_or_notice_over_its_words(string name, Locale locale) =>
        ShotScript.All().Single(script => script.Name == name).Run(locale, (game, _) =>
        {
            Assert.NotEqual(0, game.Draw().Quads.Length);
            Assert.Empty(ShotScript.Overflows(game));
            Assert.Empty(ShotScript.Undersized(game));
            Assert.Empty(ShotScript.HintCovers(game));
            Assert.Empty(ShotScript.UnseparatedAmounts(game));
            Assert.Empty(ShotScript.NoticeCovers(game));
        });
}
