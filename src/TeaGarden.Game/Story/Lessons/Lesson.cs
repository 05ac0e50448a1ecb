namespace TeaGarden.Game;

/// <summary>The words in which tutorials are written. Each is a wait for a routine to yield, which shows a hint meanwhile.</summary>
public abstract class Lesson(string name) : Component(name)
{
    protected static MainGardenScene Scene => MainGardenScene.instance;
    protected static PlayerData Player => PlayerData.instance;
    protected static GardenHud Hud => Scene.hud;
    protected static StoryManager storyManager => Scene.storyManager;
    protected static StageController stageController => Scene.stageController;
    protected static QuestManager questManager => QuestManager.instance;
    protected static Node block => storyManager.block;

    protected static void Story(int episode, string situation) => Scene.storyPrinter.StartStory(episode, situation);

    /// <summary>Shows whatever the advice is at each moment, until a goal is met.</summary>
    protected static Wait Coach(Func<Cue?> advice, Func<bool> until)
    {
        IsOver();
        return Wait.Until(IsOver);

        bool IsOver()
        {
            if (until())
                return true;
            if (advice() is { } cue)
                Scene.hint.Offer(cue);
            return false;
        }
    }

    protected static Wait Coach(Cue cue, Func<bool> until) => Coach(() => cue, until);

    /// <summary>Has the player tap a button, which does what it always does, perhaps while reading something beside it.</summary>
    protected Wait Tap(Button button, string hint, Node? readable = null) =>
        Coach(Cue.Tap(hint, button) with { Readable = readable }, WasClicked(button));

    /// <summary>Has the player choose a creature on the shelves, which stays lit above its button.</summary>
    protected Wait Pick(NMBSlot slot, string hint) =>
        Coach(Cue.Tap(hint, slot.btn_place) with { Beside = slot }, WasClicked(slot.btn_place));

    /// <summary>Says something, perhaps about a thing on screen, and waits until it has been read.</summary>
    protected Wait Tell(string hint, Node? about = null)
    {
        var (note, isRead) = (Cue.Read(hint, about), false);
        Scene.hint.Acknowledged.AddListener(this, Listen);
        return Coach(note, until: () => isRead);

        void Listen(Cue read)
        {
            isRead = read == note;
            if (isRead)
                Scene.hint.Acknowledged.RemoveListener(Listen);
        }
    }

    /// <summary>Waits for a tap without asking for one.</summary>
    protected Wait Click(Button button) => Wait.Until(WasClicked(button));

    /// <summary>Gives a main quest, and waits until its panel has been put away. One that is already active has no panel.</summary>
    protected Wait Announce(string questId) => questManager.AddMainQuest(questId) ? Click(questManager.mainQuestXButton) : Wait.Frame;

    /// <summary>Completes a main quest, and waits until its chest has been opened. One that is not active has no chest.</summary>
    protected Wait Reward(string questId) =>
        questManager.CompleteMainQuest(questId) ? Click(ResourceAnimator.instance.chestManager.chestOpenButton) : Wait.Frame;

    /// <summary>A condition that holds from the button's next click on.</summary>
    protected Func<bool> WasClicked(Button button)
    {
        var wasClicked = false;
        button.Clicked.AddOnce(this, () => wasClicked = true);
        return () => wasClicked;
    }
}
