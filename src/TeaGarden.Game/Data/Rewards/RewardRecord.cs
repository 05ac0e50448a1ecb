namespace TeaGarden.Game;

/// <summary>A reward described by data, with the picture and texts that show it.</summary>
public abstract class RewardRecord
{
    public abstract RewardItemType rewardItemType { get; }
    public Sprite? sprite => RewardDelivery.GetSprite(rewardItemType, RewardId);
    public string? nameI18n => RewardDelivery.GetNameI18n(rewardItemType, RewardId, RewardAmount);
    public string? descriptionI18n => RewardDelivery.GetDescriptionI18n(rewardItemType, RewardId);
    public string? detailI18n => RewardDelivery.GetDetailI18n(rewardItemType, RewardId);

    protected abstract string RewardId { get; }
    protected abstract int RewardAmount { get; }

    /// <summary>Throws now what granting would throw later, for a bundle that must not be left half granted.</summary>
    public void AssertDeliverable()
    {
        if (!RewardDelivery.CanDeliver(rewardItemType, RewardId))
            throw new KeyNotFoundException($"Cannot find {rewardItemType}, request id : {RewardId}");
    }

    /// <summary>Reads a type by its exact name; Enum.Parse would also take numbers and lists.</summary>
    protected static RewardItemType ParseType(string type, RewardItemType? except = null)
    {
        if (Enum.TryParse<RewardItemType>(type, out var parsed) && Enum.GetName(parsed) == type && parsed != except)
            return parsed;
        var message = $"Can not find matched reward item of {type}";
        Log.Error(message);
        throw new InvalidDataException(message);
    }
}
