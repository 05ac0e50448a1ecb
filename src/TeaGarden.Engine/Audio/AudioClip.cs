namespace TeaGarden.Engine;

/// <summary>A sound that can be played. Its length is known at once; it is only synthesised when somebody wants to hear it.</summary>
public sealed class AudioClip
{
    readonly Lazy<Task<short[]>> rendering;

    internal AudioClip(string name, Recipe recipe)
    {
        Name = name;
        Duration = recipe.Duration;
        Loops = recipe.Loops;
        rendering = new(() => Task.Run(() => Synthesizer.Render(recipe)));
    }

    public string Name { get; }

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Duration { get; }

    /// <summary>Whether it was written to run round without a seam.</summary>
    public bool Loops { get; }

    /// <summary>The interleaved stereo samples. The first call starts making them, off the calling thread.</summary>
    public Task<short[]> RenderAsync() => rendering.Value;

    public override string ToString() => Name;
}
