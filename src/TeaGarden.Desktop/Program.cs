/*
 * Main has Start parse the arguments and build the game, then runs it. An expected kind of failure
 * is reported inside Start and comes back as null, which Main turns into exit code 1; other
 * exceptions pass through. While the game runs, an interrupt or termination signal closes its
 * window instead of ending the process.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>Starts the game, or says in one line why it cannot.</summary>
static class Program
{
    static int Main(string[] args)
    {
        NativeHeap.StartWithSettings();
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine($"Usage: {LaunchOptions.Usage}");
            return 0;
        }
        using var game = Start(args);
        if (game == null)
            return 1;
        // Locals are disposed in reverse order, so both signal handlers are unregistered before
        // the game goes.
        using var interrupt = CloseOn(PosixSignal.SIGINT, game.Window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, game.Window);
        game.Run();
        return 0;
    }

    static DesktopGame? Start(string[] args)
    {
        // Set outside the try because the catch needs a folder for choosing the language even when
        // Parse itself throws; once parsing succeeds, the folder from the options replaces it.
        var dataFolder = LaunchOptions.DefaultDataFolder;
        try
        {
            var options = LaunchOptions.Parse(args);
            dataFolder = options.DataFolder;
            return new DesktopGame(options);
        }
        catch (Exception error) when (error is StartupException or IOException or UnauthorizedAccessException or InvalidDataException
            or NoSuitableGraphicsDeviceException)
        {
            Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
            // A game started from the desktop has no console to read it in.
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            {
                var language = StartupLanguage.Of(dataFolder, StartupLanguage.OfSystem());
                var message = error is StartupException reason ? reason.In(language) : error.Message;
                Sdl.ShowError(StartupTexts.TitleIn(language), message.ReplaceLineEndings(" "));
            }
            return null;
        }
    }

    // Closing the window in place of dying lets the game save.
    static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        window.Close();
    });
}
