namespace TeaGarden.Game;

/// <summary>Switches to one language, and wears a check mark while that is the current one.</summary>
public sealed class LocaleChangeButton : Component
{
    readonly Locale code;
    readonly Node checkedImage;

    public LocaleChangeButton(Locale code)
    {
        this.code = code;
        this.Sized(560, 124).Add(Kit.Button(code.GetLocaleCode(), OnChange, Tone.Cream,
            Kit.Label(Theme.LargeText, code.GetLocaleText()),
            checkedImage = Kit.Icon("check").At(Engine.Anchor.Right, -30)).Fill());
    }

    public void OnChange() => I18n.ChangeLocale(code);

    protected override void OnCreate() => this.FollowLocale(() => checkedImage.Active = I18n.GetCurrentLocale() == code);
}
