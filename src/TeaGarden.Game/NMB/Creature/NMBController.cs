namespace TeaGarden.Game;

/// <summary>One creature living in the garden. The garden keeps a pool of these; one is active while it shows a placed creature.</summary>
public sealed partial class NMBController : Component
{
    const int BodyTrack = 0;
    const int WantTrack = 1;

    int teabagCicleSec;
    int fullDecreaseSec;
    int cleanDecreaseSec;
    int happyDecreaseSec;
    int wantTimerSec;
    int objectSec;
    int patCountMax;
    int happyRatePerTouch;
    int happyRatePerPat;
    Routine? busyDelay;

    /// <summary>The creature shown; none while the controller is free.</summary>
    public NMBData? nmb { get; set; }

    /// <summary>The creature shown, for callers that know that there is one.</summary>
    public NMBData Record => nmb ?? throw new InvalidOperationException("The controller shows no creature.");

    /// <summary>An action owns the creature, which then ignores taps and drags.</summary>
    public bool isBusy { get; set; }

    public bool IsCaredFor => PlayerData.instance.interactingNMB == this;

    static MainGardenScene Scene => MainGardenScene.instance;

    public void UpdateSize()
    {
        if (nmb != null)
            Scale = new(nmb.size);
    }

    public void SetAppearance()
    {
        NMBAppearanceSetter.SetAppearance(Record, figure);
        nmbBtn.Name = Record.id;
    }

    public void ShowImage(bool show) => body.Active = show;

    /// <summary>Makes the creature busy with something new, which no earlier action can then cut short.</summary>
    public void Occupy()
    {
        EatStop();
        busyDelay?.Stop();
        miniTalk.Hide();
        isBusy = true;
    }

    /// <summary>Frees the creature after a delay.</summary>
    public void Interactable(float delay)
    {
        busyDelay?.Stop();
        busyDelay = After(Wait.Seconds(delay), () =>
        {
            isBusy = false;
            if (IsCaredFor)
                ShowNmbWants();
        });
    }

    public void Loop(string animation) => figure.SetAnimation(BodyTrack, animation, loop: true);

    /// <summary>Plays a body animation once, and idles after it.</summary>
    public void Perform(string animation) => figure.Perform(animation);

    public void QueueIdle(float delay = 0) => figure.AddAnimation(BodyTrack, "idle", loop: true, delay);

    /// <summary>Shakes its head and says why.</summary>
    public void Refuse(string reasonKey)
    {
        Perform("no");
        MiniTalk(I18n.Format(reasonKey));
        SoundManager.instance.PlaySE("nmb_no");
    }

    public void PlayEffect(CareEffect effect) =>
        Scene.nimbitPanelManager.particleController.Play((int)effect, 0, effect == CareEffect.Crumbs ? Mouth : Heart);

    protected override void OnCreate()
    {
        var data = DataBase.instance;
        teabagCicleSec = data.nmbTeabagCicleSec;
        fullDecreaseSec = data.nmbFullDecreaseSec;
        cleanDecreaseSec = data.nmbCleanDecreaseSec;
        happyDecreaseSec = data.nmbHappyDecreaseSec;
        wantTimerSec = data.nmbWantTimerSec;
        objectSec = data.nmbObjectSec;
        patCountMax = data.nmbPatCountMax;
        happyRatePerTouch = data.GetSystemProperty("happyRatePerTouch", 10);
        happyRatePerPat = data.GetSystemProperty("happyRatePerPat", 30);
    }

    protected override void OnEnable()
    {
        UpdateSize();
        waitsToLive = Record.isUsingObject;
        if (!waitsToLive)
            StartCicle();
    }

    // The next creature to take this controller inherits nothing.
    protected override void OnDisable()
    {
        isBusy = isEating = hanging = isPatting = isWantTalk = isWantPat = isWantTouch = false;
        patCount = touchCount = 0;
        objectManager = null;
        miniTalk.Hide();
        HideNmbWants();
    }
}
