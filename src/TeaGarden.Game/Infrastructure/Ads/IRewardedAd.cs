namespace TeaGarden.Game;

/// <summary>One loaded advertisement, good for one showing.</summary>
public interface IRewardedAd
{
    string ResponseInfo { get; }

    bool CanShowAd();

    /// <param name="earned">Called with the reward's type and amount before it closes, if it was watched to the end.</param>
    void Show(Action<string, int> earned, Action<AdError> failed, Action closed);

    void Destroy();
}
