namespace TeaGarden.Game;

public sealed partial class GardenTutorial
{
    readonly Button nmbClickButton = new Button("creature") { Reacts = false }.Hidden();
    readonly Button mainButtonInteriorLocked = Cover("lockedInterior");
    readonly Button mainButtonFarmLocked = Cover("lockedFarm");
    readonly Node cafeRedDot = Kit.RedDot();

    public GardenTutorial() : base("gardenTutorial") => Add(new Canvas(Layer.Hud).With(nmbClickButton));

    static Button Cover(string messageKey) => new Button("locked", () => ClickLocked(messageKey)).Fill().With(
        new Box(Theme.Dusk.WithAlpha(0.5f), 38).Fill(),
        Kit.Icon("lock", 84).At(0, 14));

    void DressTheHud()
    {
        Hud.decorateButton.Add(mainButtonInteriorLocked);
        Hud.farmButton.Add(mainButtonFarmLocked);
        Hud.cafeButton.Add(cafeRedDot);
        Hud.cafeButton.Clicked.AddListener(cafeRedDot.Hide);
    }
}
