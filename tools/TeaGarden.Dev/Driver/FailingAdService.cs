namespace TeaGarden.Dev;

/// <summary>An advertising service that answers every request with one error.</summary>
sealed class FailingAdService(int code) : IAdService
{
    public void Initialize()
    {
    }

    public void Load(string adUnitId, Action<IRewardedAd?, AdError?> loaded) => loaded(null, new AdError(code, "The test says no."));
}
