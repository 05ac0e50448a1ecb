using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace TeaGarden.Backend;

/// <summary>
/// Sign-ins and their refresh tokens, of which only hashes are kept. Each use of a token replaces it with a new one. A thief and the
/// owner cannot both go on using copies: the first use of a replaced token ends the sign-in for both. The one exception is the token
/// just replaced, while its successor has never been used, since that is how a device looks that never got the answer.
/// </summary>
sealed class SessionStore
{
    const int TokenBytes = 32;

    // Enough to tell a stolen token from one never heard of, without keeping every token a sign-in ever had.
    const int RememberedTokens = 32;

    /// <summary>A sign-in that nobody has used for this long is over. For a guest it is the only key, so a year's pause must not end it.</summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromDays(2 * 365);

    readonly Database database;
    readonly TimeProvider clock;

    public SessionStore(Database database, TimeProvider clock)
    {
        (this.database, this.clock) = (database, clock);
        // Sign-ins from before tokens were replaced on use: each token goes on as a chain of its own.
        if (database.Number("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'sessions'") > 0)
        {
            database.Transact(() => database.Execute(
                """
                INSERT OR IGNORE INTO session_chains SELECT token_hash, account_id, token_hash, NULL, $1 FROM sessions;
                DROP TABLE sessions;
                """, Now()));
        }
    }

    public string Open(string accountId)
    {
        var token = NewToken();
        database.Execute("INSERT INTO session_chains VALUES ($1, $2, $3, NULL, $4)",
            Convert.ToHexString(RandomNumberGenerator.GetBytes(16)), accountId, Hash(token), Now());
        return token;
    }

    /// <summary>The account that the token signs in, and the token to use next time.</summary>
    public (string AccountId, string Token) Rotate(string token) => database.Transact(() => TryRotate(Hash(token))) ?? throw Refusal.SignInAgain();

    /// <summary>Commits, also when the answer is no: a stale token has ended its chain.</summary>
    (string AccountId, string Token)? TryRotate(string hash)
    {
        var chain = database.Query(
            "SELECT id, account_id, head_hash, parent_hash, last_used FROM session_chains WHERE head_hash = $1 OR parent_hash = $1",
            row => (Id: row.GetString(0), AccountId: row.GetString(1), Head: row.GetString(2), Parent: row[3] as string, LastUsed: row.GetInt64(4)),
            hash).FirstOrDefault();
        if (chain.Id == null)
        {
            EndChainOf(hash);
            return null;
        }
        if (Now() - chain.LastUsed > (long)IdleLimit.TotalSeconds)
        {
            database.Execute("DELETE FROM session_chains WHERE id = $1", chain.Id);
            return null;
        }
        var next = NewToken();
        // Used: the head becomes the parent, and the old parent is retired. Retried: the unused head is retired.
        var retired = hash == chain.Head ? chain.Parent : chain.Head;
        if (retired != null)
            database.Execute("INSERT OR IGNORE INTO retired_tokens VALUES ($1, $2)", retired, chain.Id);
        database.Execute("UPDATE session_chains SET head_hash = $2, parent_hash = $3, last_used = $4 WHERE id = $1",
            chain.Id, Hash(next), hash, Now());
        database.Execute(
            """
            DELETE FROM retired_tokens WHERE chain_id = $1 AND token_hash NOT IN
                (SELECT token_hash FROM retired_tokens WHERE chain_id = $1 ORDER BY rowid DESC LIMIT $2)
            """, chain.Id, RememberedTokens);
        return (chain.AccountId, next);
    }

    /// <summary>Ends the sign-in that the token belongs to, whichever of its tokens it is.</summary>
    public void Close(string token) => database.Transact(() =>
    {
        var hash = Hash(token);
        database.Execute("DELETE FROM session_chains WHERE head_hash = $1 OR parent_hash = $1", hash);
        return EndChainOf(hash);
    });

    int EndChainOf(string retiredHash) =>
        database.Execute("DELETE FROM session_chains WHERE id = (SELECT chain_id FROM retired_tokens WHERE token_hash = $1)", retiredHash);

    long Now() => clock.GetUtcNow().ToUnixTimeSeconds();

    static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
