/*
 * Drives the game by button paths to each screen in a table of openers, and finds the way back by
 * pressing whichever exit is on show. The openers count on the garden's buttons, so ReturnToGarden
 * has to run before each one. WorkADay starts from the garden too, and ends by calling
 * ReturnToGarden, so that days can follow one another.
 */
namespace TeaGarden.Dev;

/// <summary>The way from the late garden to every screen, and back.</summary>
public static class Tour
{
    public const string LastStage = "6";

    const int MostStepsBack = 12;

    /// <summary>
    /// The first of these that can be tapped is pressed, so their order decides when a screen
    /// offers several.
    /// </summary>
    static readonly string[] WaysOut = ["close", "OK", "back", "care/exit"];

    public static readonly (string Name, Action<TestGame> Open)[] Screens =
    [
        ("menu", game => game.Tap("hud/menu")),
        ("picker", game => game.Tap("hud/mossock")),
        ("care", game => game.OpenCare(Saves.Starter)),
        ("shop", game => game.Tap("hud/shop", "shopScreen/itemTab", "shopScreen/currencyTab", "shopScreen/specialTab")),
        ("decorate", game => game.Tap("hud/decorate", "tab_wall", "tab_ground", "tab_fence")),
        ("farm", game => game.OpenFarm()),
        ("summon", game =>
        {
            game.Tap("hud/summon", "glade/draw");
            game.FinishSummon(skip: false);
        }),
        ("trade", game => game.Tap("hud/trade")),
        ("profile", game => game.Tap("hud/profile")),
        ("bird", game => game.PrepareFlight()),
        ("abilities", InMenu("ability", "hall/upgrade")),
        ("inventory", InMenu("inventory")),
        ("calendar", InMenu("calendar")),
        ("notice", InMenu("notice")),
        ("quests", InMenu("quest")),
        ("collection", InMenu("collection")),
        ("mail", InMenu("mail")),
        ("settings", InMenu("settings")),
        ("stages", game => game.BrowseToStage(LastStage)),
        ("tea_menu", game => game.ChooseMenu(LastStage)),
    ];

    public static void ReturnToGarden(TestGame game)
    {
        game.ClearDailyPopups();
        for (var steps = 0; !game.CanTap("hud/cafe"); steps++)
        {
            // Twelve steps may act; the thirteenth check throws, after at least six game seconds
            // of waiting. A step that finds nothing to tap still counts.
            if (steps == MostStepsBack)
                throw new DriverException($"There is no way back to the garden. On screen: {string.Join(" | ", game.Texts)}");
            if (game.IsInStory)
                game.SkipStory();
            else if (WaysOut.FirstOrDefault(game.CanTap) is { } button)
                game.Tap(button);
            game.ClearQuestPopups();
            game.Wait(0.5f);
        }
    }

    /// <summary>A whole day on the last stage, from the garden and back to it.</summary>
    public static void WorkADay(TestGame game)
    {
        // Otherwise energy and teabags would run out after a few days.
        game.Player.energy = Math.Max(game.Player.energy, 1);
        // Raises only what is short: a count of 12 becomes 60, and 75 stays.
        game.Player.playerTeabags.ForEach(teabag => teabag.count = Math.Max(teabag.count, 60));
        game.OpenCafeDay(LastStage);
        game.PlayCafeDay();
        game.CloseSummary();
        ReturnToGarden(game);
    }

    /// <summary>
    /// The panel is looked for when the opener runs, not when the table is built. With "ability"
    /// and "hall/upgrade" it taps menuPanel/ability, then hall/upgrade.
    /// </summary>
    static Action<TestGame> InMenu(string button, params string[] then) => game =>
    {
        if (!game.IsShown("hud/menuPanel"))
            game.Tap("hud/menu");
        game.Tap([$"menuPanel/{button}", .. then]);
    };
}
