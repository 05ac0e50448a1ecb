/*
 * Renders the game's own effects and tunes and checks their length, loudness, edges and names,
 * then tests the notation they are written in with small sound files made on the spot. The library
 * is read once and shared by the tests. Pitch is measured by counting the waves in half a second,
 * and loops are judged by the step from their end to their start.
 */
using System.Text.RegularExpressions;

namespace TeaGarden.Tests;

public class SoundLibraryTests
{
    const int Channels = AudioMixer.Channels;

    static readonly SoundLibrary Library = new(ContentFolder.Locate());

    [Fact]
    public async Task Every_clip_is_audible_leaves_headroom_and_neither_clicks_nor_has_a_seam()
    {
        await Assert.AllAsync(Library.Effects.Concat(Library.Tunes), async clip =>
        {
            var samples = await clip.RenderAsync();
            Assert.Equal(clip.Duration, (float)samples.Length / Channels / AudioMixer.SampleRate, 0.001f);
            var peak = samples.Max(sample => Math.Abs(sample));
            // The peak in decibels below full scale: -24 is a sample of about 2,067 and -3 one of
            // about 23,197 out of 32,767.
            Assert.InRange(20 * Math.Log10((double)peak / short.MaxValue), -24, -3);
            // A loop may begin and end anywhere in its wave as long as the two meet. Another clip
            // must be near zero in its first 2 and last 20 frames, or it would click.
            if (clip.Loops)
                AssertNoSeam(samples);
            else
                Assert.All(samples[..(2 * Channels)].Concat(samples[^(20 * Channels)..]), edge => Assert.True(Math.Abs(edge) < peak / 30));
        });
    }

    [Fact]
    public void The_two_tunes_are_long_loops_and_no_effect_hides_another()
    {
        Assert.Equal(["garden", "shop"], Library.Tunes.Where(tune => tune.Loops && tune.Duration >= 45).Select(tune => tune.Name));
        Assert.Distinct(Library.Effects.Select(effect => effect.Name));
    }

    [Fact]
    public void Every_voice_that_the_cast_names_exists()
    {
        // The names are taken from the raw text, so a voice is found wherever in the file it is
        // mentioned.
        var voices = Regex.Matches(ContentFolder.Locate().ReadText("Data/Characters.json")!, @"voice_\w+").Select(match => match.Value);
        Assert.NotEmpty(voices);
        Assert.Empty(voices.Except(Library.Effects.Select(effect => effect.Name)));
    }

    [Fact]
    public async Task A_written_note_sounds_at_its_pitch_and_time()
    {
        // With steps of half a second this is A4, a rest, and an A#5 held for two steps, from 1 to
        // 2 seconds.
        var clip = new SoundFile("test", "effect two step=0.5\n tone release=0.01: A4 . A#5*2").Effects[0];
        var left = (await clip.RenderAsync()).Where((_, index) => index % Channels == 0).ToArray();

        // Counts upward zero crossings, one for each wave. The range starts at 1 past the half's
        // first index because each sample is compared with the one before it.
        int CyclesInHalfSecond(int half) =>
            Enumerable.Range(half * AudioMixer.SampleRate / 2 + 1, AudioMixer.SampleRate / 2).Count(i => left[i - 1] < 0 && left[i] >= 0);
        // A4 is 440 Hz, so 220 waves fit in half a second; the rest may hold only a few from the
        // release. A#5 is about 932 Hz, so 466, counted in the second half of the note to show
        // that it is held.
        Assert.InRange(CyclesInHalfSecond(0), 219, 221);
        Assert.InRange(CyclesInHalfSecond(1), 0, 6);
        Assert.InRange(CyclesInHalfSecond(3), 465, 467);
    }

    [Theory]
    [InlineData("tone: H4", "'H4' is not a note")]
    [InlineData("tuba: C4", "no instrument 'tuba'")]
    [InlineData("tone gian=2: C4", "'gian' is not an option")]
    [InlineData("tone: C4 D4\n| E4 - .", "has 3 steps")]
    [InlineData("voice: C4@xa", "can't say 'xa'")]
    public void A_slip_in_the_notation_is_reported_with_its_place(string part, string complaint)
    {
        var error = Assert.Throws<InvalidDataException>(() => new SoundFile("Tune.txt", $"effect a\n// a comment\n{part}"));
        Assert.StartsWith("Tune.txt, line 3:", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    /// <summary>The step from the last sample to the first is no larger than the steps just before and after it.</summary>
    static void AssertNoSeam(short[] samples)
    {
        const int Nearby = 100 * Channels;
        static int LargestStep(short[] run) => run.Zip(run.Skip(Channels), (a, b) => Math.Abs(a - b)).Max();
        // Joins the last frame to the first, as a loop plays them, and allows a fifth more than
        // the largest step within 100 frames on either side.
        Assert.InRange(LargestStep([.. samples[^Channels..], .. samples[..Channels]]),
            0, Math.Max(LargestStep(samples[^Nearby..]), LargestStep(samples[..Nearby])) * 1.2);
    }
}
