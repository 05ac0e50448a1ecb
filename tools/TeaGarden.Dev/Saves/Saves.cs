/*
 * Arranges a player by writing its fields and calling its own methods, with ids looked up in
 * DataBase.instance. Early fills in a new player, and Late must come after it, since it keeps what
 * Early added and supplies what is missing. Within Late the order matters as well: creatures come
 * first, then their places in the garden, then DecorateLate and FarmLate, which choose among them.
 */
namespace TeaGarden.Dev;

/// <summary>Players at two points of the game, for tests, shots and ./dev save.</summary>
public static partial class Saves
{
    public const string Starter = "Green_none";
    public const string SecondCreature = "Fruit_lemon";

    /// <summary>
    /// Both the garden's limit and the number placed there. DecorateLate seats the creatures at
    /// indexes 5 to 7, so with fewer than 8 some sitters would not be in the garden.
    /// </summary>
    const int LateCreaturesInGarden = 8;
    const int LateFameLevel = 5;

    /// <summary>Just past the first tutorial: two creatures in the garden and the first stage.</summary>
    public static void Early(PlayerData player)
    {
        (player.nickname, player.cafeName, player.tutorialNmbEnded) = ("Juniper", "Leaf & Kettle", true);
        (player.gold, player.dia, player.energy, player.nmbGardenMaxCount) = (1500, 20, 10, 3);
        // Added first, so that it is playerNMBs[0], which gets its tastes below.
        AddCreature(player, Starter, level: 10, growStage: 3).PlaceAtGarden();
        AddCreature(player, SecondCreature, level: 1, growStage: 0).PlaceAtGarden();
        (player.playerNMBs[0].earthy, player.playerNMBs[0].scent, player.cafePlacedNimbit) = (2, 1, Starter);
        player.AddFood("food_001", 8);
        player.AddTeabag(DataBase.instance.FindTeabag(Starter), 45);
        player.stages.Add(new PlayerStageData { id = "1", fameLevel = 1, sawStory = true });
        foreach (var id in new[] { "fence_bushbed", "ground_old", "wall_bushGarden" })
        {
            // Owned before it is placed: PlayerAudit rejects a decoration with more placed than
            // owned.
            player.AddGardenDeco(DataBase.instance.FindGardenDeco(id));
            player.PlaceGardenDeco(GardenDecoPlacement.Create(id));
        }
        // Gives basic_0 to basic_8, among them the portrait chosen next.
        for (var i = 0; i < 9; i++)
            player.AddPortrait($"basic_{i}");
        player.portraitId = "basic_1";
        player.lastPresentBallonShownDateTimeOffset = TimeUtils.GetNetworkDateTimeOffsetOrLocal(); // So the sky starts empty.
        player.mainQuests = [MainQuest("quest_fame1_5"), MainQuest("quest_nmb3level")];
        AddSubQuests(player, ("fameTotal", 1), ("nmbFeed", 1), ("nmbNew", 1), ("nmbClick", 0), ("nmbPat", 0), ("nmbLevel", 10));
    }

    /// <summary>On top of <see cref="Early"/>: everything open, every lesson done, and plenty of everything.</summary>
    public static void Late(PlayerData player)
    {
        var data = DataBase.instance;
        (player.gold, player.dia, player.nmbGardenMaxCount) = (250_000, 900, LateCreaturesInGarden);
        player.tutorialInteriorEnded = player.tutorialFarmEnded = player.tutorialAbilityEnded = true;
        player.haveCupLeft = player.haveCupRight = player.haveAssistantNMBLeft = player.haveAssistantNMBRight = true;
        // Early's two creatures are passed over. The others take turns at four looks: level 12 at
        // stage 3, 9 at 2, 6 at 1 and 3 at 0, then 12 at 3 again.
        foreach (var (index, kind) in data.AllNMBs.Where(kind => player.FindNmb(kind.id) == null).Index())
            AddCreature(player, kind.id, level: 12 - index % 4 * 3, growStage: 3 - index % 4);
        foreach (var creature in player.playerNMBs)
        {
            // The highest taste level that any stage has, so that no stage asks for more.
            creature.scent = creature.earthy = creature.sweet = creature.sour = data.allStages.Max(stage => stage.tasteLevel);
            player.AddTeabag(data.FindTeabag(creature.id), 60);
        }
        foreach (var creature in player.playerNMBs.Take(LateCreaturesInGarden))
            creature.PlaceAtGarden();
        data.AllFoods.ForEach(food => player.AddFood(food.id, 10));
        data.AllEtcs.ForEach(item => player.AddEtc(item.id, item.id == "starPiece" ? 200 : 5));
        // FindAll finishes its list before the first decoration is added. Those from Early are
        // already owned and stay as they are.
        data.allGardenDecos.FindAll(deco => player.FindGardenDeco(deco.id) == null).ForEach(player.AddGardenDeco);
        DecorateLate(player);
        // Has to follow the placing above, because the farmhand is the last creature with a farm
        // ability that is not in the garden.
        FarmLate(player);
        player.stages =
            data.allStages.ConvertAll(stage => new PlayerStageData { id = stage.id, fameLevel = LateFameLevel, sawStory = true });
        player.mainQuests.Clear();
        AddSubQuests(player, ("nmbTalk", 2), ("teabagGet", 35));
        // Covers the quests from Early too, as AddSubQuests only appends. Three entries in
        // maxCounts would give level 2, the last index.
        player.subQuests.ForEach(quest => quest.level = quest.maxCounts.Length - 1);
    }

    /// <summary>
    /// Single throws when the id is missing or there twice, so a misspelt quest is noticed at once.
    /// </summary>
    static MainQuest MainQuest(string id) => DataBase.instance.allMainQuests.Single(quest => quest.id == id);

    static void AddSubQuests(PlayerData player, params (string Id, int Count)[] quests)
    {
        foreach (var (id, count) in quests)
        {
            player.subQuests.Add(DataBase.instance.FindQuest(id));
            player.subQuests[^1].AddCount(count);
        }
    }

    /// <summary>
    /// Takes the last creature in the list for the one just added, so the id must be one that the
    /// player does not own yet. Late filters its kinds for that reason.
    /// </summary>
    static NMBData AddCreature(PlayerData player, string id, int level, int growStage)
    {
        player.AddOrFeedNmb(id, sizeIndex: 2);
        var creature = player.playerNMBs[^1];
        (creature.lv, creature.growStage, creature.isNew, creature.fullRate, creature.happyRate) = (level, growStage, false, 70, 70);
        // The snapshot follows the assignments above, so that it is taken of the grown creature.
        if (growStage == 3)
            player.playerCollections[^1].SnapshotAdult(creature);
        // The level was written straight into the creature, so the sum is brought up to date
        // afterwards.
        player.UpdateNmbLevelSum();
        return creature;
    }
}
