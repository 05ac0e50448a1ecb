/*
 * Teaches the toppings and the two cafe assistants in short lessons that the public methods start.
 * Lessons about toppings ask for taps through TapToday, which gives up when the day runs out, so
 * that no such request outlasts the day. Those about assistants set the player's flag first, then
 * show the assistant, save and explain.
 */
namespace TeaGarden.Game;

// The short lessons of later days: toppings and assistants.
public sealed partial class CafeTutorial
{
    const string PalaceStage = "6";

    static Topping honey => cafeController.toppings[0];
    static Topping milk => cafeController.toppings[1];

    public void HoneyTutorial() => StartRoutine(CheckHoneyDone());

    public void MilkTutorial() => StartRoutine([TapToday(milk, "milkTutorial")]);

    /// <summary>
    /// The wait ends on a tap or on time-out, so stage 6 gives its quest even when the button was
    /// never tapped.
    /// </summary>
    public void NewToppingTutorial() => After(TapToday(cafeController.toppingDownButton, "newToppingTutorial"), () =>
    {
        if (cafeController.currentStage.id == PalaceStage)
            questManager.AddMainQuest("quest_fame6_5");
    });

    public void AutoTutorial()
    {
        // Set before the routine starts, because the save inside Introduce has to include it.
        Player.haveAssistantNMBLeft = true;
        StartRoutine(Introduce(cafeController.cafeAssistantNMBs[0], "autoTutorial"));
        StartRoutine(WaitAutoManageTutorial());
    }

    public void AutoTutorial2()
    {
        Player.haveAssistantNMBRight = true;
        StartRoutine(Introduce(cafeController.cafeAssistantNMBs[1], "autoTutorial2"));
    }

    /// <summary>Asks for a tap, but not beyond the end of the day.</summary>
    Wait TapToday(Button button, string hint)
    {
        var wasClicked = WasClicked(button);
        return Coach(Cue.Tap(hint, button), until: () => wasClicked() || cafeController.isTimeOut);
    }

    IEnumerable<Wait> CheckHoneyDone()
    {
        yield return TapToday(honey, "honeyTutorial1");
        // Honey that is already in the jar ends this wait at once, without a hint.
        yield return Coach(Cue.Tap("honeyTutorial1", honey).Gently, until: () => honey.count != 0 || cafeController.isTimeOut);
        yield return Wait.RealSeconds(1.8f);
        if (!cafeController.isTimeOut)
            yield return Tell("honeyTutorial2", honey);
    }

    IEnumerable<Wait> Introduce(CafeAssistantNMB assistant, string hint)
    {
        assistant.Show();
        Player.Save();
        yield return Tell(hint, assistant);
    }

    IEnumerable<Wait> WaitAutoManageTutorial()
    {
        yield return Wait.Until(() => !cafeController.cafePanel.Active);
        yield return Tell("autoManageTutorial", stageController.manageButton);
    }
}
