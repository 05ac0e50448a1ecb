namespace TeaGarden.Game;

/// <summary>A food or another item: a row of the static data, or a stack that the player owns.</summary>
public sealed class Item
{
    public const string FoodType = "FOOD";
    public const string EtcType = "ETC";
    public const string StarPieceId = "starPiece";

    public string id = "";
    public string name = "";
    public string type = "";
    public string? taste;
    public string description = "";
    public string? spritePath;
    public int scent;
    public int earthy;
    public int sweet;
    public int sour;
    public int count = 1;

    public Sprite? sprite => Sprites.Load(spritePath);
    public string nameI18n => I18n.Format(name);
    public string descriptionI18n => I18n.Format(description);

    /// <summary>A stack of one of this kind.</summary>
    public Item GetNew()
    {
        var stack = (Item)MemberwiseClone();
        (stack.count, stack.taste) = (1, null);
        return stack;
    }
}
