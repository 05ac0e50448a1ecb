namespace TeaGarden.Game;

/// <summary>The cafe's half of the first tutorial: the first menu, the judges' three cups, and what the day has earned.</summary>
public sealed partial class CafeTutorial() : Lesson("cafeTutorial")
{
    const string JudgesQuest = "Satisfy the judges";

    static CafeController cafeController => Scene.cafeController;
    static TeabagSelectPanel teabagList => Scene.teabagSelectPanel;
    static Button teabagSlot => teabagList.slots[0];
    static Button cafeXButton => stageController.closeButton;
    static Button openCafe => teabagList.startButtonStorymode;

    /// <summary>Clears the counter and stops time, for a scene that plays in the cafe outside a day.</summary>
    public static void StoryMode(bool on)
    {
        cafeController.PauseTime(on);
        cafeController.timer.Active = !on;
        if (on)
        {
            EmptyTheCounter();
            Array.ForEach(cafeController.toppings, jar => jar.Hide());
        }
        Array.ForEach(cafeController.customers, customer => customer.Active = !on);
    }

    public void StartTutorial() => StartRoutine(OpenForTheFirstTime());

    public void JudgeCompleted() => StartRoutine(AfterTheFirstDay());

    /// <summary>Has the player leave the stage panel.</summary>
    public Wait FocusCafeXButton() => Tap(cafeXButton, "cafeXDescription");

    static void EmptyTheCounter()
    {
        cafeController.water.Empty();
        Array.ForEach(cafeController.cups, each => each.Empty());
        cafeController.cupForTheBin.Hide();
    }

    IEnumerable<Wait> OpenForTheFirstTime()
    {
        cafeXButton.Hide();
        yield return Tap(stageController.menuButton, "menuOpenDescription");
        yield return Tap(teabagList.nmbManager.nimbitChangeButton, "selectCafeManager", teabagList.stageUI);
        yield return Pick(Scene.gardenPanelManager.NimbitSelectPanel.slots.First(), "selectNmbFromInven");
        // Once the manager is chosen, the sentences keep clear of the menu, so that what was chosen stays in sight.
        yield return InTheMenu(teabagSlot, "selectTeabagDescription");
        (openCafe.Active, teabagList.startButton.Active) = (true, false);
        yield return InTheMenu(openCafe, "openCafeDescription");
        (openCafe.Active, teabagList.startButton.Active) = (false, true);
        cafeController.OpenCafeStoryMode(1, "0_start");
        cafeController.closeEarlyButton.Hide();
    }

    Wait InTheMenu(Button button, string hint) =>
        Coach(Cue.Tap(hint, button) with { ClearOf = teabagList.sheet.Window, Readable = teabagList.stageUI }, WasClicked(button));

    IEnumerable<Wait> AfterTheFirstDay()
    {
        cafeController.closeEarlyButton.Show();
        yield return Reward(JudgesQuest);
        yield return Announce("quest_fame1_5");
        yield return Tell("fameDescription", stageController.fameButton);
        cafeXButton.Show();
        yield return FocusCafeXButton();
        storyManager.AfterCafe();
    }
}
