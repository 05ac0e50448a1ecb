/*
 * Turns random draws into taps, drags, typing and waits, and notes them for the report. Most
 * gestures call Choose, which lists what a finger would hit now, picks by Temptation and hands the
 * pick to Use; with nothing to pick, Somewhere gives a bare point. Use and Somewhere only record
 * and return a point, and the caller sends the input. The counts in uses steer later picks, and
 * every draw comes from the seeded random, so adding or reordering draws changes what a seed
 * replays.
 */
namespace TeaGarden.Dev;

// What a player can do with a pointer and keys.
public sealed partial class Monkey
{
    static readonly string[] Words =
    [
        "", " ", "Moss", "moss@example.com", "oolong-at-four", "0", "-1", "99999999999999999999", "{0} {1} {", "}{", "%s\\\"'/../?#",
        "<color=#f00><b>tea", "</color><size=900>", "모쏙 티 가든", "ㅁㅗ", "🍵👩‍👩‍👧🍵🍵🍵🍵🍵🍵🍵🍵🍵🍵",
        "a\tb\nc", new('W', 3000),
    ];

    /// <summary>
    /// Holds every Key, not only those that edit, so Key.Back can follow typing too.
    /// </summary>
    static readonly Key[] EditingKeys = [.. Enum.GetValues<Key>()];

    readonly Dictionary<string, int> uses = [];
    readonly SortedSet<string> places = new(StringComparer.Ordinal);

    /// <summary>
    /// Each read draws a new point, so keep the value if it is needed twice.
    /// </summary>
    Vector2 AnyPoint => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>Whatever a finger can land on now, each with a point at which it would.</summary>
    List<Control> Controls()
    {
        // Each visible area offers its centre and one random point within it. ToList fixes the
        // points: Zip walks them again below, and a lazy query would then draw others than those
        // that were hit-tested.
        var points = game.All<Node>().Where(node => node.TakesPointer).Select(node => node.ScreenBounds.Intersect(Screen.Bounds))
            .Where(area => !area.IsEmpty)
            .SelectMany(area => new[] { area.Center, area.Min + area.Size * AnyPoint / Screen.Size })
            .ToList();
        // What lies in front at a point may not be the node that supplied it, so the control is
        // built from the hit itself. The nearest press target wins over a drag target, and each
        // node keeps its first point.
        return
        [
            .. game.App.Scenes.PointerTargetsAt(points).Zip(points)
                .Select(hit => (Node: hit.First?.Closest<IPressTarget>() as Node ?? hit.First?.Closest<IDragTarget>() as Node, hit.Second))
                .DistinctBy(hit => hit.Node)
                .SelectMany(hit => hit.Node == null ? [] : new[] { new Control(hit.Node, hit.Second) }),
        ];
    }

    // The less a control has been used the more it tempts, which leads into every corner. Ways out tempt less, to stay there a while.
    double Temptation(Control control) =>
        (control.IsDestructive ? 0.02 : control.IsWayOut ? 0.12 : 1) / Math.Sqrt(1 + uses.GetValueOrDefault(control.Path));

    Vector2 Choose(string verb, Func<Control, bool>? suits = null)
    {
        var controls = Controls().FindAll(control => suits?.Invoke(control) ?? true);
        // An ordinary control used three times weighs 1 / √4 = 0.5, still more than an unused way
        // out at 0.12. The count check matters because PickWeighted can't take an empty list.
        return controls.Count > 0 ? Use(verb, PickWeighted(controls, Temptation)) : Somewhere(verb);
    }

    Vector2 Use(string verb, Control control)
    {
        uses[control.Path] = uses.GetValueOrDefault(control.Path) + 1;
        // A path a/b/c counts as the place a/b, so a panel's many controls don't each become a
        // place.
        places.Add(control.IsDestructive ? control.Node.Name : string.Join('/', control.Path.Split('/').Take(2)));
        Note($"{verb} {control.Path}");
        return control.Point;
    }

    Vector2 Somewhere(string verb)
    {
        var point = AnyPoint;
        Note($"{verb} {point:F0}");
        return point;
    }

    void TapControl()
    {
        game.Click(Choose("tap", control => control.Node is IPressTarget));
        if (game.App.Input.Focus != null)
            TypeSomething();
    }

    // Left to chance, the places with the most controls would take nearly all of the time.
    void GoSomewhere()
    {
        var hud = game.Garden.hud;
        var doors = hud.SelfAndDescendants().OfType<Button>().Where(door => door.Active && door != hud.menuButton).ToList();
        // The café starts at 6 against 1, but the square wears that off fast: after two uses it
        // weighs 6 / 9, less than an untried door.
        var chosen = PickWeighted(doors, door => (door == hud.cafeButton ? 6 : 1) / Math.Pow(1 + uses.GetValueOrDefault($"{door}"), 2));
        foreach (var button in chosen.IsActive ? [chosen] : new[] { hud.menuButton, chosen })
        {
            // Reach is asked only when the button's turn comes, since a door behind the menu may
            // come into reach once the menu is tapped.
            if (game.Reach(button) is { } point)
                game.Tap(Use("go to", new Control(button, point)));
        }
    }

