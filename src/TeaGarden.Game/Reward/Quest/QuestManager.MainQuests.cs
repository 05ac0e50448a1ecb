namespace TeaGarden.Game;

// A completed quest waits in the player's state until it is claimed, so neither quitting nor another completion loses its rewards.
public sealed partial class QuestManager
{
    const float NewQuestDelay = 0.5f;
    const float CompletionDelay = 0.2f;

    Routine? offer;

    static ChestManager ChestPopup => ResourceAnimator.instance.chestManager;

    /// <summary>Notes that a scene or a chest is about to give this quest, so that a player who quits first still gets it.</summary>
    public static void Promise(string id) => Player.AddReceipt(ReceiptKind.PromisedQuest, id);

    /// <summary>False when the quest is already active.</summary>
    public bool AddMainQuest(string id)
    {
        Player.RemoveReceipt(ReceiptKind.PromisedQuest, id);
        if (Player.FindMainQuest(id) != null)
            return false;
        var quest = DataBase.instance.allMainQuests.Find(row => row.id == id)
            ?? throw new KeyNotFoundException($"Cannot find main quest, request id : {id}");
        Player.mainQuests.Add(quest);
        (mainQuestTitle.Text, mainQuestDetail.Text, mainQuestIcon.Sprite) = (quest.titleI18n, quest.detailI18n, quest.icon);
        RewardSlot.Fill(promisedSlots, quest.rewards);
        block.Show();
        After(Wait.Seconds(NewQuestDelay), OpenMainQuest);
        return true;
    }

    /// <summary>False when the quest is not active. Its rewards come when the player claims them.</summary>
    public bool CompleteMainQuest(string id)
    {
        if (Player.FindMainQuest(id) is not { } quest)
            return false;
        Player.mainQuests.Remove(quest);
        Player.unclaimedMainQuests.Add(quest);
        if (!mainQuestCompletePanel.Active && offer is not { IsRunning: true })
            OfferRewards();
        return true;
    }

    /// <summary>Goes on when the quest's chest is opened, or at once if the quest was not active and so has no chest.</summary>
    public void CompleteMainQuest(string id, Node owner, Action then)
    {
        if (CompleteMainQuest(id))
            ChestPopup.chestOpenButton.Clicked.AddOnce(owner, then);
        else
            then();
    }

    public void OpenMainQuest()
    {
        mainQuestPanel.Show();
        block.Hide();
        SoundManager.instance.PlaySE("questOpen");
    }

    public void CloseMainQuestPanel()
    {
        mainQuestPanel.Hide();
        SoundManager.instance.PlaySE("questClose");
    }

    public void OpenMainCompleteQuest()
    {
        block.Hide();
        if (Player.unclaimedMainQuests is not [var quest, ..])
            return;
        mainQuestCompleteTitle.Text = quest.titleI18n;
        RewardSlot.Fill(rewardSlots, quest.rewards);
        mainQuestCompletePanel.Show();
        SoundManager.instance.PlaySE("congrats2");
    }

    public void GetMainQuestReward()
    {
        mainQuestCompletePanel.Hide();
        if (Player.unclaimedMainQuests is not [var quest, ..])
            return;
        Player.unclaimedMainQuests.Remove(quest);
        var chest = Chest.Builder().Add(quest.rewards).Build();
        chest.Reward();
        ChestPopup.StartReceiveAnimation(chest);
        SoundManager.instance.PlaySE("summary");
        OfferNextWhen(() => !ChestPopup.Active);
    }

    void OfferRewards()
    {
        block.Show();
        offer = After(Wait.Seconds(CompletionDelay), OpenMainCompleteQuest);
    }

    void OfferNextWhen(Func<bool> isClear)
    {
        if (Player.unclaimedMainQuests.Count > 0)
            offer = After(Wait.Until(isClear), OfferRewards);
    }

    void OfferLeftoverRewards()
    {
        // An unfinished first lesson begins again from nothing, and earns its quests' rewards anew.
        if (!Player.tutorialNmbEnded)
            Player.unclaimedMainQuests.Clear();
        OfferNextWhen(() => !SceneMediator.instance.loadingScreen.IsActive);
    }
}
