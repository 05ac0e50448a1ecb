namespace TeaGarden.Backend;

/// <summary>
/// Slows whoever guesses passwords. A wrong password counts against its login, from whatever address it comes, against its address
/// for all logins, and against the two together. The login's own wait spares the addresses that it signed in from before, so its owner
/// there is never kept out by others guessing, and a typo of the owner's there costs no more than one of the pair's free tries.
/// A guess is refused while any of its waits lasts and then pays for nothing, so waiting is all that a wait asks.
/// </summary>
sealed class PasswordGuesses(SignInAddresses addresses, TimeProvider clock)
{
    const string TooManyGuesses = "Too many wrong attempts.";

    static readonly TimeSpan LongestDelay = TimeSpan.FromMinutes(15);

    readonly GuessLimiter byPair = new(5, LongestDelay, TooManyGuesses, clock);
    readonly GuessLimiter byAddress = new(30, LongestDelay, TooManyGuesses, clock);
    readonly GuessLimiter byLogin = new(50, LongestDelay, TooManyGuesses, clock);

    // So that parallel guesses cannot all pass the waits before any of them has paid.
    readonly Lock paying = new();

    /// <summary>Pays for a password guess, or refuses it while the guesser must wait.</summary>
    public void Pay(string address, string login, Account? account)
    {
        var spared = account != null && addresses.Knows(account.Id, address);
        var pair = Pair(address, login);
        lock (paying)
        {
            byPair.Demand(pair);
            byAddress.Demand(address);
            if (!spared)
                byLogin.Demand(login);
            byPair.Pay(pair);
            byAddress.Pay(address);
            byLogin.Pay(login);
        }
    }

    /// <summary>Gives back a password that proved right, and clears the pair's wait.</summary>
    public void Refund(string address, string login)
    {
        byPair.Forgive(Pair(address, login));
        byAddress.Refund(address);
        byLogin.Refund(login);
    }

    /// <summary>Pays for a guess of another kind of credential, which only its address answers for.</summary>
    public void Pay(string address) => byAddress.Take(address);

    public void Refund(string address) => byAddress.Refund(address);

    /// <summary>Notes that the account signed in with its password from the address.</summary>
    public void SignedIn(Account account, string address)
    {
        if (account.PasswordHash != null)
            addresses.Remember(account.Id, address);
    }

    static string Pair(string address, string login) => $"{address} {login}";
}
