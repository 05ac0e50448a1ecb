/*
 * Checks the order of events in the life of scenes, components, routines, timers, signals and
 * singletons. Each test builds a TestApp, asks for a change, and moves time on with Step or Wait,
 * because much of what is asked for, such as a scene load or the end of a destroyed node, is
 * carried out only in a later frame. Most record what they hear in a list and compare it with the
 * expected sequence, so both a missing and a repeated call show up.
 */
namespace TeaGarden.Tests;

public sealed class LifeTests
{
    [Fact]
    public void A_scene_does_not_inherit_stopped_time()
    {
        using var app = new TestApp();
        app.App.Scenes.Register("next", () => new Node());
        app.App.Scenes.Load("next");
        // Time is stopped after the load is asked for but before the frame that carries it out, so
        // only the arrival of the scene can set it going again.
        app.App.Time.Scale = 0;
        app.Step(2);
        Assert.True(app.App.Time.Delta > 0);
    }

    [Fact]
    public void A_scene_loaded_without_being_prepared_arrives_once()
    {
        using var app = new TestApp();
        var heard = new List<string>();
        app.App.Scenes.Register("next", () =>
        {
            heard.Add("build");
            return new Node();
        });
        app.App.Scenes.Arriving.AddListener(name => heard.Add($"arriving {name}"));
        app.App.Scenes.Load("next");
        app.Step();
        // The arrival is announced before the scene is built, so listeners can act before its
        // nodes exist.
        Assert.Equal("arriving next,build", string.Join(",", heard));
    }

    [Fact]
    public void A_prepared_scene_is_built_in_its_own_frame_and_put_in_place_by_the_load()
    {
        using var app = new TestApp();
        var heard = new List<string>();
        var builds = 0;
        app.App.Scenes.Register("next", () =>
        {
            builds++;
            heard.Add("build");
            return new Node().With(new Witness("scene", heard));
        });
        app.App.Scenes.Arriving.AddListener(name => heard.Add($"arriving {name}"));
        app.App.Scenes.Loaded.AddListener(name => heard.Add($"loaded {name}"));
        app.App.Scenes.Prepare("next");
        app.Step();
        // Preparing builds the scene but does not make it current: there is one build, and still
        // no current scene.
        Assert.Equal((1, null), (builds, app.App.Scenes.Current?.Name));
        Assert.Equal("arriving next,build", string.Join(",", heard));

        heard.Clear();
        app.Step(3);
        app.App.Scenes.Load("next");
        app.Step();
        Assert.Equal((1, "next"), (builds, app.App.Scenes.Current?.Name));
        // The load announces the arrival a second time but reuses the scene already built, so no
        // build is heard. Creation waits for this moment and comes before the loaded event; only
        // the beginning is compared, because start and update may follow.
        Assert.StartsWith("arriving next,scene create,scene enable,loaded next", string.Join(",", heard));
    }

