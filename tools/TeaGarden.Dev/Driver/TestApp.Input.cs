namespace TeaGarden.Dev;

// The player's hands. Everything goes through the input queue, so it fails where a player would.
public partial class TestApp
{
    const float ReachPatienceSeconds = 1;

    Vector2 finger;
    DateTimeOffset lastTouch;

    /// <summary>The pause after a tap.</summary>
    public float SettleSeconds { get; set; } = 0.25f;

    /// <summary>The least time from one touch of the screen to the next.</summary>
    public float ReactionSeconds { get; set; }

    /// <summary>Taps each in turn, leaving a moment after each for whatever opens.</summary>
    public void Tap(params string[] paths)
    {
        foreach (var path in paths)
            Tap(Aim(path, () => FindAll(path)));
    }

    public void Tap(Node node) => Tap(Aim(node));

    public void Tap(Vector2 point)
    {
        Click(point);
        Wait(SettleSeconds);
    }

    /// <summary>Two taps in two frames running.</summary>
    public void DoubleTap(string path)
    {
        var point = Aim(path, () => FindAll(path));
        Click(point);
        Tap(point);
    }

    /// <summary>A whole tap within one frame, with no pause after it.</summary>
    public void Click(Vector2 point) => Send(new InputEvent.PointerDown(finger = point), new InputEvent.PointerUp(point));

    public void Drag(string from, string to) => Drag(Aim(from, () => FindAll(from)), Find(to).ScreenBounds.Center);

    public void Drag(Node from, Node to) => Drag(Aim(from), to.ScreenBounds.Center);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    public void Press(Vector2 point) => Send(new InputEvent.PointerDown(finger = point));

    public void MoveTo(Vector2 point, float seconds = 0.25f)
    {
        var (start, frames) = (finger, Math.Max(1, (int)(seconds / FrameSeconds)));
        for (var frame = 1; frame <= frames; frame++)
            Send(new InputEvent.PointerMove(finger = Vector2.Lerp(start, point, frame / (float)frames)));
    }

    public void Release() => Send(new InputEvent.PointerUp(finger));

    /// <summary>Taps a field and types in place of what it holds.</summary>
    public void Type(string path, string text)
    {
        Tap(path);
        var length = (App.Input.Focus ?? throw new DriverException($"{path} is not a text field.")).Text.Length;
        var backspaces = Enumerable.Repeat(new InputEvent.KeyDown(Key.Backspace), length);
        Send([new InputEvent.KeyDown(Key.End), .. backspaces, new InputEvent.Typed(text)]);
    }

    public void Press(Key key) => Send(new InputEvent.KeyDown(key));

    /// <summary>Waits until the next touch may come, which is the moment to aim at something that moves.</summary>
    public void RestHand() => WaitUntil(() => ReactionSeconds == 0 || (Clock.GetUtcNow() - lastTouch).TotalSeconds >= ReactionSeconds);

    /// <summary>Posts events and runs the frame that handles them.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        if (ReactionSeconds > 0 && events is [InputEvent.PointerDown, ..])
        {
            RestHand();
            lastTouch = Clock.GetUtcNow();
        }
        foreach (var input in events)
            App.Input.Post(input);
        Step();
    }

    /// <summary>Where to touch a node. It is scrolled into view and given a moment to come clear, as a player would.</summary>
    public Vector2 Aim(Node node) => Aim(node.ToString(), () => node.IsActive ? [node] : []);

    Vector2 Aim(string what, Func<IEnumerable<Node>> candidates)
    {
        for (var waited = 0f; waited < ReachPatienceSeconds; waited += FrameSeconds)
        {
            if (candidates().Select(Reach).FirstOrDefault(point => point != null) is { } point)
                return point;
            if (candidates().FirstOrDefault() is not { } node || !WheelTowards(node))
                Step();
        }
        var first = candidates().FirstOrDefault() ?? throw NotFound(what);
        var cover = App.Scenes.PointerTargetAt(first.ScreenBounds.Center);
        throw new DriverException($"{what} can't be touched: at {first.ScreenBounds.Center} is {cover?.GetType().Name} {cover}.");
    }

    bool WheelTowards(Node node)
    {
        for (var view = node.Parent?.Closest<ScrollView>(); view != null; view = view.Parent?.Closest<ScrollView>())
        {
            var away = node.ScreenBounds.Center - view.ScreenBounds.Center;
            if (view is ScrollSnap || view.ScreenBounds.Contains(node.ScreenBounds.Center) || Reach(view) is not { } point)
                continue;
            Send(new InputEvent.Wheel(point, -(view.IsHorizontal ? away.X : away.Y) / ScrollView.WheelPixels));
            return true;
        }
        return false;
    }
}
