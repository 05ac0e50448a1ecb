namespace TeaGarden.Game;

public sealed partial class ChestManager
{
    /// <summary>A larger chest shrinks its items to fit in the room that this many columns and rows take.</summary>
    const int FullSizeColumns = 3;

    static readonly Vector2 SlotPitch = new(320, 350);

    /// <summary>The whole screen, tapped to open the box and to take the items. Stories and lessons listen to it too.</summary>
    public readonly Button chestOpenButton;
    public readonly Button chestOpenWithAdButton;

    readonly ChestGraphic chestGraphic = new();
    readonly List<RewardSlot> slots = [];
    readonly ParticleController sparkles = new(new ParticlePlayer(Effects.Sparkles));
    readonly Node loot;
    readonly Node heading;
    readonly Node advertisementScreen;
    readonly Node adIcon;
    readonly Node freeIcon;

    public ChestManager() : base("chest", active: false) => this.Fill().Add(
        Kit.Spotlight(),
        loot = new Node().With(
            Kit.Rays(1300),
            new ParticleEmitter(Effects.Twinkles with { Area = new(900, 800), Rate = 12 }),
            heading = Kit.Ribbon("Look what you got!", 600)),
        chestGraphic,
        sparkles,
        chestOpenButton = Kit.TapAnywhere("collect", OnClickScreen).With(
            Kit.Text("Tap to continue", Theme.LargeText).Outlined().At(Engine.Anchor.Bottom, 0, 230).Moving(Motion.Pulse(0.04f))),
        advertisementScreen = new Node().Fill().With(
            Kit.Ribbon("A present for you!", 600).At(0, 380),
            Kit.Button("Odds", () => AlarmManager.instance.probabilityTable.ShowAdvertisementChestTable(), Tone.Wood)
                .Named("showOdds").Sized(260, 100).At(0, -670),
            Kit.CloseButton(OnExitScreenWithAd).At(430, 470),
            chestOpenWithAdButton = Kit.Button("open", OnClickScreenWithAd, Tone.Sun,
                adIcon = new Row(16, Kit.Icon("ad", 80), Kit.Text("Watch and open", 42).Outlined()),
                freeIcon = new Row(16, Kit.Icon("gift", 80), Kit.Text("Open for free", 42).Outlined())).Sized(560, 136).At(0, -520)));

    /// <summary>Gives every item its place beforehand, in centred rows, so that none moves when the next appears.</summary>
    void LayOut(int count, bool boxed)
    {
        while (slots.Count < count)
            slots.Add(loot.Add(new RewardSlot(230, titled: true)));
        var columns = count == 4 ? 2 : Math.Max(FullSizeColumns, (int)Math.Ceiling(Math.Sqrt(count)));
        var scale = Math.Min(1, (float)FullSizeColumns / columns);
        var rows = Math.Max(1, (count + columns - 1) / columns);
        for (var i = 0; i < count; i++)
        {
            var inRow = Math.Min(columns, count - i / columns * columns);
            var cell = new Vector2(i % columns - (inRow - 1) / 2f, (rows - 1) / 2f - i / columns);
            slots[i].Scaled(scale).Position = scale * SlotPitch * cell;
        }

        heading.Y = scale * rows * SlotPitch.Y / 2 + 90;
        loot.Y = boxed ? 340 : 40;
        chestGraphic.Y = -330;
    }
}
