namespace TeaGarden.Game;

/// <summary>Opens the new-entry popup for creatures that a reward has brought; the popup itself sleeps while it is closed.</summary>
public sealed class NewCollectionSubscriber(NewCollectionManager newCollectionManager) : Component
{
    protected override void OnCreate() => RootStore.instance.newCollectionPanelOpenEvent.AddListener(newCollectionManager.OpenPanel);
}
