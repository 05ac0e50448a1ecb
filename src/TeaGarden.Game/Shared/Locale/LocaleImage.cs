/*
 * Takes the sprite of the first pair that matches the current language, at creation and after each
 * change; without a match the old sprite stays.
 */
namespace TeaGarden.Game;

/// <summary>An image with a picture for each language.</summary>
public sealed class LocaleImage(params LocaleToSprite[] localeToSprites) : Image
{
    public void ChangeImage(Locale locale)
    {
        if (localeToSprites.FirstOrDefault(pair => pair.locale == locale) is { } pair)
            Sprite = pair.sprite;
    }

    protected override void OnCreate() => this.FollowLocale(() => ChangeImage(I18n.GetCurrentLocale()));
}
