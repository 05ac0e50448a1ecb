/*
 * Runs the summon screen from offer to reward. OpenPanel shows the offer; Summon checks the purse,
 * draws, pays, grants, starts the reveal and saves; DisableGachaPopup later closes the result and
 * returns to the offer. The outcome travels in summonedId and isNew, which Summon sets and the
 * reveal and the closing step read. SetCost has to run before anything that relies on ticketCount,
 * since it is what reads the tickets.
 */
namespace TeaGarden.Game;

/// <summary>Sells one draw of a creature for a ticket or for candy. All is paid and granted before the reveal.</summary>
public sealed partial class SummonManager : Component
{
    const string TicketId = "nmbTicket";

    string? summonedId;
    bool isNew;
    int ticketCount;
    /// <summary>
    /// Set when a duplicate's gauge has finished, and tells DisableGachaPopup to play the star
    /// piece's chest.
    /// </summary>
    bool needSameReward;

    public Button openBtn => Hud.summonButton;

    static PlayerData Player => PlayerData.instance;
    static GardenHud Hud => MainGardenScene.instance.hud;
    static int Price => DataBase.instance.summonDiaCost;

    /// <summary>Gives a creature with no ceremony, no quest count and no save.</summary>
    public void GetSpecificNmb(string id, int sizeIndex) => Announce(Player.AddOrFeedNmb(id, sizeIndex));

    public void OpenPanel()
    {
        SetCost();
        summonPanel.Show();
        redDot.Hide();
        Hud.Hide();
        needSameReward = false;
        ShowIdle();
        Play("click_normal");
    }

    public void ClosePanel()
    {
        Play("click_back");
        summonPanel.Hide();
        Hud.Show();
        ArrangeNmbList();
    }

    public void Summon()
    {
        // Reads the tickets afresh, so that the check below and Pay go by the same count.
        SetCost();
        if (ticketCount <= 0 && Player.dia < Price)
        {
            Refuse("Not enough candy!");
            return;
        }
        // Drawn before Pay, so a failed draw costs nothing.
        if (Draw() is not { } id)
        {
            Refuse("summonFailed");
            return;
        }

        Pay();
        Announce(isNew = Player.AddOrFeedNmb(id));
        summonedId = id;
        // ShowIdle brings both back; until then the player can neither draw again nor leave
        // through them.
        summonButtonObject.Active = closeBtn.Active = false;
        if (Player.FindNmb(id) is { } summonedNmb)
            BeginReveal(summonedNmb);
        QuestManager.instance.UpdateSubQuest("nmbNew", 1);
        Player.Save();
    }

    public void DisableGachaPopup()
    {
        Play("click_confirm");
        if (isNew && Player.FindNmb(summonedId) is { } summonedNmb)
            MainGardenScene.instance.newCollectionManager.OpenPanel(summonedNmb);
        else if (needSameReward)
            GetSamePrice();
        SetCost();
        ShowIdle();
        Player.Save();
    }

    protected override void OnCreate()
    {
        openBtn.Add(redDot);
        openBtn.Clicked.AddListener(OpenPanel);
        RootStore.instance.playerDataChangedEvent.AddListener(this, () => App.MainThread.Enqueue(FollowWallet));
    }

    /// <summary>
    /// Turns the ArgumentException of a failed draw into null, which Summon answers with a refusal;
    /// other exceptions pass through.
    /// </summary>
    static string? Draw()
    {
        // The tutorial's summon has to bring a second creature.
        var calculator = Player.tutorialNmbEnded
            ? SummonHelper.UNIFORM_WEIGHT_CALCULATOR
            : SummonHelper.CreateExcludeWeigthCalculator([NMBData.StarterId]);
        try
        {
            return SummonHelper.GetRandomNewNmbId(calculator);
        }
        catch (ArgumentException error)
        {
            Log.Error($"The summon can't be drawn: {error.Message}");
            return null;
        }
    }

    static void ArrangeNmbList() => Player.playerNMBs = SummonHelper.RarestFirst(Player.playerNMBs);

    static void Play(string sound) => SoundManager.instance.PlaySE(sound);

    void Pay()
    {
        if (ticketCount > 0)
            Player.RemoveEtc(TicketId, 1);
        else
            Player.SetDia(-Price);
    }

    /// <summary>
    /// Also clears the badge for a duplicate, which would otherwise keep it from the last newcomer.
    /// </summary>
    void Announce(bool isNewcomer)
    {
        newImage.Active = isNewcomer;
        if (!isNewcomer)
            return;
        RootStore.instance.newNmbEvent.Invoke();
        RootStore.instance.newCollectionEvent.Invoke();
    }

    void Refuse(string key)
    {
        summonBtn.Shake();
        AlarmManager.instance.OpenMiniAlarm(I18n.Format(key));
    }

    void FollowWallet()
    {
        // The call was queued, so the component may be gone by the time it runs.
        if (IsDestroyed)
            return;
        if (summonPanel.Active)
            SetCost();
        // Candy alone lights the dot, tickets do not, and a falling balance does not put it out;
        // OpenPanel does.
        if (Player.dia >= Price)
            redDot.Show();
    }

    /// <summary>
    /// With three tickets the button reads "3/1"; with none, or no such item, it shows the candy
    /// price.
    /// </summary>
    void SetCost()
    {
        ticketCount = Player.FindEtc(TicketId)?.count ?? 0;
        ticketIcon.Active = ticketCount > 0;
        diaIcon.Active = !ticketIcon.Active;
        summonCost.Text = ticketIcon.Active ? $"{ticketCount}/1" : NumberUtils.FormatNumberWithCommas(Price);
        diaCount.Text = NumberUtils.FormatPlain(Player.dia);
    }

    void ShowIdle()
    {
        bgAnimation.Rest();
        NMBAnimation.SetAnimation(0, "summon_ready", loop: false);
        NMBAnimation.Active = NMBInfoPopup.Active = skipBtn.Active = false;
        summonButtonObject.Active = closeBtn.Active = true;
    }

    /// <summary>Only shows the duplicate's star piece, which came with the draw.</summary>
    void GetSamePrice()
    {
        // Cleared first, so one duplicate plays one chest.
        needSameReward = false;
        var chest = Chest.Builder().PreventOpen().Add(RewardItemType.ETC, Item.StarPieceId, 1).Build();
        ResourceAnimator.instance.StartChestReceiveAnimation(chest);
    }
}
