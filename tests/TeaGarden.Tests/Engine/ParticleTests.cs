/*
 * Runs particle emitters in a seeded app and checks how long they show, how many particles they
 * hold and which clock they follow. Every test adds emitters to the scene root, lets time pass
 * with Wait, and reads Active or ParticleCount. The seed matters to one of them, which checks that
 * particles draw no numbers from the game's own random source.
 */
namespace TeaGarden.Tests;

public sealed class ParticleTests : IDisposable
{
    const int Seed = 1;

    readonly TestApp app = new(Seed);

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_house_effect_shows_and_only_the_bursts_end_by_themselves()
    {
        var frame = new DrawList();
        // Reflection takes in each public field of Effects, so a new effect is tested without
        // being listed; a field of another type would fail the cast.
        Assert.All(typeof(Effects).GetFields().Select(field => (ParticleSettings)field.GetValue(null)!), effect =>
        {
            var emitter = app.App.Scenes.Root.Add(new ParticleEmitter(effect));
            // The second round shows that a burst that has ended can be shown again.
            for (var showing = 0; showing < 2; showing++)
            {
                emitter.Show();
                app.Wait(0.3f);
                App.Current.Draw(frame);
                Assert.False(frame.Quads.IsEmpty);
                app.Wait(3);
                // A stream has a rate above 0 and goes on; a burst has none and must have ended
                // within the 3.3 seconds.
                Assert.Equal(effect.Rate > 0, emitter.Active);
            }
            emitter.Destroy();
        });
    }

    [Fact]
    public void A_stream_keeps_its_rate_follows_its_clock_and_leaves_the_games_draws_alone()
    {
        var stream = Effects.Steam with { Rate = 10, Life = (2, 2) };
        var inRealTime = app.App.Scenes.Root.Add(new ParticleEmitter(stream));
        var inGameTime = app.App.Scenes.Root.Add(new ParticleEmitter(stream) { UsesRealTime = false });
        app.Wait(5);
        // Ten particles a second that live 2 seconds each make a steady 10 × 2 = 20.
        Assert.InRange(inRealTime.ParticleCount, 19, 21);

        (inRealTime.Emits, inGameTime.Emits, App.Current.Time.Scale) = (false, false, 0);
        app.Wait(3);
        Assert.Equal(0, inRealTime.ParticleCount);
        // With game time stopped, these particles neither age nor die, although no new ones come.
        Assert.InRange(inGameTime.ParticleCount, 19, 21);
        Assert.Equal(new Random(Seed).Next(), App.Current.Random.Next());
    }

    [Fact]
    public void A_controller_plays_after_the_delay_and_restarts_the_first_copy_when_all_are_busy()
    {
        var burst = Effects.Stars with { Life = (1, 1) };
        ParticleEmitter[] copies = [new(burst), new(burst)];
        var controller = app.App.Scenes.Root.Add(new ParticleController(new ParticlePlayer(copies)).At(1, 1));
        foreach (var delay in new[] { 0.2f, 0.3f, 0.9f })
            controller.Play(0, delay, new Vector2(3, 4));

        app.Wait(0.1f);
        Assert.Equal([false, false], copies.Select(copy => copy.Active));
        app.Wait(0.4f);
        Assert.Equal([true, true], copies.Select(copy => copy.Active));
        app.Wait(1);
        // The plays fall due at 0.2, 0.3 and 0.9 seconds. At 0.9 both copies are busy, so the
        // first starts over and lasts until about 1.9; at 1.5 the second, due to end at 1.3, is
        // done.
        Assert.Equal([true, false], copies.Select(copy => copy.Active));
        Assert.Equal(new Vector2(3, 4), copies[0].WorldPosition);
    }
}
