namespace TeaGarden.Engine;

// Where a node is. Its local space has the origin at its centre and y up. Sizes are always pixels; positions are pixels
// inside a canvas and world units outside one.
public partial class Node
{
    /// <summary>Pixels to a world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>The offset from the place that <see cref="Anchor"/>, or the parent's layout, gives the node.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>This point of the node lies on the same point of its parent; see <see cref="Engine.Anchor"/>.</summary>
    public Vector2 Anchor { get; set; } = Engine.Anchor.Center;

    /// <summary>The point that the node is scaled and turned about.</summary>
    public Vector2 Pivot { get; set; } = Engine.Anchor.Center;

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A passing scale on top of <see cref="Scale"/>, for presses and pops.</summary>
    public float Squash { get; set; } = 1;

    /// <summary>A passing offset in pixels on top of <see cref="Position"/>, for shakes and slides.</summary>
    public Vector2 Nudge { get; set; }

    /// <summary>An endless decorative movement.</summary>
    public Motion? Motion { get; set; }

    /// <summary>The width that was asked for; null leaves it to the content.</summary>
    public float? Width { get; set; }

    /// <summary>The height that was asked for; null leaves it to the content.</summary>
    public float? Height { get; set; }

    /// <summary>When set, the node is as wide as its parent less this much.</summary>
    public float? InsetX { get; set; }

    /// <summary>When set, the node is as tall as its parent less this much.</summary>
    public float? InsetY { get; set; }

    public Vector2 Size
    {
        get => new(ActualWidth, ActualHeight);
        set => (Width, Height, InsetX, InsetY) = (value.X, value.Y, null, null);
    }

    /// <summary>The node's rectangle in pixels about its centre.</summary>
    public Rect Bounds => Rect.Around(Vector2.Zero, Size);

    /// <summary>The world position of the node's centre. Interface nodes have one too: they travel with the camera.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position += Parent == null ? value - WorldPosition : Parent.ToLocal(value) - Parent.ToLocal(WorldPosition);
    }

    /// <summary>The upright rectangle that the node covers, in world units.</summary>
    public Rect WorldBounds
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Unit) * WorldMatrix;
            return Bounds.Transform(matrix);
        }
    }

    /// <summary>The upright rectangle that the node covers on the 1080×1920 screen, y down.</summary>
    public Rect ScreenBounds => WorldBounds.Transform(App.Camera.WorldToScreen);

    /// <summary>Takes the space in which the children are placed to the world.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            OutermostLayout()?.ArrangeTree();
            var matrix = LocalMatrix;
            for (var ancestor = Parent; ancestor != null; ancestor = ancestor.Parent)
                matrix *= ancestor.LocalMatrix;
            return matrix;
        }
    }

    /// <summary>The length of a pixel in this node's space: 1 inside a canvas, a hundredth in the world.</summary>
    public float Unit { get; private protected set; } = 1 / PixelsPerUnit;

    /// <summary>The centre that the parent's layout chose, in pixels; null when the anchor decides.</summary>
    internal Vector2? Slot { get; set; }

    /// <summary>The size that the node takes when none is asked for.</summary>
    protected virtual Vector2 NaturalSize => Vector2.Zero;

    /// <summary>The width when it does not depend on the content.</summary>
    protected float? GivenWidth => InsetX is { } inset ? Math.Max(0, (Parent?.ActualWidth ?? 0) - inset) : Width;

    /// <summary>The height when it does not depend on the content.</summary>
    protected float? GivenHeight => InsetY is { } inset ? Math.Max(0, (Parent?.ActualHeight ?? 0) - inset) : Height;

    float ActualWidth => GivenWidth ?? NaturalSize.X;

    float ActualHeight => GivenHeight ?? NaturalSize.Y;

    internal virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var pose = Motion?.PoseAt(App.Time.RealNow) ?? Motion.Rest;
            var home = Slot ?? (Anchor == Engine.Anchor.Center ? Vector2.Zero : AnchoredCenter());
            var center = (home + Nudge + pose.Offset) * Unit + Position;
            var (scale, rotation) = (Scale * Squash * pose.Scale, Rotation + pose.Rotation);
            if (scale == Vector2.One && rotation == 0)
                return Matrix3x2.CreateTranslation(center);
            var pivot = Pivot == Engine.Anchor.Center ? Vector2.Zero : (Pivot - Engine.Anchor.Center) * Size * Unit;
            return Matrix3x2.CreateScale(scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(rotation), pivot)
                * Matrix3x2.CreateTranslation(center);
        }
    }

    private protected virtual bool IsLayout => false;

    /// <summary>Whether arranging the node places its children, so that it must be arranged before they are read.</summary>
    internal bool PlacesChildren => IsLayout;

    /// <summary>A world point in the space in which this node's children are placed.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Brings the layout of everything active in this node up to date. Drawing and hit tests do so by themselves.</summary>
    public void ArrangeTree()
    {
        foreach (var child in children)
        {
            if (child.active)
                child.ArrangeTree();
        }
        Arrange();
    }

    /// <summary>Places the children, whose own layout is already done.</summary>
    protected virtual void Arrange()
    {
    }

    private protected virtual void SetUnit(float unit)
    {
        if (Unit == unit)
            return;
        Unit = unit;
        foreach (var child in children)
            child.SetUnit(unit);
    }

    Vector2 AnchoredCenter() => (Anchor - Engine.Anchor.Center) * ((Parent?.Size ?? Vector2.Zero) - Size);

    Node? OutermostLayout() => Parent?.OutermostLayout() ?? (IsLayout ? this : null);
}
