/*
 * Shows one seed and sows it when tapped, if the player has unlocked it. Initialize ties the
 * packet to its seed and inventory, and OnEnable then refreshes the name and the lock each time
 * the packet is enabled, so progress made in the cafe shows at the next opening.
 */
namespace TeaGarden.Game;

/// <summary>One packet of seeds. It can be sown once its cafe stage has reached full fame.</summary>
public sealed class PlantSeedSlot : Component
{
    const int UnlockingFame = 5;

    public readonly Button sowButton;

    readonly Image seedIcon = new Image().Sized(124);
    readonly Label seedName = Kit.Label(Theme.SmallText).Fill(8, 2, 8, 2);
    readonly Node packet = Kit.Image("farm/seed_packet").At(0, 34);
    readonly Node disabled = Kit.Icon("lock", 76).At(0, -126).Named("locked");
    readonly Node namePanel = new Box(Theme.Cream, 16).Sized(244, 76).At(0, -127);

    PlantSeedInventory? plantSeedInventory;
    PlantSeed? plantSeed;
    /// <summary>
    /// The result of the last CheckPlayerHave. OnClick relies on it and does not look at the stages
    /// again.
    /// </summary>
    bool playerhave;

    public PlantSeedSlot() => this.Sized(256, 350).Add(
        sowButton = new Button("sow", OnClick).Fill().With(packet.With(seedIcon), namePanel.With(seedName), disabled),
        Kit.RoundButton("info", OnDetailClick).At(Engine.Anchor.TopRight, 8, 0));

    public void Initialize(PlantSeedInventory inventory, PlantSeed seed)
    {
        (plantSeedInventory, plantSeed, Name) = (inventory, seed, seed.id);
        seedIcon.Sprite = seed.iconSprite;
        // Called by hand because the packet may have been enabled before it had a seed, which
        // leaves it nameless and locked.
        OnEnable();
    }

    public void CheckPlayerHave()
    {
        // unlockStage counts from 0. A stage outside the list gives null, and null compared with
        // the needed fame is false, so the packet stays locked.
        playerhave = plantSeed != null && PlayerData.instance.stages.ElementAtOrDefault(plantSeed.unlockStage)?.fameLevel >= UnlockingFame;
        (namePanel.Active, disabled.Active, packet.Alpha) = (playerhave, !playerhave, playerhave ? 1 : 0.45f);
    }

    public void OnClick()
    {
        if (plantSeed == null)
            return;
        // The message counts stages from 1, so an unlockStage of 2 is announced as 3.
        if (playerhave)
            plantSeedInventory?.OnPlantSeedSelected(plantSeed);
        else
            AlarmManager.instance.OpenAlarm(I18n.Format("seedUnlockLevel{0}", plantSeed.unlockStage + 1));
    }

    public void OnDetailClick()
    {
        if (plantSeed != null)
            plantSeedInventory?.OnPlantSeedDetailClick(plantSeed);
    }

    protected override void OnEnable()
    {
        // The shelves outlive a change of language.
        seedName.Text = plantSeed?.nameI18n ?? "";
        CheckPlayerHave();
    }
}
