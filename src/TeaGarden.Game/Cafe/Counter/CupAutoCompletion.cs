/*
 * Plays the making of a cup by an assistant and reports to the customer when it is done.
 * StartAutoComplete works out the duration and starts two routines: Make, which fills the gauge
 * and uncovers the picture frame by frame, and CountDots, which animates the caption. Both end
 * through Empty, which Make calls on finishing and which the cup or a disable may call sooner. The
 * cup reads IsWorking to refuse being carried or filled meanwhile.
 */
namespace TeaGarden.Game;

/// <summary>What stands in for a cup while an assistant makes it: the cup takes shape from the saucer up.</summary>
public sealed class CupAutoCompletion : Component
{
    const float completionHeight = 184;
    const int MostDots = 3;
    static readonly Wait DotPause = Wait.RealSeconds(0.5f);

    /// <summary>
    /// Belongs to the cup; Make hides it, and Empty must show it again on every way out.
    /// </summary>
    readonly Node cupOutline;
    readonly Node overlay;
    readonly Node mask;
    readonly Label creatingText = Kit.Label(Theme.SmallText).Outlined().OneLine().Sized(230, 40).At(0, -76);
    readonly Slider completionGage = Kit.Gauge(Theme.Leaf, 200, 34).At(0, -122);
    /// <summary>
    /// An empty node that only marks where the assistant is put during the work.
    /// </summary>
    readonly Node nimbitPosition = new Node().At(46, 126);
    readonly Node endParticle = new ParticleEmitter(Effects.Flash, Effects.Sparkles).At(0, 40).Hidden();

    Sound? makingSound;
    Routine? making;

    /// <param name="cupOutline">The real cup's picture, which is hidden meanwhile.</param>
    public CupAutoCompletion(Node cupOutline) : base("autoCompletion")
    {
        this.cupOutline = cupOutline;
        // The mask and the picture in it share a bottom edge, so raising the mask's height from 0
        // uncovers the cup upwards over the faint copy.
        mask = new Node().Clipping().Sized(280, 0).At(Engine.Anchor.Bottom).With(CupPicture().At(Engine.Anchor.Bottom));
        overlay = new Node("overlay").Sized(280, completionHeight).Hidden()
            .With(CupPicture().Faded(0.35f), mask, creatingText, completionGage);
        Add(overlay, nimbitPosition, endParticle);

        static Image CupPicture() => Kit.Image("cafe/counter/cup").Sized(276, completionHeight);
    }

    public float cupCompletionTimeSecond { get; private set; }

    public bool IsWorking() => making is { IsRunning: true };

    public void StartAutoComplete(Customer supportingCustomer, CafeAssistantNMB assistant)
    {
        if (IsWorking())
        {
            Log.Warning("CupAutoCreate is already working!");
            return;
        }
        var unaided = DataBase.instance.GetSystemProperty("nimbitAutoCreateCupTimeSecond", 15);
        // At least one second, which also keeps Make from dividing by zero: 15 seconds less a
        // reduction of 20 gives 1, not -5.
        cupCompletionTimeSecond = Math.Max(unaided - assistant.CalculateDecreasedTimeSecond(), 1);
        making = StartRoutine(Make(supportingCustomer, assistant));
        StartRoutine(CountDots());
    }

    public void Empty()
    {
        StopAllRoutines();
        Silence();
        overlay.Hide();
        cupOutline.Show();
    }

    public void Silence()
    {
        if (makingSound != null)
            SoundManager.instance.StopSE(makingSound);
        // Its source may go on to play something else, which must not be stopped in its place.
        makingSound = null;
    }

    protected override void OnDisable()
    {
        // Being switched off midway abandons the work: the cup's picture returns, but the customer
        // is not notified, as only Make does that.
        if (!IsDestroyed)
            Empty();
    }

    IEnumerable<Wait> Make(Customer customer, CafeAssistantNMB assistant)
    {
        overlay.Show();
        cupOutline.Hide();
        assistant.WorldPosition = nimbitPosition.WorldPosition;
        SoundManager.instance.PlaySE(makingSound = SoundManager.instance.Record("makingSound"));
        for (var elapsedTimeSecond = 0f; elapsedTimeSecond < cupCompletionTimeSecond; elapsedTimeSecond += App.Time.Delta)
        {
            completionGage.Value = elapsedTimeSecond / cupCompletionTimeSecond;
            // At 5 of 10 seconds the gauge stands at 0.5 and the mask is 92 high.
            mask.Height = completionGage.Value * completionHeight;
            yield return Wait.Frame;
        }
        // Stops all routines, this one included, so the steps after it must not yield. It also has
        // to come before the punch, which plays on the picture it shows again.
        Empty();
        assistant.GotoOriginPosition();
        customer.NotifyNMBMakingDone();
        endParticle.Restart();
        cupOutline.Punch(1.15f);
        SoundManager.instance.PlaySE("potFinish");
    }

    IEnumerable<Wait> CountDots()
    {
        // Runs through 0, 1, 2 and 3 dots and starts over; it has no end of its own and relies on
        // StopAllRoutines.
        for (var dots = 0; ; dots = (dots + 1) % (MostDots + 1))
        {
            creatingText.Text = I18n.Format("CREATING") + new string('.', dots);
            yield return DotPause;
        }
    }
}
