/*
 * Reads sound out of an AudioMixer in slices of a chosen length and checks the samples. A click
 * shows as a large step between neighbouring samples, so the tests of pausing, hushing, looping
 * and gaps put what was heard before and after an event into one array and bound its LargestStep.
 * Each test has a mixer of its own and shares the rendered Hum.
 */
namespace TeaGarden.Tests;

public class AudioMixerTests
{
    static readonly AudioClip Hum = new SoundFile("test", "effect hum step=0.5 peak=-6\n tone release=0.01: A2").Effects[0];

    readonly AudioMixer mixer = new();

    /// <summary>
    /// Waits for the rendering, so that Read finds the samples ready and no test depends on timing.
    /// </summary>
    public AudioMixerTests() => Hum.RenderAsync().Wait();

    /// <summary>
    /// The clip lasts about half a second. At pitch 1 it still sounds between 0.3 and 0.4 seconds;
    /// at pitch 2 it is over after about 0.25, unless it loops.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void A_higher_pitch_ends_sooner_unless_it_loops(float pitch, bool loop, bool stillHeard)
    {
        mixer.Add(new Playback(Hum, 1) { Pitch = pitch, Loop = loop });
        Read(0.3);
        Assert.Equal(stillHeard, Read(0.1).Any(sample => sample != 0));
    }

    [Fact]
    public void Pausing_fades_out_and_keeps_the_place()
    {
        var playback = new Playback(Hum, 1);
        mixer.Add(playback);
        // 0.102 seconds are about 11.2 cycles of A2 at 110 Hz, so the pause falls well away from a
        // zero crossing, where a hard cut would be a large step.
        var before = Read(0.102);
        playback.IsPaused = true;
        short[] heard = [.. before, .. Read(1)];
        Assert.InRange(LargestStep(heard), 1, 600);
        Assert.Equal(0, heard[^AudioMixer.SampleRate..].Max());

        playback.IsPaused = false;
        // About 0.1 seconds were played before the pause. The clip therefore still sounds 0.3
        // seconds on, at about 0.4, and has ended after another 0.2.
        Assert.Contains(Read(0.3)[^1000..], sample => sample != 0);
        Assert.Equal(0, Read(0.2)[^1000..].Max());
    }

    // The tune runs round without a seam, so its first sample carries on from its last: far from nothing.
    [Fact]
    public void A_loop_that_begins_in_the_middle_of_its_wave_comes_in_without_a_step()
    {
        var tune = new SoundLibrary(ContentFolder.Locate()).Tunes.First(tune => tune.Name == "garden");
        var own = tune.RenderAsync().Result[..(AudioMixer.SampleRate / 20 * AudioMixer.Channels)];
        // Guards the test itself: if the tune began near zero, even a start without a fade would
        // pass.
        Assert.True(Math.Max(Math.Abs((int)own[0]), Math.Abs((int)own[1])) > LargestStep(own), "The tune begins at nothing.");

        mixer.Add(new Playback(tune, 1) { Loop = true });
        // The two zeros are a silent frame in front, so the step from silence into the first
        // sample is measured too.
        Assert.InRange(LargestStep([0, 0, .. Read(0.05)]), 1, LargestStep(own));
    }

    [Fact]
    public void A_hushed_mix_fades_out_to_silence_and_back_in()
    {
        mixer.Add(new Playback(Hum, 1) { Loop = true });
        var before = Read(0.102);
        mixer.IsHushed = true;
        short[] heard = [.. before, .. Read(0.05)];
        Assert.True(mixer.IsSilent);
        Assert.Equal(0, Read(0.1).Max(sample => Math.Abs((int)sample)));

        mixer.IsHushed = false;
        heard = [.. heard, .. Read(0.1)];
        Assert.False(mixer.IsSilent);
        Assert.InRange(LargestStep(heard), 1, 600);
        Assert.Contains(heard[^1000..], sample => sample != 0);
    }

    // The card ran dry and played silence while the mix went on, so what comes next lies in the middle of the wave.
    [Fact]
    public void After_a_gap_in_the_output_the_mix_comes_back_from_silence()
    {
        mixer.Add(new Playback(Hum, 1) { Loop = true });
        Read(0.0523);
        mixer.ResumeAfterGap();
        short[] heard = [0, 0, .. Read(0.05)];
        Assert.InRange(LargestStep(heard), 1, 600);
    }

    [Fact]
    public void A_mix_that_is_too_loud_is_bent_rather_than_clipped_or_wrapped()
    {
        for (var i = 0; i < 3; i++)
            mixer.Add(new Playback(Hum, 1));
        // Three equal clips add up in phase beyond the range of a short. The peak must come near
        // the limit without reaching it.
        var heard = Read(0.1);
        Assert.InRange(heard.Max(), 30000, short.MaxValue - 1);
        const int PastTheEntry = 1000;
        // A sum that wrapped round would change its sign, so the signs are compared with those of
        // a single clip.
        Assert.Equal(Hum.RenderAsync().Result[PastTheEntry..heard.Length].Select(Math.Sign), heard[PastTheEntry..].Select(Math.Sign));
    }

    /// <summary>
    /// Samples of the channels alternate, so each is compared with the one Channels places on, the
    /// next of its own channel.
    /// </summary>
    static int LargestStep(short[] heard) =>
        heard.Zip(heard.Skip(AudioMixer.Channels), (a, b) => Math.Abs(a - b)).Max();

    short[] Read(double seconds)
    {
        // The cast comes before the multiplication, so the buffer holds whole frames.
        var samples = new short[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        mixer.Read(samples);
        return samples;
    }
}
