namespace TeaGarden.Game;

/// <summary>The creatures that one or more grants brought, in the order granted.</summary>
public sealed class RewardDeliveryResult
{
    public List<NMBData> newNmbs { get; private set; } = [];
    public List<NMBData> dupliacatedNmbs { get; private set; } = [];
    public bool isNewNMBExist => newNmbs.Count > 0;
    public bool isDuplicatedNMBExist => dupliacatedNmbs.Count > 0;
    public NMBData newNmbFirst => isNewNMBExist ? newNmbs[0] : throw new InvalidOperationException("New nmb is not exist!");

    /// <summary>Grants rewards in order and merges the results. When one fails, those before it stay granted.</summary>
    public static RewardDeliveryResult Of<T>(IEnumerable<T>? rewards, Func<T, RewardDeliveryResult> grant) =>
        (rewards ?? []).Aggregate(new RewardDeliveryResult(), (result, reward) => result.Merge(grant(reward)));

    public void AddNewNmb(NMBData? nmb) => newNmbs.Add(Required(nmb));

    public void AddDuplicatedNmb(NMBData? nmb) => dupliacatedNmbs.Add(Required(nmb));

    public RewardDeliveryResult Merge(RewardDeliveryResult other)
    {
        newNmbs.AddRange(other.newNmbs);
        dupliacatedNmbs.AddRange(other.dupliacatedNmbs);
        return this;
    }

    /// <summary>Starts afresh; lists handed out before keep their content.</summary>
    public void Clear() => (newNmbs, dupliacatedNmbs) = ([], []);

    /// <summary>Shows the star pieces that the duplicates have already brought, and after them the first new creature.</summary>
    public void FollowUpNmbEffect()
    {
        if (!isDuplicatedNMBExist)
        {
            AnnounceNewNmb();
            return;
        }

        var starPieces = Chest.Builder().PreventOpen().Add(RewardItemType.ETC, Item.StarPieceId, dupliacatedNmbs.Count);
        ResourceAnimator.instance.StartChestReceiveAnimation(starPieces.DoneAction(AnnounceNewNmb).Build());
    }

    void AnnounceNewNmb()
    {
        if (!isNewNMBExist)
            return;
        RootStore.instance.newCollectionPanelOpenEvent.Invoke(newNmbFirst);
        RootStore.instance.newNmbEvent.Invoke();
    }

    static NMBData Required(NMBData? nmb) => nmb ?? throw new ArgumentException("Null NMBData sent to RewardDeliveryResult.");
}
