namespace TeaGarden.Game;

/// <summary>A toast: it rises into view, stays a moment, fades away and destroys itself, all in real time.</summary>
public sealed class ToastItemMessage : Column
{
    const float fadeInTime = 0.3f;
    const float displayTime = 1;
    const float fadeOutTime = 3;
    const float HurrySeconds = 0.8f;

    static readonly Vector2 startPos = new(0, -20);
    static readonly Vector2 endPos = Vector2.Zero;
    static readonly Vector2 endPosAfterDisplay = new(0, 10);

    const float WideWidth = 860;
    const float NarrowWidth = 560;

    readonly Label messageText = Kit.Label().Colored(Theme.Cream).WrapAt(WideWidth);
    float fadeInElapsedTime;
    float displayElapsedTime;

    public ToastItemMessage() : base(gap: 0) =>
        this.With(messageText).Padded(44, 24).Backed(new Box(Theme.Ink.WithAlpha(0.94f), 42)).Faded(0);

    public void Initialize(ToastItem item) => messageText.Text = item.message;

    /// <summary>Wraps the message in a narrower column, to fit beside something rather than across the screen.</summary>
    public void Narrow(bool isNarrow) => messageText.MaxWidth = isNarrow ? NarrowWidth : WideWidth;

    /// <summary>Leaves sooner, to make room for a newer toast.</summary>
    public void Hurry() => displayElapsedTime += HurrySeconds;

    protected override void OnStart() => StartRoutine(FadeInAndOut());

    IEnumerable<Wait> FadeInAndOut()
    {
        for (; fadeInElapsedTime < fadeInTime; fadeInElapsedTime += App.Time.RealDelta)
        {
            Alpha = fadeInElapsedTime / fadeInTime;
            Position = Vector2.Lerp(startPos, endPos, Alpha);
            yield return Wait.Frame;
        }
        for (; displayElapsedTime < fadeOutTime; displayElapsedTime += App.Time.RealDelta)
        {
            var faded = Math.Max(0, displayElapsedTime - displayTime) / (fadeOutTime - displayTime);
            Alpha = 1 - faded;
            Position = Vector2.Lerp(endPos, endPosAfterDisplay, faded);
            yield return Wait.Frame;
        }
        Destroy();
    }
}
