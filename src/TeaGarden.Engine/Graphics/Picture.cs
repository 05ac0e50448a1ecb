using SkiaSharp;

namespace TeaGarden.Engine;

/// <summary>Immutable vector art. A renderer paints it at the scale at which it is shown and caches the pixels by reference.</summary>
public abstract class Picture
{
    /// <summary>The natural size, in pixels of the 1080×1920 screen.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The width of the rim that keeps its size when the picture is stretched; 0 stretches all of it.</summary>
    public virtual float Border => 0;

    /// <summary>Paints between the origin and <see cref="Size"/>, y down. May be called on any thread.</summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>Lets go of what was prepared for painting, once nothing shows the picture; the next painting prepares it again.</summary>
    public virtual void Unload()
    {
    }
}
