namespace TeaGarden.Dev;

/// <summary>Toasts and banners where they come over a crowded screen: a coupon's over the settings, the back key's at the counter of
/// the first stage and of one with every tool, and a quest's over the garden.</summary>
sealed class NoticeShots : ShotScript
{
    protected override void Play()
    {
        using (var game = InGarden())
        {
            game.Tap("hud/menu", "menuPanel/settings", "settingsPanel/coupon");
            game.Type("couponPanel/code", "WELCOME");
            game.Tap("couponPanel/submit");
            game.WaitUntil(() => !game.IsShown("couponPanel"));
            game.Wait(0.5f);
            Take(game, "coupon");
            game.Tap("settingsPanel/close");
            game.Wait(3);
            game.Press(Key.Back);
            game.Wait(0.5f);
            Take(game, "garden-back");
            game.Wait(3);
            game.OpenCafeDay();
            game.Press(Key.Back);
            game.Wait(0.5f);
            Take(game, "cafe-back");
        }
        using (var game = InGarden(Saves.Late))
        {
            game.Wait(3);
            QuestManager.instance.UpdateSubQuest("nmbTalk", 100);
            game.Wait(0.6f);
            Take(game, "quest");
            game.Wait(4);
            game.OpenCafeDay("6");
            game.Press(Key.Back);
            game.Wait(0.5f);
            Take(game, "late-cafe-back");
        }
    }
}
