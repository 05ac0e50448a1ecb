/*
 * A row serves three purposes in turn, and the mode it was last filled with decides what a tap
 * does. The panel fills it through one of the AddTeabag methods, each of which passes through
 * Display to record the teabag and clear what the last purpose left showing. Use then puts the tea
 * on or off the menu, brews it into the waiting cup, or hands it to the bird game's callback. An
 * emptied row has no teabag, so its taps do nothing.
 */
namespace TeaGarden.Game;

/// <summary>One row of the teabag list.</summary>
public sealed partial class TeabagSlot : Button
{
    readonly TeabagSelectPanel teabagSelectPanel;
    TeabagListMode mode;
    Cup? cup;
    Action<Teabag>? useAtBirdGame;

    public Teabag? teabag { get; private set; }

    public void AddTeabagForStage(Teabag teabag)
    {
        Display(teabag, TeabagListMode.Stage);
        (tag1.Sprite, tag2.Sprite) = (teabag.tagASprite, teabag.tagBSprite);
        CalculateCost();
    }

    public void AddTeabagForCup(Teabag teabag, Cup cup, int level)
    {
        Display(teabag, TeabagListMode.Cup);
        this.cup = cup;
        // Has to follow Display, which hides all the marks. At level 2, a creature with 3 in one
        // taste and 1 in another shows the first mark only. A tea without a creature gives null,
        // which compares as false, so no mark shows.
        foreach (var (taste, mark) in tasteMarks)
            mark.Active = PlayerData.instance.FindNmb(teabag.id)?.LevelOf(taste) >= level;
        CalculateCost();
    }

    public void AddTeabagForBirdGame(Teabag teabag, Action<Teabag> useAtBirdGame)
    {
        Display(teabag, TeabagListMode.BirdGame);
        this.useAtBirdGame = useAtBirdGame;
        // Display leaves the price alone, so one shown for an earlier purpose must be hidden here.
        costPanel.Hide();
    }

    public void RemoveTeabag()
    {
        teabag = null;
        cup = null;
        Hide();
    }

    /// <summary>Shows what a well made cup of this tea earns on the menu's stage.</summary>
    public void CalculateCost()
    {
        var stage = teabagSelectPanel.MenuStage;
        var isFavourite = teabag != null && stage.Favours(teabag);
        // The price belongs to the stage, not to the tea: at 100 and an extra of 2, a favourite
        // shows 200 and the rest 100.
        cost.Text = NumberUtils.FormatNumberWithCommas(isFavourite ? stage.Price * DataBase.instance.greatExtraGold : stage.Price);
        costPanel.Color = isFavourite ? Theme.Sun : Color.White;
        costPanel.Show();
    }

    public void Use()
    {
        if (teabag is not { } picked)
            return;
        switch (mode)
        {
            // Only stacks in stock are listed for a cup, so this catches one that ran out after
            // the row was filled. Returning here skips the confirming sound below.
            case TeabagListMode.Cup when picked.count <= 0:
                AlarmManager.instance.OpenMiniAlarm(I18n.Format("There are no teabags!"));
                SoundManager.instance.PlaySE("click_back");
                return;
            case TeabagListMode.Cup:
                Brew(picked);
                break;
            case TeabagListMode.Stage:
                teabagSelectPanel.ToggleUsingAtCafe(picked);
                // Read back from the menu, since the toggle may have either added or removed the
                // tea.
                useCheck.Active = teabagSelectPanel.teabagsInCafe.Contains(picked);
                break;
            default:
                useAtBirdGame?.Invoke(picked);
                break;
        }
        SoundManager.instance.PlaySE("click_confirm");
    }

    public void UnUse()
    {
        if (mode != TeabagListMode.Stage || teabag == null)
            return;
        teabagSelectPanel.teabagsInCafe.Remove(teabag);
        useCheck.Hide();
        teabagSelectPanel.UpdateMenuCountForStage();
        SoundManager.instance.PlaySE("click_back");
    }

    void Brew(Teabag picked)
    {
        // Without a creature at the cafe the test yields null, which is not true, so a teabag is
        // spent. Only a passed test saves it.
        if (CafeAbilityHelper.FindNimbitPlacedAtCafe()?.TestBySumAbilityStats("tea_saver", 0) != true)
            PlayerData.instance.RemoveTeabag(picked.id, 1);
        cup?.UseTeabag(picked);
        // Checked after the removal above, so the last teabag takes its tea off the menu.
        if (picked.count <= 0)
            teabagSelectPanel.teabagsInCafe.Remove(picked);
    }

    void Display(Teabag shown, TeabagListMode purpose)
    {
        (teabag, mode, Name) = (shown, purpose, shown.id);
        (image.Sprite, nameText.Text, countText.Text) = (shown.sprite, shown.nameI18n, NumberUtils.FormatNumberWithCommas(shown.count));
        tag1.Active = tag2.Active = mode == TeabagListMode.Stage;
        foreach (var mark in tasteMarks.Values)
            mark.Hide();
        nameText.Y = mode == TeabagListMode.BirdGame ? 0 : NameRise;
        useCheck.Hide();
        Show();
    }
}
