namespace TeaGarden.Game;

/// <summary>What a feature fills in to show an item in the detail popup.</summary>
public sealed class AlarmItemDetail
{
    public Sprite? sprite;
    public string? name;
    public string? description;
    public int count;
    public int scent;
    public int earthy;
    public int sweet;
    public int sour;
    public Sprite? tagA;
    public Sprite? tagB;
    public Action? use;
    public Action? detailQuestion;
    public bool showQuestion;
    public bool showStats;
    public bool showTags;
    public bool showUseButton;

    public bool existDescription => StringUtils.IsNonEmpty(description);

    public bool existCount => count > 0;
}
