/*
 * StartAnimation shows the big picture, and after OpeningSeconds OnRewardStart makes the small
 * icons and hands them to Burst. Burst launches them, waits until they are done or a deadline
 * passes, then fades and hides the popup. OnDisable cleans up however the popup was hidden. Both
 * routines are kept in fields, so a new request can be refused or can replace a pending one.
 */
namespace TeaGarden.Game;

/// <summary>The popup that shows a gain as one big picture, which bursts into small ones. Granting is the caller's business.</summary>
public sealed class ShinyRewardAnimator : Component
{
    const string itemElementSound = "itemElementSound";
    const float OpeningSeconds = 0.8f;
    const float FlightSeconds = 1.2f;
    const float ClosingSeconds = 0.2f;
    const float MaxStaggerSeconds = 0.01f;
    const long PatienceMillis = 5000;

    readonly Image mainImage = new Image().Sized(400).Moving(Motion.Rock());
    readonly Node elementsParentTransform = new();
    readonly Node flash = new ParticleEmitter(Effects.Flash, Effects.Stars).Hidden();
    readonly ParticleController particleController = ResourceAnimator.NewLandingBursts();
    ShinyRewardBag bag = new();
    Routine? opening;
    Routine? bursting;

    public ShinyRewardAnimator() : base("bag", active: false) =>
        this.Fill().Add(Kit.Dim(), Kit.Rays(1100), mainImage, flash, elementsParentTransform, particleController);

    public void StartAnimation(ShinyRewardBag bag)
    {
        // Only a running burst refuses a request. One that arrives during the 0.8 seconds of
        // opening replaces the bag and restarts the timer, so the earlier bag doesn't burst.
        if (bursting is { IsRunning: true })
        {
            Log.Warning("Stop running the animation request because ShinyReward animation currently playing.");
            return;
        }

        (this.bag, mainImage.Sprite) = (bag, bag.mainSprite);
        Show();
        this.FadeIn();
        mainImage.PopIn(0.1f, 0.4f);
        SoundManager.instance.PlaySE("item_pop");
        opening?.Stop();
        opening = After(Wait.RealSeconds(OpeningSeconds), OnRewardStart);
    }

    public void OnRewardStart()
    {
        elementsParentTransform.DestroyChildren();
        // Counts are spread into single icons. Enumerable.Range throws on a negative count, hence
        // Math.Max: counts of 3 and -1 give three icons.
        var icons = bag.items.SelectMany(item => Enumerable.Range(0, Math.Max(0, item.count)).Select(_ => NewIcon(item.sprite)));
        RestartRoutine(ref bursting, Burst([.. icons]));
    }

    public void OnClose() => Hide();

    /// <summary>
    /// Also covers a popup hidden from outside in mid-burst, as ResourceAnimator does when a scene
    /// loads, so the sound and the icons don't outlive it.
    /// </summary>
    protected override void OnDisable()
    {
        SoundManager.instance.StopSE(itemElementSound);
        elementsParentTransform.DestroyChildren();
    }

    ShinyRewardItemAnimator NewIcon(Picture? sprite)
    {
        // Icons start on a ring round the centre: with radius 1.5 and angle 0, one begins 1.5
        // units along x.
        var radius = App.Random.Range(bag.randomRadiusStart, bag.randomRadiusEnd);
        var (sin, cos) = MathF.SinCos(App.Random.Range(0f, MathF.Tau));
        var icon = elementsParentTransform.Add(new ShinyRewardItemAnimator(particleController).Sized(110));
        icon.Initialize(sprite, elementsParentTransform.WorldPosition + radius * new Vector2(cos, sin), bag.endPosition);
        return icon;
    }

    IEnumerable<Wait> Burst(List<ShinyRewardItemAnimator> icons)
    {
        flash.Restart();
        mainImage.Keyframes(nameof(Squash), 0.4f, squash => mainImage.Squash = squash, 1, 1.25f, 0.85f);
        // The "is var" part always matches and only gives a name. The satchel comes out only if
        // the icons are bound for it.
        if (ResourceAnimator.instance.nmbInvenBtn is var satchel && satchel.WorldBounds.Contains(bag.endPosition))
            satchel.Expect(FlightSeconds);
        SoundManager.instance.PlaySE(itemElementSound);
        foreach (var icon in icons)
        {
            icon.StartAnimation();
            yield return Wait.RealSeconds(App.Random.Range(0f, MaxStaggerSeconds));
        }

        SoundManager.instance.StopSE(itemElementSound);
        // Counted from after the last launch, so an icon that never reports done holds the popup
        // open for about 5 seconds at most.
        var deadline = TimeUtils.GetLocalTimestamp() + PatienceMillis;
        yield return Wait.Until(() => icons.TrueForAll(icon => icon.isAnimationDone) || TimeUtils.GetLocalTimestamp() >= deadline);
        SoundManager.instance.PlaySE("click_back");
        elementsParentTransform.DestroyChildren();
        this.FadeTo(0, ClosingSeconds).Then(OnClose);
    }
}
