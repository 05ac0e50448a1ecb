namespace TeaGarden.Tests;

/// <summary>The event commands that a story line may carry, grouped by what they mean for the scene around them.</summary>
static class StoryCommands
{
    /// <summary>The scene goes on after these, so they may stand on any line.</summary>
    public static readonly string[] Passing =
        ["dark", "sound_bell", "scene_rain", "scene_rain_off", "seed_1", "seed_2", "seed_3", "seed_4", "seed_5", "seed_6"];

    /// <summary>After a pause or the player's input, the game itself starts another scene of the same episode.</summary>
    public static readonly Dictionary<string, string> Resuming = new()
    {
        ["name_player"] = "name_player",
        ["name_cafe"] = "name_cafe",
        ["scene_01"] = "0_1",
        ["tutorial_interior"] = "cafeTransformed",
    };

    /// <summary>Scripted orders, each with the number of topping jars that its stage must have.</summary>
    public static readonly Dictionary<string, int> Orders = new()
    {
        ["order_customer"] = 0,
        ["order_manager"] = 0,
        ["order_city1"] = 0,
        ["1_start"] = 0,
        ["tutorial_honey"] = 1,
        ["order_carpenter"] = 1,
        ["order_wizard"] = 1,
        ["order_staff"] = 2,
        ["order_city2"] = 3,
        ["order_owl"] = 3,
        ["order_lion"] = 3,
        ["order_princess"] = 4,
        ["order_king"] = 4,
    };

    public static readonly string[] ZoomingOut =
        [.. Orders.Keys, "tutorial_food", "tutorial_cafe", "tutorial_milk", "tutorial_newTopping", "tutorial_auto", "tutorial_auto2"];

    public static readonly string[] LiftingTheDark =
    [
        "tutorial_food", "tutorial_cafeManage", "quest_stage3", "quest_fame3_5", "quest_kingdomCafe", "quest_kingdomCafe_complete",
        "quest_fame1_5_complete", "quest_fame2_5_complete", "quest_fame3_5_complete", "quest_fame4_5_complete", "quest_fame5_5_complete",
        "quest_fame6_5_complete",
    ];

    public static readonly HashSet<string> All =
    [
        .. Passing, .. Resuming.Keys, .. ZoomingOut, .. LiftingTheDark,
        "tutorial_toCafe", "quest_judge", "tutorial_bin", "judgeComplete", "tutorial_wash", "nameNmb", "tutorial_gacha",
        "tutorial_clickNewNmb", "tutorial_nmbUseInterior", "carpenterComplete", "tutorial_farm", "quest_farm", "unlock_ability",
        "tutorial_ability", "endCafe",
    ];
}
