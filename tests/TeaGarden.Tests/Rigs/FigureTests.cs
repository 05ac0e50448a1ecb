/*
 * Tests Figure, which plays rig animations on numbered tracks, on a tiny doll written to a
 * temporary folder. The constructor writes the rig and its pictures, then opens an app on that
 * folder and adds the figure; xUnit repeats this for every test case. Tests change the figure, let
 * time pass, and read the result from the quads it draws, by way of Hand for picture and opacity
 * or HandPosition for place. The doll has a single slot, so at most one quad is expected.
 */
namespace TeaGarden.Tests;

public sealed class FigureTests : IDisposable
{
    /// <summary>
    /// The arm turns about a pivot 100 above the feet, and the hand's picture is centred at (50,
    /// -100), so it rests 50 to the right of that pivot. The expected positions in the tests follow
    /// from these numbers.
    /// </summary>
    const string Doll = """
        {
          "bones": { "body": {}, "arm": { "parent": "body", "pivot": [0, -100] } },
          "slots": { "hand": { "bone": "arm", "show": "open" } },
          "skins": { "plain": {}, "mitten": { "parts": { "hand/open": "hand/fist" } }, "bare": { "parts": { "hand/open": null } } },
          "animations": {
            "idle": { "duration": 2 },
            "slide": { "duration": 1, "body.x": "0: 0, 1: 100 linear" },
            "shuffle": { "duration": 9, "body.x": "0: 0, 0.5: 100 linear, repeat" },
            "aside": { "duration": 1, "body.x": 200 },
            "point": { "like": "aside", "arm.rotate": 90 },
            "clench": { "duration": 1, "hand.show": "0: fist, 0.5: none", "hand.alpha": 0.5 }
          }
        }
        """;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("rig");
    readonly DrawList frame = new();
    readonly TestApp app;
    readonly Figure figure;

    public FigureTests()
    {
        // The rig and pictures have to be on disk before the app and the figure that read them are
        // made.
        Write("Rigs/doll.json", Doll);
        foreach (var hand in new[] { "open", "fist" })
            Write($"Images/rig/doll/hand/{hand}.svg", """<svg width="20" height="20" viewBox="40 -110 20 20"></svg>""");
        app = new TestApp(content: new ContentFolder(folder.FullName));
        figure = app.App.Scenes.Root.Add(new Canvas(0)).Add(new Figure("doll"));
    }

    public void Dispose()
    {
        // The app goes first, so that nothing still uses the folder when it is deleted.
        app.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// A quarter of the slide moves the hand from 50 to 75; past its end it holds 150, or starts
    /// over if looped. The shuffle repeats every 0.5 seconds by itself, so 1.25 falls halfway, at
    /// 100. Point takes the shift of 200 from aside and turns the arm by 90 degrees, which brings
    /// the hand below the pivot, at (200, -50).
    /// </summary>
    [Theory]
    [InlineData("idle", false, 0, 50, -100)]
    [InlineData("slide", false, 0.25f, 75, -100)]
    [InlineData("slide", false, 1.25f, 150, -100)]
    [InlineData("slide", true, 1.25f, 75, -100)]
    [InlineData("shuffle", false, 1.25f, 100, -100)]
    [InlineData("point", false, 0, 200, -50)]
    public void A_part_is_drawn_where_its_bones_carry_it(string animation, bool loop, float seconds, float x, float y)
    {
        figure.SetAnimation(0, animation, loop);
        app.Wait(seconds);
        Assert.Equal(x, HandPosition().X, tolerance: 0.1);
        Assert.Equal(y, HandPosition().Y, tolerance: 0.1);
    }

    /// <summary>
    /// Without a delay the next animation waits for the round to end: at 1, or at 2 when queued at
    /// 1.25 in a loop. A delay counts from the start of the current animation, not from the
    /// queueing, so 0.5 queued at 0.25 starts at 0.5. A delay of 1.5 outlasts the slide, which
    /// stays current until then.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0, 1)]
    [InlineData(true, 1.25f, 0, 2)]
    [InlineData(false, 0.25f, 0.5f, 0.5f)]
    [InlineData(false, 0, 1.5f, 1.5f)]
    public void A_queued_animation_waits_for_the_round_to_end_or_for_its_delay(bool loop, float queuedAt, float delay, float startsAt)
    {
        figure.SetAnimation(0, "slide", loop);
        app.Wait(queuedAt);
        figure.AddAnimation(0, "aside", loop: false, delay);
        figure.AddAnimation(0, "idle", loop: true);
        app.Wait(startsAt - queuedAt - 0.05f);
        Assert.Equal("slide", figure.CurrentAnimation(0));
        app.Wait(0.1f);
        Assert.Equal("aside", figure.CurrentAnimation(0));
        // Aside lasts one second, so the idle queued behind it must have taken over by now.
        app.Wait(1);
        Assert.Equal("idle", figure.CurrentAnimation(0));
    }

    [Fact]
    public void Setting_an_animation_drops_the_queue_and_fades_over()
    {
        figure.SetAnimation(0, "idle", loop: false);
        figure.AddAnimation(0, "slide", loop: false);
        app.Wait(0.5f);
        figure.SetAnimation(0, "aside", loop: false);
        app.Wait(0.05f);
        // Shortly after the change the hand is between its old place at 50 and its new one at 250,
        // which shows a blend and not a jump.
        Assert.InRange(HandPosition().X, 60, 240);
        // Long enough for the queued slide to have started, had it not been dropped.
        app.Wait(3);
        Assert.Equal("aside", figure.CurrentAnimation(0));
        Assert.Equal(250, HandPosition().X, tolerance: 0.1);
    }

    [Fact]
    public void An_animation_borrows_a_slot_and_gives_back_what_code_put_there()
    {
        figure.SetSlotColor("hand", Color.White.WithAlpha(0.5f));
        figure.SetAnimation(1, "clench", loop: false);
        figure.SetAttachment("hand", "open");
        // Opacities multiply: 0.5 from code times 0.5 from the animation is 0.25. The attachment
        // set by code stays hidden behind the fist while the animation holds the slot.
        Assert.Equal(("rig/doll/hand/fist", 0.25f), Hand());
        app.Wait(0.75f);
        Assert.Empty(Draw());
        // Emptying the track with no mix returns the slot at once to the open hand and the opacity
        // of 0.5 set by code.
        figure.SetEmptyAnimation(1, mix: 0);
        Assert.Equal(("rig/doll/hand/open", 0.5f), Hand());
        figure.SetSkin("mitten");
        Assert.Equal(("rig/doll/hand/fist", 0.5f), Hand());
        figure.SetSkin("bare");
        Assert.Empty(Draw());
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 100)]
    public void Only_a_real_time_figure_moves_while_the_game_stands_still(bool realTime, float x)
    {
        // With the time scale at 0 only the figure on real time advances: half of the slide takes
        // it from 50 to 100.
        figure.App.Time.Scale = 0;
        figure.UseRealTime = realTime;
        figure.SetAnimation(0, "slide", loop: false);
        app.Wait(0.5f);
        Assert.Equal(x, HandPosition().X, tolerance: 0.1);
    }

