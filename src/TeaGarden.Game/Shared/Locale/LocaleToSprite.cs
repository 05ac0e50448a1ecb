namespace TeaGarden.Game;

/// <summary>The picture that a <see cref="LocaleImage"/> shows in one language.</summary>
public sealed record LocaleToSprite(Locale locale, Sprite? sprite);
