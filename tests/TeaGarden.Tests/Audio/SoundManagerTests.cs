/*
 * Drives a SoundManager inside a test app and checks its pool of sources, its music, its settings
 * and its log. The constructor adds the manager to the root of the scenes and lets it start, after
 * which the garden tune is playing. Dispose ends the app after each test. The last test uses an
 * AudioSource alone, to check how it counts its playing time.
 */
namespace TeaGarden.Tests;

public sealed class SoundManagerTests : IDisposable
{
    readonly TestApp app = new();
    readonly SoundManager sounds;

    public SoundManagerTests()
    {
        sounds = app.App.Scenes.Root.Add(new SoundManager());
        app.Wait(0.1f);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_full_pool_drops_the_new_sound_and_frees_itself_in_real_time()
    {
        // Stops game time, so the sources can come free below only if they follow real time.
        App.Current.Time.Scale = 0;
        var sources = Enumerable.Range(0, SoundManager.PoolSize).Select(_ => sounds.PlaySE("pop")!).ToList();
        Assert.Null(sounds.PlaySE("click_normal"));
        Assert.Equal(["모든 오디오소스가 사용중입니다. 더 늘려주세요."], app.Log.Lines);
        Assert.All(sources, source => Assert.True(source is { IsPlaying: true, Pitch: >= 0.9f and <= 1.1f, Clip.Name: "pop" }));
        // Each sound plays at a pitch of its own between 0.9 and 1.1, so a full pool must not hold
        // just one value.
        Assert.True(sources.DistinctBy(source => source.Pitch).Count() > 1);

        // The short "pop" is over by now, so the first source of the pool is handed out again.
        app.Wait(0.2f);
        Assert.Same(sources[0], sounds.PlaySE("click_normal"));
    }

    [Fact]
    public void Unknown_names_are_logged_unless_the_effects_are_off()
    {
        Assert.Null(sounds.PlaySE("nope"));
        sounds.PlayBGM("tango");
        sounds.StopSE("nope");
        // With the effects switched off, even an unknown name is passed over in silence, so "nope"
        // stands in the log only once.
        LocalStorage.Save(SoundManager.PLAY_SOUND_EEFECT_KEY, false);
        Assert.Null(sounds.PlaySE("nope"));
        Assert.Null(sounds.PlaySE("pop"));
        Assert.Null(sounds.PlaySE(sounds.Record("pop")));

        Assert.Equal(["nope사운드를 찾지 못했습니다.", "tango사운드를 찾지 못했습니다."], app.Log.Lines);
        // The unknown tune left the one that was playing in place.
        Assert.Equal("garden", sounds.playingBGM);
    }

    [Fact]
    public void A_record_stops_its_own_source_and_a_looping_name_stops_them_all()
    {
        var record = sounds.Record("water");
        AudioSource[] sources = [sounds.PlaySE(record)!, sounds.PlaySE("water")!, sounds.PlaySE("water")!, sounds.PlaySE("rain")!];
        // A sound played from a record keeps its pitch of 1, while one played by name varies.
        Assert.Equal(1, sources[0].Pitch);
        // Long enough to show that these sounds loop, so that only StopSE can account for the ones
        // that end.
        app.Wait(10);

        sounds.StopSE(record);
        Assert.Equal([false, true, true, true], sources.Select(source => source.IsPlaying));
        // Stops the two sources started by name and leaves the rain alone.
        sounds.StopSE("water");
        Assert.Equal([false, false, false, true], sources.Select(source => source.IsPlaying));
    }

    [Fact]
    public void A_loop_does_not_outlive_its_scene_but_the_music_does()
    {
        var water = sounds.PlaySE("water")!;
        App.Current.Scenes.Register("next", () => new Node());
        App.Current.Scenes.Load("next");
        app.Wait(0.1f);
        Assert.False(water.IsPlaying);
        Assert.True(sounds.audio_bgm.IsPlaying);
    }

    [Fact]
    public void Music_that_is_switched_off_runs_silently_and_a_pause_stops_the_effects()
    {
        // Switched off, the tune still runs at volume 0; after UnmuteBGM, playing the same tune
        // brings the volume to 1.
        LocalStorage.Save(SoundManager.PLAY_BGM_KEY, false);
        sounds.PlayBGM("shop");
        Assert.True(sounds.audio_bgm is { IsPlaying: true, Volume: 0, Clip.Name: "shop" });
        sounds.UnmuteBGM();
        sounds.PlayBGM("shop");
        Assert.Equal(1, sounds.audio_bgm.Volume);

        var effect = sounds.PlaySE("grow")!;
        // True pauses the music and stops the effects; false lets the music go on.
        sounds.StopBGM(true);
        Assert.False(sounds.audio_bgm.IsPlaying || effect.IsPlaying);
        sounds.StopBGM(false);
        Assert.True(sounds.audio_bgm.IsPlaying);
    }

    [Fact]
    public void A_source_keeps_time_through_a_pause_and_a_change_of_pitch()
    {
        // The clip lasts about 2 seconds. One second plays, the 5 paused ones don't count, and 0.4
        // at double pitch reach 1.8, so it still sounds. Another 0.2 reach 2.2, past the end.
        var source = new AudioSource { Clip = new SoundFile("test", "effect hum step=2\n tone: A3").Effects[0] };
        source.Play();
        app.Wait(1);
        source.Pause();
        app.Wait(5);
        source.Play();
        source.Pitch = 2;
        app.Wait(0.4f);
        Assert.True(source.IsPlaying);
        app.Wait(0.2f);
        // Turning on the loop after the end must not bring the source back to life.
        source.Loop = true;
        Assert.False(source.IsPlaying);
    }
}
