namespace TeaGarden.Game;

/// <summary>The strip at the top of the screen that keeps gold, candy and energy in sight.</summary>
public sealed class WalletBar : Row
{
    public readonly WalletSubscriber walletSubscriber = new();
    public readonly EnergySubscriber energySubscriber = new();

    public WalletBar() : base(gap: 22) =>
        this.Named("wallet").At(Engine.Anchor.TopLeft, 204, -42)
            .Add(walletSubscriber, energySubscriber.With(new EnergyGainer().At(24, -56)));
}
