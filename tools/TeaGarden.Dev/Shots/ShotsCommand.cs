/*
 * Runs the chosen shot scripts in every language and saves each picture as a PNG in the given
 * folder. Run picks the scripts and counts failures, and Shoot plays one script in one language,
 * handing it a callback that draws, saves and reports. All runs share one renderer.
 */
using TeaGarden.Desktop;

namespace TeaGarden.Dev;

/// <summary>./dev shots: saves what the scripts see, through the game's own renderer.</summary>
static class ShotsCommand
{
    const int Width = 720;
    const int Height = 1280;

    /// <summary>
    /// Returns 0 when every run succeeds, 1 when any fails and 2 for a missing folder or names that
    /// match nothing.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args is not [var folder, .. var names])
        {
            Console.Error.WriteLine("Usage: ./dev shots DIR [NAME…]");
            return 2;
        }
        // Names are matched as prefixes, so "s" picks shop, stage and summon; no names means every
        // script.
        var scripts = ShotScript.All().Where(script => names.Length == 0 || names.Any(script.Name.StartsWith)).ToList();
        if (scripts.Count == 0)
        {
            Console.Error.WriteLine($"There are no such shots. Try: {string.Join(' ', ShotScript.All().Select(script => script.Name))}");
            return 2;
        }
        Directory.CreateDirectory(folder);
        using var renderer = new OffscreenRenderer();
        var failures = scripts.Sum(script => Enum.GetValues<Locale>().Count(locale => !Shoot(script, locale, renderer, folder)));
        return failures == 0 ? 0 : 1;
    }

    static bool Shoot(ShotScript script, Locale locale, OffscreenRenderer renderer, string folder)
    {
        try
        {
            script.Run(locale, (game, name) =>
            {
                var path = Path.Combine(folder, $"{name}.{locale.GetLocaleCode()}.png");
                renderer.Save(game.Draw(), path, Width, Height);
                // Texts that overflow or are too small are listed under the path, but they do not
                // make the run fail.
                Console.WriteLine(string.Join("\n  ", ShotScript.Overflows(game).Concat(ShotScript.Undersized(game)).Prepend(path)));
            });
            return true;
        }
        catch (DriverException error)
        {
            // Only the driver's own errors are caught, so the other runs go on; pictures saved
            // before the error stay.
            Console.Error.WriteLine($"{script.Name} ({locale}): {error}");
            return false;
        }
    }
}
