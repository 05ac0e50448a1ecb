/*
 * Holds a decoration's catalogue data as plain strings and numbers, and resolves them when read:
 * paths into sprites and templates, name and description into localized text, and the category
 * string into a garden layer. GardenDecoReference passes these results on to the player's own
 * records, which store just an id.
 */
namespace TeaGarden.Game;

/// <summary>The definition of a decoration; shared, so nobody changes it.</summary>
public sealed class GardenDeco
{
    public string id = "";
    public string? objectTemplatePath;
    public string? iconSpritePath;
    public string? spritePath;
    public string? stone1SpritePath;
    public string? stone2SpritePath;
    public string name = "";
    public string description = "";
    public string? categoryString;
    public string currency = "";
    public int gardeningExp;
    public int price;
    public int maxPossessableCount;

    /// <summary>Creatures can sit on it.</summary>
    public bool interactable;

    /// <summary>The shop lists it only to those who own one.</summary>
    public bool hide;

    public ObjectTemplate? objectTemplate => ObjectTemplates.Load(objectTemplatePath);
    public Sprite? iconSprite => Sprites.Load(iconSpritePath);
    public Sprite? sprite => Sprites.Load(spritePath);
    public Sprite? stone1Sprite => Sprites.Load(stone1SpritePath);
    public Sprite? stone2Sprite => Sprites.Load(stone2SpritePath);
    public string nameI18n => I18n.Format(name);
    public string descriptionI18n => I18n.Format(description);

    /// <summary>
    /// The match is exact and case-sensitive; a null or unlisted string lands in the front layer,
    /// so a mistyped category raises no error.
    /// </summary>
    public GardenDecoCategory category => categoryString switch
    {
        "BACK" => GardenDecoCategory.back,
        "WALL" => GardenDecoCategory.wall,
        "GROUND" => GardenDecoCategory.ground,
        "FENCE" => GardenDecoCategory.fence,
        _ => GardenDecoCategory.front,
    };
}
