/*
 * Grants rewards by type and looks up the sprite, name, description and detail line that present
 * them. The resource id is read according to the type: a row id, a picture name, or the id of a
 * function that FunctionCall looks for in this class. A new type needs an arm in Reward,
 * CanDeliver, GetSprite and TextKeys. Without one, Reward throws, while the others quietly answer
 * false or null.
 */
using static TeaGarden.Game.RewardItemType;

namespace TeaGarden.Game;

/// <summary>Turns a reward described by data into a change of the player's state, and picks the picture and texts that show it.</summary>
public sealed class RewardDelivery
{
    static readonly TimeSpan AdFreePeriod = TimeSpan.FromDays(30);

    // Not a static class only because FunctionCall takes it as a type argument.
    RewardDelivery()
    {
    }

    static PlayerData Player => PlayerData.instance;
    static DataBase Data => DataBase.instance;

    /// <summary>Grants a reward. Saving and showing it are up to the caller.</summary>
    public static RewardDeliveryResult Reward(RewardItemType type, string resourceId, int amount)
    {
        // Only the NIMBIT case fills this. The other types return it empty, which still merges
        // harmlessly with other results.
        var result = new RewardDeliveryResult();
        switch (type)
        {
            case DIA:
                Player.SetDia(amount);
                break;
            case GOLD:
                Player.SetGold(amount);
                break;
            case FOOD:
                Player.AddFood(resourceId, amount);
                break;
            case ETC:
                Player.AddEtc(resourceId, amount);
                break;
            case TEABAG:
                Player.AddTeabag(Data.FindTeabag(resourceId), amount);
                break;
            case GARDEN_DECO:
                GrantDecorations(Data.FindGardenDeco(resourceId), amount);
                break;
            case PORTRAIT:
                // The amount plays no part for portraits, creatures and function calls: an amount
                // of 5 still makes one call.
                Player.AddPortrait(resourceId);
                break;
            case NIMBIT:
                GrantCreature(resourceId, result);
                break;
            case FUNCTION_CALL:
                FunctionCall.StaticAt<RewardDelivery>(resourceId);
                break;
            default:
                throw new ArgumentException("Can not find reward type.");
        }
        return result;
    }

    /// <summary>Whether the game has the thing that a reward names.</summary>
    public static bool CanDeliver(RewardItemType type, string resourceId) => type switch
    {
        DIA or GOLD or PORTRAIT => true,
        FOOD => Data.AllFoods.Exists(row => row.id == resourceId),
        ETC => Data.AllEtcs.Exists(row => row.id == resourceId),
        TEABAG => Data.AllTeabags.Exists(row => row.id == resourceId),
        GARDEN_DECO => Data.allGardenDecos.Exists(row => row.id == resourceId),
        NIMBIT => Data.AllNMBs.Exists(row => row.id == resourceId),
        FUNCTION_CALL => FunctionCall.Exists<RewardDelivery>(resourceId),
        _ => false,
    };

    /// <summary>
    /// Portraits and creatures share one picture folder, so a creature and a portrait with the same
    /// id look the same.
    /// </summary>
    public static Sprite? GetSprite(RewardItemType type, string resourceId) => type switch
    {
        DIA => Sprites.Load(Sprites.DIA_STACK),
        GOLD => Sprites.Load(Sprites.GOLD_STACK),
        FOOD => Data.FindFood(resourceId).sprite,
        ETC => Data.FindEtc(resourceId).sprite,
        TEABAG => Data.FindTeabag(resourceId).sprite,
        GARDEN_DECO => Data.FindGardenDeco(resourceId).sprite,
        PORTRAIT or NIMBIT => Sprites.Load($"item/portrait/{resourceId}"),
        FUNCTION_CALL => Sprites.Load($"item/shop/{resourceId}"),
        _ => null,
    };

    /// <summary>
    /// Only the two currencies carry their amount in the name, as in "x1,500" for 1500. For other
    /// types the amount is ignored.
    /// </summary>
    public static string? GetNameI18n(RewardItemType type, string resourceId, int amount) => type switch
    {
        DIA or GOLD => $"{Text(TextKeys(type, resourceId).Name)} x{NumberUtils.FormatNumberWithCommas(amount)}",
        _ => Text(TextKeys(type, resourceId).Name),
    };

