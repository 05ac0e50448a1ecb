/*
 * Checks when the news board opens by itself, which posts its tabs list and how bilingual text is
 * cut to the player's language. The opening rules are tested as one running story in which each
 * restart moves the clock on, so the order of the steps matters. The tab test writes its own board
 * to the backend, and the text test calls the cutter directly.
 */
namespace TeaGarden.Tests;

public class PopupBannerTests
{
    const string BoardPath = "boards/popup_banners";

    /// <summary>
    /// The gifts are closed first because the board waits behind them; otherwise the result would
    /// be false for the wrong reason.
    /// </summary>
    static bool OpensAfter(TestGame game, double hours)
    {
        game.Restart(TimeSpan.FromHours(hours));
        game.Wait(1);
        if (game.IsShown("dailyGifts"))
            game.Tap("dailyGifts/close");
        game.Wait(0.5f);
        return game.IsShown("board");
    }

    [Fact]
    public void The_board_opens_by_itself_only_on_a_new_date_and_with_news()
    {
        using var game = TestGame.InGarden();
        game.AutomaticPopups = true;
        Assert.True(OpensAfter(game, 0));
        Assert.False(OpensAfter(game, 24));

        game.Backend.Edit(BoardPath, board => board["lastModifiedTimestamp"] = 1);
        // News alone is not enough: one hour later it is still the same date.
        Assert.False(OpensAfter(game, 1));
        game.SetProperty("popupBannerVisible", "true");
        // The setting counts only in capitals. A day refused for it is not used up, as the board
        // opens with no time passed once the value is TRUE.
        Assert.False(OpensAfter(game, 24));
        game.SetProperty("popupBannerVisible", "TRUE");
        Assert.True(OpensAfter(game, 0));

        game.Backend.Write(BoardPath, null);
        Assert.False(OpensAfter(game, 24));
    }

    [Fact]
    public void Tabs_filter_the_revealed_posts_which_are_dated_in_Korea()
    {
        using var game = TestGame.InGarden();
        // 72000000 milliseconds is 20:00 UTC on 1 January 1970, so the Korean date is 2 January.
        game.Backend.Write(BoardPath, """
            { "name": "popup_banners", "posts": [
              { "category": "announce", "title": "공지 · Hello", "revealed": true, "createdTimestamp": 72000000 },
              { "category": "event", "title": "Picnic", "revealed": true },
              { "category": "event", "title": "Secret", "revealed": false }] }
            """);
        string[] Titles() => [.. game.FindAll("post").Select(post => post.SelfAndDescendants().OfType<Label>().First().Text)];

        game.Tap("menu", "notice");
        game.Wait(0.5f);
        Assert.Equal(["Hello", "Picnic"], Titles());
        game.Tap("newsEvents");
        Assert.Equal(["Picnic"], Titles());
        game.Tap("newsNotices");
        Assert.Equal(["Hello"], Titles());
        Assert.True(game.Shows("1970-01-02"));
    }

    /// <summary>
    /// Four lines split into two Korean and two English ones. Two lines in a single language stay
    /// whole, even for a player of the other language.
    /// </summary>
    [Theory]
    [InlineData("하나\n둘\none\ntwo", Locale.KR, "하나\n둘")]
    [InlineData("하나\n둘\none\ntwo", Locale.EN, "one\ntwo")]
    [InlineData("하나\n둘", Locale.EN, "하나\n둘")]
    [InlineData("one\ntwo", Locale.KR, "one\ntwo")]
    public void Only_a_text_with_two_halves_is_cut(string text, Locale locale, string shown)
    {
        // Choose takes no locale, so the game is created only to set the current one.
        using var game = new TestGame(locale: locale);
        Assert.Equal(shown, BilingualText.Choose(text, "\n"));
    }
}
