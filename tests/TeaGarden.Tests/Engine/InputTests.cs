/*
 * Feeds pointer, drag and key events to a TestApp and checks the clicks, scrolling, edits and hit
 * tests that come of them. Each test builds its own app, puts interface nodes in with Show or
 * world nodes in with Survivors, acts, and reads back the result. Two measures meet here:
 * interface places and screen points are in pixels, with screen points counted downwards, while
 * world places are in units that 100 pixels of size fill, so Sized(200) in the world spans two
 * units.
 */
namespace TeaGarden.Tests;

public sealed class InputTests
{
    /// <summary>
    /// A node shown without a place of its own is centred on this point, which is why pressing here
    /// hits it.
    /// </summary>
    static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void Every_instant_click_counts_unless_the_button_is_covered_or_disabled()
    {
        using var app = new TestApp();
        var clicks = 0;
        var button = app.Show(new Button("button", () => clicks++).Sized(200));
        // Forty events alternate down and up in one call, so they make 20 clicks with no wait
        // between them; a button that kept only its latest state would count fewer.
        app.Send([.. Enumerable.Range(0, 40)
            .Select(InputEvent (i) => i % 2 == 0 ? new InputEvent.PointerDown(Middle) : new InputEvent.PointerUp(Middle))]);
        Assert.Equal(20, clicks);

        app.Press(Middle);
        // The cover arrives between press and release, so the release no longer lands on the
        // button and must not click it.
        var cover = app.Show(Kit.Dim());
        app.Release();
        // Tapping by name throws when something covers the target, but on a disabled button, as
        // below, it goes through and simply clicks nothing.
        Assert.Throws<DriverException>(() => app.Tap("button"));
        cover.Hide();
        button.Interactable = false;
        app.Tap("button");
        Assert.Equal(20, clicks);
    }

    [Fact]
    public void A_drag_stays_with_its_target_and_ends_when_the_window_loses_the_focus()
    {
        using var app = new TestApp();
        var (area, heard) = (app.Show(new DragArea("area").Sized(100)), new List<string>());
        area.DragBegan.AddListener(_ => heard.Add("began"));
        area.DragEnded.AddListener(pointer => heard.Add($"ended at {pointer.Screen.Y}"));
        // This move is about 7 pixels long, too short to count as a drag, so neither listener
        // hears of it.
        app.Drag(Middle, Middle + new Vector2(5, 5));
        Assert.Empty(heard);

        app.Press(Middle);
        app.MoveTo(new Vector2(540, 100));
        // Losing the focus ends the drag at the last known pointer position, Y = 100. The release
        // after it must not end the drag a second time.
        app.App.NotifyFocus(false);
        app.Release();
        Assert.Equal(["began", "ended at 100"], heard);
    }

    [Fact]
    public void A_list_scrolls_without_clicking_glides_on_and_comes_to_rest_within_its_ends()
    {
        using var app = new TestApp();
        var clicked = new List<int>();
        var list = app.Show(Kit.ScrollList(out var rows, height: 600));
        rows.With(Enumerable.Range(0, 30).Select(i => new Button($"row{i}", () => clicked.Add(i)).Sized(600, 100)));

        // The drag starts on a row, which is itself a button. That no row but 29 is in the clicked
        // list at the end shows that scrolling took the press away from it.
        app.Drag(Middle, Middle - new Vector2(0, 200), seconds: 0.1f);
        var letGoAt = list.Offset;
        app.Wait(3);
        // The list keeps the speed of the quick drag after the release; more than 100 further
        // pixels can only come from gliding.
        Assert.True(list.Offset > letGoAt + 100);

        app.Tap("row29");
        // Pulls on when the list is already showing its last row. It may overshoot meanwhile, but
        // after the wait it must rest exactly at its range.
        app.Drag(Middle, Middle - new Vector2(0, 250));
        app.Wait(2);
        Assert.Equal(list.Range, list.Offset);
        Assert.Equal([29], clicked);
        // At the end a window of 600 shows at most the last six rows of 100, 24 to 29, so row 20
        // is clipped away and cannot be tapped.
        Assert.False(app.CanTap("row20"));
    }

