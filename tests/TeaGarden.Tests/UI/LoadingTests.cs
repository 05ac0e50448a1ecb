/*
 * Checks the loading screen that SceneMediator runs between scenes. A test registers a builder for
 * a scene, starts the load and steps the game while it watches the percentage, the current scene
 * and the done listener. The screen lifts once the registered components are ready and the host
 * has painted the scene behind it, or after a limited wait for that painting.
 */
namespace TeaGarden.Tests;

public sealed class LoadingTests
{
    [Fact]
    public void The_scene_loads_once_and_the_screen_stays_full_until_every_component_is_ready()
    {
        using var game = TestGame.AtTitle();
        var (mediator, loads, done) = (SceneMediator.instance, 0, 0);
        game.App.Scenes.Register("slow", () =>
        {
            loads++;
            mediator.RegisterForLoading();
            mediator.RegisterForLoading();
            // Two registrations against one Ready leave one component outstanding, which holds the
            // screen at 100% until the test reports it.
            mediator.Ready();
            return new Node();
        });
        mediator.AddLoadingDoneListener(() => done++);
        // Loading must not depend on game time, which stands still here.
        game.App.Time.Scale = 0;

        mediator.LoadSceneStart("slow");
        game.Wait(10);
        Assert.True(game.Shows("LOADING...100%"));
        Assert.Equal((1, 0), (loads, done));

        mediator.Ready();
        game.Wait(1);
        Assert.False(game.IsLoading);
        Assert.Equal((1, 1), (loads, done));
    }

    [Fact]
    public void The_next_scene_is_built_before_the_bar_runs_and_put_in_place_once_it_has_run_a_while()
    {
        using var game = TestGame.AtTitle();
        var loading = SceneMediator.instance.loadingScreen;
        var builds = new List<(int Percent, string? Current)>();
        game.App.Scenes.Register("next", () =>
        {
            // Notes the state at the moment of building: 0 percent, with the title scene still
            // current.
            builds.Add((loading.loadPercent, game.App.Scenes.Current?.Name));
            return new Node();
        });

        SceneMediator.instance.LoadSceneStart("next");
        game.Wait(0.5f);
        Assert.Equal([(0, TitleScene.SceneName)], builds);

        game.WaitUntil(() => game.App.Scenes.Current?.Name == "next");
        Assert.True(loading.loadPercent > 20);
        Assert.Single(builds);
    }

    [Fact]
    public void The_screen_has_the_scene_behind_it_painted_and_lifts_once_it_is_or_after_a_while()
    {
        using var game = TestGame.AtTitle();
        var (mediator, done) = (SceneMediator.instance, 0);
        var lawn = Kit.Image("garden/wall");
        game.App.Scenes.Register("next", () => new Node().With(new Canvas(Layer.Hud).With(lawn)));
        mediator.AddLoadingDoneListener(() => done++);
        game.Host.HasPaintedAll = false;

        mediator.LoadSceneStart("next");
        game.WaitUntil(() => game.App.Scenes.Current?.Name == "next");
        Assert.DoesNotContain(game.Draw().Behind.ToArray(), quad => quad.Picture == lawn.Sprite); // the frame that put it in place
        game.WaitUntil(() => game.Shows("LOADING...100%"));
        game.Wait(0.5f);
        var frame = game.Draw();
        Assert.Contains(frame.Behind.ToArray(), quad => quad.Picture == lawn.Sprite);
        // While the loading screen is up the lawn belongs to Behind and must not turn up among the
        // ordinary quads as well.
        Assert.DoesNotContain(frame.Quads.ToArray(), quad => quad.Picture == lawn.Sprite);
        Assert.Equal(0, done);
        game.Host.HasPaintedAll = true;
        game.Step();
        Assert.Equal(1, done);
        game.WaitUntil(() => !game.IsLoading);
        Assert.Empty(game.Draw().Behind.ToArray());

        // A machine too slow to paint it all lifts the screen all the same.
        game.Host.HasPaintedAll = false;
        // The listener stays registered, so this second load takes done to 2 although
        // HasPaintedAll stays false.
        mediator.LoadSceneStart("next");
        game.WaitUntil(() => game.Shows("LOADING...100%"));
        game.WaitUntil(() => done == 2, seconds: 3);
    }
}
