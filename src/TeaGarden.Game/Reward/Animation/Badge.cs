namespace TeaGarden.Game;

/// <summary>Pops up each time it is shown, and fades away by itself.</summary>
sealed class Badge(string name, float seconds) : Component(name, active: false)
{
    const float FadeSeconds = 0.25f;

    protected override void OnEnable()
    {
        this.PopIn(0.3f, 0.3f);
        this.Faded(1).FadeTo(0, FadeSeconds).Delayed(seconds - FadeSeconds).Then(Hide);
    }
}
