namespace TeaGarden.Engine;

/// <summary>Shows a picture: at its own size unless another is given, then as large as fits without distortion.</summary>
public class Image(Picture? sprite = null) : Component
{
    public Picture? Sprite { get; set; } = sprite;

    /// <summary>Fills the whole rectangle, distorting if need be. A picture with a border always does, by its middle.</summary>
    public bool Stretches { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1, counted from <see cref="FillFrom"/>.</summary>
    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public Edge FillFrom { get; set; } = Edge.Left;

    protected override Vector2 NaturalSize => Sprite?.Size ?? Vector2.Zero;

    protected override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;
        if (Sprite.Border > 0)
        {
            painter.DrawSliced(Sprite, Bounds, Color.White);
            return;
        }
        var room = Size / Sprite.Size;
        var where = Stretches ? Bounds : Rect.Around(Vector2.Zero, Sprite.Size * Math.Min(room.X, room.Y));
        painter.DrawPiece(Sprite, where, FillFrom switch
        {
            Edge.Left => new Rect(0, 0, FillAmount, 1),
            Edge.Right => new Rect(1 - FillAmount, 0, FillAmount, 1),
            Edge.Top => new Rect(0, 0, 1, FillAmount),
            _ => new Rect(0, 1 - FillAmount, 1, FillAmount),
        });
    }
}
