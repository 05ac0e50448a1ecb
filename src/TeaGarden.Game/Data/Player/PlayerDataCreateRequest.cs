namespace TeaGarden.Game;

/// <summary>What a sign-up says about the player to be created.</summary>
public sealed class PlayerDataCreateRequest
{
    /// <summary>"anonymous", "email" or "google".</summary>
    public string provider = PlayerData.AnonymousProvider;
}
