namespace TeaGarden.Game;

/// <summary>Asks for a name, free or for candy. An empty entry stands for the name that it suggests.</summary>
public sealed partial class NamingPanel : Component
{
    Action? confirmed;
    int diaCost;

    public string ChosenName => nameInput.Text.Trim() is { Length: > 0 } typed ? typed : defaultName.Text;

    public void Open(string title, string defaultName, Action? onConfirmed) => Open(title, defaultName, 0, onConfirmed);

    public void Open(string title, string defaultName, int diaCost, Action? onConfirmed)
    {
        (confirmed, this.diaCost) = (onConfirmed, diaCost);
        (this.title.Text, this.defaultName.Text, nameInput.Text) = (title, defaultName, "");
        diaCostText.Text = NumberUtils.FormatNumberWithCommas(diaCost);
        freeButton.Active = diaCost <= 0;
        costButton.Active = !freeButton.Active;
        costButton.Interactable = PlayerData.instance.dia >= diaCost;
        Show();
        App.Input.Focus = nameInput;
        SoundManager.instance.PlaySE("click_normal");
    }

    public void ClickConfirm()
    {
        // A reload may have emptied the purse while the panel stood open.
        if (diaCost > 0 && PlayerData.instance.dia < diaCost)
        {
            costButton.Interactable = false;
            costButton.Shake();
            return;
        }
        // Hidden first, so that the field commits a half-typed syllable before the name is read.
        Hide();
        if (diaCost > 0)
            PlayerData.instance.SetDia(-diaCost);
        confirmed?.Invoke();
        SoundManager.instance.PlaySE("receive2");
    }

    public void Close()
    {
        (confirmed, diaCost) = (null, 0);
        SoundManager.instance.PlaySE("click_back");
        Hide();
    }

    /// <summary>The enter key goes through the button, so that the story, which listens to it, goes on.</summary>
    void Submit()
    {
        var button = freeButton.Active ? freeButton : costButton;
        if (button.Interactable)
            button.Clicked.Invoke();
        else
            button.Shake();
    }
}
