/*
 * Holds the game's tables as plain lists, filled from one document that ValuePropertiesRepository
 * follows and passes to its listener. Each list starts empty, so a new instance has no null table
 * to guard against.
 */
namespace TeaGarden.Game;

/// <summary>The static-data document: every table and tuning value of the game.</summary>
public sealed class ValueProperties
{
    public List<NMBData> nimbites = [];
    public List<NMBAbility> nimbitAbilities = [];
    public List<Teabag> teabags = [];
    public List<Item> items = [];
    public List<GardenDeco> gardenDecos = [];
    public List<DailyLoginReward> dailyLoginRewards = [];
    public List<ShopProduct> shopProducts = [];
    public List<SubQuest> subQuests = [];
    public List<MainQuest> mainQuests = [];
    public List<Stage> stages = [];
    public List<SystemProperty> systemProperties = [];
    public List<PlantSeed> plantSeeds = [];
    public List<PresentBallonItem> presentBallonItems = [];
}
