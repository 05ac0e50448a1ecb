namespace TeaGarden.Game;

/// <summary>A wide button with an icon that offers one kind of account.</summary>
public abstract class AccountChoice : Component
{
    protected readonly ChunkyButton button;
    protected readonly Label text;

    protected AccountChoice(string name, string icon, string key, Tone tone)
    {
        text = Kit.Text(key, 42).OneLine().Fill(120, 10, 40, 10);
        this.Sized(680, 124).Add(button = Kit.Button(name, OnChosen, tone, Kit.Icon(icon, 80).At(Engine.Anchor.Left, 34), text).Fill());
    }

    protected abstract void OnChosen();
}
