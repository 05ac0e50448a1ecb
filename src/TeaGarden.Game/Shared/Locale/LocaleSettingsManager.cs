/*
 * Lets the player pick Korean or English and shows which is active. A press goes through ChangeTo
 * to I18n, whose change event calls OnLocaleChanged, and that queues PaintButtons. The colours
 * therefore also follow a change that was made elsewhere.
 */
namespace TeaGarden.Game;

/// <summary>The two language buttons of the settings; the current language's is coloured.</summary>
public sealed class LocaleSettingsManager : Row
{
    static readonly Tone checkedLanguageColor = Tone.Leaf;
    static readonly Tone uncheckedLanguageColor = Tone.Wood;

    readonly ChunkyButton koreanLanguageBackground;
    readonly ChunkyButton englishLanguageBackground;

    public LocaleSettingsManager() : base(Theme.Gap) => Add(
        koreanLanguageBackground = LanguageButton(Locale.KR, ChangeToKorean),
        englishLanguageBackground = LanguageButton(Locale.EN, ChangeToEnglish));

    public void ChangeToKorean() => ChangeTo(Locale.KR);

    public void ChangeToEnglish() => ChangeTo(Locale.EN);

    public void OnLocaleChanged() => App.MainThread.Enqueue(PaintButtons);

    protected override void OnCreate() => I18n.AddListener(OnLocaleChanged);

    /// <summary>
    /// Both buttons are built in the unchecked colour, so this gives them their first correct
    /// colours.
    /// </summary>
    protected override void OnEnable() => PaintButtons();

    static ChunkyButton LanguageButton(Locale locale, Action action) => Kit.Button(locale.GetLocaleCode(), action, uncheckedLanguageColor,
        Kit.Caption(Kit.Label(text: locale.GetLocaleText())).FontSize(Theme.BodyText)).Sized(220, 100);

    static void ChangeTo(Locale locale)
    {
        I18n.ChangeLocale(locale);
        SoundManager.instance.PlaySE("click_normal");
    }

    void PaintButtons()
    {
        // Any locale but KR marks the English button, so exactly one of the two has the checked
        // colour.
        var isKorean = I18n.GetCurrentLocale() == Locale.KR;
        koreanLanguageBackground.Tone = isKorean ? checkedLanguageColor : uncheckedLanguageColor;
        englishLanguageBackground.Tone = isKorean ? uncheckedLanguageColor : checkedLanguageColor;
    }
}
