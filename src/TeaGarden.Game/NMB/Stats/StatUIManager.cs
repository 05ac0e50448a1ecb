/*
 * Opens the window for a creature, refreshes its figures and runs the naming panel. Only the
 * creature's id is kept, and nmb finds the record in PlayerData on each use, so OpenStat and
 * OpenNamingPanel set the id before anything reads nmb. Both panels close when the player's state
 * is replaced.
 */
namespace TeaGarden.Game;

/// <summary>The window that shows everything about one creature, and the panel that names it.</summary>
public sealed partial class StatUIManager : Component
{
    string nmbId = "";

    /// <summary>
    /// Throws when the player has no creature with the id, so members that read it need an opening
    /// to have set nmbId first.
    /// </summary>
    NMBData nmb => PlayerData.instance.FindNmb(nmbId) ?? throw new InvalidOperationException($"The player has no creature {nmbId}.");

    public void OpenStatOfCaredCreature()
    {
        if (PlayerData.instance.interactingNMB is { } creature)
            OpenStat(creature.Record);
    }

    public void OpenStat(NMBData record)
    {
        SoundManager.instance.PlaySE("paper");
        nmbId = record.id;
        NMBAppearanceSetter.SetAppearance(record, picture);
        picture.SetAnimation(0, "idle", loop: true);
        // Reads nmb and not the record passed in, so nmbId must already be set.
        UpdateStatUI();
        var teabag = DataBase.instance.FindTeabag(record.id);
        (teabag_img.Sprite, tagA.Sprite, tagB.Sprite) = (teabag.sprite, teabag.tagASprite, teabag.tagBSprite);
        (name.Text, customName.Text, lv.Text) = (record.nameI18n, record.customNameI18n, I18n.Format("Lv. {0}", record.lv));
        ShowSize(record.sizeIndex);
        abilities.DestroyChildren();
        abilities.With(record.abilities.Select(AbilityRow));
        statPanel.Show();
    }

    public void UpdateStatUI()
    {
        UpdateExp();
        // The cast keeps the share fractional even if MaxRate is a whole number.
        foreach (var (rate, gauge, text) in rates)
            (gauge.Value, text.Text) = ((float)rate(nmb) / NMBController.MaxRate, $"{rate(nmb)}");
        foreach (var meter in tasteMeters)
            meter.Show(nmb);
    }

    public void UpdateExp() => (txt_exp.Text, slider_exp.Value) = LevelBar.Progress(nmb);

    public void ClickStatButton(int index)
    {
        // A second tap is ignored while this taste's balloon is up. A tap on another taste hides
        // the rest, so one balloon shows at a time.
        if (statSlots[index].isAnimRunning)
            return;
        SoundManager.instance.PlaySE("click_normal");
        Array.ForEach(statSlots, slot => slot.HideExp());
        var (taste, table) = (TasteStat.All[index], DataBase.instance.nmbStatExpTable);
        // The level is the index into the table. With 5 entries, levels 0 to 4 show experience
        // against their entry, and level 5 shows MAX instead of reading past the end.
        if (taste.Level(nmb) < table.Length)
            statSlots[index].ShowExp(taste.Exp(nmb), table[taste.Level(nmb)]);
        else
            statSlots[index].ShowMaxExp();
    }

    public void ViewTeabagDetail()
    {
        var teabag = DataBase.instance.FindTeabag(nmbId);
        AlarmManager.instance.ViewDetail(AlarmItemDetail.OfTeabag(teabag, nmb));
        SoundManager.instance.PlaySE("click_normal");
    }

    public void Close()
    {
        statPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    /// <summary>
    /// Sets nmbId as well, so that ConfirmName names this creature even when the stat window was
    /// never opened for it.
    /// </summary>
    public void OpenNamingPanel(NMBData record)
    {
        (nmbId, nameInput.Text) = (record.id, "");
        NMBAppearanceSetter.SetAppearance(record, namesake);
        namesake.SetAnimation(0, "idle", loop: true);
        namingPanel.Show();
        App.Input.Focus = nameInput;
    }

    public void ConfirmName()
    {
        App.Input.Focus = null;
        nmb.customName = nameInput.Text.Length == 0 ? I18n.Format("My nimbit") : nameInput.Text;
        SoundManager.instance.PlaySE("click_confirm");
        // Written straight to the label, so a stat window open behind the panel shows the new name
        // without a refresh.
        customName.Text = nmb.customNameI18n;
        namingPanel.Hide();
    }

    // The creature on show may not be in the new state.
    protected override void OnCreate() =>
        PlayerData.instance.stateReplacedEvent.AddListener(this, () => statPanel.Active = namingPanel.Active = false);
}
