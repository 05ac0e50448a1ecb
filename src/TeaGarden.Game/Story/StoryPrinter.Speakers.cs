/*
 * Puts the speaker of each story line on screen and plays the voice. SetTalker takes the current
 * line, clears the portraits, dresses the text box and calls Present, which picks a figure by the
 * talker and by whether the line is in frame. The node that Present returns slides in when the
 * talker has changed. playedNmbTalkSound, talkingNpc and lastTalker carry over from line to line,
 * so what a line shows and plays depends on those before it.
 */
namespace TeaGarden.Game;

// Who is seen and heard with each line.
public sealed partial class StoryPrinter
{
    const string InFrame = "TRUE";
    const string FullSize = "FALSE";
    const int SecondVoiceOdds = 3;

    static readonly Dictionary<string, (string Animation, string Sound)> CreatureMoods = new()
    {
        ["good"] = ("talk_happy", "nmb_happy"),
        ["bad"] = ("talk_angry", "nmb_angry"),
        ["sad"] = ("talk_sad", "nmb_sad"),
    };

    static readonly Dictionary<string, string> BaristaSounds = new() { ["talk"] = "nmb_talk", ["good"] = "nmb_happy", ["sad"] = "nmb_sad" };

    /// <summary>
    /// Lets the talk sound play only once in a run of talk lines; a mood clears it. For talk, talk,
    /// good, talk it is heard with the first and the last.
    /// </summary>
    bool playedNmbTalkSound;
    NPC? talkingNpc;
    string lastTalker = "";

    /// <summary>The first creature's own figure in the garden, which acts its lines when it speaks out of frame.</summary>
    public Figure? gardenCreature { get; set; }

    static NMBData? FirstCreature => PlayerData.instance.FindNmb(NMBData.StarterId);

    void SetTalker()
    {
        var line = Lines[currentIndex];
        HidePortraits();
        // Full-size figures stay for effects and for the player's own lines out of frame, so
        // whoever was being talked to remains in view.
        if (line.talker != "effect" && (line.talker != "me" || line.inframe == InFrame))
            HideFullSizeFigures();
        DressTextBox(line);
        // Present must run even when the talker is the same, since it also sets animation and
        // voice, so the talker is compared last. With nmb, effect, nmb in frame the portrait
        // slides in twice, because effect was the last talker in between. An inframe value other
        // than the two constants presents nobody.
        if (line.inframe is InFrame or FullSize && Present(line, line.inframe == InFrame) is { } speaker && line.talker != lastTalker)
            speaker.SlideIn(Entrance, ease: Ease.OutBack);
        lastTalker = line.talker;
    }

    void DressTextBox(Story line)
    {
        (talkText.Color, talkBubbleTail.Active) = line.talker switch
        {
            "me" => (meText, false),
            "effect" => (effectText, false),
            "none" => (defaultText, line.inframe == InFrame),
            _ => (defaultText, true),
        };
        printer.ShowName(NameOf(line.talker), line.talker == "me" ? Theme.Sky : Theme.Leaf);
    }

    static string NameOf(string talker) => talker switch
    {
        "effect" or "none" => "",
        "me" => PlayerData.instance.nickname ?? "",
        "nmb" => FirstCreature?.customNameI18n ?? I18n.Format(NMBData.DefaultName),
        "shadow" => I18n.Format("story_stranger"),
        "baristaNmb" or "baristaNmb2" => I18n.Format("story_barista"),
        _ => I18n.GetValue($"{talker}_name", ""),
    };

    /// <summary>Brings the speaker on, and returns whatever of the presenter's own was shown for it.</summary>
    Node? Present(Story line, bool inFrame) => line.talker switch
    {
        "me" or "effect" or "none" => null,
        "nmb" when inFrame => ShowInPortrait(nmbFigure, () => ActCreature(nmbFigure, line.emotion)),
        "nmb" => ActInGarden(line.emotion),
        "shadow" => inFrame ? ShowInPortrait(shadowFrame) : null,
        "baristaNmb" => PresentBarista(baristaNmb1, line.emotion, inFrame),
        "baristaNmb2" => PresentBarista(baristaNmb2, line.emotion, inFrame),
        _ => PresentCharacter(line, inFrame),
    };

