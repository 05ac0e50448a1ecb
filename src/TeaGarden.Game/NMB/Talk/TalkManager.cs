/*
 * Runs one conversation: StartTalk draws it and types the creature's line, AnswerTime offers two
 * answers, Answer gives the outcome and types the reply, and End frees the creature. A line that
 * is typed out or skipped leads to AfterLine, which goes by answerNumber to ask for an answer or
 * invite the closing tap. cor_print holds the current step, so starting the next one replaces it,
 * while rewards run apart in rewarding.
 */
namespace TeaGarden.Game;

/// <summary>A short conversation with the creature in the care view: its line, the player's answer, and its reply.</summary>
public sealed partial class TalkManager : Component
{
    const string QuestId = "nmbTalk";
    const int OwnTalksFromLevel = 10;
    const int GoldPercent = 95;
    const float speed = 0.04f;
    const float SecondAnswerDelay = 0.2f;
    const float RewardSeconds = 0.8f;
    const float RewardFadeSeconds = 0.5f;

    /// <summary>
    /// Set by StartTalk and cleared by End, so null means that no talk is on.
    /// </summary>
    NMBController? nmbController;
    Conversation conversation = new();
    /// <summary>
    /// 0 until the player answers, then 1 or 2.
    /// </summary>
    int answerNumber;
    Routine? cor_print;
    Routine? rewarding;

    static NimbitPanelManager Care => MainGardenScene.instance.nimbitPanelManager;

    /// <summary>Where the creature's line stands on the screen, while it talks.</summary>
    public Rect? LineArea => box.IsActive ? box.ScreenBounds : null;

    public void StartTalk(NMBController controller)
    {
        // Leaves before the creature is occupied or the care view's card and buttons are hidden,
        // so a failed draw changes nothing on screen.
        if (Draw(controller.Record) is not { } drawn)
            return;
        (nmbController, conversation, answerNumber) = (controller, drawn, 0);
        controller.Occupy();
        Care.card.Active = Care.mainBtns.Active = false;
        talkPanel.Show();
        box.HangOver(controller);
        RestartRoutine(ref cor_print, PrintTxt(conversation.FixedPreTalk, conversation.preMotion));
        QuestManager.instance.AddOrUpdateSubQuest(QuestId);
    }

    public void Next()
    {
        // The arrow shows only once the reply stands in full, so a tap then ends the talk. An
        // earlier tap completes the line being typed.
        if (box.arrow.Active)
        {
            End();
            return;
        }
        SoundManager.instance.PlaySE("click_normal");
        // Left running, the routine would go on typing and reach AfterLine a second time.
        cor_print?.Stop();
        box.ShowWholeLine();
        AfterLine();
    }

    public void ClickAnswer1() => Answer(1, answer1, conversation.answer1Event, conversation.FixedAfterTalk1, conversation.afterMotion1);

    public void ClickAnswer2() => Answer(2, answer2, conversation.answer2Event, conversation.FixedAfterTalk2, conversation.afterMotion2);

    public void End()
    {
        // The care view's Closing event also leads here, with or without a talk, so without one
        // nothing may happen.
        if (nmbController is not { } controller)
            return;
        SoundManager.instance.PlaySE("click_back");
        cor_print?.Stop();
        talkPanel.Active = shadow.Active = answer1.Active = answer2.Active = false;
        Care.card.Active = Care.mainBtns.Active = true;
        (nmbController, controller.isBusy) = (null, false);
        controller.ShowNmbWants();
    }

    public void TriggerReward(string eventCode)
    {
        var data = DataBase.instance;
        switch (eventCode)
        {
            case "none":
                break;
            case "randomGood":
                ChangeTaste(App.Random.Pick(TasteStat.All), data.talkStatPlusAmount);
                break;
            case "randomBad":
                ChangeTaste(App.Random.Pick(TasteStat.All), -data.talkStatMinusAmount);
                break;
            // The roll is part of the case: below 95 it gives gold, and otherwise the plain case
            // below takes over. The two must stay in this order.
            case "goods" when App.Random.Range(0, 100) < GoldPercent:
                PlayerData.instance.SetGold(data.talkGoldAmount);
                ShowReward("coin", data.talkGoldAmount);
                break;
            case "goods":
                PlayerData.instance.SetDia(data.talkDiaAmount);
                ShowReward("candy", data.talkDiaAmount);
                break;
            // Any taste's name serves as a code that raises that taste. A code that matches
            // nothing is logged, and the talk goes on without a reward.
            case var _ when TasteStat.All.FirstOrDefault(taste => taste.Name == eventCode) is { } named:
                ChangeTaste(named, data.talkStatPlusAmount);
                break;
            default:
                Log.Warning($">{eventCode}<");
                break;
        }
    }

