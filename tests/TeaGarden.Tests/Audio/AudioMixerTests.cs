namespace TeaGarden.Tests;

public class AudioMixerTests
{
    static readonly AudioClip Hum = new SoundFile("test", "effect hum step=0.5 peak=-6\n tone release=0.01: A2").Effects[0];

    readonly AudioMixer mixer = new();

    public AudioMixerTests() => Hum.RenderAsync().Wait();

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
        var before = Read(0.102);
        playback.IsPaused = true;
        short[] heard = [.. before, .. Read(1)];
        Assert.InRange(heard.Zip(heard.Skip(AudioMixer.Channels), (a, b) => Math.Abs(a - b)).Max(), 1, 600);
        Assert.Equal(0, heard[^AudioMixer.SampleRate..].Max());

        playback.IsPaused = false;
        Assert.Contains(Read(0.3)[^1000..], sample => sample != 0);
        Assert.Equal(0, Read(0.2)[^1000..].Max());
    }

    [Fact]
    public void A_mix_that_is_too_loud_is_bent_rather_than_clipped_or_wrapped()
    {
        for (var i = 0; i < 3; i++)
            mixer.Add(new Playback(Hum, 1));
        var heard = Read(0.1);
        Assert.InRange(heard.Max(), 30000, short.MaxValue - 1);
        Assert.Equal(Hum.RenderAsync().Result[..heard.Length].Select(Math.Sign), heard.Select(Math.Sign));
    }

    short[] Read(double seconds)
    {
        var samples = new short[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        mixer.Read(samples);
        return samples;
    }
}
