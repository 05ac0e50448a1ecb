/*
 * Runs a bath from OpenPanel to Finish. Dragging the brush over the creature adds up rubbing time,
 * and Rub turns that into cleanliness and experience. A full gauge starts CompleteWash, which pays
 * after a rinse; ClosePanel and Abandon end the bath without pay. All three endings go through
 * Finish, which undoes what OpenPanel hid and stopped. The field nmb is set just while a bath is
 * on, and isClean shuts out further rubbing once it is done.
 */
namespace TeaGarden.Game;

/// <summary>Bath time: the player lathers the brush and rubs the creature until it is clean.</summary>
public sealed partial class BrushHandler : Component
{
    /// <summary>How far from the creature's middle the brush still rubs it, in pixels of the screen.</summary>
    const float areaSize = 300;

    /// <summary>
    /// Seconds of rubbing that have to be exceeded for one step of cleaning.
    /// </summary>
    const float washSpeed = 0.1f;
    const int LatherBubbles = 10;
    const int CleanPerStep = 2;
    const int WashExpPerStep = 4;
    /// <summary>
    /// Five steps of 4 make one point of experience.
    /// </summary>
    const int WashExpPerExp = 20;
    const float RinseSeconds = 1.3f;
    const float DryingSeconds = 3;
    const float DryingSecondsWhenCutShort = 2.5f;

    NMBController? nmb;
    Routine? completion;
    float cleanTime;
    bool isClean;
    int washExp;
    long previousDraggingTimestamp;

    /// <summary>Plays while the brush is scrubbing.</summary>
    public AudioSource washSound { get; } = new() { Loop = true };

    static NimbitPanelManager Care => MainGardenScene.instance.nimbitPanelManager;

    public void OpenPanel()
    {
        SoundManager.instance.PlaySE("click_confirm");
        if (PlayerData.instance.interactingNMB is not { } creature)
            return;
        if (!creature.isDirty)
        {
            creature.Refuse("I'm clean");
            return;
        }
        (nmb, washExp, isClean) = (creature, 0, false);
        creature.Occupy();
        // Finish starts this timer again, so each way out of the bath has to pass through it.
        creature.StopCleanTimerRoutine();
        creature.HideNmbWants();
        creature.figure.SetAnimation(0, "wash_start", loop: false);
        creature.figure.AddAnimation(0, "wash_idle", loop: false);
        SoundManager.instance.PlaySE("nmb_wash");
        cleanGauge.Value = creature.Record.cleanRate;
        Care.mainBtns.Hide();
        cleanPanel.Show();
    }

    /// <summary>Ends the bath early. What was scrubbed off stays off, but earns nothing.</summary>
    public void ClosePanel()
    {
        // Once the creature is clean, CompleteWash ends the bath itself, and closing during the
        // rinse does nothing.
        if (nmb is not { } creature || isClean)
            return;
        Finish(creature, DryingSecondsWhenCutShort);
        creature.isBusy = false;
        creature.Perform("wash_end");
        creature.ShowNmbWants();
        SoundManager.instance.PlaySE("transition");
    }

    protected override void OnCreate()
    {
        washSound.Clip = SoundManager.instance.Record("washSound").clip;
        Care.Closing.AddListener(Abandon);
    }

    protected override void OnDisable() => washSound.Stop();

    void Abandon()
    {
        // Stopped during the rinse, the routine doesn't reach its reward. The bath is still open
        // then, as nmb is cleared only in Finish, so the rest of this method tidies up.
        completion?.Stop();
        if (nmb is not { } creature)
            return;
        Finish(creature, dryingSeconds: 0);
        creature.Loop("idle");
    }

    void TakeBrush(PointerEvent pointer)
    {
        // Starts the clock afresh, so the time the brush lay idle doesn't count as rubbing.
        previousDraggingTimestamp = TimeUtils.GetLocalTimestamp();
        particleBubble.Emits = !isClean;
        SoundManager.instance.PlaySE("transition");
    }

    void MoveBrush(PointerEvent pointer)
    {
        if (isClean || nmb is not { } creature)
            return;
        // The brush may still be gliding home from the last drag, and that tween would pull
        // against the pointer.
        brush.StopTweens();
        brush.WorldPosition = pointer.World;
        var away = Vector2.Abs(pointer.Screen - App.Camera.ToScreen(creature.Heart));
        // Each axis is tested alone, so the area is a square: 290 off on both axes still rubs, 300
        // on one doesn't.
        if (away.X >= areaSize || away.Y >= areaSize)
            StopScrubbing();
        else if (particleBubble.ParticleCount > LatherBubbles)
            Rub(creature);
    }

    void Rub(NMBController creature)
    {
        var now = TimeUtils.GetLocalTimestamp();
        // Milliseconds become seconds, with the cast keeping the fraction: 16 ms adds 0.016.
        cleanTime += (float)(now - previousDraggingTimestamp) / TimeSpan.MillisecondsPerSecond;
        previousDraggingTimestamp = now;
        if (cleanTime <= washSpeed)
            return;
        // Surplus time is dropped, so one call gives at most one step: a gap of 0.25 s cleans by
        // 2, not by 4.
        cleanTime = 0;
        creature.SetClean(CleanPerStep);
        washExp += WashExpPerStep;
        cleanGauge.Value = creature.Record.cleanRate;
        // In the tub the dirt fades all the way, where in the garden it would vanish at half.
        NMBAppearanceSetter.SetDirt(creature.figure, creature.Record.cleanRate);
        (foam.WorldPosition, foam.Emits) = (creature.Heart, true);
        washSound.Volume = SoundManager.instance.EffectsOn ? 1 : 0;
        // Rub runs again and again during a drag, and the looping sound must not start over each
        // time.
        if (!washSound.IsPlaying)
            washSound.Play();
        // The rate has to land on MaxRate exactly for the bath to complete.
        if (creature.Record.cleanRate == NMBController.MaxRate)
            RestartRoutine(ref completion, CompleteWash(creature));
    }

    void StopScrubbing()
    {
        washSound.Stop();
        foam.Emits = false;
    }

    void PutBrushBack()
    {
        StopScrubbing();
        particleBubble.Emits = false;
        brush.MoveTo(brushPlace, 0.2f);
    }

    IEnumerable<Wait> CompleteWash(NMBController creature)
    {
        // Set before the wait, so that neither a drag nor the close button interferes with the
        // rinse.
        isClean = true;
        PutBrushBack();
        creature.figure.SetAnimation(0, "wash_end", loop: false);
        SoundManager.instance.PlaySE("transition");
        yield return Wait.Seconds(RinseSeconds);
        // Whole points only: 9 steps collect 36, and 36 / 20 pays 1.
        creature.SetExp(washExp / WashExpPerExp, "friendship_after_clean");
        creature.PlayEffect(CareEffect.Delight);
        creature.PlayEffect(CareEffect.Rinse);
        creature.Perform("happy");
        SoundManager.instance.PlaySE("nmb_happy");
        SoundManager.instance.PlaySE("washEnd");
        Finish(creature, DryingSeconds);
    }

    void Finish(NMBController creature, float dryingSeconds)
    {
        // Cleared first, so a later ClosePanel or Abandon finds no bath to end.
        nmb = null;
        PutBrushBack();
        cleanPanel.Hide();
        Care.mainBtns.Show();
        creature.StartCleanTimerRoutine();
        creature.Interactable(dryingSeconds);
    }
}
