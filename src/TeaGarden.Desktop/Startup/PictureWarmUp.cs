using Microsoft.Extensions.Logging;

namespace TeaGarden.Desktop;

/// <summary>
/// Loads the font and reads and parses every picture once in the background, so that the code and the files are ready when a
/// screen first paints them. The parsed drawings are not kept: all of them together would outweigh the rest of the game.
/// </summary>
static class PictureWarmUp
{
    const float ThumbnailScale = 0.02f;

    // The first SVG of a process takes many times longer than any later one.
    const string Doodle = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><path d="M0 0Q4 8 8 0Z" fill="#8CC269" stroke="#5A4332"/></svg>
        """;

    public static void Start(ContentFolder content, ILogger logger, Task check, CancellationToken stop) =>
        new Thread(() => Run(content, logger, check, stop)) { IsBackground = true, Priority = ThreadPriority.Lowest }.Start();

    static void Run(ContentFolder content, ILogger logger, Task check, CancellationToken stop)
    {
        Bitmap.Paint(Typesetter.Layout("Tea 차", new TextStyle(40, Color.Black), CameraResolution.ScreenSize), 1).Dispose();
        Bitmap.Paint(new Sprite("warm-up", Doodle), 1).Dispose();
        // Content that fails its check ends the start with a line of its own.
        if (Task.WhenAny(check).Result.IsFaulted)
            return;
        foreach (var name in content.List("Images", ".svg").TakeWhile(_ => !stop.IsCancellationRequested))
        {
            try
            {
                if (content.FindSprite(name) is { } sprite)
                {
                    Bitmap.Paint(sprite, ThumbnailScale).Dispose();
                    sprite.Unload();
                }
            }
            catch (Exception error)
            {
                logger.LogError("The picture {Name} cannot be read: {Cause}", name, error.Message);
            }
        }
    }
}
