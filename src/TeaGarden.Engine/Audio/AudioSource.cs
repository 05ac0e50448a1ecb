namespace TeaGarden.Engine;

/// <summary>
/// Plays one clip at a time, and falls silent when its node goes inactive. It keeps time by the app's real-time clock,
/// so the game behaves alike whether or not a host has put an <see cref="AudioMixer"/> among the services.
/// </summary>
public sealed class AudioSource : Component
{
    Playback? playback;
    AudioClip? started;
    bool isPaused;

    // Seconds of the clip that had been played at the real time of the last change.
    double played;
    double changedAt;

    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            playback?.Volume = field;
        }
    } = 1;

    /// <summary>The playing speed; 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set
        {
            CatchUp();
            field = value;
            playback?.Pitch = value;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            CatchUp();
            field = value;
            playback?.Loop = value;
        }
    }

    public bool IsPlaying => started != null && !isPaused && (Loop || Played < started.Duration);

    double Played => played + (isPaused ? 0 : (App.Time.RealNow - changedAt) * Pitch);

    /// <summary>Starts the clip from its beginning, or goes on with it after <see cref="Pause"/>.</summary>
    public void Play()
    {
        if (isPaused && started == Clip)
        {
            SetPaused(false);
            return;
        }
        Stop();
        (started, played, changedAt) = (Clip, 0, App.Time.RealNow);
        if (Clip == null || App.Services.Find<AudioMixer>() is not { } mixer)
            return;
        playback = new Playback(Clip, Volume) { Pitch = Pitch, Loop = Loop };
        mixer.Add(playback);
    }

    public void Pause()
    {
        if (IsPlaying)
            SetPaused(true);
    }

    public void Stop()
    {
        playback?.IsStopped = true;
        (playback, started, isPaused) = (null, null, false);
    }

    protected override void OnDisable() => Stop();

    void SetPaused(bool paused)
    {
        CatchUp();
        isPaused = paused;
        playback?.IsPaused = paused;
    }

    void CatchUp()
    {
        if (started == null)
            return;
        if (!isPaused && !IsPlaying)
        {
            // It has run out. Its last samples may still be on their way through the mixer, so it is let go rather than stopped.
            (playback, started) = (null, null);
            return;
        }
        (played, changedAt) = (Played % started.Duration, App.Time.RealNow);
    }
}
