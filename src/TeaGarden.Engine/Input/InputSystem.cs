using System.Collections.Concurrent;

namespace TeaGarden.Engine;

/// <summary>Hands the one pointer to the front-most node that takes it, and keys to the field that has the focus.</summary>
public sealed class InputSystem
{
    const float DragThreshold = 16;

    readonly ConcurrentQueue<InputEvent> events = new();
    readonly App app;
    Vector2 pressedAt;
    Node? touched;
    Node? pressed;
    Node? dragged;

    internal InputSystem(App app) => this.app = app;

    /// <summary>Where the pointer was last seen on the screen, y down.</summary>
    public Vector2 PointerScreen { get; private set; } = Screen.Size / 2;

    public Vector2 PointerWorld => app.Camera.ToWorld(PointerScreen);

    public bool IsPointerHeld { get; private set; }

    /// <summary>Whether the back key went down in this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Raised with every clicked node, after it has handled the click.</summary>
    public Signal<Node> Clicked { get; } = new();

    /// <summary>The field that receives typing.</summary>
    public TextField? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.CommitComposition();
            if (field != null)
                app.Host.StopTextInput();
            field = value;
            if (value != null)
                app.Host.StartTextInput(value.ScreenBounds);
        }
    }

    /// <summary>Queues an event for the next frame. May be called on any thread.</summary>
    public void Post(InputEvent input) => events.Enqueue(input);

    internal void Dispatch()
    {
        BackPressed = false;
        while (events.TryDequeue(out var input))
            Log.Guard((System: this, input), static call => call.System.Handle(call.input));
    }

    /// <summary>Ends the press and the drag, if any, without a click.</summary>
    internal void Release()
    {
        var (wasPressed, wasDragged) = (pressed, dragged);
        (IsPointerHeld, touched, pressed, dragged) = (false, null, null, null);
        if (wasPressed is IPressTarget press && !wasPressed.IsDestroyed)
            press.OnPointerUp(Pointer());
        if (wasDragged is IDragTarget drag && !wasDragged.IsDestroyed)
            drag.OnEndDrag(Pointer());
    }

    void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerDown down:
                Press(down.Point);
                break;
            case InputEvent.PointerMove move:
                Move(move.Point);
                break;
            case InputEvent.PointerUp up:
                Lift(up.Point);
                break;
            case InputEvent.Wheel wheel:
                app.Scenes.PointerTargetAt(wheel.Point)?.Closest<ScrollView>()?.Wheel(wheel.Notches);
                break;
            case InputEvent.KeyDown { Key: Key.Back } when Focus == null:
                BackPressed = true;
                break;
            default:
                Focus?.Handle(input);
                break;
        }
    }

    void Press(Vector2 point)
    {
        Release();
        (PointerScreen, pressedAt, IsPointerHeld) = (point, point, true);
        touched = app.Scenes.PointerTargetAt(point);
        Focus = touched?.Closest<TextField>();
        var target = touched?.Closest<IPressTarget>();
        pressed = target as Node;
        target?.OnPointerDown(Pointer());
    }

    void Move(Vector2 point)
    {
        var delta = point - PointerScreen;
        PointerScreen = point;
        if (delta == Vector2.Zero)
            return;
        if (dragged == null && touched is { IsActive: true } && Vector2.Distance(point, pressedAt) > DragThreshold)
            BeginDrag(touched, delta);
        if (dragged is IDragTarget target && dragged.IsActive)
            target.OnDrag(Pointer(delta));
    }

    void BeginDrag(Node from, Vector2 delta)
    {
        for (var node = from; node != null; node = node.Parent)
        {
            if (node is not IDragTarget target || !target.AcceptsDrag(PointerScreen - pressedAt))
                continue;
            dragged = node;
            if (pressed != node && pressed is IPressTarget press)
            {
                pressed = null;
                press.OnPointerUp(Pointer());
            }
            target.OnBeginDrag(Pointer(delta));
            return;
        }
    }

    void Lift(Vector2 point)
    {
        Move(point);
        var candidate = dragged == null ? pressed : null;
        // A pointer that hardly moved still means what it pressed, even if that has squashed or wandered from under it.
        var isClick = candidate is { IsActive: true }
            && (Vector2.Distance(point, pressedAt) <= DragThreshold
                ? !IsCovered(candidate, point)
                : app.Scenes.PointerTargetAt(point)?.Closest<IPressTarget>() == candidate);
        Release();
        if (!isClick || candidate is not IPressTarget target)
            return;
        target.OnPointerClick(Pointer());
        Clicked.Invoke(candidate);
    }

    // Whether something has come up in front of the node since it was pressed, such as a popup.
    bool IsCovered(Node node, Vector2 point) =>
        app.Scenes.PointerTargetAt(point) is { } front && !front.IsWithin(node) && app.Scenes.IsInFront(front, node);

    PointerEvent Pointer(Vector2 delta = default) => new(PointerScreen, delta, pressedAt);
}