    [Fact]
    public void A_component_hears_each_turn_of_its_life_once_and_in_order()
    {
        using var app = new TestApp();
        var heard = new List<string>();
        var panel = app.Show(new Node().Hidden().With(new Witness("a", heard), new Witness("b", heard)));
        // Under a hidden parent not even creation takes place; it waits for the first showing.
        Assert.Empty(heard);

        panel.Show();
        app.Step();
        panel.Restart();
        // Each component is created and enabled before the next one's turn, but all start before
        // any updates. The restart only disables and enables: it neither creates nor starts them
        // again.
        Assert.Equal("a create,a enable,b create,b enable,a start,b start,a update,b update,a disable,b disable,a enable,b enable", Take());

        panel.Destroy();
        // Destroying disables at once, while the destroy call itself comes with the next step.
        Assert.Equal("a disable,b disable", Take());
        app.Step();
        Assert.Equal("a destroy,b destroy", Take());

        // Hands over what was heard and empties the list, so that each check sees only what
        // happened since the last one.
        string Take()
        {
            var all = string.Join(',', heard);
            heard.Clear();
            return all;
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Consecutive_waits_keep_time_at_any_frame_rate(int framesPerSecond)
    {
        using var app = new TestApp { FrameSeconds = 1f / framesPerSecond };
        // The waits add up to 85 × 0.04 = 3.4 seconds. If each were rounded up to whole frames,
        // they would take 0.05 seconds each at 60 frames a second, 4.25 in all, so what one wait
        // overshoots must be taken off the next.
        var routine = app.Show(new Component()).StartRoutine(Enumerable.Repeat(Wait.Seconds(0.04f), 85));
        app.WaitUntil(() => !routine.IsRunning);
        Assert.InRange(app.App.Time.Now, 3.399, 3.401 + app.FrameSeconds);
    }

    [Fact]
    public void Stopping_game_time_holds_only_game_waits_and_fixed_steps()
    {
        using var app = new TestApp();
        var (node, ended) = (app.Show(new Component()), new List<string>());
        app.App.Time.Scale = 0;
        node.After(Wait.Seconds(0.1f), () => ended.Add("game"));
        node.After(Wait.FixedStep, () => ended.Add("fixed"));
        node.After(Wait.RealSeconds(0.5f), () => ended.Add("real"));
        // A whole second passes, but with the scale at 0 only the wait in real time can end.
        app.Wait(1);
        Assert.Equal(["real"], ended);
        app.App.Time.Scale = 1;
        app.Wait(1);
        // The fixed step was asked for second but ends first, since one step is shorter than 0.1
        // seconds of game time.
        Assert.Equal(["real", "fixed", "game"], ended);
    }

    [Fact]
    public void Hiding_a_node_ends_its_routines_for_good_but_not_its_timers()
    {
        using var app = new TestApp();
        var (node, ticks) = (app.Show(new Component()), 0);
        node.After(Wait.Seconds(1), () => Assert.Fail("The routine outlived the hiding."));
        node.Repeat(1, 1, () => ticks++);
        // Hides the node and shows it again. The routine must not resume with the second showing,
        // or its Assert.Fail would be reached during the waits.
        node.Restart();
        node.Hide();
        // The timer ticks at 1, 2 and 3 seconds although the node is hidden. Destroying the node
        // then stops it, so the last two seconds add nothing.
        app.Wait(3.5f);
        node.Destroy();
        app.Wait(2);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void A_raise_reaches_the_listeners_it_began_with_even_past_one_that_fails()
    {
        using var app = new TestApp();
        var (signal, owner, heard) = (new Signal(), app.Show(new Node()), new List<string>());
        // Adds a listener in the middle of a raise. It must wait for the next raise, which is why
        // the first one yields a single early and no late.
        signal.AddOnce(owner, () => signal.AddListener(() => heard.Add("late")));
        signal.AddListener(owner, () => throw new InvalidOperationException("broken"));
        signal.AddListener(() => heard.Add("early"));
        signal.Invoke();
        // The raise does not throw to its caller: the failure surfaces at the next step of the
        // test app, after the remaining listeners have been served.
        Assert.Contains("broken", Assert.Throws<DriverException>(() => app.Step()).Message);

        // Listeners go with their owner, so the broken one is gone and the second raise reaches
        // early and late alone.
        owner.Destroy();
        signal.Invoke();
        app.Step();
        Assert.Equal(["early", "early", "late"], heard);
    }

    [Fact]
    public void The_first_singleton_outlives_its_scene_and_later_ones_are_destroyed()
    {
        using var app = new TestApp();
        app.App.Scenes.Register("scene", () => new Node().With(new LiveLogger(), new Node("prop")));
        app.App.Scenes.Load("scene");
        app.Step();
        var (first, prop) = (LiveLogger.instance, app.Find("prop"));
        app.App.Scenes.Load("scene");
        // The second load builds another logger, which must give way to the first, while the
        // ordinary node of the old scene is destroyed with it.
        app.Step(2);
        Assert.True(prop.IsDestroyed);
        Assert.Same(first, Assert.Single(app.All<LiveLogger>()));
    }

    /// <summary>
    /// Writes each call to a list under its own name. Several witnesses share one list, so the
    /// order between them can be checked too.
    /// </summary>
    sealed class Witness(string name, List<string> heard) : Component(name)
    {
        protected override void OnCreate() => heard.Add($"{Name} create");

        protected override void OnEnable() => heard.Add($"{Name} enable");

        protected override void OnStart() => heard.Add($"{Name} start");

        protected override void OnUpdate() => heard.Add($"{Name} update");

        protected override void OnDisable() => heard.Add($"{Name} disable");

        protected override void OnDestroy() => heard.Add($"{Name} destroy");
    }
}
