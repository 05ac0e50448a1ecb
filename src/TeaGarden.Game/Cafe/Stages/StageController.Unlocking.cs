namespace TeaGarden.Game;

// Buying a stage, and the quests that follow from it.
public sealed partial class StageController
{
    /// <summary>Raised when the second stage has been bought, the first that not every tea is good enough for.</summary>
    public Signal TasteLevelMatters { get; } = new();

    bool CanBuy => stageData == null && ShownStage.IsPassingEssentialStage() && Player.gold >= ShownStage.unlockCost;

    static QuestManager questManager => QuestManager.instance;

    public void BuyStage()
    {
        if (!CanBuy || unlockEffect.Active)
            return;
        StartRoutine(StampTheDeed(ShownStage));
        AnalyticsManager.instance.LogEvent($"stage_unlock_{currentStage}");
    }

    /// <summary>Gives the player a stage, unless it is theirs already, and refreshes the view. Saving is up to the caller.</summary>
    public void UnlockStage(string id)
    {
        if (stages.Exists(stage => stage.id == id) && Player.FindStageData(id) == null)
            Player.stages.Add(new PlayerStageData { id = id });
        UpdateStage();
    }

    void RefreshUnlockButton() => unlockStageButton.Interactable = CanBuy;

    IEnumerable<Wait> StampTheDeed(Stage stage)
    {
        Play("summary");
        unlockStamp.Hide();
        unlockShopImage.Hide();
        (deedName.Text, unlockShopImage.Sprite) = (stage.nameI18n, Sprites.Load($"garden/shop_{shop.Skin}"));
        unlockEffect.Show();
        Play("paper");
        yield return Wait.Seconds(0.5f);
        unlockShopImage.Show();
        unlockShopImage.PopIn(0.2f, 0.3f);
        yield return Wait.Seconds(0.3f);
        Play("crunch");
        yield return second0_8;
        unlockStamp.StampDown();
        Play("stamp");
        yield return second0_8;
        // A load during the ceremony may have taken the gold, or brought the stage.
        if (!CanBuy)
        {
            unlockEffect.Hide();
            yield break;
        }
        unlockEffect.SetTrigger("fadeOut");
        Play("shine");
        // The gold and the stage change hands in one frame, so that a save made during the ceremony has one or the other.
        Player.SetGold(-stage.unlockCost);
        UnlockStage(stage.id);
        shopChangedEffect.Restart();
        yield return Wait.Seconds(0.4f);
        unlockEffect.Hide();
        UnlockStageQuest();
        Player.Save();
    }

    void UnlockStageQuest()
    {
        switch (currentStage)
        {
            case 1:
                TasteLevelMatters.Invoke();
                break;
            case 2:
                CompleteStageQuest("quest_stage3", followUp: "quest_stage4");
                break;
            case 3:
                CompleteStageQuest("quest_stage4", followUp: "quest_fame4_5");
                break;
            case 4:
                questManager.AddMainQuest("quest_fame5_5");
                break;
        }
    }

    /// <summary>The next quest arrives when the reward chest of this one is opened.</summary>
    void CompleteStageQuest(string id, string followUp) =>
        questManager.CompleteMainQuest(id, this, () => questManager.AddMainQuest(followUp));
}
