namespace TeaGarden.Game;

/// <summary>No button is silent: one whose action played nothing gets the plain click, a disabled one the refusal.</summary>
public sealed class ClickFeedback : Component
{
    long lastSoundFrame;

    protected override void OnStart()
    {
        SoundManager.instance.Played.AddListener(this, _ => lastSoundFrame = App.Time.Frame);
        App.Input.Clicked.AddListener(OnClicked);
    }

    void OnClicked(Node node)
    {
        if (node is Button { Reacts: true } button && lastSoundFrame != App.Time.Frame)
            SoundManager.instance.PlaySE(button.Interactable ? "click_normal" : "error");
    }
}
