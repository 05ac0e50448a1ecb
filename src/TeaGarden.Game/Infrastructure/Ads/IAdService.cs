namespace TeaGarden.Game;

/// <summary>A source of rewarded advertisements. Its callbacks may come on any thread.</summary>
public interface IAdService
{
    void Initialize();

    /// <summary>Answers with an advertisement or with an error.</summary>
    void Load(string adUnitId, Action<IRewardedAd?, AdError?> loaded);
}
