/*
 * Seats one creature on the table, draws it, and opens the picker that chooses it. Only the
 * creature's id is kept, so Creature can turn null or return another record after a load.
 * OpenPicker passes the owner's callbacks to NMBSlotMiddleware, and the cushion changes only when
 * the owner answers by calling Seat. Enchant(true) lifts the figure for a cast and hides the
 * change button until Enchant(false) undoes it.
 */
namespace TeaGarden.Game;

/// <summary>A place for one creature on the wizard's table.</summary>
public sealed class CreatureCushion : Node
{
    readonly Node noNimbit;
    readonly Node nimbit;
    readonly Node nimbitChangeButton;
    readonly Node aura;
    readonly Figure figure = new("creature");
    readonly Node puff = new ParticleEmitter(Effects.Puff).At(0, 60).Hidden();
    string? creatureId;

    /// <summary>The origin is where the creature's feet are.</summary>
    public CreatureCushion(Action onTap, bool facesRight = false) => Add(
        aura = new Node().At(0, 170).Hidden().With(
            Kit.Image("eff/glow").Sized(620).Faded(0.7f).Moving(Motion.Pulse(0.12f, 0.6f)),
            Kit.Image("ability/ring").Moving(Motion.Spin(4))),
        new Button("cushion", onTap).Sized(320, 360).At(0, 120).With(
            Kit.Image("ability/cushion").At(0, -126),
            noNimbit = new Node().At(0, -36).With(
                Kit.Disc(Theme.Cream.WithAlpha(0.9f), 170).With(Kit.Icon("mossock", 130).Faded(0.55f)),
                Kit.Icon("plus", 80).At(66, 56).Moving(Motion.Pulse(0.1f))),
            nimbit = new Node().At(0, -120).With(facesRight ? figure.Mirrored() : figure)),
        puff,
        nimbitChangeButton = Kit.Button("change", onTap, Tone.Wood, Kit.Caption(Kit.Text("Change")).FontSize(34))
            .Sized(230, 96).At(0, -108));

    /// <summary>Found afresh each time: a load replaces the records.</summary>
    public NMBData? Creature => PlayerData.instance.FindNmb(creatureId);

    public static void ClosePicker() => MainGardenScene.instance.gardenPanelManager.ClosePicker();

    public void OpenPicker(Action<NMBData> place, Action<NMBData> unplace)
    {
        // These callbacks are static and so shared by the cushions: each opening overwrites the
        // last one's, and closing the picker clears them.
        NMBSlotMiddleware.placeCallback = place;
        NMBSlotMiddleware.unplaceCallback = unplace;
        // Rules out just the creature already sitting here. One that sits on another cushion still
        // counts as placable, so the owner has to check for that.
        NMBSlotMiddleware.placableDecider = nmb => nmb.id == creatureId ? NMBSlotPlacableResult.UNPLACABLE : NMBSlotPlacableResult.PLACABLE;
        NMBSlotMiddleware.closeCallback = NMBSlotMiddleware.ClearAllCallback;
        MainGardenScene.instance.gardenPanelManager.OpenNimbitPanel();
    }

    /// <summary>Sits a creature down, or with none empties the cushion.</summary>
    public void Seat(NMBData? creature)
    {
        creatureId = creature?.id;
        // Set ahead of the early return, so that an emptied cushion swaps the figure for the plus
        // sign. The figure keeps its last look, unseen, until another creature is seated.
        nimbit.Active = nimbitChangeButton.Active = creature != null;
        noNimbit.Active = creature == null;
        if (creature == null)
            return;
        NMBAppearanceSetter.SetAppearance(creature, figure);
        figure.Perform("happy");
        puff.Restart();
    }

    /// <summary>Lifts the creature in a ring of light, or lets it down again.</summary>
    public void Enchant(bool enchanted)
    {
        (aura.Active, nimbitChangeButton.Active) = (enchanted, !enchanted && nimbit.Active);
        aura.PopIn(0.1f, 0.6f);
        nimbit.Motion = enchanted ? Motion.Rock(7, 0.8f) : null;
        figure.MoveTo(new Vector2(0, enchanted ? 56 : 0), enchanted ? 1.2f : 0.2f);
    }
}
