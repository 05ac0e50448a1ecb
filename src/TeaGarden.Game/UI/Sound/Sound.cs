namespace TeaGarden.Game;

/// <summary>A clip under its name, with the way in which it is played.</summary>
public sealed class Sound(string name, AudioClip? clip)
{
    public string name { get; } = name;
    public AudioClip? clip { get; } = clip;
    public float volume { get; set; } = 1;
    public float pitch { get; set; } = 1;
    public bool loop { get; set; } = clip?.Loops ?? false;

    /// <summary>The source that last started this sound. It may have been given another since.</summary>
    public AudioSource? player { get; set; }
}