    public static string? GetDescriptionI18n(RewardItemType type, string resourceId) => Text(TextKeys(type, resourceId).Description);

    /// <summary>
    /// Only food and creatures have tastes to list. The "is var" conditions are always true and
    /// serve to name the row, so that it is looked up once.
    /// </summary>
    public static string? GetDetailI18n(RewardItemType type, string resourceId) => type switch
    {
        DIA or GOLD => GetDescriptionI18n(type, resourceId),
        FOOD when Data.FindFood(resourceId) is var food => TasteLine(food.scent, food.earthy, food.sweet, food.sour),
        NIMBIT when Data.FindNimbit(resourceId) is var nmb => TasteLine(nmb.scent, nmb.earthy, nmb.sweet, nmb.sour),
        _ => null,
    };

    /// <summary>Removes advertisements for thirty days from now; time left from before is not added.</summary>
    public static void Function_subscribeAd()
    {
        // The local keeps hold of this player object, so the late correction below goes to the one
        // that got the reward even if PlayerData.instance has changed by then.
        var player = Player;
        var byDeviceClock = player.removeAdvertisementUntilDateTimeOffset = TimeUtils.GetNetworkDateTimeOffsetOrLocal() + AdFreePeriod;

        // The time servers can take seconds, so their answer corrects the date afterwards. A simulated clock has none to ask.
        if (App.Current.Clock != TimeProvider.System)
            return;
        // The caller does not wait for this. Until the answer comes, the date set above is in
        // force.
        Component.Run(async () =>
        {
            var networkNow = await Task.Run(TimeUtils.GetNetworkDateTimeOffset);
            // Corrects the date only if it is still the one set above, so a late answer cannot
            // overwrite a newer value. If the device clock ran two days ahead, the first date lies
            // 32 true days away, and this brings it back to 30.
            if (player.removeAdvertisementUntilDateTimeOffset == byDeviceClock)
                player.removeAdvertisementUntilDateTimeOffset = networkNow + AdFreePeriod;
        });
    }

    public static void Function_giveHatBarista() => Player.haveAssistantNMBRight = true;

    /// <summary>
    /// Adds the pieces one by one; an amount of zero or less adds none.
    /// </summary>
    static void GrantDecorations(GardenDeco deco, int amount)
    {
        for (var piece = 0; piece < amount; piece++)
            Player.AddGardenDeco(deco);
    }

    /// <summary>
    /// The state must change before the lookup, since a new creature can be found only once it has
    /// been added. True from AddOrFeedNmb counts as new, false as a duplicate. The result throws if
    /// the lookup gives null, and by then the player's state has already been changed.
    /// </summary>
    static void GrantCreature(string id, RewardDeliveryResult result)
    {
        if (Player.AddOrFeedNmb(id))
            result.AddNewNmb(Player.FindNmb(id));
        else
            result.AddDuplicatedNmb(Player.FindNmb(id));
    }

    /// <summary>
    /// Gives keys, not finished texts. A function's keys are built from its id, so "abc" needs
    /// texts under "abc_name" and "abc_description". A portrait has no description.
    /// </summary>
    static (string? Name, string? Description) TextKeys(RewardItemType type, string id) => type switch
    {
        DIA => ("candy_name", "candy_description"),
        GOLD => ("gold_name", "gold_description"),
        FOOD when Data.FindFood(id) is var food => (food.name, food.description),
        ETC when Data.FindEtc(id) is var item => (item.name, item.description),
        TEABAG when Data.FindTeabag(id) is var teabag => (teabag.name, teabag.description),
        GARDEN_DECO when Data.FindGardenDeco(id) is var deco => (deco.name, deco.description),
        NIMBIT when Data.FindNimbit(id) is var nmb => (nmb.name, nmb.description),
        PORTRAIT => ("Portrait", null),
        FUNCTION_CALL => ($"{id}_name", $"{id}_description"),
        _ => (null, null),
    };

    /// <summary>
    /// Lets a missing key through as null, so callers can tell "no text" from an empty one.
    /// </summary>
    static string? Text(string? key) => key == null ? null : I18n.Format(key);

    static string TasteLine(int scent, int earthy, int sweet, int sour) =>
        I18n.Format("scent: {0}, earthy: {1}, sweet: {2}, sour: {3}", scent, earthy, sweet, sour);
}
