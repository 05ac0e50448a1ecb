/*
 * Turns a stage's earned fame into levels and leads the player through the reward. UpdateFame
 * raises the level, refreshes the labels and starts AnnounceLevel, which opens the panel; closing
 * the panel starts PlayClearStory. Both routines run under levelUpRoutine, so starting one
 * replaces the other. A stage without a record is left alone.
 */
namespace TeaGarden.Game;

// The fame gauge, its levels, and the scene that rewards each of them.
public sealed partial class StageController
{
    Routine? levelUpRoutine;

    /// <summary>Turns the shown stage's fame into as many levels as it reaches.</summary>
    public void UpdateFame()
    {
        if (stageData is not { } record)
            return;
        var (table, levelBefore) = (ShownStage.fameExpTable, record.fameLevel);
        // One call may raise several levels: with a table of 100 and 250, a fame of 370 at level 0
        // leaves 20 at level 2, where the table ends and the loop stops.
        while (record.fameLevel < table.Length && record.fameExp >= table[record.fameLevel])
        {
            record.fameExp -= table[record.fameLevel];
            record.fameLevel++;
            AnalyticsManager.instance.LogEvent($"stage_{currentStage}_fame_{record.fameLevel}_reached");
        }
        famePercentText.Text = $"{record.fameLevel}";
        // Shows whole percents: 50 of 120 gives 41, thus 0.41. At the top level the table has no
        // entry left to divide by, so the gauge is simply full.
        fameGage.Value = record.fameLevel < table.Length ? record.fameExp * 100 / table[record.fameLevel] * 0.01f : 1;
        pay.Text = I18n.Format("PRICE: {0}G", NumberUtils.FormatNumberWithCommas(ShownStage.PriceAt(record.fameLevel)));
        if (record.fameLevel > levelBefore)
            RestartRoutine(ref levelUpRoutine, AnnounceLevel(ShownStage, record.fameLevel));
        // Tests the level from before the loop, so that the step to the top level is saved too.
        if (levelBefore < table.Length)
            Player.Save();
    }

    public void ClickFame()
    {
        if (stageData is not { } record)
            return;
        if (record.fameLevel >= ShownStage.fameExpTable.Length)
            fameDetail.ShowMaxExp();
        else
            fameDetail.ShowExp(record.fameExp, ShownStage.fameExpTable[record.fameLevel]);
    }

    public void CloseFameLevelUpPanel()
    {
        Play("click_back");
        fameLevelUpPanel.Hide();
        if (stageData is not { } record)
            return;
        record.sawStory = false;
        // Also stops the reveals still to come if the panel is closed early. A rise to level 3
        // plays the story whose name ends in "_2_clear".
        RestartRoutine(ref levelUpRoutine, PlayClearStory(currentStage + 1, $"{record.id}_{record.fameLevel - 1}_clear"));
    }

    static IEnumerable<Wait> PlayClearStory(int episode, string situation)
    {
        cafeController.block.Show();
        yield return second0_8;
        cafeController.block.Hide();
        MainGardenScene.instance.storyPrinter.StartStory(episode, situation);
    }

    IEnumerable<Wait> AnnounceLevel(Stage stage, int level)
    {
        cafeController.block.Show();
        fameLight.Show();
        fameLight.PopIn(0, 1.2f);
        yield return Wait.Seconds(1.4f);
        Play("congrats1");
        fameLight.Hide();
        fameLevelInPanel.Text = $"{level}";
        (payBefore.Text, payAfter.Text) =
            (NumberUtils.FormatNumberWithCommas(stage.PriceAt(level - 1)), NumberUtils.FormatNumberWithCommas(stage.PriceAt(level)));
        // Hidden before the panel shows, or the pair left from the last time would be seen at
        // once.
        payArrow.Active = payAfter.Active = false;
        fameLevelUpPanel.Show();
        confetti.Restart();
        cafeController.block.Hide();
        yield return second0_8;
        Reveal(payArrow);
        yield return Wait.RealSeconds(0.5f);
        Reveal(payAfter);

        static void Reveal(Node node)
        {
            Play("shine");
            node.Show();
            node.PopIn(0.2f, 0.3f);
        }
    }
}
