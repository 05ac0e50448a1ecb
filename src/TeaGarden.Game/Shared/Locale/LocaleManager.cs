namespace TeaGarden.Game;

/// <summary>The sheet on which the language is chosen before signing in.</summary>
public sealed class LocaleManager : Component
{
    public LocaleManager() : base("languages", active: false) =>
        this.Fill().Add(Kit.Sheet("Language", OnClose, new LocaleChangeButton(Locale.KR), new LocaleChangeButton(Locale.EN)));

    public void OnOpen() => Show();

    public void OnClose() => Hide();
}
