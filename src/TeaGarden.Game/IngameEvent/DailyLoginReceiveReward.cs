namespace TeaGarden.Game;

/// <summary>The stamp that comes down on a claimed day.</summary>
public sealed class DailyLoginReceiveReward : Node
{
    const float FallSeconds = 0.16f;
    const float RaisedScale = 3;

    readonly Node animationStamp = NewStamp();
    readonly Node burst = new ParticleEmitter(Effects.Stars, Effects.Leaves).Hidden();

    public DailyLoginReceiveReward() : base(active: false) => Add(burst, animationStamp);

    public static Node NewStamp() => Kit.Image("daily/stamp").Sized(136).Rotated(-12);

    /// <param name="stampTransform">The day's own mark, which takes over where the stamp lands.</param>
    public void PlayReceiveAnimation(Node stampTransform)
    {
        Show();
        WorldPosition = stampTransform.WorldPosition;
        animationStamp.Scaled(RaisedScale).Show();
        animationStamp.ScaleTo(1, FallSeconds, Ease.In).Then(() =>
        {
            animationStamp.Hide();
            stampTransform.Show();
            stampTransform.Parent?.Punch(0.92f);
            burst.Restart();
        });
        SoundManager.instance.PlaySE("stamp");
    }
}
