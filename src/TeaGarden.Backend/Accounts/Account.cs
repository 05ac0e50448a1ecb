namespace TeaGarden.Backend;

/// <summary>A player's account. With neither a password nor a Google subject it is a guest's.</summary>
sealed record Account(string Id, string? Email, string? DisplayName, string? PasswordHash, string? GoogleSubject)
{
    public bool IsGuest => PasswordHash == null && GoogleSubject == null;

    public static Account NewGuest()
    {
        // Players type their id to confirm a deletion, so it avoids letters that look alike.
        const string alphabet = "abcdefghjkmnpqrstuvwxyz23456789";
        return new(System.Security.Cryptography.RandomNumberGenerator.GetString(alphabet, 16), null, null, null, null);
    }
}
