namespace TeaGarden.Game;

/// <summary>Plays named effects on a fixed pool of sources and one music track, as far as the player's two switches allow.</summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    public const string PLAY_BGM_KEY = "PLAY_BGM";
    public const string PLAY_SOUND_EEFECT_KEY = "PLAY_SOUND_EFFECT";
    public const int PoolSize = 32;

    const float PitchJitter = 0.1f;

    readonly AudioSource[] audio_effects;
    readonly Sound[] effects;
    readonly Sound[] bgms;
    readonly Dictionary<AudioSource, float> audioEffectsVolumeMap = [];

    // Not the app's source: the game's draws must not depend on whether the effects are switched on.
    readonly Random jitter = new(0);

    public SoundManager() : base("sound")
    {
        var library = new SoundLibrary(App.Content);
        effects = [.. library.Effects.Select(clip => new Sound(clip.Name, clip))];
        bgms = [.. library.Tunes.Select(clip => new Sound(clip.Name, clip))];
        audio_effects = [.. Enumerable.Range(0, PoolSize).Select(_ => Add(new AudioSource()))];
        audio_bgm = Add(new AudioSource { Loop = true });
    }

    public AudioSource audio_bgm { get; }
    public string? playingBGM { get; private set; }

    /// <summary>Raised with the name of each effect that starts.</summary>
    public Signal<string> Played { get; } = new();

    public bool MusicOn => LocalStorage.GetOrDefault(PLAY_BGM_KEY, true);
    public bool EffectsOn => LocalStorage.GetOrDefault(PLAY_SOUND_EEFECT_KEY, true);

    /// <summary>A new record of a named effect, for a feature to keep, tune, play and stop. It is silent if there is none.</summary>
    public Sound Record(string name) => new(name, Find(effects, name)?.clip);

    /// <summary>Plays a named effect a little higher or lower each time, so that repeats don't tire the ear.</summary>
    public AudioSource? PlaySE(string name) =>
        EffectsOn && Find(effects, name) is { } sound ? Play(sound, sound.pitch + jitter.Range(-PitchJitter, PitchJitter)) : null;

    public AudioSource? PlaySE(Sound sound) => EffectsOn ? Play(sound, sound.pitch) : null;

    public void StopSE(Sound sound) => sound.player?.Stop();

    public void StopSE(string name)
    {
        if (Array.Find(effects, effect => effect.name == name) is not { } sound)
            return;
        if (!sound.loop)
        {
            StopSE(sound);
            return;
        }
        Log.Info("stopping " + name);
        foreach (var source in audio_effects.Where(source => source.Clip == sound.clip))
        {
            source.Stop();
            Log.Info("stopped " + name);
        }
    }

    /// <summary>With the music switched off the track runs silently, so that switching it on makes it heard.</summary>
    public void PlayBGM(string name)
    {
        if (playingBGM == name || Find(bgms, name) is not { } track)
            return;
        playingBGM = name;
        audio_bgm.Clip = track.clip;
        audio_bgm.Volume = MusicOn ? track.volume : 0;
        audio_bgm.Play();
    }

    /// <summary>Pauses the music (true) or lets it go on (false); either way every effect stops.</summary>
    public void StopBGM(bool isPlaying)
    {
        if (isPlaying)
            audio_bgm.Pause();
        else
            audio_bgm.Play();
        foreach (var source in audio_effects)
            source.Stop();
    }

    public void MuteBGM() => audio_bgm.Volume = 0;

    public void UnmuteBGM() => audio_bgm.Volume = 1;

    public void MuteSE()
    {
        foreach (var source in audio_effects)
            source.Volume = 0;
    }

    public void UnmuteSE()
    {
        foreach (var (source, volume) in audioEffectsVolumeMap)
            source.Volume = volume;
    }

    protected override void OnStart()
    {
        PlayBGM("garden");
        foreach (var source in audio_effects)
            audioEffectsVolumeMap[source] = source.Volume;
        if (MusicOn)
            UnmuteBGM();
        else
            MuteBGM();
        if (EffectsOn)
            UnmuteSE();
        else
            MuteSE();

        App.Scenes.Loaded.AddListener(StopLoops);
        if (App.Services.Find<AudioMixer>() != null)
            _ = RenderInTurn(bgms.Select(track => track.clip).OfType<AudioClip>());
    }

    // Each tune is mixed in a buffer twice its own size; made all at once, they would need all those buffers together.
    static async Task RenderInTurn(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
            await ((Task)clip.RenderAsync()).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    static Sound? Find(Sound[] sounds, string name)
    {
        var sound = Array.Find(sounds, sound => sound.name == name);
        if (sound == null)
            Log.Warning(name + "사운드를 찾지 못했습니다.");
        return sound;
    }

    AudioSource? Play(Sound sound, float pitch)
    {
        if (Array.Find(audio_effects, source => !source.IsPlaying) is not { } source)
        {
            Log.Info("모든 오디오소스가 사용중입니다. 더 늘려주세요.");
            return null;
        }
        sound.player = source;
        (source.Clip, source.Pitch, source.Loop, source.Volume) = (sound.clip, pitch, sound.loop, sound.volume);
        source.Play();
        Played.Invoke(sound.name);
        return source;
    }

    // Whoever would have stopped a loop went with the old scene.
    void StopLoops(string scene)
    {
        foreach (var source in audio_effects.Where(source => source.Loop))
            source.Stop();
    }
}
