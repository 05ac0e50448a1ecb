namespace TeaGarden.Game;

/// <summary>A letter from the operators. Its title and description are shown as they are written.</summary>
public sealed class Mail
{
    public string id = "";
    public string? spritePath;
    public string title = "";
    public string description = "";
    public long createdTimestamp;
    public string? createdAt;
    public List<RewardItem> rewards = [];

    public Sprite? sprite => Sprites.Load(StringUtils.IsEmpty(spritePath) ? "UI/icon_mail" : spritePath);

    public RewardDeliveryResult Reward() => RewardDeliveryResult.Of(rewards, item => item.Reward());
}
