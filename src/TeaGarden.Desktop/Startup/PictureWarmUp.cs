using Microsoft.Extensions.Logging;

namespace TeaGarden.Desktop;

/// <summary>Loads the font and parses every picture in the background, so that a screen that opens has only to paint them.</summary>
static class PictureWarmUp
{
    const float ThumbnailScale = 0.02f;

    public static void Start(ContentFolder content, ILogger logger, CancellationToken stop) =>
        new Thread(() => Run(content, logger, stop)) { Name = "Warm-up", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();

    static void Run(ContentFolder content, ILogger logger, CancellationToken stop)
    {
        Bitmap.Paint(Typesetter.Layout("Tea 차", new TextStyle(40, Color.Black), CameraResolution.ScreenSize), 1).Dispose();
        foreach (var name in content.List("Images", ".svg").TakeWhile(_ => !stop.IsCancellationRequested))
        {
            try
            {
                if (content.FindSprite(name) is { } sprite)
                    Bitmap.Paint(sprite, ThumbnailScale).Dispose();
            }
            catch (Exception error)
            {
                logger.LogError("The picture {Name} cannot be read: {Cause}", name, error.Message);
            }
        }
    }
}
