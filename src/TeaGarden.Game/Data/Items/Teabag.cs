namespace TeaGarden.Game;

/// <summary>A kind of teabag, a stack of them that the player owns, or one lying in the garden. Its id is its creature's.</summary>
public sealed class Teabag
{
    public string id = "";
    public string name = "";
    public string description = "";
    public float x;
    public float y;
    public int count;

    NMBData? _refNimbit;

    public string tagA => Creature.tagA;
    public string tagB => Creature.tagB;
    public Sprite? sprite => Sprites.Load($"item/teabag/{id}");
    public Sprite? tailSprite => Sprites.Load($"item/teabag/tail/{id}");
    public Sprite? teaInCup => Sprites.Load($"item/teaInCup/{id}");
    public Sprite? tagASprite => Sprites.LoadTag(tagA);
    public Sprite? tagBSprite => Sprites.LoadTag(tagB);
    public string nameI18n => I18n.Format(name);
    public string descriptionI18n => I18n.Format(description);

    NMBData Creature => _refNimbit ??= DataBase.instance.FindNimbit(id);

    /// <summary>An empty stack of this kind.</summary>
    public Teabag GetNew() => new() { id = id, name = name, description = description };
}
