namespace TeaGarden.Game;

/// <summary>Small things that the screens round the cafe share.</summary>
static class CafeExtensions
{
    /// <summary>What a good cup pays on a stage at a fame level.</summary>
    public static int PriceAt(this Stage stage, int fameLevel) => stage.minGold + fameLevel * stage.goldPlusRate;

    public static int LevelOf(this NMBData nmb, Stage.Taste taste) => taste switch
    {
        Stage.Taste.scent => nmb.scent,
        Stage.Taste.earthy => nmb.earthy,
        Stage.Taste.sweet => nmb.sweet,
        _ => nmb.sour,
    };

    /// <summary>Shows a rubber stamp's mark as it comes down on the paper.</summary>
    public static void StampDown(this Node mark)
    {
        mark.Show();
        mark.FadeIn(0.1f);
        mark.Set(it => it.Squash = 2.4f).SquashTo(1, 0.14f, Ease.In).Then(() => mark.Parent?.Shake(10, 0.25f));
    }
}
