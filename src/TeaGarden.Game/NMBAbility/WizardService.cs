namespace TeaGarden.Game;

/// <summary>Something that the wizard does for a price, with the spell that he casts over it.</summary>
public abstract class WizardService : Component
{
    /// <summary>No creature has more abilities than this.</summary>
    public const int MostAbilities = 3;

    const float CastSeconds = 3.2f;
    const int OrbitingStars = 8;

    public readonly Button skipButton;

    /// <summary>The service's own controls, which make way for the cast.</summary>
    protected readonly Node controls = new Node().Fill();

    protected readonly Node castEffect;

    readonly Figure wizard;
    readonly Node[] uis;
    AudioSource? cast;

    /// <param name="reach">How far to each side the spell's stars fly.</param>
    protected WizardService(string name, Figure wizard, Node hallControls, float reach) : base(name, active: false)
    {
        (this.wizard, uis) = (wizard, [hallControls, controls]);
        skipButton = Kit.IconButton("skip", Skip, "Skip").At(Engine.Anchor.BottomRight, -64, 250).Hidden();
        castEffect = new Node("spell").At(0, 90).Hidden()
            .With(new ParticleEmitter(Effects.Twinkles with { Rate = 40, Area = new(2.4f * reach, 420), Gravity = -500 }))
            .With(Enumerable.Range(0, OrbitingStars).Select(index => OrbitingStar(reach, phase: (float)index / OrbitingStars)));
        this.Fill();
    }

    protected static PlayerData Player => PlayerData.instance;

    protected abstract CreatureCushion[] Cushions { get; }

    public abstract void OnOpen();

    protected abstract void Skip();

    /// <summary>Brings what is shown up to date with the player's purse and creatures.</summary>
    protected abstract void Refresh();

    protected override void OnCreate()
    {
        RootStore.instance.playerDataChangedEvent.AddListener(this, RefreshIfOpen);
        Player.stateReplacedEvent.AddListener(this, RefreshIfOpen);
    }

    protected override void OnEnable() => controls.SlideIn(new Vector2(0, -120));

    /// <summary>Begins the spell, and returns the wait for its end.</summary>
    protected Wait BeginCast()
    {
        ShowCast(true);
        castEffect.FadeIn(0.6f);
        cast = SoundManager.instance.PlaySE("cast");
        React("magic");
        return Wait.Seconds(CastSeconds);
    }

    protected void EndCast()
    {
        ShowCast(false);
        cast?.Stop();
        cast = null;
    }

    protected void React(string animation) => wizard.Perform(animation);

    static Node OrbitingStar(float reach, float phase) => Kit.Image("eff/star").Sized(64).Moving(new Motion(1.3f, turn =>
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        return new Motion.Pose(new Vector2(reach * cos, 130 * sin), 360 * turn, 1 - 0.35f * sin);
    }, phase));

    void ShowCast(bool casting)
    {
        castEffect.Active = skipButton.Active = casting;
        Array.ForEach(uis, ui => ui.Active = !casting);
        Array.ForEach(Cushions, cushion => cushion.Enchant(casting));
    }

    void RefreshIfOpen()
    {
        if (IsActive)
            Refresh();
    }
}
