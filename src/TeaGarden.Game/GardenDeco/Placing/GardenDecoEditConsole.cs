/*
 * Runs the placing of one object, new or already standing, as a session that lasts from
 * StartEditConsole to OnPlace or OnStopPlace. A session holds the object, its drag handle and the
 * two callbacks of the caller; while there is none, the buttons change nothing. Only OnPlace
 * writes the position into the placement and records it.
 */
namespace TeaGarden.Game;

/// <summary>Holds the one object that is being placed, until it is set down or given up.</summary>
public sealed class GardenDecoEditConsole : DecoBar
{
    public readonly Button placeButton;

    readonly LocaleText stopText = Kit.Text("decoCancel");
    Session? session;

    public GardenDecoEditConsole() : base("console", "decoDragAdvice") => Buttons.Add(
        Kit.Button("stop", OnStopPlace, Tone.Wood, Kit.Caption(stopText)).Wide(320),
        Kit.IconButton("flip", OnFlipHorizontal, size: 120),
        placeButton = Kit.Button("decoConfirm", OnPlace).Named("confirm"));

    /// <summary>Starts with a new object; false when none can be made of the decoration.</summary>
    public bool StartEditConsole(GardenDecoPlacingManager layer, GardenDeco deco, Action onConfirm, Action onCancel)
    {
        if (layer.NewInteractionObject(GardenDecoPlacement.Create(deco.id)) is not { } item)
            return false;
        StartEditConsole(item.gardenDecoFingerprint, onConfirm, onCancel);
        // Has to follow the call above, which sets the label for an object that already stands in
        // the garden.
        stopText.key = "decoCancel";
        return true;
    }

    public void StartEditConsole(GardenDecoFingerprint fingerprint, Action onConfirm, Action onCancel)
    {
        SoundManager.instance.PlaySE("click_normal");
        session = new Session(fingerprint.Owner, new PlacingInteraction(fingerprint.Owner), onConfirm, onCancel);
        stopText.key = "decoPutAway";
        fingerprint.Owner.PopIn();
    }

    public void OnPlace()
    {
        if (session is not var (item, placingInteraction, onConfirm, _))
            return;
        // The session stays open on a refusal, so the player can drag the object elsewhere and try
        // again.
        if (!placingInteraction.IsPlaceable())
        {
            SoundManager.instance.PlaySE("error");
            AlarmManager.instance.OpenMiniAlarm(I18n.Format("Can't place object"));
            item.Shake();
            return;
        }
        // Cleared before the callbacks run, so a second press finds no session and can't place the
        // object twice.
        session = null;
        SoundManager.instance.PlaySE("click_confirm");
        // This is the object's own placement, so moving a stored one updates that entry instead of
        // making another.
        var placement = item.gardenDecoFingerprint.gardenDecoPlacement;
        (placement.x, placement.y, placement.flipHorizontal) = (item.X, item.Y, placingInteraction.isFlip);
        PlayerData.instance.PlaceGardenDeco(placement);
        placingInteraction.RemovePlacingInteraction();
        item.Celebrate();
        onConfirm();
    }

    public void OnFlipHorizontal()
    {
        SoundManager.instance.PlaySE("click_normal");
        session?.placingInteraction.Flip();
    }

    public void OnStopPlace()
    {
        if (session is not var (item, _, _, onCancel))
            return;
        session = null;
        // Runs while the object still exists, because the callback for a standing one has to reach
        // its seats and placement. A new object is stored nowhere, and Destroy below is all that
        // it needs.
        onCancel();
        SoundManager.instance.PlaySE("click_back");
        item.Destroy();
    }

    sealed record Session(ObjectManager Item, PlacingInteraction placingInteraction, Action OnConfirm, Action OnCancel);
}
