namespace TeaGarden.Engine;

/// <summary>A rectangle that reports the drags that begin on it or on anything in it.</summary>
public class DragArea : Component, IDragTarget
{
    public DragArea(string name) : base(name) => TakesPointer = true;

    public Signal<PointerEvent> DragBegan { get; } = new();
    public Signal<PointerEvent> Dragged { get; } = new();
    public Signal<PointerEvent> DragEnded { get; } = new();

    public void OnBeginDrag(PointerEvent pointer) => DragBegan.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Dragged.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => DragEnded.Invoke(pointer);
}
