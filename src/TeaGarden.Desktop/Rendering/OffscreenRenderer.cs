using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace TeaGarden.Desktop;

/// <summary>
/// The game's renderer behind a hidden window, for screenshots. It needs a display. A process has one at a time, and every call
/// comes from the thread that made the first.
/// </summary>
public sealed class OffscreenRenderer : IDisposable
{
    readonly Xna.Game host;
    readonly QuadRenderer renderer;
    readonly int thread = Environment.CurrentManagedThreadId;

    public OffscreenRenderer()
    {
        Sdl.OpenDisplay();
        host = new Xna.Game();
        Xna.IGraphicsDeviceManager graphics = new Xna.GraphicsDeviceManager(host) { GraphicsProfile = GraphicsProfile.HiDef };
        graphics.CreateDevice();
        renderer = new QuadRenderer(
            host.GraphicsDevice, (picture, error) => throw new InvalidDataException($"The picture {picture} cannot be painted.", error));
    }

    /// <summary>Writes the frame as a PNG, letterboxed like a window of that size.</summary>
    public void Save(DrawList frame, string path, int width, int height)
    {
        using var image = Render(frame.Quads, width, height);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        using var file = File.Create(path);
        using var pixels = image.PeekPixels();
        if (!pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)))
            throw new IOException($"{path} could not be written.");
    }

    public SKBitmap Render(ReadOnlySpan<Quad> quads, int width, int height)
    {
        // From another thread MonoGame would wait for ever for a game loop to do the work.
        if (Environment.CurrentManagedThreadId != thread)
            throw new InvalidOperationException("The offscreen renderer must be used on the thread that made it.");
        using var target = new RenderTarget2D(host.GraphicsDevice, width, height);
        host.GraphicsDevice.SetRenderTarget(target);
        renderer.DrawStill(quads, new CameraResolution(width, height));
        host.GraphicsDevice.SetRenderTarget(null);
        var pixels = new byte[width * height * sizeof(uint)];
        target.GetData(pixels);
        host.GraphicsDevice.Present(); // Only now does MonoGame free the textures that were disposed.
        var image = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        pixels.CopyTo(image.GetPixelSpan());
        return image;
    }

    public void Dispose()
    {
        renderer.Dispose();
        host.Dispose();
    }
}
