/*
 * Holds a quest's texts and rewards as plain data, with its texts formatted through I18n on every
 * read.
 */
namespace TeaGarden.Game;

/// <summary>A quest that is done once.</summary>
public sealed class MainQuest
{
    public string id = "";
    public string? iconSpritePath;
    public string title = "";
    public string detail = "";
    public string summary = "";
    public List<RewardItem> rewards = [];

    public Sprite? icon => Sprites.Load(iconSpritePath);
    public string titleI18n => I18n.Format(title);
    public string detailI18n => I18n.Format(detail);
    public string summaryI18n => I18n.Format(summary);

    /// <summary>
    /// The clone is shallow, so both quests hold the same rewards list, and adding to one changes
    /// the other.
    /// </summary>
    public MainQuest WithId(string otherId)
    {
        var copy = (MainQuest)MemberwiseClone();
        copy.id = otherId;
        return copy;
    }
}
