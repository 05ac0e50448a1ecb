/*
 * Shows the shared popups by calling the alarm manager directly, with sample foods and a teabag
 * from the game's own data, so no feature has to be played to reach them. See opens a popup, takes
 * it and closes it when given a button. One game serves the whole script, so whatever stays open
 * lies over the next picture.
 */
namespace TeaGarden.Dev;

/// <summary>The popups that every feature shares, and the loading screen.</summary>
sealed class PopupShots : ShotScript
{
    protected override void Play()
    {
        using var game = AtTitle().SignInAsGuest(Saves.Early);
        // The scene is loaded directly so that the loading screen can be caught one second in; the
        // wait after the picture lets it finish before any popup opens.
        SceneMediator.instance.LoadSceneStart(MainGardenScene.SceneName);
        game.Wait(1);
        Take(game, "loading");
        game.WaitUntil(() => !game.IsLoading);

        var alarm = AlarmManager.instance;
        var food = game.Data.FindFood("food_019");
        var teabag = game.Data.FindTeabag(Saves.Starter);
        See(game, "confirm", "alarm/close", () => alarm.OpenAlarm(
            I18n.Format("Update required!"), I18n.Format("The app is out of the minimum supported version."), null));
        See(game, "gold", "alarm/close", () => alarm.OpenPurchasableUsingGoldAlarm(food.nameI18n, food.descriptionI18n, 12_500, null));
        See(game, "candy", "alarm/close", () => alarm.OpenPurchasableUsingDiaAlarm(food.nameI18n, "", 8, null));
        See(game, "detail", "detail/close", () => alarm.ViewDetail(new AlarmItemDetail
        {
            sprite = food.sprite,
            name = food.nameI18n,
            description = food.descriptionI18n,
            count = 12,
            sweet = food.sweet,
            sour = food.sour,
            tagA = teabag.tagASprite,
            tagB = teabag.tagBSprite,
            showQuestion = true,
            showStats = true,
            showTags = true,
            showUseButton = true,
        }));
        // Every food gets the same share of 100, so 40 foods would show 2.5 each.
        See(game, "odds", "odds/close", () => alarm.OpenProbabilityTable(game.Data.AllFoods.ConvertAll(
            row => ProbabilityTableRecord.Entry(row.nameI18n, 100f / game.Data.AllFoods.Count, row.sprite))));
        See(game, "notices", null, () =>
        {
            alarm.OpenMiniAlarm(food.descriptionI18n);
            alarm.Toast("Update required!");
            alarm.Toast("Tip. 1");
            alarm.OpenSpinnerPanel();
        });
        // The spinner has no button to tap, so it is closed in code, and the wait gives the toasts
        // time to pass.
        alarm.CloseSpinnerPanel();
        game.Wait(4);
        // A minimum version far above the app's brings up the update alarm, which is confirmed
        // while the download address is null.
        game.SetProperty("minimumSupportAppVersion", "999.0.0");
        game.SetProperty("nimbitDesktopOpenUrl", null);
        game.WaitUntil(() => game.IsShown("alarm"));
        game.Tap("alarm/confirm");
        // The minimum is lowered again before the picture, half a second ahead of it, so the
        // update demand does not come back over later steps.
        See(game, "no-download-page", null, () => game.SetProperty("minimumSupportAppVersion", "1.0.0"));
        if (game.IsShown("alarm"))
            game.Tap("alarm/close");
        game.Wait(3.5f);
        // Comes last because nothing here closes the network panel.
        See(game, "network", null, alarm.OpenNetworkPanel);
    }

    void See(TestGame game, string name, string? closeButton, Action open)
    {
        open();
        game.Wait(0.5f);
        Take(game, name);
        if (closeButton != null)
            game.Tap(closeButton);
    }
}
