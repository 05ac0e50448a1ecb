namespace TeaGarden.Engine;

/// <summary>A screen-sized root for interface nodes, measured in pixels. It stays in front of the camera wherever that goes.</summary>
public sealed class Canvas : Node
{
    public Canvas(int layer, int order = 0)
    {
        Size = Screen.Size;
        Sorting = new(layer, order);
        Unit = 1;
    }

    internal override Matrix3x2 LocalMatrix => Parent?.Closest<Canvas>() != null
        ? base.LocalMatrix
        : base.LocalMatrix * Matrix3x2.CreateScale(App.Camera.PixelSize) * Matrix3x2.CreateTranslation(App.Camera.Position);

    private protected override void SetUnit(float unit)
    {
    }
}
