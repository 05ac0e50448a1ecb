namespace TeaGarden.Game;

/// <summary>The way back from a preview, and the keeper of the object that is being tried out.</summary>
public sealed class GardenDecoPreviewConsole : DecoBar
{
    ObjectManager? interactionGardenDecoObject;
    Action? onBack;

    public GardenDecoPreviewConsole() : base("preview", "decoPreviewAdvice") =>
        Buttons.Add(Kit.Button("decoBack", OnBack, Tone.Wood).Named("back"));

    /// <summary>Tries out a free-standing object; false when none can be made of the decoration.</summary>
    public bool StartPreviewConsole(GardenDecoPlacingManager layer, GardenDeco deco, Action onBack)
    {
        if (layer.NewInteractionObject(GardenDecoPlacement.Create(deco.id)) is not { } item)
            return false;
        interactionGardenDecoObject = item;
        _ = new PlacingInteraction(item);
        StartPreviewConsole(onBack);
        return true;
    }

    public void StartPreviewConsole(Action onBack)
    {
        SoundManager.instance.PlaySE("click_normal");
        this.onBack = onBack;
    }

    public void OnBack()
    {
        onBack?.Invoke();
        SoundManager.instance.PlaySE("click_back");
        interactionGardenDecoObject?.Destroy();
        interactionGardenDecoObject = null;
    }
}
