using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>Starts the game, or says in one line why it cannot.</summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine($"Usage: {LaunchOptions.Usage}");
            return 0;
        }
        using var game = Start(args);
        if (game == null)
            return 1;
        using var interrupt = CloseOn(PosixSignal.SIGINT, game.Window);
        using var terminate = CloseOn(PosixSignal.SIGTERM, game.Window);
        game.Run();
        return 0;
    }

    static DesktopGame? Start(string[] args)
    {
        try
        {
            return new DesktopGame(LaunchOptions.Parse(args));
        }
        catch (Exception error) when (error is StartupException or IOException or UnauthorizedAccessException or InvalidDataException
            or NoSuitableGraphicsDeviceException)
        {
            var message = error.Message.ReplaceLineEndings(" ");
            Console.Error.WriteLine(message);
            // A Windows build has no console to read it in.
            if (OperatingSystem.IsWindows())
                Sdl.ShowError("Mossock Tea Garden", message);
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
