namespace TeaGarden.Game;

/// <summary>Plays the scenes of the story's episodes line by line, and owns the cast that the cafe draws its customers from.</summary>
public sealed partial class StoryPrinter : Component
{
    const string DarkCommand = "dark";
    const float SecondAnswerDelay = 0.2f;
    const float AnswerLinger = 0.5f;

    int currentEpisode;
    int currentIndex;
    int scenesStarted;
    Routine? answering;

    public List<NPC> npcs => field ??= NPC.LoadCast();

    /// <summary>Raised with a line's event command when the line is left. The listener may end the dialogue or start another.</summary>
    public Signal<string> eventCommand { get; } = new();

    /// <summary>The cafe's view, with the triggers "zoom" and "idle". A story that begins over it stops the game's time.</summary>
    public Animator? cafePanel { get; set; }

    /// <summary>What the cafe hides while it is zoomed.</summary>
    public List<Node> cafeOffObjects { get; } = [];

    public bool zoomed { get; private set; }

    public bool IsOpen => printer.Active;

    static Node nmbOffObject => MainGardenScene.instance.nimbitPanelManager.storyRoom;

    // Showing an episode reads its file, so none is read before it is wanted.
    List<Story> Lines => episodes[currentEpisode].Set(episode => episode.Show()).storys;

    bool SceneGoesOn => ContinuesScene(currentIndex);

    /// <summary>Opens a scene of an episode, which are counted from 1. A scene that the episode lacks opens nothing.</summary>
    public void StartStory(int episode, string situationId)
    {
        currentEpisode = episode - 1;
        var first = Lines.FindIndex(line => line.situation == situationId);
        if (first < 0)
            return;
        if (cafePanel?.IsActive == true)
            App.Time.Scale = 0;
        currentIndex = first;
        scenesStarted++;
        HideFullSizeFigures();
        nmbOffObject.Hide();
        printer.Open();
        playedNmbTalkSound = false;
        if (FirstCreature is { } creature)
            NMBAppearanceSetter.SetAppearance(creature, nmbFigure);
        ShowStory();
    }

    /// <summary>Finishes the typing, or leaves the line on screen.</summary>
    public void Next()
    {
        var line = Lines[currentIndex];
        if (printer.isPrinting)
        {
            printer.PrintQuick(line);
            return;
        }
        currentIndex++;
        if (line.answer1 != "")
        {
            RestartRoutine(ref answering, AnswerTime(line.FixedAnswer1, line.FixedAnswer2));
            return;
        }
        if (line.event0 != "" && CommandStartsScene(line))
            return;
        if (line.jump != "")
        {
            GoTo(line.jump);
            return;
        }
        SoundManager.instance.PlaySE("click_normal");
        ContinueAfter(line);
    }

    /// <summary>Runs on to the next command, jump or branch, taking a question's second answer, or else to the scene's end.</summary>
    public void Skip()
    {
        SoundManager.instance.PlaySE("click_back");
        skip.Hide();
        for (var index = currentIndex; ; index++)
        {
            var line = Lines[index];
            if (line.event0 is not ("" or DarkCommand))
                SkipToCommand(index);
            else if (line.answer1 != "" && line.event2 != "")
                GoTo(line.event2);
            else if (line.jump != "")
                GoTo(line.jump);
            else if (!ContinuesScene(index + 1))
                EndAfter(line);
            else
                continue;
            return;
        }
    }

    public void AnswerResult(int answerNumber)
    {
        SoundManager.instance.PlaySE("click_confirm");
        dark.Hide();
        answer1.Settle(chosen: answerNumber == 1);
        answer2.Settle(chosen: answerNumber == 2);
        RestartRoutine(ref answering, AnswerOffDelay());
        var question = Lines[currentIndex - 1];
        var branch = answerNumber == 1 ? question.event1 : question.event2;
        if (branch == "")
            ContinueAfter(question);
        else
            GoTo(branch);
    }

    /// <summary>Closes the dialogue and lets time run again. The cafe stays zoomed.</summary>
    public void End()
    {
        printer.Close();
        skip.Hide();
        screenButton.Hide();
        HidePortraits();
        HideFullSizeFigures();
        nmbOffObject.Show();
        if (App.Time.Scale == 0)
            App.Time.Scale = 1;
    }

    public void ZoomIn() => Zoom(true);

    public void ZoomOut() => Zoom(false);

    /// <summary>An unknown id gives the second of the cast.</summary>
    public NPC FindNpc(string id) => npcs.Find(npc => npc.id == id) ?? npcs[1];

    /// <summary>Who spoke the line that was left last: during a command, the line that carries it.</summary>
    public string GetTalkedNpcId() => Lines[currentIndex - 1].talker;

    bool ContinuesScene(int index) => index < Lines.Count && Lines[index].situation == "";

    void GoTo(string situationId) => StartStory(currentEpisode + 1, situationId);

    void ShowStory()
    {
        printer.PrintTxt(Lines[currentIndex]);
        screenButton.Show();
        skip.Show();
        SetTalker();
    }

    void ContinueAfter(Story line)
    {
        if (SceneGoesOn)
            ShowStory();
        else
            EndAfter(line);
    }

    // Without a command nobody else would zoom out, and the cafe would run on with its counter hidden.
    void EndAfter(Story line)
    {
        End();
        if (line.event0 is "" or DarkCommand)
            ZoomOut();
    }

    void SkipToCommand(int index)
    {
        currentIndex = index + 1;
        if (CommandStartsScene(Lines[index]))
            return;
        if (!SceneGoesOn)
        {
            End();
            return;
        }
        printer.Open();
        printer.PrintQuick(Lines[currentIndex]);
        screenButton.Show();
        SetTalker();
    }

    /// <summary>Runs a line's command, and tells whether that opened a scene, which the old one must then leave alone.</summary>
    bool CommandStartsScene(Story line)
    {
        var before = scenesStarted;
        skip.Hide();
        eventCommand.Invoke(line.event0);
        return scenesStarted != before;
    }

    IEnumerable<Wait> AnswerTime(string first, string second)
    {
        skip.Hide();
        screenButton.Hide();
        printer.OfferAnswers();
        dark.Show();
        dark.FadeIn();
        PlaceAnswers();
        answer2.Hide();
        answer1.Offer(first);
        yield return Wait.RealSeconds(SecondAnswerDelay);
        answer2.Offer(second);
    }

    IEnumerable<Wait> AnswerOffDelay()
    {
        yield return Wait.RealSeconds(AnswerLinger);
        answer1.Hide();
        answer2.Hide();
    }

    void Zoom(bool close)
    {
        if (zoomed == close)
            return;
        zoomed = close;
        cafeOffObjects.ForEach(node => node.Active = !close);
        cafePanel?.SetTrigger(close ? "zoom" : "idle");
        paperScreen.Active = close;
        if (close)
            paperScreen.FadeIn();
    }
}
