using Microsoft.Extensions.Logging;

namespace TeaGarden.Desktop;

/// <summary>
/// Loads the font and the rigs, and reads and parses every picture once in the background, so that the code and the files are
/// ready when a scene is first built and a screen first paints them. The parsed drawings are let go at once: all of them
/// together would outweigh the rest of the game.
/// </summary>
public static class PictureWarmUp
{
    // The first SVG of a process takes many times longer than any later one.
    const string Doodle = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><path d="M0 0Q4 8 8 0Z" fill="#8CC269" stroke="#5A4332"/></svg>
        """;

    public static void Start(ContentFolder content, ILogger logger, Task check, CancellationToken stop) =>
        BackgroundThread.Start("Picture warm-up", ThreadPriority.Lowest, () => Run(content, logger, check, stop));

    /// <summary>
    /// Readies what it can. It is only a head start: whatever stops it, such as a folder that cannot be listed, leaves the rest to
    /// be read when first shown, and the game plays on.
    /// </summary>
    public static void Run(ContentFolder content, ILogger logger, Task check, CancellationToken stop)
    {
        try
        {
            ReadAll(content, logger, check, stop);
        }
        catch (Exception error)
        {
            logger.LogWarning("The picture warm-up stopped early: {Cause}", error.Message);
        }
    }

    static void ReadAll(ContentFolder content, ILogger logger, Task check, CancellationToken stop)
    {
        Bitmap.Paint(Typesetter.Layout("Tea 차", new TextStyle(40, Color.Black), CameraResolution.ScreenSize), 1).Dispose();
        Bitmap.Paint(new Sprite("warm-up", Doodle), 1).Dispose();
        // Content that fails its check ends the start with a line of its own.
        if (Task.WhenAny(check).Result.IsFaulted)
            return;
        // The garden's creatures and customers are built from these when it first loads.
        foreach (var rig in Rig.List(content).TakeWhile(_ => !stop.IsCancellationRequested))
            Guard(logger, "rig", rig, () => Rig.Load(content, rig));
        foreach (var name in content.List("Images", ".svg").TakeWhile(_ => !stop.IsCancellationRequested))
        {
            Guard(logger, "picture", name, () => content.FindSprite(name)?.Rehearse());
        }
    }

    // The game names a broken one again when it shows it; here it would only end the warm-up.
    static void Guard(ILogger logger, string kind, string name, Action load)
    {
        try
        {
            load();
        }
        catch (Exception error)
        {
            logger.LogError("The {Kind} {Name} cannot be read: {Cause}", kind, name, error.Message);
        }
    }
}
