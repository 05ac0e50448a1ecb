namespace TeaGarden.Engine;

/// <summary>Setters that return their node, so that a layout reads as one nested expression.</summary>
public static class NodeExtensions
{
    extension<T>(T node) where T : Node
    {
        public T With(params ReadOnlySpan<Node> children)
        {
            node.Add(children);
            return node;
        }

        public T With(IEnumerable<Node> children) => node.With([.. children]);

        /// <summary>Offsets the node from its parent's centre; y is up.</summary>
        public T At(float x, float y) => node.Set(it => it.Position = new(x, y));

        /// <summary>Lays the node against an edge or corner of its parent, then offsets it; y is up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => node.Set(it => (it.Anchor, it.Position) = (anchor, new(x, y)));

        public T Sized(float width, float height) => node.Set(it => it.Size = new(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.Set(it => (it.Width, it.InsetX) = (width, null));

        public T Tall(float height) => node.Set(it => (it.Height, it.InsetY) = (height, null));

        /// <summary>Covers the parent, less a margin all round.</summary>
        public T Fill(float margin = 0) => node.FillWidth(margin).FillHeight(margin);

        /// <summary>Covers the parent, less a margin on each side.</summary>
        public T Fill(float left, float top, float right, float bottom) => node.Set(it =>
            (it.InsetX, it.InsetY, it.Position) = (left + right, top + bottom, new Vector2(left - right, bottom - top) / 2));

        public T FillWidth(float margin = 0) => node.Set(it => it.InsetX = 2 * margin);

        public T FillHeight(float margin = 0) => node.Set(it => it.InsetY = 2 * margin);

        public T Scaled(float scale) => node.Set(it => it.Scale = new(scale));

        public T Mirrored() => node.Set(it => it.Scale *= new Vector2(-1, 1));

        public T Rotated(float degrees) => node.Set(it => it.Rotation = degrees);

        public T Pivoted(Vector2 pivot) => node.Set(it => it.Pivot = pivot);

        public T Tinted(Color tint) => node.Set(it => it.Tint = tint);

        public T Faded(float alpha) => node.Set(it => it.Alpha = alpha);

        public T Moving(Motion motion) => node.Set(it => it.Motion = motion);

        public T Sorted(int layer, int order = 0) => node.Set(it => it.Sorting = new(layer, order));

        public T Named(string name) => node.Set(it => it.Name = name);

        public T Hidden() => node.Set(it => it.Hide());

        public T Clipping() => node.Set(it => it.Clips = true);

        /// <summary>Keeps the pointer from whatever lies behind.</summary>
        public T Blocking() => node.Set(it => it.TakesPointer = true);

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}
