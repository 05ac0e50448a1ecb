namespace TeaGarden.Game;

/// <summary>A seed that can be sown on the farm.</summary>
public sealed class PlantSeed
{
    public string id = "";

    /// <summary>The index of the cafe stage whose fame unlocks the seed.</summary>
    public int unlockStage;

    public string name = "";
    public string description = "";
    public string? iconSpritePath;
    public float witherProbability;
    public float superProbability;
    public long growingTimeSecond;
    public string? growingLevel1SpritePath;
    public string? growingLevel2SpritePath;
    public string? growingLevel3SpritePath;
    public string rewardItemId = "";
    public int rewardItemAmount;

    public string nameI18n => I18n.Format(name);
    public string descriptionI18n => I18n.Format(description);
    public Sprite? iconSprite => Sprites.Load(iconSpritePath);
    public Sprite? growingLevel1Sprite => Sprites.Load(growingLevel1SpritePath);
    public Sprite? growingLevel2Sprite => Sprites.Load(growingLevel2SpritePath);
    public Sprite? growingLevel3Sprite => Sprites.Load(growingLevel3SpritePath);
}
