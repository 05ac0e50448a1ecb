namespace TeaGarden.Engine;

/// <summary>A value between 0 and a maximum, shown by the length of a bar. When it takes the pointer, the player can set it.</summary>
public class Slider : Component, IPressTarget, IDragTarget
{
    readonly float margin;

    /// <param name="track">Fills the slider, behind the bar.</param>
    /// <param name="bar">Grows from the left, or from the bottom of a slider that is taller than wide.</param>
    /// <param name="margin">The room between the track's edge and the bar.</param>
    public Slider(Node track, Box bar, float margin)
    {
        this.margin = margin;
        Add(track.Fill(), Bar = bar);
    }

    public Box Bar { get; }

    public float MaxValue { get; set; } = 1;

    public float Value
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, Math.Max(0, MaxValue));
    }

    /// <summary>Raised when the player moves the bar.</summary>
    public Signal<float> Changed { get; } = new();

    public float Fraction => MaxValue > 0 ? Math.Min(Value / MaxValue, 1) : 0;

    bool IsUpright => Size.Y > Size.X;

    Vector2 Room => Size - new Vector2(2 * margin);

    public void SetValue(float value, float maxValue) => (MaxValue, Value) = (maxValue, value);

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var along = ToLocal(pointer.World) / Unit / Room + Engine.Anchor.Center;
        Value = (IsUpright ? along.Y : along.X) * MaxValue;
        Changed.Invoke(Value);
    }

    protected override void Arrange()
    {
        Bar.Size = Room * (IsUpright ? new Vector2(1, Fraction) : new Vector2(Fraction, 1));
        Bar.Slot = (Bar.Size - Room) / 2;
    }
}