    void TapAnywhere() => game.Click(Somewhere("tap"));

    void DoubleTap()
    {
        var point = Choose("double-tap");
        game.Click(point);
        game.Step(random.Next(5));
        game.Click(point);
    }

    // As in a slow frame, in which several taps arrive together.
    void TapTwoControls()
    {
        // Both are chosen before anything is sent, so the second tap goes ahead even if the first
        // one closes its target.
        var (first, second) = (Choose("tap"), Choose("and at once"));
        game.Send(new InputEvent.PointerDown(first), new InputEvent.PointerUp(first),
            new InputEvent.PointerDown(second), new InputEvent.PointerUp(second));
    }

    void DragSomething()
    {
        var from = Choose("drag", control => control.Node.Closest<IDragTarget>() != null);
        var targets = game.All<HitArea>().Select(area => area.ScreenBounds.Center).Where(Screen.Bounds.Contains).ToList();
        game.Press(from);
        // Two drags in three aim at the centre of a hit area, if one is on screen.
        game.MoveTo(targets.Count > 0 && random.Next(3) > 0 ? random.Pick(targets) : AnyPoint, random.Range(0, 0.4f));
        game.Wait(random.Next(4) == 0 ? random.Range(0, 2f) : 0);
        game.Release();
    }

    void Rub()
    {
        game.Press(Choose("rub with", control => control.Node.Closest<IDragTarget>() != null));
        // Stays within an eighth of the screen from its centre: at a width of 800, x lies between
        // 300 and 500.
        var middle = (Screen.Size / 2 * 3 + AnyPoint) / 4;
        for (var stroke = random.Next(4, 30); stroke > 0; stroke--)
            game.MoveTo(middle + new Vector2(stroke % 2 == 0 ? 120 : -120, 0), 0.12f);
        game.Release();
    }

    // Something happens to the device under the finger.
    void HoldAndLetGo()
    {
        var point = Choose("hold");
        game.Press(point);
        if (random.Next(2) == 0)
            game.MoveTo(point + (AnyPoint - Screen.Size / 2) / 4);
        // The finger is still down during the wait or mishap, and is lifted only afterwards.
        random.Pick<Action>([Idle, Idle, LoseFocus, ReloadDocument, MoveClock])();
        game.Release();
    }

    /// <summary>Does what a lesson's hint shows; false if there is none, or its control can't be touched.</summary>
    bool FollowTheHint()
    {
        if (game.App.Scenes.Current is not MainGardenScene || game.Cue is not { } cue)
            return false;
        // A cue to read is answered with the hint's own button. Returning false before any input
        // lets the caller try something else.
        if ((cue.Gesture == Gesture.Read ? game.Garden.hint.okButton : cue.Target) is not { } target || game.Reach(target) is not { } point)
            return false;
        Note($"follow the hint {cue.Name}");
        game.Press(point);
        if (cue.Destination is { } destination)
            game.MoveTo(destination.ScreenBounds.Center);
        if (cue.Gesture == Gesture.Rub)
            game.Stroke(seconds: 3);
        game.Release();
        return true;
    }

    // Chance alone would hardly ever serve a cup, and so never see what follows.
    bool MakeTea()
    {
        if (game.App.Scenes.Current is not MainGardenScene || !game.Cafe.water.IsActive)
            return false;
        Note("make tea");
        var stop = Seconds + random.Range(0, 3f);
        try
        {
            // Stops early for a story or a new cue, and takes its seed from random so that the run
            // still replays.
            new Barista(game, mistakeRate: 0.1f, random.Next()).WorkUntil(() => Seconds > stop || game.IsInStory || game.Cue != null);
        }
        catch (DriverException blocked) when (!blocked.Message.StartsWith(TestLog.ComplaintPrefix))
        {
            Note("something is in the way");
        }
        return true;
    }

    void Scroll() => game.Send(new InputEvent.Wheel(Choose("scroll"), random.Range(-12f, 12f)));

    void TypeSomething()
    {
        var word = random.Pick(Words);
        // Cut to 24 runes on one line, as the longest word has 3000 letters; cutting by runes
        // splits no surrogate pair.
        Note($"type \"{string.Concat(word.EnumerateRunes().Take(24)).ReplaceLineEndings(" ")}\"");
        // One Backspace per UTF-16 unit of the focused text, and none without a focus.
        if (random.Next(2) == 0)
            game.Send([.. Enumerable.Repeat(new InputEvent.KeyDown(Key.Backspace), game.App.Input.Focus?.Text.Length ?? 0)]);
        // Set before the events go out, because Paste takes its text from here.
        game.Host.Clipboard = word;
        game.Send(random.Next(3) == 0 ? new InputEvent.KeyDown(Key.Paste) : new InputEvent.Typed(word));
        if (random.Next(4) == 0)
            game.Send(new InputEvent.Composing("쏙"));
        for (var keys = random.Next(3); keys > 0; keys--)
            game.Press(random.Pick(EditingKeys));
    }

    void PressBack()
    {
        Note("back");
        game.Press(Key.Back);
    }

    void Idle()
    {
        Note("wait");
        game.Wait(random.Range(0.5f, 4));
    }
}
