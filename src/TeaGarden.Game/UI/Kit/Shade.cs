namespace TeaGarden.Game;

/// <summary>Dusk over the whole screen. It thins out under later shades, so that stacked sheets are no darker than one.</summary>
public sealed class Shade(Color color) : Box(color)
{
    protected override Color ShownColor
    {
        get
        {
            var lightLeft = 1f;
            var shown = Shown;
            for (var i = shown.IndexOf(this) + 1; i < shown.Count; i++)
                lightLeft = Math.Min(lightLeft, 1 - shown[i].Color.A * Opacity(shown[i]));
            return Color.WithAlpha(Math.Max(0, 1 - (1 - Color.A) / lightLeft));
        }
    }

    List<Shade> Shown => App.Services.GetOrCreate<List<Shade>>();

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    static float Opacity(Node? node) => node == null ? 1 : node.Alpha * Opacity(node.Parent);
}
