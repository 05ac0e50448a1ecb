namespace TeaGarden.Game;

/// <summary>The kinds of reward; data names them in text.</summary>
public enum RewardItemType
{
    DIA,
    FOOD,
    TEABAG,
    GOLD,
    GARDEN_DECO,
    PORTRAIT,
    ETC,
    NIMBIT,
    FUNCTION_CALL,
}
