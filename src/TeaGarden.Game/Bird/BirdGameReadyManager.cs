/*
 * Holds the player's choice of creature and teabag and turns it into a flight. Open hides the
 * controls during the entrance, then AwaitPlayer shows them; the pickers answer through PutOnMat
 * and ChooseTeabag, and OnStart passes the choice to the callback given to Initialize. The choice
 * is kept as ids and looked up at each read, so it reads as null once the player no longer has the
 * creature or enough of the teabag.
 */
namespace TeaGarden.Game;

/// <summary>The clearing before a flight, where the player puts a creature on the mat and picks the teabags to stake.</summary>
public sealed partial class BirdGameReadyManager : Component
{
    const float EntranceSeconds = 1;
    const float TakeOffSeconds = 1;

    Action<NMBData, Teabag>? onReadyDone;
    int minimumCountOfTeabag;
    string? nmbId;
    string? teabagId;

    public NMBData? selectedNmb => nmbId == null ? null : PlayerData.instance.FindNmb(nmbId);

    /// <summary>The chosen teabag, for as long as the player holds enough of it.</summary>
    public Teabag? selectedTeabag =>
        teabagId != null && PlayerData.instance.FindTeabag(teabagId) is { } held && held.count >= minimumCountOfTeabag ? held : null;

    /// <summary>How many teabags a flight costs.</summary>
    internal static int Stake => DataBase.instance.GetSystemProperty("minimumCountOfTeabagForBirdGame", 10);

    static GardenPanelManager gardenPanelManager => MainGardenScene.instance.gardenPanelManager;
    static TeabagSelectPanel teabagSelectPanel => MainGardenScene.instance.teabagSelectPanel;

    public void Initialize(Action<NMBData, Teabag> callback) => onReadyDone = callback;

    public void Open()
    {
        Restart();
        ShowControls(false);
        nimbitFigure.Hide();
        highestScore.Text = NumberUtils.FormatNumberWithCommas(PlayerData.instance.birdGameStats.highestScore);
        // Must be set before Refresh, whose messages and teabag check depend on it. With a stake
        // of 10, a chosen teabag of which 15 are left stays selected for the next round, but with
        // 2 left the basket shows as empty.
        minimumCountOfTeabag = Stake;
        Refresh();
        After(Wait.Seconds(EntranceSeconds), AwaitPlayer);
    }

    public void Empty()
    {
        (nmbId, teabagId) = (null, null);
        nimbitFigure.Hide();
        // Keeps the controls shown or hidden as they were, with the start button standing for them
        // all, but swaps the basket for the empty-mat sign now that no creature is chosen.
        ShowControls(startButton.Active);
        Refresh();
    }

    public void OnNimbitInventoryOpen()
    {
        // The callbacks are in place before the panel opens, and closing it clears them, so that a
        // later use of the slots does not put a creature on this mat.
        NMBSlotMiddleware.SetPlaceCallback(PutOnMat);
        NMBSlotMiddleware.SetPlacableDecider(_ => NMBSlotPlacableResult.SELECTABLE);
        NMBSlotMiddleware.SetCloseCallback(NMBSlotMiddleware.ClearAllCallback);
        gardenPanelManager.OpenNimbitPanel();
    }

    public void OnTeabagInventoryOpen() => teabagSelectPanel.OpenFromBirdGame(minimumCountOfTeabag, ChooseTeabag);

    public new void OnStart()
    {
        if (selectedNmb is not { } nmb || selectedTeabag is not { } teabag || onReadyDone is not { } start)
            return;
        // Hiding the controls keeps the player from changing the choice or starting twice during
        // the take-off. The flight gets the creature and teabag captured at the press.
        ShowControls(false);
        animator.SetTrigger("readyToStart");
        SoundManager.instance.PlaySE("click_confirm");
        After(Wait.Seconds(TakeOffSeconds), () =>
        {
            start(nmb, teabag);
            Hide();
        });
    }

    void AwaitPlayer()
    {
        ShowControls(true);
        if (selectedNmb is { } nmb)
            PutOnMat(nmb);
        Refresh();
        animator.SetTrigger("waiting");
    }

    void ShowControls(bool shown)
    {
        exitButton.Active = highestScorePanel.Active = messagePanel.Active = startButton.Active = mat.Active = shown;
        noNimbit.Active = shown && selectedNmb == null;
        selectTeabag.Active = shown && selectedNmb != null;
    }

    void PutOnMat(NMBData nmb)
    {
        nmbId = nmb.id;
        // Drops the id of a teabag that has run short, so it does not become selected again by
        // itself when the player later gathers enough.
        teabagId = selectedTeabag?.id;
        NMBAppearanceSetter.SetAppearance(nmb, nimbitFigure);
        nimbitFigure.Show();
        animator.SetTrigger("land");
        gardenPanelManager.ClosePicker();
        // Comes after nmbId is set, because it reads selectedNmb to choose between the basket and
        // the empty-mat sign.
        ShowControls(true);
        Refresh();
    }

    void ChooseTeabag(Teabag teabag)
    {
        teabagId = teabag.id;
        teabagSelectPanel.Close();
        Refresh();
        selectTeabagSlotImage.PopIn(0.3f);
    }

    /// <summary>
    /// Has to run after any change to the ids or the stake, as nothing else brings the basket, the
    /// messages and the start button into line with them.
    /// </summary>
    void Refresh()
    {
        var (hasNmb, teabag) = (selectedNmb != null, selectedTeabag);
        selectTeabagSlotImage.Sprite = teabag?.sprite;
        selectTeabagSlotImage.Active = teabag != null;
        noTeabag.Active = teabag == null;
        selectTeabagSlotCount.Text = NumberUtils.FormatNumberWithCommas(minimumCountOfTeabag);

        selectNmbFirstMessage.Active = !hasNmb;
        selectTeabagFirstMessage.Active = hasNmb && teabag == null;
        selectTeabagFirstMessage.Text = I18n.Format("Select {0} teabags to take with you!", minimumCountOfTeabag);
        readyToStartMessage.Active = startButton.Interactable = hasNmb && teabag != null;
    }
}
