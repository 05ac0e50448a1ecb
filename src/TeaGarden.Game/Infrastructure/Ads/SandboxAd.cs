/*
 * The advertisement is built inactive, appears with Show, and ends in Close, whether by the
 * countdown running out, the close button or the loading of a scene. Only the countdown grants the
 * reward, and it does so before closing. The closed field holds the caller's callback and also
 * marks that the advertisement has been shown.
 */
namespace TeaGarden.Game;

/// <summary>A few seconds of make-believe commercial. Watched to the end, it rewards and closes by itself.</summary>
public sealed class SandboxAd : Component, IRewardedAd
{
    public const float Seconds = 5;

    readonly Spot spot;
    readonly Figure star = new("creature") { UseRealTime = true };
    readonly Slider progress = Kit.Gauge(Theme.Sun, 760);
    readonly Label countdown = Kit.Label(40).Colored(Theme.Cream);
    readonly Node slogan;
    Action? closed;

    public SandboxAd(Spot spot) : base("ad", active: false)
    {
        this.spot = spot;
        slogan = Kit.Balloon(Kit.Text(spot.Key + "_slogan", Theme.LargeText).WrapAt(700));
        this.Fill().Add(
            new Box(Theme.Ink) { IsOpaque = true }.Fill().Blocking(),
            new Row(14, Kit.Icon("ad"), Kit.Text("Sandbox advertisement")).Padded(30, 14).Backed(Kit.Pill(Theme.Sun))
                .At(Engine.Anchor.TopLeft, 40, -48),
            Kit.CloseButton(Close).At(Engine.Anchor.TopRight, -36, -38),
            new Box(spot.Ground, 56).Sized(980, 1240).At(0, 110).Clipping().With(
                Kit.Rays(1400).Tinted(Color.White).At(0, -200),
                Kit.Ribbon(spot.Key + "_name", 640).Scaled(1.15f).At(0, 490).Moving(Motion.Rock(2)),
                star.Scaled(2.3f).At(0, -470),
                new ParticleEmitter(spot.Air with { Area = new(820, 600) }).At(0, -200),
                slogan.At(0, 260)),
            progress.At(0, -590),
            countdown.At(0, -665),
            Kit.Text("This is make-believe: nothing is sold and nobody is tracked.", Theme.SmallText)
                .Colored(Theme.Wood).Wide(900).At(0, -820));
    }

    public string ResponseInfo => $"sandbox {spot.Key}";

    /// <summary>
    /// Show sets closed and nothing clears it, so a second showing is refused, as is one after
    /// destruction.
    /// </summary>
    public bool CanShowAd() => closed == null && !IsDestroyed;

    public void Show(Action<string, int> earned, Action<AdError> failed, Action closed)
    {
        // Stored before anything appears, so that closing at any later moment can be reported.
        this.closed = closed;
        Show();
        star.SetSkin(spot.Skin);
        star.SetAnimation(0, spot.Animation, loop: true);
        slogan.PopIn(0, 0.4f).Delayed(0.6f);
        SoundManager.instance.PlaySE("twinkle");
        // A new scene ends the advertisement without a reward, but the caller still hears that it
        // closed.
        App.Scenes.Loaded.AddListener(this, _ => Close());
        // Linear easing makes progress match the time passed, which the countdown relies on. The
        // reward comes before Close, in the order IRewardedAd promises.
        this.Animate(nameof(progress), Seconds, ShowProgress, Ease.Linear).Then(() =>
        {
            earned("sandbox", 1);
            Close();
        });
    }

    void ShowProgress(float watched)
    {
        progress.Value = watched;
        // Rounded up, so that 0 appears only at the very end: halfway through, 5 * (1 - 0.5) = 2.5
        // seconds are left and the label says 3.
        countdown.Text = I18n.Format("Reward in {0} s", (int)MathF.Ceiling(Seconds * (1 - watched)));
    }

    void Close()
    {
        // The advertisement is removed before the caller is told. The callback is null if it was
        // never shown.
        Destroy();
        closed?.Invoke();
    }

    /// <summary>One commercial: the stem of its text keys, who stars in it doing what, and its setting.</summary>
    public sealed record Spot(string Key, string Skin, string Animation, Color Ground, ParticleSettings Air);
}
