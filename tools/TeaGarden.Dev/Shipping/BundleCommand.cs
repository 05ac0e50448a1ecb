/*
 * Publishes the game's project self-contained into a new temporary folder, then has AppBundle.Make
 * build the app in DIR from that folder and the icns icon. IconsCommand supplies the icon and the
 * way to the project. The exit code is 2 for wrong arguments, dotnet's own when publishing fails,
 * and 0 otherwise.
 */
using System.Diagnostics;

namespace TeaGarden.Dev;

/// <summary>./dev bundle osx-arm64|osx-x64 DIR: publishes the game for a Mac and makes DIR/Mossock Tea Garden.app of it.</summary>
static class BundleCommand
{
    public const string Arguments = "osx-arm64|osx-x64 DIR";

    public static int Run(string[] args)
    {
        if (args is not [("osx-arm64" or "osx-x64") and var system, var folder])
        {
            Console.Error.WriteLine($"Usage: ./dev bundle {Arguments}");
            return 2;
        }
        var published = Directory.CreateTempSubdirectory("tea-garden-bundle-");
        try
        {
            var project = Path.Combine(IconsCommand.Folder, "..");
            using var publish = Process.Start("dotnet", ["publish", project, "-c", "Release", "-r", system, "--self-contained", "-o", published.FullName, "-v", "quiet"]);
            publish.WaitForExit();
            if (publish.ExitCode != 0)
                return publish.ExitCode;
            Console.WriteLine(AppBundle.Make(published.FullName, Directory.CreateDirectory(folder).FullName, IconsCommand.MacIcon));
            return 0;
        }
        finally
        {
            // Also runs after a failed publish or an exception, so the temporary folder never
            // outlives the command.
            published.Delete(recursive: true);
        }
    }
}
