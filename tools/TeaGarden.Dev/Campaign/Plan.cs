namespace TeaGarden.Dev;

/// <summary>What a sensible player is working towards. It only reads what the game's screens show.</summary>
public sealed class Plan(TestGame game)
{
    /// <summary>A tea that pays double on a stage is worth this much more raising, in experience.</summary>
    const int FavouriteBonus = 150;

    /// <summary>Enough of one tea to see a cafe day out.</summary>
    const int SafeStock = 6;

    const int UsefulStrength = 4;
    const int HopefulsPerStage = 2;
    const int LargestTeam = 7;

    PlayerData Player => game.Player;

    DataBase Data => game.Data;

    /// <summary>The last stage that the player owns.</summary>
    public Stage Current => Data.allStages[Player.stages.Count - 1];

    public Stage? Next => Data.allStages.ElementAtOrDefault(Player.stages.Count);

    /// <summary>The best stage for which there is a full menu in stock.</summary>
    public Stage? Workplace => Data.allStages.Take(Player.stages.Count).LastOrDefault(stage => Menu(stage).Count == stage.minimalMenuCount);

    /// <summary>The creatures whose teas this stage and the next depend on, and then those whose teas would pay double there.</summary>
    public List<NMBData> Team => [.. Ahead.SelectMany(Trainees).Union(Ahead.SelectMany(Hopefuls)).Take(LargestTeam)];

    /// <summary>Who should live in the garden: the team, and then whoever has most growing to do.</summary>
    public List<NMBData> Residents => [.. Team.Union(Free.OrderBy(nmb => nmb.lv)).Take(Player.nmbGardenMaxCount)];

    /// <summary>The gold that is not being put by for the next stage, whose price is saved as the fame for it grows.</summary>
    public int SpareGold => Player.gold - (Next?.unlockCost ?? 0) * Player.stages[^1].fameLevel / Current.fameExpTable.Length;

    /// <summary>The most to spend on a treat: what is spare, or else too little to put the next stage off.</summary>
    public int PocketMoney => Math.Max(SpareGold, Player.gold / 10);

    /// <summary>The taste that the team is most urgently short of.</summary>
    public TasteStat? WantedTaste =>
        Ahead.Where(stage => Pupils(stage).Any(nmb => TasteMissing(nmb, stage) > 0)).Select(TasteOf).FirstOrDefault();

    /// <summary>The member of the team who most needs the experience of managing the cafe.</summary>
    public NMBData? Apprentice => Ahead.SelectMany(stage => Pupils(stage).Where(nmb => ExpMissing(nmb, stage) > 0)).FirstOrDefault();

    /// <summary>The stage whose fame is still to be won, and the one after it.</summary>
    IEnumerable<Stage> Ahead => Data.allStages
        .Where(stage => stage == Data.allStages[^1] || !(Player.FindStageData(stage.id)?.fameLevel >= stage.fameExpTable.Length)).Take(2);

    IEnumerable<NMBData> Free => Player.playerNMBs.Where(nmb => nmb.id != Player.farmPlacedNimbit);

    public static int Strength(Item food, TasteStat? taste) => taste?.Name switch
    {
        "scent" => food.scent,
        "earthy" => food.earthy,
        "sweet" => food.sweet,
        "sour" => food.sour,
        _ => food.scent + food.earthy + food.sweet + food.sour,
    };

    public static bool Suits(Item food, TasteStat taste) => Strength(food, taste) >= UsefulStrength;

    /// <summary>The teas to offer on a stage; too few when the stock or the tastes fall short.</summary>
    public List<string> Menu(Stage stage) =>
    [
        .. Player.playerNMBs.Where(nmb => TasteOf(stage).Level(nmb) >= stage.tasteLevel && Stock(nmb) > 1)
            .OrderByDescending(nmb => Stock(nmb) >= SafeStock).ThenByDescending(nmb => IsFavourite(nmb, stage)).ThenByDescending(Stock)
            .Take(stage.minimalMenuCount).Select(nmb => nmb.id),
    ];

    /// <summary>The food in the bag that does most for the next taste that a creature will be asked for.</summary>
    public Item? Meal(NMBData nmb) =>
        Data.allStages.Skip(Player.stages.Count - 1).Where(stage => TasteMissing(nmb, stage) > 0)
            .OrderByDescending(stage => Pupils(stage).Contains(nmb)).Select(TasteOf)
            .Select(taste => Player.playerFoods.Where(food => Suits(food, taste)).MaxBy(food => Strength(food, taste)))
            .FirstOrDefault(food => food != null)
        ?? (nmb.fullRate < NMBController.MaxRate / 2 ? Player.playerFoods.MaxBy(food => food.count) : null);

    /// <summary>Whether so many of a tea can be given away without the cafe running short.</summary>
    public bool CanSpare(string teabagId, int count) =>
        Player.FindTeabag(teabagId)?.count >= count + (Team.Exists(nmb => nmb.id == teabagId) ? 10 * SafeStock : 0);

    public override string ToString() => $"On stage {Current.id} with {Player.gold} gold: " + string.Join(", ", Team.Select(nmb =>
        $"{nmb.id} level {nmb.lv}, tastes {string.Join('/', TasteStat.All.Select(taste => taste.Level(nmb)))}, {Stock(nmb)} teabags"));

    static TasteStat TasteOf(Stage stage) => TasteStat.All.First(taste => taste.Name == stage.tasteString);

    static bool IsFavourite(NMBData nmb, Stage stage) => stage.tags.Contains(nmb.tagA) || stage.tags.Contains(nmb.tagB);

    IEnumerable<NMBData> Trainees(Stage stage) => Candidates(stage).Take(stage.minimalMenuCount);

    IEnumerable<NMBData> Hopefuls(Stage stage) => Candidates(stage).Where(nmb => IsFavourite(nmb, stage)).Take(HopefulsPerStage);

    IEnumerable<NMBData> Candidates(Stage stage) => Free
        .OrderBy(nmb => TasteMissing(nmb, stage) + ExpMissing(nmb, stage) - (IsFavourite(nmb, stage) ? FavouriteBonus : 0))
        .ThenByDescending(nmb => nmb.lv);

    IEnumerable<NMBData> Pupils(Stage stage) => Trainees(stage).Union(Hopefuls(stage));

    int TasteMissing(NMBData nmb, Stage stage) =>
        Math.Max(0, Data.nmbStatExpTable.Take(stage.tasteLevel).Skip(TasteOf(stage).Level(nmb)).Sum() - TasteOf(stage).Exp(nmb));

    int ExpMissing(NMBData nmb, Stage stage) => Math.Max(0, Data.nmbExpTable.Take(stage.tasteLevel).Skip(nmb.lv).Sum() - nmb.exp);

    int Stock(NMBData nmb) => Player.FindTeabag(nmb.id)?.count ?? 0;
}
