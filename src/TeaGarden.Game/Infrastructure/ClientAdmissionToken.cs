namespace TeaGarden.Game;

/// <summary>Names this run of the game, so that an account can tell which device signed in to it last.</summary>
public static class ClientAdmissionToken
{
    public static string token => Current.Token;

    /// <summary>Another device has taken the account over. The repositories write nothing for such a run.</summary>
    public static bool isRevoked => Current.Revoked;

    static Admission Current => App.Current.Services.GetOrCreate<Admission>();

    internal static void Revoke() => Current.Revoked = true;

    sealed class Admission
    {
        // Not from the seeded source: two runs with one seed are still two runs.
        public readonly string Token = Guid.NewGuid().ToString();
        public bool Revoked;
    }
}
