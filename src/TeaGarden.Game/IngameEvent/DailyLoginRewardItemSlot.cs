namespace TeaGarden.Game;

/// <summary>A day's gift and its count, pale until its day has come.</summary>
public sealed class DailyLoginRewardItemSlot : Node
{
    const float WaitingAlpha = 0.5f;

    readonly Image image = new Image().Sized(156).At(0, 12);
    readonly Label text = Kit.Label(40).Outlined().At(0, -72);

    public DailyLoginRewardItemSlot() => Add(image, text);

    public void Initialize(Picture? sprite, string text) => (image.Sprite, this.text.Text) = (sprite, text);

    public void EnableOrDisableReward(bool isReceived, bool isEnableToReceive) =>
        Alpha = isReceived || isEnableToReceive ? 1 : WaitingAlpha;
}