    [Fact]
    public void A_field_edits_whole_characters_and_keeps_a_half_typed_syllable()
    {
        using var app = new TestApp();
        var field = app.Show(new TextField("name", new Node(), new TextStyle(40, Theme.Ink), Kit.Label()) { MaxLength = 6 }
            .Sized(600, 100));
        app.Type("name", "a🍵b");
        // Left steps over the b, and Backspace then removes the cup, which is two UTF-16 units, as
        // one character. The composed syllable appears at the caret, between a and b.
        app.Send(new InputEvent.KeyDown(Key.Left), new InputEvent.KeyDown(Key.Backspace), new InputEvent.Composing("모"));
        app.Draw();
        Assert.True(app.Shows("a모b"));
        // Tapping elsewhere takes the focus away, which must keep the unfinished syllable in the
        // text rather than drop it.
        app.Tap(Vector2.One);
        Assert.Equal("a모b", field.Text);

        app.Host.Clipboard = "12\n3456";
        app.Tap("name");
        // The field holds 3 of its 6 characters, so the paste has room for 3: the line break is
        // dropped and 123 goes in, while 456 is cut off.
        app.Press(Key.Paste);
        Assert.Equal("a모b123", field.Text);
        field.IsPassword = true;
        app.Draw();
        Assert.Equal(["●●●●●●"], app.Texts);
    }

    [Fact]
    public void The_world_sorts_by_layer_and_order_and_the_interface_follows_the_camera()
    {
        using var app = new TestApp();
        var front = new HitArea("drop").Sized(200).At(3, 0).Sorted(0, 5);
        app.App.Scenes.Survivors.Add(
            front, new HitArea("drop").Sized(200).At(3, 0).Sorted(0, -5), new HitArea("other").Sized(900).Sorted(1));
        // The camera shows 9.6 units over the screen's height, 200 pixels to a unit. The node's
        // centre, 50 pixels in from the corner, is therefore 0.25 units in from the view's edges:
        // x = 3 + 2.7 - 0.25 = 5.45 and y = 4.8 - 0.25 = 4.55.
        var corner = app.Show(new Node().Sized(100).At(Anchor.TopRight));
        (app.App.Camera.Position, app.App.Camera.HalfHeight) = (new Vector2(3, 0), 4.8f);

        Assert.Same(front, app.App.Scenes.HitTest(new Vector2(3.9f, 0), "drop"));
        // The front area spans x from 2 to 4. The larger one still covers 4.1 but goes by another
        // name, so the search passes it by.
        Assert.Null(app.App.Scenes.HitTest(new Vector2(4.1f, 0), "drop"));
        Assert.Single(front.Overlapping());
        Assert.Equal(400, front.ScreenBounds.Width, 0.01);
        Assert.Equal(0, Vector2.Distance(new Vector2(1030, 50), corner.ScreenBounds.Center), 0.01);
        Assert.Equal(0, Vector2.Distance(new Vector2(5.45f, 4.55f), corner.WorldPosition), 0.001);
    }

    [Fact]
    public void A_hit_test_finds_the_area_drawn_in_front_among_the_active_ones_of_its_layer()
    {
        using var app = new TestApp();
        var raised = new HitArea("drop").Sized(100);
        // The order set on the group carries over to the area inside it, which puts that area
        // before later ones of order 0.
        var group = new Node().Sorted(0, 9).With(raised);
        var later = new HitArea("drop").Sized(100);
        var latest = new HitArea("drop").Sized(100);
        var grown = new HitArea("drop").Sized(100);
        app.App.Scenes.Survivors.Add(group, later, new HitArea("other").Sized(100).Sorted(0, 20), new Node().At(3, 0).Scaled(2).With(grown));
        Vector2 middle = default, edge = new(0.4f, 0), grownEdge = new(3.9f, 0);

        Assert.Same(raised, app.App.Scenes.HitTest(middle, "drop"));
        Assert.Null(app.App.Scenes.HitTest(edge + new Vector2(0.2f, 0), "drop"));
        group.Hide();
        Assert.Same(later, app.App.Scenes.HitTest(edge, "drop"));
        // With equal orders the area added last is in front.
        app.App.Scenes.Survivors.Add(latest);
        Assert.Same(latest, app.App.Scenes.HitTest(middle, "drop"));
        Assert.Same(grown, app.App.Scenes.HitTest(grownEdge, "drop"));
        // At scale 2 the area reaches from 2 to 4 and holds 3.9; at scale 1 it ends at 3.5. The
        // search must notice a change made on the parent alone.
        grown.Parent!.Scale = Vector2.One;
        Assert.Null(app.App.Scenes.HitTest(grownEdge, "drop"));
    }

