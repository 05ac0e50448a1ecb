namespace TeaGarden.Game;

public static partial class Kit
{
    /// <summary>A starry night over the screen, for a prize that stands on no sheet.</summary>
    public static Box Spotlight() => new Shade(Theme.Night).Fill().Blocking().With(Image("reward/bunting").At(Anchor.Top),
        new ParticleEmitter(Effects.Twinkles with { Area = new(1000, 1700), Rate = 8 }));

    /// <summary>Slowly turning sunbeams, to put behind a prize.</summary>
    public static Image Rays(float size) => Image("eff/rays").Sized(size).Tinted(Theme.Sun).Faded(0.6f).Moving(Motion.Spin(24));

    /// <summary>Shows a rubber stamp's mark as it comes down on the paper.</summary>
    public static void StampDown(this Node mark)
    {
        mark.Show();
        mark.FadeIn(0.1f);
        mark.Set(it => it.Squash = 2.4f).SquashTo(1, 0.14f, Ease.In).Then(() => mark.Parent?.Shake(10, 0.25f));
    }
}
