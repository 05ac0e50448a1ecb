namespace TeaGarden.Game;

/// <summary>The slim bar at the side of an upright list that tells that there is more, and where one is in it.</summary>
sealed class ScrollThumb(ScrollView view) : Box(Theme.DarkWood.WithAlpha(0.6f), Thickness)
{
    const float Thickness = 8;

    protected override void Arrange()
    {
        var (window, range) = (view.Size.Y, view.Content.Size.Y - view.Size.Y);
        var length = range > 0 ? window * window / (window + range) : 0;
        var travelled = range > 0 ? Math.Clamp(view.Offset / range, 0, 1) : 0;
        this.Sized(Thickness, length).At(Engine.Anchor.TopRight, 0, (length - window) * travelled);
    }
}
