namespace TeaGarden.Dev;

/// <summary>Coupons and the letters that they bring. Each step begins in the garden.</summary>
public static class MailSteps
{
    extension(TestGame game)
    {
        public void RedeemCoupon(string code)
        {
            game.TapInMenu("settings");
            game.Tap("settingsPanel/coupon");
            game.Type("couponPanel/code", code);
            game.Tap("couponPanel/submit");
            game.WaitUntil(() => !game.IsShown("couponPanel"));
            game.Tap("settingsPanel/close");
        }

        public void OpenMailbox() => game.TapInMenu("mail");

        /// <summary>Takes the first letter, which must hold a reward.</summary>
        public void TakeLetter()
        {
            game.OpenMailbox();
            game.Tap("mailbox/take");
            game.CollectChest();
            game.Tap("mailbox/close");
        }

        void TapInMenu(string button)
        {
            if (!game.IsShown("hud/menuPanel"))
                game.Tap("hud/menu");
            game.Tap($"menuPanel/{button}");
        }
    }
}
