/*
 * Checks single widgets on their own: a paged scroller with its dots, a button that charges a
 * purse, and the language sheet. Each is put on screen by Show and then worked by pointer or tap.
 */
namespace TeaGarden.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// Five pages rest at 0, 0.25, 0.5, 0.75 and 1. A pull to 0.62 is nearer to 0.5 (page 2), 0.66
    /// is nearer to 0.75 (page 3), and 1.6 lies past the end, which gives page 4.
    /// </summary>
    [Theory]
    [InlineData(0.62f, 2)]
    [InlineData(0.66f, 3)]
    [InlineData(1.6f, 4)]
    public void Pages_glide_to_the_nearest_one_and_light_its_dot(float pulledTo, int page)
    {
        using var app = new TestApp();
        var pages = app.Show(new ScrollSnap(new Row(0).With(Enumerable.Range(0, 5).Select(_ => new Node().Sized(200)))).Sized(200));
        var dots = app.Show(new CarouselManager(pages));
        app.Step();
        var start = app.Aim(pages);
        app.Press(start);
        app.MoveTo(start - new Vector2(pulledTo * pages.Range, 0), seconds: 2);
        app.Step(3);
        app.Release();
        app.Wait(3);
        Assert.Equal(page / 4f, pages.Value, 0.001);
        Assert.Same(dots.Children[page], dots.Children.MaxBy(dot => dot.Alpha));
    }

    [Fact]
    public void A_price_button_follows_the_purse_and_takes_its_price()
    {
        using var game = TestGame.AtTitle();
        var button = game.Show(new MultiPurchaseButton());
        button.onClick.AddListener(button.Consume);
        (game.Player.gold, game.Player.dia) = (100, 7);

        // 101 is one more than the purse holds, and MAX is no price at all; neither tap may take
        // gold.
        button.Initialize("GOLD", 101);
        game.Tap("buy");
        button.Initialize("GOLD", "MAX");
        button.ActivateInteractableByCondition();
        game.Tap("buy");
        Assert.Equal(100, game.Player.gold);

        // A price equal to the balance is allowed and empties it.
        button.Initialize("DIA", 7);
        game.Tap("buy");
        Assert.Equal((100, 0), (game.Player.gold, game.Player.dia));
    }

    [Fact]
    public void Texts_follow_the_language_that_is_chosen()
    {
        using var game = TestGame.AtTitle();
        var sheet = game.Show(new LocaleManager());
        sheet.OnOpen();
        game.Tap("languages/kr");
        Assert.Contains("언어", game.Texts);
        Assert.Equal("0", game.Store.Get("locale"));
    }
}
