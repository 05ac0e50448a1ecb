/*
 * Checks accounts against a test backend: signing in, renewing tokens, linking, expiry and
 * deletion. Guest and Device act as the game does, and a second Device on the same data folder
 * stands for a restart. Raw sends bare requests, for cases that the game's own client wouldn't
 * produce. Refresh trades a refresh token for a new one and demands status 200, so refusals are
 * checked through Raw. Time moves only by the test clock, and older databases are staged by
 * changing the file of the stopped backend.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace TeaGarden.Tests;

public sealed class AccountTests : BackendTest
{
    [Fact]
    public void A_guest_comes_back_days_later_to_the_same_account()
    {
        var before = Guest();
        before.Await(() => before.Documents.Set(before.Own(), """{"gold":7}"""));
        // With the backend stopped, the restarted device can know its user only from its own
        // folder.
        Backend.Stop();
        var after = Device(before.App.DataFolder);
        Assert.Equal(before.Auth.CurrentUser, after.Auth.CurrentUser);

        Backend.Start();
        // The shifts add up: 3 days after the start, then 27 before it, then 63 after it. The
        // sign-in must outlast a clock that runs backwards too.
        foreach (var days in (int[])[3, -30, 90])
        {
            Clock.AdjustTime(Clock.GetUtcNow().AddDays(days));
            Assert.Equal("""{"gold":7}""", after.Await(() => after.Documents.Get(after.Own())));
        }
        // Signing in anonymously while already signed in must give the same account, not a new
        // guest.
        Assert.Equal(before.UserId, after.Await(after.Auth.SignInAnonymously).UserId);
    }

    [Fact]
    public void Secrets_are_kept_private_and_signing_out_revokes_the_stored_one()
    {
        var device = Device();
        device.Await(() => device.Auth.SignUpWithEmail(Email, Password));
        var file = Assert.Single(Directory.GetFiles(device.App.DataFolder));
        var refreshToken = (string?)JsonNode.Parse(File.ReadAllText(file))?["RefreshToken"] ?? "";
        // Only the owner may read or write the file. Windows has no such modes to ask for.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Backend.Stop();
        // Latin1 turns each byte into one character, so plain text can be searched for in a binary
        // file. Finding the address shows that the search works before the secrets are looked for.
        var database = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(Backend.DataFolder, "backend.db")));
        Assert.Contains(Email, database);
        Assert.DoesNotContain(Password, database);
        Assert.DoesNotContain(refreshToken, database);

        Backend.Start();
        // Takes up the stored sign-in before the sign-out, so that it still holds the token
        // afterwards and can show that the server refuses it.
        var copy = Device(device.App.DataFolder);
        device.Auth.SignOut();
        device.Synchronize();
        Assert.Null(Device(device.App.DataFolder).Auth.CurrentUser);
        Assert.Equal(BackendError.Unauthenticated, copy.Failure(copy.Auth.GetIdToken));
    }

    [Fact]
    public void A_refresh_token_is_replaced_on_use_and_an_old_one_used_again_ends_the_sign_in()
    {
        var first = RefreshTokenOf(Raw("POST", "auth/guest", null, "{}").Result.Body);
        var second = Refresh(first);
        // The answer to that refresh never arrived, so the device tries again with what it has.
        var third = Refresh(first);
        // Renewing the third token settles which branch goes on, and from here the first is no
        // longer accepted as a repeat.
        var fourth = Refresh(third);
        Assert.Equal(4, new HashSet<string>([first, second, third, fourth]).Count);

        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody(first)).Result.Status);
        // The fourth token was never used. It is refused because the late use of the first ended
        // the whole sign-in.
        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody(fourth)).Result.Status);
    }

    [Fact]
    public void A_late_copy_of_a_renewal_leaves_the_token_that_the_device_kept_good()
    {
        var first = RefreshTokenOf(Raw("POST", "auth/guest", null, "{}").Result.Body);
        // The device gave up waiting and sent the renewal again, which was answered; the first request arrives after it.
        var kept = Refresh(first);
        var lost = Refresh(first);
        // Both answers come from the same token, yet each is a token of its own.
        Assert.NotEqual(kept, lost);

        // Using the kept token retires its sibling. The lost one is tried last, since sending a
        // retired token ends the sign-in and would spoil the check before it.
        var next = Refresh(kept);
        Assert.NotEmpty(Refresh(next));
        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody(lost)).Result.Status);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_renewal_sent_twice_an_owner_and_a_thief_cannot_both_go_on(bool thiefFirst)
    {
        var stolen = RefreshTokenOf(Raw("POST", "auth/guest", null, "{}").Result.Body);
        var owner = Refresh(stolen);
        var thief = Refresh(stolen);
        // Both hold a good answer to the same token, and the server can't tell them apart. So the
        // test runs in both orders, and the outcome must be the same.
        var (first, second) = thiefFirst ? (thief, owner) : (owner, thief);

        var renewed = Refresh(first);
        // The second is refused because its sibling was used first, and that attempt also ends the
        // sign-in, so the renewed token fails as well.
        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody(second)).Result.Status);
        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody(renewed)).Result.Status);
    }

    // A device whose answer got lost sends its renewal again, once or twice and soon after; more often or later, it is a copy.
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 20, true)]
    [InlineData(3, 1, false)]
    [InlineData(1, 600, false)]
    public void A_renewal_sent_again_is_answered_a_few_times_and_soon_and_past_that_ends_the_sign_in(
        int retries, int secondsApart, bool isAnswered)
    {
        var sent = RefreshTokenOf(Raw("POST", "auth/guest", null, "{}").Result.Body);
        var answers = new List<string> { Refresh(sent) };
        // Sends all repeats but the last, which must be answered. With 3 retries, two are sent
        // here and the third is the one judged below.
        for (var retry = 1; retry < retries; retry++)
        {
            Clock.Advance(TimeSpan.FromSeconds(secondsApart));
            answers.Add(Refresh(sent));
        }
        Clock.Advance(TimeSpan.FromSeconds(secondsApart));
        var (status, body) = Raw("POST", "auth/refresh", null, RefreshBody(sent)).Result;
        Assert.Equal(isAnswered ? 200 : 401, status);
        if (isAnswered)
            answers.Add(RefreshTokenOf(body));

        // Any answer serves while the sign-in lasts; the first one used retires the others.
        Assert.Equal(isAnswered ? 200 : 401, Raw("POST", "auth/refresh", null, RefreshBody(answers[0])).Result.Status);
        // If the last repeat was answered, this token was retired by the use of the first answer;
        // if not, the sign-in was already over.
        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody(answers[^1])).Result.Status);
    }

    // The owner renewed a token that a thief had copied. Whatever the thief then does with its copy and with what that brings it,
    // once the owner renews again none of the thief's tokens serves.
    [Theory]
    [InlineData(0)] // sends its copy again and again
    [InlineData(1)] // renews its copy, then what that gave it, and so on
    [InlineData(2)] // as the last, but sends each token twice, as if its answer had got lost
    public void Whatever_a_thief_does_with_a_copy_it_keeps_no_sign_in_beside_the_owner(int theft)
    {
        var stolen = RefreshTokenOf(Raw("POST", "auth/guest", null, "{}").Result.Body);
        var owner = Refresh(stolen);
        // The holder of the copy starts with nothing but the copy; held gathers each token that it
        // gains.
        var (held, latest) = (new List<string>(), stolen);
        for (var step = 0; step < 40; step++)
        {
            foreach (var _ in Enumerable.Range(0, theft == 2 ? 2 : 1))
            {
                var (status, body) = Raw("POST", "auth/refresh", null, RefreshBody(theft == 0 ? stolen : latest)).Result;
                if (status == 200)
                    held.Add(RefreshTokenOf(body));
            }
            // Goes on from the newest token gained, or stays with the present one as long as there
            // is none.
            latest = held.LastOrDefault(latest);
        }
        // Without a single token gained, the check at the end would pass without showing anything.
        Assert.NotEmpty(held);

        // The answer isn't checked, because what was done with the copy may already have ended the
        // sign-in for the owner too.
        Raw("POST", "auth/refresh", null, RefreshBody(owner)).Wait();
        // Newest first, as that one is the likeliest to serve still. An old one sent before it
        // could end the sign-in and hide that.
        Assert.All(held.AsEnumerable().Reverse(), token => Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody(token)).Result.Status));
    }

    [Fact]
    public void A_sign_in_kept_before_tokens_were_replaced_still_works()
    {
        var guest = Guest();
        const string kept = "a token from an older server";
        // The old table knows only a token's hash and its account. The backend must take such a
        // row over when it starts.
        RestartOnAnOlderDatabase(
            $"""
            CREATE TABLE sessions (token_hash TEXT PRIMARY KEY, account_id TEXT NOT NULL) WITHOUT ROWID;
            INSERT INTO sessions VALUES ('{HashOf(kept)}', '{guest.UserId}');
            """);
        var (status, body) = Raw("POST", "auth/refresh", null, RefreshBody(kept)).Result;
        Assert.Equal((200, guest.UserId), (status, (string?)JsonNode.Parse(body)?["user"]?["userId"]));
        // The token given in exchange must be renewable too, so the sign-in goes on as a present
        // one.
        Assert.NotEmpty(Refresh(RefreshTokenOf(body)));
    }

    [Fact]
    public void Sign_ins_kept_when_a_chain_had_one_unused_token_keep_their_tokens_and_their_retired_ones()
    {
        var guest = Guest();
        // Two separate chains, so that ending the stolen one can't touch the kept one. Both were
        // last used just now, which keeps expiry out of the test.
        RestartOnAnOlderDatabase(
            $"""
            DROP TABLE IF EXISTS session_heads;
            DROP TABLE session_chains;
            CREATE TABLE session_chains (
                id TEXT PRIMARY KEY, account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
                head_hash TEXT NOT NULL UNIQUE, parent_hash TEXT UNIQUE, last_used INTEGER NOT NULL) WITHOUT ROWID;
            INSERT INTO session_chains VALUES
                ('kept', '{guest.UserId}', '{HashOf("kept head")}', '{HashOf("kept parent")}', {Clock.GetUtcNow().ToUnixTimeSeconds()}),
                ('stolen', '{guest.UserId}', '{HashOf("stolen head")}', '{HashOf("stolen parent")}', {Clock.GetUtcNow().ToUnixTimeSeconds()});
            INSERT INTO retired_tokens VALUES ('{HashOf("stolen retired")}', 'stolen');
            """);
        var (status, body) = Raw("POST", "auth/refresh", null, RefreshBody("kept head")).Result;
        Assert.Equal((200, guest.UserId), (status, (string?)JsonNode.Parse(body)?["user"]?["userId"]));
        Assert.NotEmpty(Refresh(RefreshTokenOf(body)));

        // The parent is still accepted, as for a device whose answer got lost. The retired token
        // is not, and its use ends the chain, so the head is refused after it.
        Assert.NotEmpty(Refresh("stolen parent"));
        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody("stolen retired")).Result.Status);
        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody("stolen head")).Result.Status);
    }

    [Fact]
    public void A_sign_in_ends_after_two_years_unused_however_often_it_was_used_before()
    {
        var device = Guest();
        // Each use starts the two years anew: 2,100 days pass in all, but never more than 700
        // without a use.
        foreach (var days in (int[])[700, 700, 700])
        {
            Clock.Advance(TimeSpan.FromDays(days));
            Assert.NotEmpty(device.Token);
        }
        // One day more than twice 365.
        Clock.Advance(TimeSpan.FromDays(731));
        Assert.Equal(BackendError.Unauthenticated, device.Failure(device.Auth.GetIdToken));
        // After the refusal the device has also dropped the stored sign-in, so a restart finds no
        // user.
        Assert.Null(Device(device.App.DataFolder).Auth.CurrentUser);
    }

    [Fact]
    public void The_game_keeps_each_renewed_token_even_when_it_asks_for_several_at_once()
    {
        var device = Guest();
        var signedIn = StoredRefreshToken(device);
        // Calls at the same time must not leave a token in the file that another of them has
        // already retired.
        device.Await(() => Task.WhenAll(Enumerable.Range(0, 8).Select(_ => device.Auth.GetIdToken())));
        Assert.NotEqual(signedIn, StoredRefreshToken(device));

        var restarted = Device(device.App.DataFolder);
        // A restarted device has only the stored token to go on, so these renewals show that the
        // right one was kept.
        for (var refresh = 0; refresh < 3; refresh++)
            Assert.NotEmpty(restarted.Token);
        Assert.Equal(device.UserId, restarted.UserId);
        // Tried last, since sending the retired first token ends the sign-in.
        Assert.Equal(401, Raw("POST", "auth/refresh", null, RefreshBody(signedIn)).Result.Status);
    }

    // A full disk kept the device on its first token, which the server answers only a couple of times and for minutes.
    [Fact]
    public void A_device_that_cannot_store_its_renewed_token_stays_signed_in_and_stores_it_once_it_can()
    {
        var device = Guest();
        var signedIn = StoredRefreshToken(device);
        var draft = Path.Combine(device.App.DataFolder, Path.GetFileName(Assert.Single(Directory.GetFiles(device.App.DataFolder, "session*.json"))) + ".new");
        // A folder under the name of the draft keeps the device from writing a file there, which
        // stands in for the full disk.
        Directory.CreateDirectory(draft);
        for (var hour = 0; hour < 3; hour++)
        {
            Clock.Advance(TimeSpan.FromHours(1));
            device.Await(() => device.Documents.Set(device.Own(), $$"""{"gold":{{hour}}}"""));
        }
        // The file still holds the first token, so the writes above succeeded with the renewed one
        // held in memory.
        Assert.Equal(signedIn, StoredRefreshToken(device));

        Directory.Delete(draft);
        // The first token request after the way is clear must also store the renewed token; the
        // restart below depends on it.
        Assert.NotEmpty(device.Token);
        var restarted = Device(device.App.DataFolder);
        Assert.Equal(device.UserId, restarted.UserId);
        // The last of the three hourly writes, numbered from 0.
        Assert.Equal("""{"gold":2}""", restarted.Await(() => restarted.Documents.Get(restarted.Own())));
    }

    // A set-back shorter than the longest wait once kept a device out until the clock had caught up, though it owed little or no wait.
    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(2000)]
    public void A_clock_set_back_keeps_nobody_from_signing_up_or_in(int minutes)
    {
        var device = Device();
        var owner = device.Await(() => device.Auth.SignUpWithEmail(Email, Password));
        for (var guess = 0; guess < 6; guess++)
            Assert.Equal(BackendError.WrongCredentials, device.Failure(() => device.Auth.SignInWithEmail(Email, "black tea")));
        // After six wrong guesses even the right password has to wait.
        Assert.Equal(BackendError.TooManyRequests, device.Failure(() => device.Auth.SignInWithEmail(Email, Password)));

        Clock.AdjustTime(Clock.GetUtcNow().AddMinutes(-minutes));
        // The clock now stands before the guesses were made, and the right password must be let in
        // at once.
        Assert.Equal(owner.UserId, device.Await(() => device.Auth.SignInWithEmail(Email, Password)).UserId);
        Assert.NotEqual(owner.UserId, Guest().UserId);
    }

    /// <summary>
    /// The last address is refused as in use, so one that differs from a known address only in its
    /// capitals counts as the same.
    /// </summary>
    [Theory]
    [InlineData("no address", Password, BackendError.InvalidEmail)]
    [InlineData("new@example.com", "short", BackendError.WeakPassword)]
    [InlineData("MOSS@example.com", Password, BackendError.CredentialInUse)]
    public void A_bad_sign_up_is_refused_and_changes_nothing(string email, string password, BackendError error)
    {
        var device = Device();
        var user = device.Await(() => device.Auth.SignUpWithEmail(Email, Password));
        Assert.Equal(error, device.Failure(() => device.Auth.SignUpWithEmail(email, password)));
        // A refused sign-up must leave the device signed in as it was.
        Assert.Equal(user, device.Auth.CurrentUser);
    }

    [Fact]
    public void Linking_keeps_the_account_and_a_credential_serves_only_one()
    {
        var (google, mail, other) = (Guest(), Guest(), Guest());
        var (googleId, mailId) = (google.UserId, mail.UserId);
        var idToken = Backend.GoogleIdToken("subject", "fern@example.com");
        google.Await(() => google.Auth.LinkWithGoogle(idToken));
        mail.Await(() => mail.Auth.LinkWithEmail(Email, Password));

        // Read through a restarted device, to show that the link was stored and not only held in
        // memory.
        Assert.Equal(new AuthUser(googleId, "fern@example.com", null, false), Device(google.App.DataFolder).Auth.CurrentUser);
        Assert.Equal(BackendError.AlreadyLinked, google.Failure(() => google.Auth.LinkWithEmail("new@example.com", Password)));
        Assert.Equal(BackendError.CredentialInUse, other.Failure(() => other.Auth.LinkWithGoogle(idToken)));
        // Signing in with a linked credential moves the device to that account, first the one
        // linked to Google and then the one linked to the address.
        Assert.Equal(googleId, other.Await(() => other.Auth.SignInWithGoogle(idToken)).UserId);
        Assert.Equal(mailId, other.Await(() => other.Auth.SignInWithEmail(Email, Password)).UserId);
    }

    [Fact]
    public void Google_tokens_that_are_expired_or_signed_by_another_key_are_refused()
    {
        // Has a signing key of its own but shares the clock.
        using var impostor = new TestBackend(Clock);
        var device = Device();
        var expired = Backend.GoogleIdToken("subject", Email);
        Clock.Advance(TimeSpan.FromHours(2));
        // The impostor's token is made after the clock has moved, so it is refused for its key and
        // not for its age.
        foreach (var idToken in (string[])[expired, impostor.GoogleIdToken("subject", Email), "nonsense"])
            Assert.Equal(BackendError.WrongCredentials, device.Failure(() => device.Auth.SignInWithGoogle(idToken)));
    }

    [Fact]
    public void Forged_and_expired_tokens_neither_read_nor_delete()
    {
        var (victim, thief) = (Guest(), Guest());
        var expired = victim.Token;
        Clock.Advance(TimeSpan.FromHours(2));
        // Fetched after the clock has moved, so these tokens are fresh. A token has three parts,
        // split by dots: header, claims and signature.
        var (stolen, own) = (victim.Token.Split('.'), thief.Token.Split('.'));
        var unsigned = Base64Url.EncodeToString("""{"alg":"none","typ":"JWT"}"""u8);

        // In turn: a genuine token that has expired, the victim's claims under another user's
        // signature, the same claims declared unsigned, and a bare user id.
        foreach (var token in (string[])[expired, $"{own[0]}.{stolen[1]}.{own[2]}", $"{unsigned}.{stolen[1]}.", victim.UserId])
        {
            Assert.Equal(401, Raw("GET", $"documents/{victim.Own()}", token).Result.Status);
            Assert.Equal(401, Raw("DELETE", "api/current-user", token).Result.Status);
        }
        Assert.Equal(401, Raw("DELETE", "api/current-user", null).Result.Status);
        // The victim's own token still serves, so none of the deletions above took effect.
        Assert.Equal(200, Raw("GET", $"documents/{victim.Own()}", victim.Token).Result.Status);
    }

    [Fact]
    public void Deleting_an_account_removes_its_documents_and_ends_its_tokens()
    {
        var (leaver, stayer) = (Guest(), Guest());
        // Both accounts get a document and a letter, so the test also shows that only the leaver's
        // are removed.
        foreach (var device in (BackendDevice[])[leaver, stayer])
        {
            device.Await(() => device.Documents.Set(device.Own(), "{}"));
            Backend.PostMail(device.UserId, new { id = "letter" });
        }
        var (token, deletedId) = (leaver.Token, leaver.UserId);
        Assert.Equal(200, Raw("DELETE", "api/current-user", token).Result.Status);

        Assert.Null(Backend.Read($"{leaver.Own()}"));
        Assert.Empty(Backend.MailOf(deletedId));
        // This token was issued just before the deletion, so it is refused for its missing account
        // and not for its age.
        Assert.Equal(401, Raw("PUT", $"documents/{leaver.Own()}", token, "{}").Result.Status);
        Assert.NotEqual(deletedId, leaver.Await(leaver.Auth.SignInAnonymously).UserId);
        Assert.Equal("{}", Backend.Read($"{stayer.Own()}"));
        Assert.Single(Backend.MailOf(stayer.UserId));
    }

    [Fact]
    public void A_deleted_account_leaves_no_row_behind()
    {
        var stayer = Guest();
        stayer.Await(() => stayer.Documents.Set(stayer.Own(), "{}"));
        Assert.Equal(200, Raw("PUT", "api/coupons/WELCOME/usage", stayer.Token, $"userId={stayer.UserId}").Result.Status);
        // Taken once the stayer's rows are in place, so the counts to come back to are not all
        // zero.
        var before = RowsByTable();

        var leaver = Device();
        leaver.Await(() => leaver.Auth.SignUpWithEmail(Email, Password));
        leaver.Await(() => leaver.Documents.Set(leaver.Own(), """{"gold":1}"""));
        leaver.Await(() => leaver.Documents.Set(leaver.Own("access-control", "current"), """{"lastAdmissionToken":"run"}"""));
        Backend.PostMail(leaver.UserId, new { id = "letter" });
        Assert.Equal(200, Raw("PUT", "api/coupons/WELCOME/usage", leaver.Token, $"userId={leaver.UserId}").Result.Status);
        // A second sign-in to the same account, so that the deletion has more than one to clear.
        leaver.Await(() => leaver.Auth.SignInWithEmail(Email, Password));
        // Makes sure the leaver did add rows; otherwise the comparison after the deletion would
        // prove nothing.
        Assert.NotEqual(before, RowsByTable());
        Assert.Equal(200, Raw("DELETE", "api/current-user", leaver.Token).Result.Status);

        Assert.Equal(before, RowsByTable());
    }

    Dictionary<string, long> RowsByTable()
    {
        // Opened for reading only, as the backend is running on the same file. Without pooling,
        // the file is let go as soon as the connection is disposed.
        using var database = new SqliteConnection($"Data Source={Path.Combine(Backend.DataFolder, "backend.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        // The tables are read from the database itself, so one added later is covered without a
        // change here.
        var tables = Rows(database, "SELECT name FROM sqlite_master WHERE type = 'table'").Select(row => (string)row).ToList();
        return tables.ToDictionary(table => table, table => (long)Rows(database, $"SELECT count(*) FROM \"{table}\"").Single());
    }

    /// <summary>
    /// Gives only the first column of each row. SQLite's integers arrive boxed as long, which is
    /// why the count above is cast to that.
    /// </summary>
    static List<object> Rows(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<object>();
        while (reader.Read())
            rows.Add(reader.GetValue(0));
        return rows;
    }

    // Changes the stopped backend's file as an older server left it, and starts the backend on it.
    void RestartOnAnOlderDatabase(string sql)
    {
        Backend.Stop();
        var file = Path.Combine(Backend.DataFolder, "backend.db");
        // Foreign keys are off so that tables can be dropped and filled in any order. The
        // connection has to be closed before the backend opens the file again, hence the inner
        // block and no pooling.
        using (var database = new SqliteConnection($"Data Source={file};Pooling=False;Foreign Keys=False"))
        {
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        Backend.Start();
    }

    /// <summary>
    /// Must match the form in which the backend stores tokens, upper-case hex of the SHA-256 of the
    /// UTF-8 text, or the rows staged by SQL would never be found.
    /// </summary>
    static string HashOf(string refreshToken) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(refreshToken)));

    /// <summary>
    /// The token goes in without escaping, so it must hold no quotes or backslashes.
    /// </summary>
    static string RefreshBody(string refreshToken) => $$"""{"refreshToken":"{{refreshToken}}"}""";

    static string RefreshTokenOf(string grant) => (string?)JsonNode.Parse(grant)?["refreshToken"] ?? "";

    /// <summary>
    /// The device's file spells the property with a capital, so it is renamed to suit the parser
    /// for server answers. There must be exactly one session file.
    /// </summary>
    static string StoredRefreshToken(BackendDevice device) =>
        RefreshTokenOf(File.ReadAllText(Assert.Single(Directory.GetFiles(device.App.DataFolder, "session*.json"))).Replace("RefreshToken", "refreshToken"));

    /// <summary>
    /// Each call counts as a use of the token, so the order of calls in a test decides which tokens
    /// are still good.
    /// </summary>
    string Refresh(string refreshToken)
    {
        var (status, body) = Raw("POST", "auth/refresh", null, RefreshBody(refreshToken)).Result;
        Assert.Equal(200, status);
        return RefreshTokenOf(body);
    }
}
