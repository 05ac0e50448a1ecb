namespace TeaGarden.Game;

/// <summary>The garden's background. Dragging it, or holding something at the screen's edge, pans the camera sideways.</summary>
public sealed class BgMovement() : Component("background"), IDragTarget
{
    public const float bgMinX = -5.4f;
    public const float bgMaxX = 5.4f;

    const float edgeWidthMin = 30;
    const float edgeWidthPercent = 0.15f;
    const float edgeWidthMax = 100;
    const float edgeScrollingSpeed = 0.005f;

    Vector2 dragOrigin;

    Camera cam => App.Camera;

    public bool AcceptsDrag(Vector2 direction) => PlayerData.instance.interactingNMB == null;

    public void OnBeginDrag(PointerEvent pointer) => dragOrigin = cam.ToWorld(pointer.PressedAt);

    public void OnDrag(PointerEvent pointer) => Pan(dragOrigin.X - pointer.World.X);

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    /// <summary>One step towards the edge that the pointer is near, the longer the nearer it is.</summary>
    public void MoveCameraIfCursorAtEdge(float pointerX)
    {
        var edge = Math.Clamp(Screen.Width * edgeWidthPercent, edgeWidthMin, edgeWidthMax);
        if (pointerX >= Screen.Width - edge)
            Pan((edge - Math.Max(Screen.Width - pointerX, 0)) * edgeScrollingSpeed);
        else if (pointerX <= edge)
            Pan((Math.Max(pointerX, 0) - edge) * edgeScrollingSpeed);
    }

    protected override void OnCreate() => TakesPointer = true;

    void Pan(float distance) => cam.Position = cam.Position with { X = Math.Clamp(cam.Position.X + distance, bgMinX, bgMaxX) };
}
