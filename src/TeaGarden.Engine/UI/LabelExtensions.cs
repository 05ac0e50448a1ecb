namespace TeaGarden.Engine;

/// <summary>A label's setters for layouts.</summary>
public static class LabelExtensions
{
    extension<T>(T label) where T : Label
    {
        public T AlignLeft() => label.Set(it => it.Style = it.Style with { Align = TextAlign.Left });

        public T AlignRight() => label.Set(it => it.Style = it.Style with { Align = TextAlign.Right });

        public T AlignTop() => label.Set(it => it.AlignsTop = true);

        public T FontSize(float size) => label.Set(it => it.Style = it.Style with { Size = size });

        public T Colored(Color color) => label.Set(it => it.Color = color);

        /// <summary>Shrinks instead of wrapping.</summary>
        public T OneLine() => label.Set(it => it.Style = it.Style with { Wrap = false });

        /// <summary>Reads markup; whatever comes from outside must then pass through <see cref="Markup.Escape"/>.</summary>
        public T Rich() => label.Set(it => it.Style = it.Style with { Rich = true });

        /// <summary>Stays as narrow as its text, and wraps at this width.</summary>
        public T WrapAt(float width) => label.Set(it => it.MaxWidth = width);
    }
}
