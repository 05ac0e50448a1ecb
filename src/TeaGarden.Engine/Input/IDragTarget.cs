namespace TeaGarden.Engine;

/// <summary>A node that is told of drags that begin on itself or on nodes in it. A drag stays with it to the end.</summary>
public interface IDragTarget
{
    /// <summary>False passes a drag that sets out this way (pixels, y down) on to the ancestors.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    /// <summary>Always follows a beginning, unless the node was destroyed.</summary>
    void OnEndDrag(PointerEvent pointer);
}