    Node ShowInPortrait(Node sitter, Action? act = null)
    {
        portrait.Show();
        sitter.Show();
        act?.Invoke();
        return portrait;
    }

    Node? ActInGarden(string emotion)
    {
        if (gardenCreature is { IsDestroyed: false })
            ActCreature(gardenCreature, emotion);
        // Null keeps SetTalker from sliding anything in, as this figure belongs to the garden.
        return null;
    }

    void ActCreature(Figure figure, string emotion)
    {
        if (emotion == "talk")
        {
            Act(figure, "talk");
            if (!playedNmbTalkSound)
                SoundManager.instance.PlaySE(App.Random.Range(0, SecondVoiceOdds) == 0 ? "nmb_talk2" : "nmb_talk");
            playedNmbTalkSound = true;
        }
        else if (CreatureMoods.TryGetValue(emotion, out var mood))
        {
            Act(figure, mood.Animation);
            SoundManager.instance.PlaySE(mood.Sound);
            playedNmbTalkSound = false;
        }
        else if (emotion == "idle" && figure.CurrentAnimation(0) != "idle")
        {
            // Started only when something else is playing, so a running idle loop isn't cut back
            // to its start.
            Act(figure, "idle", loop: true);
        }
    }

    Node PresentBarista(Animator barista, string emotion, bool inFrame)
    {
        barista.Show();
        // In frame a barista is only shown; the talk animation, the sound and the zoom are for
        // full size.
        if (inFrame)
            return barista;
        barista.SetTrigger("talk");
        if (BaristaSounds.TryGetValue(emotion, out var sound))
            SoundManager.instance.PlaySE(sound);
        ZoomIn();
        return barista;
    }

    Node PresentCharacter(Story line, bool inFrame)
    {
        if (!inFrame)
            ZoomIn();
        // In frame it is the whole frame that is shown and slides in, while skin and animation go
        // to the figure inside.
        var (figure, shown) = inFrame ? (npcFrameFigure, npcFrame) : (npcFigure, npcFigure);
        figure.SetSkin(line.talker);
        shown.Show();
        // An id without a match keeps the former NPC, and so that one's voice; if there was none
        // yet, the voice is null and nothing is played.
        talkingNpc = npcs.Find(npc => npc.id == line.talker) ?? talkingNpc;
        // An idle line still plays talk, but without a voice. It loops in frame and plays once at
        // full size, while sad does the reverse.
        var (animation, loop, voice) = line.emotion switch
        {
            "talk" => ("talk", false, talkingNpc?.talk),
            "idle" => ("talk", inFrame, null),
            "good" => ("good", false, talkingNpc?.good),
            "bad" => ("bad_talk", true, talkingNpc?.bad),
            "sad" => ("sad", !inFrame, null),
            _ => ("idle", true, null),
        };
        Act(figure, animation, loop);
        if (voice != null)
            SoundManager.instance.PlaySE(voice);
        return shown;
    }

    static void Act(Figure figure, string animation, bool loop = false)
    {
        figure.SetAnimation(0, animation, loop);
        // Queues idle behind an animation that plays once, so the figure doesn't stop at its end.
        if (!loop)
            figure.AddAnimation(0, "idle", loop: true);
    }

    /// <summary>
    /// The sitters are hidden along with the frames: creature and shadow share one portrait, and
    /// would otherwise appear together at its next use.
    /// </summary>
    void HidePortraits()
    {
        portrait.Hide();
        npcFrame.Hide();
        nmbFigure.Hide();
        shadowFrame.Hide();
    }

    void HideFullSizeFigures()
    {
        npcFigure.Hide();
        baristaNmb1.Hide();
        baristaNmb2.Hide();
    }
}
