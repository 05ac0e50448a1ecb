using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace TeaGarden.Backend;

/// <summary>
/// Sign-ins and their refresh tokens, of which only hashes are kept. Each use of a token replaces it with a new one. A thief and the
/// owner cannot both go on using copies: the first use of a replaced token ends the sign-in for both. The one exception is the token
/// just replaced, while none of its successors has been used, since that is how a device looks that never got the answer, or gave up
/// waiting for it and asked again. Each such retry adds a successor beside the others, as the device may have kept any one of their
/// answers; the first use of one of them retires the rest. Retries are few and soon, and past <see cref="Retries"/> or
/// <see cref="RetryWindow"/> the replaced token is a copy like any other. Each token names its chain, so that a copy is known as one
/// however many tokens the chain has had.
/// </summary>
sealed class SessionStore
{
    const int TokenBytes = 32;
    const char ChainSeparator = '.';

    // Tokens from before they named their chain are told from ones never heard of by the chain's last few retired ones.
    const int RememberedTokens = 32;

    /// <summary>A device sends a renewal again only after the last one failed, so more than a couple in a row are not a device's.</summary>
    const int Retries = 2;

    /// <summary>A lost answer is noticed within a call's timeout or two; a token replaced longer ago than this is not sent again.</summary>
    static readonly TimeSpan RetryWindow = TimeSpan.FromMinutes(2);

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
        var chainId = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var token = NewToken(chainId);
        database.Transact(() =>
        {
            database.Execute("INSERT INTO session_chains VALUES ($1, $2, NULL, $3)", chainId, accountId, Now());
            return database.Execute("INSERT INTO session_heads VALUES ($1, $2)", Hash(token), chainId);
        });
        return token;
    }

    /// <summary>The account that the token signs in, and the token to use next time.</summary>
    public (string AccountId, string Token) Rotate(string token) => database.Transact(() => TryRotate(token)) ?? throw Refusal.SignInAgain();

    /// <summary>Commits, also when the answer is no: a stale token has ended its chain.</summary>
    (string AccountId, string Token)? TryRotate(string token)
    {
        var hash = Hash(token);
        var chain = database.Query(
            """
            SELECT id, account_id, last_used, parent_hash IS NOT $1 FROM session_chains
            WHERE parent_hash = $1 OR id = (SELECT chain_id FROM session_heads WHERE token_hash = $1)
            """,
            row => (Id: row.GetString(0), AccountId: row.GetString(1), LastUsed: row.GetInt64(2), IsHead: row.GetBoolean(3)),
            hash).FirstOrDefault();
        if (chain.Id == null)
        {
            EndChainOf(token);
            return null;
        }
        var idle = Now() - chain.LastUsed;
        if (idle > (long)IdleLimit.TotalSeconds || (!chain.IsHead && (idle > (long)RetryWindow.TotalSeconds || RetriesOf(chain.Id) >= Retries)))
        {
            database.Execute("DELETE FROM session_chains WHERE id = $1", chain.Id);
            return null;
        }
        if (chain.IsHead)
            MakeParent(chain.Id, hash);
        var next = NewToken(chain.Id);
        database.Execute(
            """
            INSERT INTO session_heads VALUES ($2, $1);
            DELETE FROM retired_tokens WHERE chain_id = $1 AND token_hash NOT IN
                (SELECT token_hash FROM retired_tokens WHERE chain_id = $1 ORDER BY rowid DESC LIMIT $3);
            """, chain.Id, Hash(next), RememberedTokens);
        return (chain.AccountId, next);
    }

    // The first answer to the replaced token is a head too, so the retries are the others.
    long RetriesOf(string chainId) => database.Number("SELECT count(*) - 1 FROM session_heads WHERE chain_id = $1", chainId);

    // The used token takes the parent's place, from now. The parent and the used token's siblings retire, so that a copy of either is
    // caught.
    void MakeParent(string chainId, string hash) => database.Execute(
        """
        INSERT OR IGNORE INTO retired_tokens SELECT parent_hash, id FROM session_chains WHERE id = $1 AND parent_hash IS NOT NULL;
        INSERT OR IGNORE INTO retired_tokens SELECT token_hash, chain_id FROM session_heads WHERE chain_id = $1 AND token_hash <> $2;
        DELETE FROM session_heads WHERE chain_id = $1;
        UPDATE session_chains SET parent_hash = $2, last_used = $3 WHERE id = $1;
        """, chainId, hash, Now());

    /// <summary>Ends the sign-in that the token belongs to, whichever of its tokens it is.</summary>
    public void Close(string token) => database.Transact(() =>
    {
        var hash = Hash(token);
        database.Execute(
            "DELETE FROM session_chains WHERE parent_hash = $1 OR id = (SELECT chain_id FROM session_heads WHERE token_hash = $1)", hash);
        return EndChainOf(token);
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

    // A token that is no longer good, of a chain that still is, is a copy of one that the chain has used.
    int EndChainOf(string token) => database.Execute(
        "DELETE FROM session_chains WHERE id = (SELECT chain_id FROM retired_tokens WHERE token_hash = $1) OR id = $2",
        Hash(token), token.Split(ChainSeparator) is [var chainId, _] ? chainId : null);

    long Now() => clock.GetUtcNow().ToUnixTimeSeconds();

    static string NewToken(string chainId) =>
        $"{chainId}{ChainSeparator}{Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes))}";

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