    protected override void OnCreate() => Care.Closing.AddListener(End);

    /// <summary>
    /// A missing category comes as a KeyNotFoundException and is turned into null, which makes
    /// StartTalk give up. The creature's own id is passed from level 10 on, so level 9 still passes
    /// the empty one.
    /// </summary>
    static Conversation? Draw(NMBData nmb)
    {
        try
        {
            return DataBase.instance.GetRandomConversationByCategory("All", nmb.lv >= OwnTalksFromLevel ? nmb.id : "");
        }
        catch (KeyNotFoundException error)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    /// <summary>
    /// Null means the motion has no sound. The second talk voice is heard only when the roll gives
    /// 0.
    /// </summary>
    string? VoiceOf(string motion) => motion switch
    {
        "talk" => App.Random.Range(0, 3) != 0 ? "nmb_talk" : "nmb_talk2",
        "talk_happy" => "nmb_happy",
        "talk_angry" => "nmb_angry",
        "talk_sad" => "nmb_sad",
        _ => null,
    };

    IEnumerable<Wait> PrintTxt(string content, string motion)
    {
        // AnswerTime switched taps off, and the reply must be open to skipping and closing again.
        btn_screen.Interactable = true;
        nmbController?.Perform(motion);
        if (VoiceOf(motion) is { } voice)
            SoundManager.instance.PlaySE(voice);
        // Passing the waits on keeps the typing inside cor_print, so stopping that routine stops
        // the typing too.
        foreach (var wait in box.Type(content, speed))
            yield return wait;
        AfterLine();
    }

    /// <summary>
    /// Has to be the last step of PrintTxt, because the restart replaces the very routine that is
    /// calling it.
    /// </summary>
    void AfterLine()
    {
        if (answerNumber != 0)
            box.arrow.Show();
        else
            RestartRoutine(ref cor_print, AnswerTime());
    }

    IEnumerable<Wait> AnswerTime()
    {
        // With taps on, Next would run AfterLine again and start the answers over.
        btn_screen.Interactable = false;
        (answer1Text.Text, answer2Text.Text) = (conversation.FixedAnswer1, conversation.FixedAnswer2);
        shadow.Show();
        shadow.FadeIn();
        answer1.Show();
        answer1.PopIn();
        yield return Wait.Seconds(SecondAnswerDelay);
        answer2.Show();
        answer2.PopIn();
    }

    void Answer(int number, Node button, string eventCode, string reply, string motion)
    {
        SoundManager.instance.PlaySE("click_confirm");
        shadow.Active = answer1.Active = answer2.Active = false;
        // Must be set before the reply is typed, or AfterLine would ask the same question again.
        answerNumber = number;
        // Placed before the reward is triggered, so it rises from the answer that was pressed.
        rewardPanel.WorldPosition = button.WorldPosition;
        TriggerReward(eventCode);
        RestartRoutine(ref cor_print, PrintTxt(reply, motion));
    }

    void ChangeTaste(TasteStat taste, int amount)
    {
        nmbController?.SetTaste(taste, amount);
        ShowReward(taste.Name, amount);
    }

    /// <summary>
    /// An amount of 3 reads "+ 3" and -3 reads "- 3". A new reward replaces one still on show.
    /// </summary>
    void ShowReward(string icon, int amount) =>
        RestartRoutine(ref rewarding, AnimateReward(Sprites.Load("UI/icon_" + icon), amount < 0 ? $"- {-amount}" : $"+ {amount}"));

    /// <summary>
    /// Lasts 0.8 + 0.5 = 1.3 seconds, the time the row takes to rise, so the panel is hidden as the
    /// movement ends.
    /// </summary>
    IEnumerable<Wait> AnimateReward(Sprite? icon, string text)
    {
        (rewardIcon.Sprite, rewardText.Text) = (icon, text);
        rewardPanel.Restart();
        yield return Wait.Seconds(RewardSeconds);
        rewardAnimation.SetTrigger("fadeOut");
        yield return Wait.Seconds(RewardFadeSeconds);
        rewardPanel.Hide();
    }
}