    [Fact]
    public void Unknown_names_are_logged_and_change_nothing()
    {
        figure.SetAnimation(0, "idle", loop: true);
        figure.SetSkin("ghost");
        figure.SetAttachment("ghost", "open");
        figure.SetAttachment("hand", "ghost");
        figure.SetAnimation(0, "ghost", loop: true);
        Assert.Equal(4, app.Log.Count("ghost"));
        Assert.Equal("idle", figure.CurrentAnimation(0));
        Assert.Equal(("rig/doll/hand/open", 1), Hand());
    }

    [Fact]
    public void Dressing_ahead_reads_the_parts_of_the_pose_and_leaves_the_others()
    {
        figure.SetSkin("mitten");
        // Waits until the pictures are read, as the files are deleted next. The mitten can then
        // still draw its fist, while the open hand of the plain skin was not read ahead and draws
        // nothing.
        figure.DressAhead().Wait();
        foreach (var hand in new[] { "open", "fist" })
            File.Delete(Path.Combine(folder.FullName, $"Images/rig/doll/hand/{hand}.svg"));

        Assert.Equal("rig/doll/hand/fist", Hand().Picture);
        figure.SetSkin("plain");
        Assert.Empty(Draw());
    }

    /// <summary>
    /// The slips are an unknown bone, an unknown attachment, two keys at the same time and a part
    /// without a picture. The message has to contain the name that leads to the mistake.
    /// </summary>
    [Theory]
    [InlineData("arm.rotate", "leg.rotate", "leg")]
    [InlineData("0: fist", "0: claw", "claw")]
    [InlineData("1: 100 linear", "0: 100 linear", "slide")]
    [InlineData("hand/fist", "hand/hook", "hook")]
    public void A_slip_in_a_rig_file_is_named(string right, string wrong, string named)
    {
        Write("Rigs/doll.json", Doll.Replace(right, wrong));
        Assert.Contains(named, Assert.Throws<InvalidDataException>(() => Rig.Load(new ContentFolder(folder.FullName), "doll")).Message);
    }

    void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, path));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>
    /// Renders the current state without advancing time. The quads are copied because the same draw
    /// list serves every call.
    /// </summary>
    Quad[] Draw()
    {
        figure.App.Draw(frame);
        return frame.Quads.ToArray();
    }

    (string? Picture, float Alpha) Hand() => Draw().Select(quad => (quad.Picture.ToString(), quad.Tint.A)).Single();

    /// <summary>In pixels from the feet, y down.</summary>
    Vector2 HandPosition() => Rect.Unit.Transform(Draw().Single().Transform).Center - Screen.Size / 2;
}
