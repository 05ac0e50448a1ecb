namespace TeaGarden.Game;

/// <summary>A record of the player's that names a decoration and shows what its definition says.</summary>
public abstract class GardenDecoReference
{
    GardenDeco? _refGardenDeco;

    /// <summary>False once the decoration has left the catalogue; everything below then throws.</summary>
    public bool isKnown => DataBase.instance.allGardenDecos.Exists(deco => deco.id == DecoId);

    public GardenDeco definition => _refGardenDeco ??= DataBase.instance.FindGardenDeco(DecoId);
    public ObjectTemplate? objectTemplate => definition.objectTemplate;
    public Sprite? iconSprite => definition.iconSprite;
    public Sprite? sprite => definition.sprite;
    public Sprite? stone1Sprite => definition.stone1Sprite;
    public Sprite? stone2Sprite => definition.stone2Sprite;
    public string nameI18n => definition.nameI18n;
    public string descriptionI18n => definition.descriptionI18n;
    public GardenDecoCategory category => definition.category;
    public int gardeningExp => definition.gardeningExp;
    public bool interactable => definition.interactable;

    protected abstract string DecoId { get; }
}
