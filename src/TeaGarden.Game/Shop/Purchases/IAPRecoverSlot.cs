namespace TeaGarden.Game;

/// <summary>One waiting purchase on the recovery panel.</summary>
sealed class IAPRecoverSlot : Node
{
    readonly IAPRecoverManager iapRecoverManager;
    readonly IAPRecoverRequest iapRecoverRequest;
    readonly Button button;

    public IAPRecoverSlot(IAPRecoverManager manager, IAPRecoverRequest request) : base(request.productId)
    {
        (iapRecoverManager, iapRecoverRequest) = (manager, request);
        this.Sized(790, 170).Add(
            Kit.Card().Fill(),
            Kit.Showcase(out var picture, 136).At(Engine.Anchor.Left, 20),
            Kit.Label(text: request.shopProduct.nameI18n).AlignLeft().Fill(176, 12, 270, 12),
            button = Kit.Button("Receive", OnRecoverStart).Named("claim").Sized(236, 108).At(Engine.Anchor.Right, -22));
        picture.Sprite = request.shopProduct.sprite;
    }

    public void OnRecoverStart()
    {
        // What this device grants could not be kept, so the purchase waits on its row for a device that saves.
        if (MultiClientUsageDetector.RefusesSale())
            return;
        iapRecoverManager.OnRecoverStart(iapRecoverRequest, button);
        Destroy();
    }
}
