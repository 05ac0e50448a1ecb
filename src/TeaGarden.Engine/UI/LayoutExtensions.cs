namespace TeaGarden.Engine;

/// <summary>A layout's setters.</summary>
public static class LayoutExtensions
{
    extension<T>(T layout) where T : Layout
    {
        public T Padded(float x, float y) => layout.Set(it => it.Padding = new(x, y));

        public T Padded(float padding) => layout.Padded(padding, padding);

        /// <summary>Puts a node behind the children, as large as the whole layout.</summary>
        public T Backed(Node backdrop) => layout.Set(it => it.Insert(0, backdrop.Fill()));
    }
}
