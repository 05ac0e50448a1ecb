namespace TeaGarden.Game;

/// <summary>Says which run of the game signed in to an account last.</summary>
public sealed class PlayerDataAccessControl
{
    public string lastLoginAt = TimeUtils.MIN_FORMAT_VALUE;
    public string? lastAdmissionToken;

    public bool isDifferentMyAdmissionToken => lastAdmissionToken != ClientAdmissionToken.token;

    public static PlayerDataAccessControl GetCurrent() => new()
    {
        lastLoginAt = TimeUtils.Format(TimeUtils.GetNetworkDateTimeOffsetOrLocal()),
        lastAdmissionToken = ClientAdmissionToken.token,
    };
}
