namespace TeaGarden.Game;

/// <summary>A character of the story, who also comes to the cafe as a customer.</summary>
public sealed class NPC
{
    public string id = "";

    /// <summary>The first stage at which the character is a customer.</summary>
    public int stageIndex;

    public Key talkKey;
    public required Sound talk;
    public required Sound good;
    public required Sound bad;

    /// <summary>A manner of speech; its name begins the keys of the lines that such customers share.</summary>
    public enum Key
    {
        Man,
        Polite,
        Country,
    }

    /// <summary>The whole cast in order, each with voices of its own to tune and play.</summary>
    public static List<NPC> LoadCast() => JsonLoader.GetShared<List<Row>>("Characters.json").ConvertAll(row => new NPC
    {
        id = row.id,
        stageIndex = row.stageIndex,
        talkKey = Enum.Parse<Key>(row.talkKey),
        talk = SoundManager.instance.Record(row.talk),
        good = SoundManager.instance.Record(row.good),
        bad = SoundManager.instance.Record(row.bad),
    });

    public string GetGoodTalk() => I18n.Format($"{id}_good");

    public string GetBadTalk() => I18n.Format($"{id}_bad");

    sealed record Row(string id, int stageIndex, string talkKey, string talk, string good, string bad);
}
