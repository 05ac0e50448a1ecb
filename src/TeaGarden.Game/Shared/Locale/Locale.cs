/*
 * Names the languages; KR comes first, so it is the default value.
 */
namespace TeaGarden.Game;

public enum Locale
{
    KR,
    EN,
}
