namespace TeaGarden.Game;

// The wallet, the stacks of things and the creatures.
public sealed partial class PlayerData
{
    /// <summary>Adds to the gold, or takes from it down to 0.</summary>
    public void SetGold(int count)
    {
        gold = Math.Max(Sum(gold, count), 0);
        Root.playerDataChangedEvent.Invoke();
    }

    /// <summary>Adds to the candy, or takes from it; the caller checks that there is enough.</summary>
    public void SetDia(int count)
    {
        dia = Sum(dia, count);
        Root.playerDataChangedEvent.Invoke();
    }

    public void AddEnergy(int count)
    {
        energy = Sum(energy, count);
        Root.playerDataChangedEvent.Invoke();
    }

    public NMBData? FindNmb(string? id) => StringUtils.IsEmpty(id) ? null : playerNMBs.Find(nmb => nmb.id == id);

    public Teabag? FindTeabag(string? id) => playerTeabags.Find(teabag => teabag.id == id);

    public Item? FindFood(string? id) => playerFoods.Find(food => food.id == id);

    public Item? FindEtc(string? id) => playerEtcs.Find(item => item.id == id);

    public Collection? FindCollection(string? nmbId) => playerCollections.Find(entry => entry.nmbId == nmbId);

    public void AddFood(string id, int count) => AddItem(playerFoods, id, count, DataBase.instance.FindFood);

    public void AddEtc(string id, int count) => AddItem(playerEtcs, id, count, DataBase.instance.FindEtc);

    /// <summary>The first teabag of a kind becomes the player's stack itself, with whatever count it already has.</summary>
    public void AddTeabag(Teabag teabag, int count)
    {
        if (FindTeabag(teabag.id) is { } owned)
        {
            owned.count += count;
            return;
        }
        teabag.count += count;
        playerTeabags.Add(teabag);
        Root.newItemEvent.Invoke();
    }

    public void RemoveFood(string id, int count) => RemoveItem(playerFoods, id, count);

    public void RemoveEtc(string id, int count) => RemoveItem(playerEtcs, id, count);

    public void RemoveTeabag(string id, int count)
    {
        if (FindTeabag(id) is { } owned && TakesTheLast(ref owned.count, count, "not enough teabags!"))
            playerTeabags.Remove(owned);
    }

    public bool AddOrFeedNmb(string nmbId) => AddOrFeedNmb(nmbId, RandomUtils.Next(DataBase.instance.nmbBabySize.Length));

    /// <summary>True for a new creature. A kind owned already gains experience instead, and the player a star piece.</summary>
    public bool AddOrFeedNmb(string nmbId, int sizeIndex)
    {
        if (FindNmb(nmbId) is { } owned)
        {
            owned.exp += DataBase.instance.gachaSameNmbExp;
            AddEtc(Item.StarPieceId, 1);
            return false;
        }
        var nmb = DataBase.instance.NewNimbit(nmbId);
        nmb.isNew = true;
        nmb.sizeIndex = sizeIndex;
        playerNMBs.Add(nmb);
        playerCollections.Add(Collection.GetNew(nmb));
        return true;
    }

    public void UpdateNmbLevelSum() => nmbLevelSum = playerNMBs.Sum(nmb => nmb.lv);

    /// <summary>The share of all kinds that the player owns, cut to one decimal.</summary>
    public float CalculateNmbCollectedPercent() =>
        DataBase.instance.AllNMBs.Count is var kinds and > 0 ? playerNMBs.Count * 1000 / kinds / 10f : 0;

    public void AddPortrait(string id)
    {
        if (!playerPortraits.Contains(id))
            playerPortraits.Add(id);
    }

    // Wrapping round would turn a full purse into an empty one.
    static int Sum(int balance, int change) => int.CreateSaturating((long)balance + change);

    static void AddItem(List<Item> stacks, string id, int count, Func<string, Item> newStack)
    {
        if (stacks.Find(item => item.id == id) is { } owned)
        {
            owned.count += count;
            return;
        }
        var stack = newStack(id);
        stack.count = count;
        stacks.Add(stack);
        Root.newItemEvent.Invoke();
    }

    static void RemoveItem(List<Item> stacks, string id, int count)
    {
        if (stacks.Find(item => item.id == id) is { } owned && TakesTheLast(ref owned.count, count, "not enough items!"))
            stacks.Remove(owned);
    }

    /// <summary>Takes all of a count from a stock or none of it, and tells whether that emptied the stock.</summary>
    static bool TakesTheLast(ref int stock, int count, string shortage)
    {
        if (stock < count)
        {
            Log.Info(shortage);
            return false;
        }
        stock -= count;
        return stock == 0;
    }
}
