/*
 * Moves the player between the choice of services, one open service and the garden. Opening, going
 * back and picking a service all go through Offer, which closes both services and then opens the
 * one asked for or, with null, shows the choice. The wizard's line is typed by a routine that
 * Offer restarts, so a new line cuts off one still being typed.
 */
namespace TeaGarden.Game;

/// <summary>The ability hall, where the wizard offers to upgrade an ability or to switch those of two creatures.</summary>
public sealed partial class NMBAbilityManager : Component
{
    const float npcTextCompleteSecond = 1.2f;
    const float SlowestLetterSeconds = 0.05f;

    Routine? typing;

    public void OnOpen()
    {
        ShowWelcomeMessage();
        SoundManager.instance.PlaySE("shelf");
    }

    public void ShowWelcomeMessage()
    {
        Offer(null, "So... what are you here for today?");
        selectButtons.PopIn();
    }

    public void OnShowUpgradePanel()
    {
        SoundManager.instance.PlaySE("click_confirm");
        Offer(abilityUpgradeManager, "Put the nimbit on it.");
    }

    public void OnShowSwitchPanel()
    {
        SoundManager.instance.PlaySE("click_confirm");
        Offer(abilitySwitchManager, "Put two nimbit on top of each other to switch their abilities.");
    }

    public void OnBack()
    {
        ShowWelcomeMessage();
        SoundManager.instance.PlaySE("click_back");
    }

    public void OnClose()
    {
        CloseServices();
        hall.Hide();
        selectButtons.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public IEnumerable<Wait> PrintNpcText(string text)
    {
        // Short lines take 0.05 seconds a letter, and those over 24 letters speed up to end in
        // about 1.2: 10 letters give 0.05 each, 60 give 0.02. An empty text divides to infinity,
        // which Min turns into 0.05, and the loop never runs.
        var letterSeconds = Math.Min(npcTextCompleteSecond / text.Length, SlowestLetterSeconds);
        npcText.Text = text;
        for (var shown = 1; shown <= text.Length; shown++)
        {
            npcText.VisibleCharacters = shown;
            yield return Wait.Seconds(letterSeconds);
        }
    }

    protected override void OnCreate() => MainGardenScene.instance.hud.abilityButton.Clicked.AddListener(OnOpen);

    /// <summary>Shows one service, or with none the choice between them.</summary>
    void Offer(WizardService? service, string lineKey)
    {
        // Both are closed first, so the service being left does not stay on show beside the next
        // one.
        CloseServices();
        hall.Show();
        // Just one of the two back buttons is active at a time: one leaves the hall, the other
        // returns to the choice.
        selectButtons.Active = toGardenButton.Active = service == null;
        backButton.Active = service != null;
        service?.OnOpen();

        RestartRoutine(ref typing, PrintNpcText(I18n.Format(lineKey)));
        wizard.Perform("talk");
        SoundManager.instance.PlaySE("voice_wizard_talk");
    }

    void CloseServices()
    {
        abilitySwitchManager.OnClose();
        abilityUpgradeManager.OnClose();
    }
}
