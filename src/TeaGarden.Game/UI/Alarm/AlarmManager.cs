namespace TeaGarden.Game;

/// <summary>How every feature speaks to the player outside its own panel. All texts but a toast's arrive already localised.</summary>
public sealed partial class AlarmManager : SceneSingleton<AlarmManager>
{
    const float MiniAlarmSeconds = 2.5f;
    const string ConfirmKey = "OK";

    // Each popup keeps its own action, so that opening one never changes what the other's button does.
    Action? confirmClicked;
    Action? useClicked;
    Action? detailQuestionClicked;
    Routine? miniAlarmShowing;

    public void OpenAlarm(string mainMessage, string subMessage, Action? onConfirm) => Open(mainMessage, subMessage, onConfirm);

    /// <summary>As the confirm popup, with the key of what its button does written on it.</summary>
    public void OpenAlarm(string mainMessage, string subMessage, Action onConfirm, string confirmKey)
    {
        Open(mainMessage, subMessage, onConfirm);
        confirmTxt.key = confirmKey;
    }

    public void OpenAlarm(string mainMessage)
    {
        Open(mainMessage, "", null);
        closeBtn.Hide();
    }

    // The popups that sell are where a device that another has taken over turns every sale down.
    public void OpenPurchasableUsingGoldAlarm(string mainMessage, string subMessage, int cost, Action? onConfirm)
    {
        if (MultiClientUsageDetector.RefusesSale())
            return;
        Open(mainMessage, subMessage, onConfirm, (Sprites.GOLD_ICON, NumberUtils.FormatNumberWithCommas(cost)));
        confirmBtn.Interactable = PlayerData.instance.gold >= cost;
    }

    public void OpenPurchasableUsingDiaAlarm(string mainMessage, string subMessage, int cost, Action? onConfirm)
    {
        if (MultiClientUsageDetector.RefusesSale())
            return;
        OpenWithCandyPrice(mainMessage, subMessage, cost, onConfirm, onNotEnough: null);
        confirmBtn.Interactable = PlayerData.instance.dia >= cost;
    }

    public void OpenPurchasableUsingDiaAlarm(string mainMessage, string subMessage, int cost, Action? onConfirm, Action? onNotEnough)
    {
        if (!MultiClientUsageDetector.RefusesSale())
            OpenWithCandyPrice(mainMessage, subMessage, cost, onConfirm, onNotEnough);
    }

    /// <summary>The popup is closed before its action runs, so that an action may open the next popup.</summary>
    public void OnConfirmed()
    {
        var action = confirmClicked;
        SoundManager.instance.PlaySE("click_confirm");
        OnCloseAlarm();
        action?.Invoke();
    }

    public void OnCloseAlarm()
    {
        confirmClicked = null;
        alarmPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public void CloseAlarm() => OnCloseAlarm();

    public void OpenMiniAlarm(string contex, float delaySec = 0, float y = MiniAlarmY)
    {
        (mini_txt.Text, miniAlarm.Y) = (contex, y);
        // The newest banner takes the place of the one before, and with it the time left to hide it.
        RestartRoutine(ref miniAlarmShowing, ShowMiniAlarm(delaySec));
    }

    public void ViewDetail(AlarmItemDetail detail)
    {
        detail_img.Sprite = detail.sprite;
        detail_name.Text = detail.name ?? "";
        (detail_description.Text, detail_description.Active) = (detail.description ?? "", detail.existDescription);
        (detail_count.Text, detail_count.Active) = (NumberUtils.FormatPlain(detail.count), detail.existCount);
        (detail_scent.Text, detail_earthy.Text) = ($"{detail.scent}", $"{detail.earthy}");
        (detail_sweet.Text, detail_sour.Text) = ($"{detail.sweet}", $"{detail.sour}");
        (detail_tagA.Sprite, detail_tagB.Sprite) = (detail.tagA, detail.tagB);
        (useClicked, detailQuestionClicked) = (detail.use, detail.detailQuestion);
        detail_question.Active = detail.showQuestion;
        detail_tags.Active = detail.showTags;
        detail_stats.Active = detail.showStats;
        useButton.Active = detail.showUseButton;
        detailPanel.Show();
    }

    public void OnUseItem()
    {
        var use = useClicked;
        SoundManager.instance.PlaySE("click_confirm");
        HideDetail();
        use?.Invoke();
    }

    public void OnQuestionAtDetail() => detailQuestionClicked?.Invoke();

    public void CloseDetail()
    {
        HideDetail();
        SoundManager.instance.PlaySE("click_back");
    }

    public void OpenProbabilityTable(IReadOnlyList<ProbabilityTableRecord> records) => probabilityTable.Show(records);

    public void OpenSpinnerPanel() => spinnerPanel.Show();

    public void CloseSpinnerPanel() => spinnerPanel.Hide();

    public void OpenNetworkPanel() => networkPanel.Show();

    public void CloseNetworkPanel() => networkPanel.Hide();

    /// <summary>Shows the text of a key for a moment. May be called on any thread.</summary>
    public void Toast(string key, params object?[] parameters) => App.MainThread.Enqueue(() => ToastText(I18n.Format(key, parameters)));

    /// <summary>Shows a text that is not ours, such as a server's error, exactly as it is.</summary>
    public void ToastText(string message)
    {
        foreach (var older in toastsParent.Children.OfType<ToastItemMessage>())
            older.Hurry();
        toastsParent.Add(new ToastItemMessage()).Initialize(new ToastItem(message));
        PlaceToasts();
    }

    void OpenWithCandyPrice(string mainMessage, string subMessage, int cost, Action? onConfirm, Action? onNotEnough) =>
        Open(mainMessage, subMessage, PlayerData.instance.dia < cost ? onNotEnough : onConfirm, (Sprites.DIA_ICON, NumberUtils.FormatPlain(cost)));

    void Open(string mainMessage, string subMessage, Action? onConfirm, (string Icon, string Cost)? price = null)
    {
        confirmClicked = onConfirm;
        mainTxt.Text = mainMessage;
        (subTxt.Text, subTxt_obj.Active) = (subMessage, StringUtils.IsNonEmpty(subMessage));
        (confirmTxt.key, confirmTxt.Active) = (ConfirmKey, price == null);
        currencyIcon.Active = costTxt.Active = price != null;
        if (price is var (icon, cost))
            (currencyIcon.Sprite, costTxt.Text) = (Sprites.Load(icon), cost);
        confirmBtn.Interactable = true;
        closeBtn.Show();
        alarmPanel.Show();
    }

    void HideDetail()
    {
        (useClicked, detailQuestionClicked) = (null, null);
        detailPanel.Hide();
    }

    IEnumerable<Wait> ShowMiniAlarm(float delaySec)
    {
        yield return Wait.RealSeconds(delaySec);
        miniAlarm.Show();
        miniAlarm.ArrangeTree();
        miniAlarm.Y -= FreeBand.Shift(miniAlarm.ScreenBounds, InSight.Things(miniAlarm, toastsParent), BannerEdgeGap);
        miniAlarm.PopIn();
        yield return Wait.RealSeconds(MiniAlarmSeconds);
        miniAlarm.Hide();
    }
}
