/*
 * Carries what the detail popup shows, and the callbacks behind its buttons, as plain fields. The
 * factories fill in the picture and texts, and for food and teabags WithTastes adds the four
 * tastes. A caller sets the rest, such as the count or the use action, on the object it gets back.
 */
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

    /// <summary>
    /// Zero is the default, so a detail whose count was never set reports none.
    /// </summary>
    public bool existCount => count > 0;

    public static AlarmItemDetail Of(Item item) => new() { sprite = item.sprite, name = item.nameI18n, description = item.descriptionI18n };

    /// <summary>
    /// Of leaves showStats false; WithTastes turns it on, so a plain item and a food differ only in
    /// the tastes.
    /// </summary>
    public static AlarmItemDetail OfFood(Item food) => Of(food).WithTastes(food.scent, food.earthy, food.sweet, food.sour);

    /// <summary>A teabag tastes of the creature that makes it.</summary>
    public static AlarmItemDetail OfTeabag(Teabag teabag, NMBData maker) => new AlarmItemDetail
    {
        sprite = teabag.sprite,
        name = teabag.nameI18n,
        description = teabag.descriptionI18n,
        tagA = teabag.tagASprite,
        tagB = teabag.tagBSprite,
        showTags = true,
    }.WithTastes(maker.scent, maker.earthy, maker.sweet, maker.sour);

    /// <summary>
    /// Sets showStats together with the numbers, so they can't be filled in and stay hidden. It
    /// changes this object and returns it for chaining, not a copy.
    /// </summary>
    AlarmItemDetail WithTastes(int scent, int earthy, int sweet, int sour)
    {
        (showStats, this.scent, this.earthy, this.sweet, this.sour) = (true, scent, earthy, sweet, sour);
        return this;
    }
}
