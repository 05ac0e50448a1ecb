namespace TeaGarden.Game;

/// <summary>The energy pill. It also warns, on the button that spends energy, when there is none.</summary>
public sealed class EnergySubscriber : Component
{
    public static readonly Color noEnergyColor = Theme.Berry;

    readonly Label energyText;

    public EnergySubscriber() : base("energy") => this.Sized(186, 72).Add(Kit.Counter("energy", out energyText, 186));

    /// <summary>The price on the button that opens the cafe, handed over by its screen.</summary>
    public Label? openText
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    protected override void OnCreate()
    {
        RootStore.instance.playerDataChangedEvent.AddListener(Refresh);
        PlayerData.instance.stateReplacedEvent.AddListener(Refresh);
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        var energy = PlayerData.instance.energy;
        energyText.Text = I18n.Format("{0}/{1}", energy, EnergyGainer.Cap);
        openText?.Color = energy > 0 ? Color.White : noEnergyColor;
    }
}
