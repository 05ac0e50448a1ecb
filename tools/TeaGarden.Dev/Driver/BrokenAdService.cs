namespace TeaGarden.Dev;

/// <summary>An advertising service whose advertisements load, and then either refuse to start or break off once started.</summary>
sealed class BrokenAdService(bool canStart) : IAdService, IRewardedAd
{
    public string ResponseInfo => "broken";

    public void Initialize()
    {
    }

    public void Load(string adUnitId, Action<IRewardedAd?, AdError?> loaded) => loaded(this, null);

    public bool CanShowAd() => canStart;

    public void Show(Action<string, int> earned, Action<AdError> failed, Action closed) => failed(new AdError(0, "The picture froze."));

    public void Destroy()
    {
    }
}
