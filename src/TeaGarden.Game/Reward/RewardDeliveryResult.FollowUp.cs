namespace TeaGarden.Game;

public sealed partial class RewardDeliveryResult
{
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
}
