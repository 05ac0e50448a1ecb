namespace TeaGarden.Game;

public sealed partial class GardenTutorial
{
    readonly Button nmbClickButton = new Button("creature") { Reacts = false }.Hidden();
    readonly Button mainButtonInteriorLocked = Cover("lockedInterior");
    readonly Button mainButtonFarmLocked = Cover("lockedFarm");
    readonly Node cafeRedDot = Kit.RedDot();

    public GardenTutorial() : base("gardenTutorial") => Add(new Canvas(Layer.Hud).With(nmbClickButton));

    /// <summary>
    /// Carries its own click action, so a tap on the cover brings up the locked message.
    /// </summary>
    static Button Cover(string messageKey) => new Button("locked", () => ClickLocked(messageKey)).Fill().With(
        new Box(Tone.Stone.Face.WithAlpha(0.75f), 35).Fill(5, 5, 5, 15),
        Kit.Icon("lock", 72).At(Engine.Anchor.TopRight, 14, 16));

    void DressTheHud()
    {
        // Index 2 leaves the first two children under the cover and the caption above it, so it
        // depends on how those buttons are built.
        const int BehindTheCaption = 2;
        Hud.decorateButton.Insert(BehindTheCaption, mainButtonInteriorLocked);
        Hud.farmButton.Insert(BehindTheCaption, mainButtonFarmLocked);
        Hud.cafeButton.Add(cafeRedDot);
        Hud.cafeButton.Clicked.AddListener(cafeRedDot.Hide);
    }
}
