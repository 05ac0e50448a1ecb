namespace TeaGarden.Game;

/// <summary>Stands a block where an on-screen keyboard would be, to try a layout on a device that has none.</summary>
public sealed class MobileKeyboardSimulator : Component
{
    public bool simulateKeyboardPopup;

    readonly Node canvas = Kit.Panel(Theme.Sand).FillWidth().Tall(720).At(Engine.Anchor.Bottom).Hidden();

    public MobileKeyboardSimulator() => this.Fill().Add(canvas);

    public void ShowKeyboardSampleImage() => canvas.Show();

    public void HideKeyboardSampleImage() => canvas.Hide();

    protected override void OnUpdate() => canvas.Active = simulateKeyboardPopup;
}