    [Fact]
    public void A_hit_test_sees_where_a_layout_now_places_an_area_and_follows_areas_from_parent_to_parent()
    {
        using var app = new TestApp();
        var area = new HitArea("drop").Sized(100);
        var row = new Row(0).With(area);
        app.App.Scenes.Survivors.Add(new Node().With(new Node().With(row)));
        Assert.Same(area, app.App.Scenes.HitTest(default, "drop"));

        // Nothing has drawn since the row grew, so the search itself must bring the row up to date.
        row.Insert(0, new Node().Sized(200));
        // The row is centred and now 3 units wide, so the area has moved from around 0 to between
        // 0.5 and 1.5.
        Assert.Null(app.App.Scenes.HitTest(new Vector2(0.2f, 0), "drop"));
        Assert.Same(area, app.App.Scenes.HitTest(new Vector2(1.2f, 0), "drop"));

        var moved = new HitArea("drop").Sized(100);
        var (loose, elsewhere) = (new Node().At(-3, 0).With(new Node().With(moved)), new Node().At(3, 0));
        app.App.Scenes.Survivors.Add(elsewhere);
        // The subtree that holds the area is not in the scene yet, so it must not be found.
        Assert.Null(app.App.Scenes.HitTest(new Vector2(-3, 0), "drop"));
        app.App.Scenes.Survivors.Add(loose);
        Assert.Same(moved, app.App.Scenes.HitTest(new Vector2(-3, 0), "drop"));
        // Adding a node to a new parent takes it from the old one, so it must be found at the new
        // place only.
        elsewhere.Add(moved);
        Assert.Null(app.App.Scenes.HitTest(new Vector2(-3, 0), "drop"));
        Assert.Same(moved, app.App.Scenes.HitTest(new Vector2(3, 0), "drop"));
    }

    [Fact]
    public void The_pointer_finds_what_is_in_front_inside_its_clip_unless_it_ignores_the_pointer()
    {
        using var app = new TestApp();
        var behind = app.Show(new Node().Sized(400).Blocking());
        var clipped = new Node().Sized(100).At(0, 100).Blocking();
        var window = app.Show(new Node().Sized(200).Clipping().With(clipped));
        var passedOver = new Node().Sized(100).Blocking();
        var glass = app.Show(new Node { IgnoresPointer = true }.Sized(10).With(passedOver));
        var inClip = Middle + new Vector2(0, -90);
        // This point, 140 above the centre, lies on the clipped node (50 to 150) but beyond its
        // window, which ends at 100.
        var outOfClip = Middle + new Vector2(0, -140);

        Assert.Same(clipped, app.App.Scenes.PointerTargetAt(inClip));
        Assert.Same(behind, app.App.Scenes.PointerTargetAt(outOfClip));
        // The glass ignores the pointer together with its child, so the search falls through to
        // the node behind.
        Assert.Same(behind, app.App.Scenes.PointerTargetAt(Middle));
        glass.Hide();
        window.Clips = false;
        Assert.Same(clipped, app.App.Scenes.PointerTargetAt(outOfClip));
        Node?[] oneByOne = [.. new[] { inClip, outOfClip, Middle, Vector2.Zero }.Select(app.App.Scenes.PointerTargetAt)];
        Assert.Equal([clipped, clipped, behind, null], oneByOne);
        // The search for many points at once must agree with the single one, including null where
        // nothing is hit.
        Assert.Equal(oneByOne, app.App.Scenes.PointerTargetsAt([inClip, outOfClip, Middle, Vector2.Zero]));

        // A node that starts or stops taking the pointer once it is in the tree counts from then on.
        var late = app.Show(new Node().Sized(50));
        late.TakesPointer = true;
        Assert.Same(late, app.App.Scenes.PointerTargetAt(Middle));
        (late.TakesPointer, behind.TakesPointer) = (false, false);
        Assert.Null(app.App.Scenes.PointerTargetAt(Middle));
    }
}
