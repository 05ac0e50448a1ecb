using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace TeaGarden.Backend;

/// <summary>
/// Sign-ins and their refresh tokens, of which only hashes are kept. Each use of a token replaces it with a new one. A thief and the
/// owner cannot both go on using copies: the first use of a replaced token ends the sign-in for both. The one exception is the token
/// just replaced, while none of its successors has been used, since that is how a device looks that never got the answer, or gave up
/// waiting for it and asked again. Each such retry adds a successor beside the others, as the device may have kept any one of their
/// answers, up to <see cref="UnusedTokens"/>. The first use of one of them retires the rest.
/// </summary>
sealed class SessionStore
{
    const int TokenBytes = 32;

    // Enough to tell a stolen token from one never heard of, without keeping every token a sign-in ever had.
    const int RememberedTokens = 32;

    /// <summary>
    /// A device sends a renewal again only after the last one failed, so a few answers in a row that all got lost or came too late
    /// are rare. Past that the oldest is retired.
    /// </summary>
    const int UnusedTokens = 4;

    /// <summary>A sign-in that nobody has used for this long is over. For a guest it is the only key, so a year's pause must not end it.</summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromDays(2 * 365);

    readonly Database database;
    readonly TimeProvider clock;

    public SessionStore(Database database, TimeProvider clock)
    {
        (this.database, this.clock) = (database, clock);
        KeepChainsOfOneToken();
        KeepTokensOfOneSession();
    }

    public string Open(string accountId)
    {
        var (token, chainId) = (NewToken(), Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));
        database.Transact(() =>
        {
            database.Execute("INSERT INTO session_chains VALUES ($1, $2, NULL, $3)", chainId, accountId, Now());
            return database.Execute("INSERT INTO session_heads VALUES ($1, $2)", Hash(token), chainId);
        });
        return token;
    }

    /// <summary>The account that the token signs in, and the token to use next time.</summary>
    public (string AccountId, string Token) Rotate(string token) => database.Transact(() => TryRotate(Hash(token))) ?? throw Refusal.SignInAgain();

    /// <summary>Commits, also when the answer is no: a stale token has ended its chain.</summary>
    (string AccountId, string Token)? TryRotate(string hash)
    {
        var chain = database.Query(
            """
            SELECT id, account_id, last_used, parent_hash IS NOT $1 FROM session_chains
            WHERE parent_hash = $1 OR id = (SELECT chain_id FROM session_heads WHERE token_hash = $1)
            """,
            row => (Id: row.GetString(0), AccountId: row.GetString(1), LastUsed: row.GetInt64(2), IsHead: row.GetBoolean(3)),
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
        if (chain.IsHead)
            MakeParent(chain.Id, hash);
        var next = NewToken();
        database.Execute(
            """
            INSERT INTO session_heads VALUES ($3, $1);
            INSERT OR IGNORE INTO retired_tokens
                SELECT token_hash, chain_id FROM session_heads WHERE chain_id = $1 ORDER BY rowid DESC LIMIT -1 OFFSET $2;
            DELETE FROM session_heads WHERE chain_id = $1 AND token_hash IN (SELECT token_hash FROM retired_tokens WHERE chain_id = $1);
            UPDATE session_chains SET last_used = $4 WHERE id = $1;
            DELETE FROM retired_tokens WHERE chain_id = $1 AND token_hash NOT IN
                (SELECT token_hash FROM retired_tokens WHERE chain_id = $1 ORDER BY rowid DESC LIMIT $5);
            """, chain.Id, UnusedTokens, Hash(next), Now(), RememberedTokens);
        return (chain.AccountId, next);
    }

    // The used token takes the parent's place. The parent and the used token's siblings retire, so that a copy of either is caught.
    void MakeParent(string chainId, string hash) => database.Execute(
        """
        INSERT OR IGNORE INTO retired_tokens SELECT parent_hash, id FROM session_chains WHERE id = $1 AND parent_hash IS NOT NULL;
        INSERT OR IGNORE INTO retired_tokens SELECT token_hash, chain_id FROM session_heads WHERE chain_id = $1 AND token_hash <> $2;
        DELETE FROM session_heads WHERE chain_id = $1;
        UPDATE session_chains SET parent_hash = $2 WHERE id = $1;
        """, chainId, hash);

    /// <summary>Ends the sign-in that the token belongs to, whichever of its tokens it is.</summary>
    public void Close(string token) => database.Transact(() =>
    {
        var hash = Hash(token);
        database.Execute(
            "DELETE FROM session_chains WHERE parent_hash = $1 OR id = (SELECT chain_id FROM session_heads WHERE token_hash = $1)", hash);
        return EndChainOf(hash);
    });

    // Sign-ins from when a chain had one head, kept in its own row: the heads move to their table and the row loses that column.
    // SQLite drops no unique column, so the table is made anew, with the foreign keys off, since dropping the old one would
    // otherwise take the retired tokens with it.
    void KeepChainsOfOneToken()
    {
        if (database.Number("SELECT count(*) FROM pragma_table_info('session_chains') WHERE name = 'head_hash'") == 0)
            return;
        database.Execute("PRAGMA foreign_keys = OFF");
        try
        {
            database.Transact(() => database.Execute(
                """
                INSERT INTO session_heads SELECT head_hash, id FROM session_chains;
                CREATE TABLE new_session_chains (
                    id TEXT PRIMARY KEY, account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                    parent_hash TEXT UNIQUE, last_used INTEGER NOT NULL) WITHOUT ROWID;
                INSERT INTO new_session_chains SELECT id, account_id, parent_hash, last_used FROM session_chains;
                DROP TABLE session_chains;
                ALTER TABLE new_session_chains RENAME TO session_chains;
                CREATE INDEX session_chains_by_account ON session_chains (account_id);
                """));
        }
        finally
        {
            database.Execute("PRAGMA foreign_keys = ON");
        }
    }

    // Sign-ins from before tokens were replaced on use: each token goes on as a chain of its own.
    void KeepTokensOfOneSession()
    {
        if (database.Number("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'sessions'") == 0)
            return;
        database.Transact(() => database.Execute(
            """
            INSERT OR IGNORE INTO session_chains SELECT token_hash, account_id, NULL, $1 FROM sessions;
            INSERT OR IGNORE INTO session_heads SELECT token_hash, token_hash FROM sessions;
            DROP TABLE sessions;
            """, Now()));
    }

    int EndChainOf(string retiredHash) =>
        database.Execute("DELETE FROM session_chains WHERE id = (SELECT chain_id FROM retired_tokens WHERE token_hash = $1)", retiredHash);

    long Now() => clock.GetUtcNow().ToUnixTimeSeconds();

    static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
