namespace TeaGarden.Engine;

/// <summary>A window onto longer content, moved by dragging, flinging and the wheel. It springs back from beyond its ends.</summary>
public class ScrollView : Component, IDragTarget
{
    public const float WheelPixels = 150;
    const float Friction = 3;
    const float Spring = 14;
    const float OverscrollGrip = 0.35f;
    const float RestingSpeed = 8;
    const float FlingSmoothing = 20;

    // The way the content travels on the screen as the offset grows.
    readonly Vector2 travel;
    float offset;
    float lastOffset;
    float speed;

    public ScrollView(Node content, bool horizontal = false) : base("scroll")
    {
        travel = horizontal ? -Vector2.UnitX : Vector2.UnitY;
        (Clips, TakesPointer) = (true, true);
        Content = Add(content);
    }

    public Node Content { get; }

    public bool IsHorizontal => travel.X != 0;

    public bool IsDragging { get; private set; }

    /// <summary>False holds the content still against the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the content glides on after a fling.</summary>
    public bool HasInertia { get; set; } = true;

    /// <summary>A view without a given height is as tall as its content, up to this.</summary>
    public float MaxHeight { get; set; }

    /// <summary>Pixels scrolled from the top or left end.</summary>
    public float Offset
    {
        get => offset;
        set => (offset, lastOffset, speed) = (value, value, 0);
    }

    /// <summary>0 at the top or left end, 1 at the other.</summary>
    public float Value
    {
        get => Range is > 0 and var range ? offset / range : 0;
        set => Offset = value * Range;
    }

    /// <summary>How far the content can be scrolled.</summary>
    public float Range
    {
        get
        {
            Content.ArrangeTree();
            return Math.Max(0, Slack);
        }
    }

    /// <summary>Raised with the direction, 1 towards the far end, when the wheel is turned over the view.</summary>
    public Signal<int> Wheeled { get; } = new();

    protected override Vector2 NaturalSize => new(0, MaxHeight > 0 ? Math.Min(Content.Size.Y, MaxHeight) : 0);

    private protected override bool IsLayout => true;

    float Slack => Vector2.Dot(Content.Size - Size, Vector2.Abs(travel));

    /// <summary>Brings a node of the content as near to the middle as the ends allow.</summary>
    public void ScrollTo(Node node) => Offset = Math.Clamp(offset - Vector2.Dot(ToLocal(node.WorldPosition) / Unit, travel), 0, Range);

    public bool AcceptsDrag(Vector2 direction) => Interactable && Math.Abs(direction.X) > Math.Abs(direction.Y) == IsHorizontal;

    public void OnBeginDrag(PointerEvent pointer) => (IsDragging, speed) = (true, 0);

    public void OnDrag(PointerEvent pointer)
    {
        var grip = offset < 0 || offset > Range ? OverscrollGrip : 1;
        offset += grip * Vector2.Dot(pointer.Delta * new Vector2(1, -1), travel);
    }

    public void OnEndDrag(PointerEvent pointer) => (IsDragging, speed) = (false, HasInertia ? speed : 0);

    internal void Wheel(float notches)
    {
        if (!Interactable)
            return;
        Offset = Math.Clamp(offset - notches * WheelPixels, 0, Range);
        Wheeled.Invoke(-Math.Sign(notches));
    }

    protected override void OnUpdate()
    {
        var seconds = App.Time.RealDelta;
        if (IsDragging && seconds > 0)
            speed = float.Lerp(speed, (offset - lastOffset) / seconds, Math.Min(1, FlingSmoothing * seconds));
        else if (offset != 0 || speed != 0)
            Glide(seconds);
        lastOffset = offset;
    }

    protected override void Arrange() => Content.Slot = travel * (offset - Slack / 2);

    void Glide(float seconds)
    {
        offset += speed * seconds;
        var inside = Math.Clamp(offset, 0, Range);
        speed *= MathF.Exp(-seconds * (inside == offset ? Friction : 2 * Spring));
        if (Math.Abs(speed) < RestingSpeed)
            speed = 0;
        offset = Math.Abs(offset - inside) < 1 ? inside : float.Lerp(inside, offset, MathF.Exp(-seconds * Spring));
    }
}
