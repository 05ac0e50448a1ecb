namespace TeaGarden.Backend;

/// <summary>Accounts, each with its e-mail login or Google subject.</summary>
sealed class AccountStore(Database database, DocumentStore documents)
{
    public Account? Find(string id) => FindWhere("id = $1", id);

    public Account? FindByLogin(string email) => FindWhere("login = $1", Login(email));

    /// <summary>The name under which an e-mail address signs in, whatever its case.</summary>
    public static string Login(string email) => email.Trim().ToLowerInvariant();

    /// <summary>Writes a new or changed account, unless one of its credentials belongs to another.</summary>
    public Account Save(Account account) => database.Transact(() =>
    {
        var login = account is { PasswordHash: not null, Email: { } email } ? Login(email) : null;
        if (FindWhere("id != $1 AND (login = $2 OR google_subject = $3)", account.Id, login, account.GoogleSubject) != null)
            throw new Refusal(RefusalCode.CredentialInUse, "This sign-in already belongs to another account.");
        database.Execute(
            """
            INSERT INTO accounts VALUES ($1, $2, $3, $4, $5, $6)
            ON CONFLICT (id) DO UPDATE SET email = $2, display_name = $3, login = $4, password_hash = $5, google_subject = $6
            """, account.Id, account.Email, account.DisplayName, login, account.PasswordHash, account.GoogleSubject);
        return account;
    });

    public Account FindOrCreate(ExternalIdentity identity) =>
        database.Transact(() => FindWhere("google_subject = $1", identity.Subject) ?? Save(identity.AddTo(Account.NewGuest())));

    /// <summary>Gives a guest's account a credential.</summary>
    public Account Link(string id, Func<Account, Account> addCredential) => database.Transact(() =>
    {
        var account = Find(id) ?? throw Refusal.SignInAgain();
        return account.IsGuest
            ? Save(addCredential(account))
            : throw new Refusal(RefusalCode.AlreadyLinked, "This account is already linked.");
    });

    /// <summary>Removes the account and all that is kept of it: its sign-ins, its coupon uses, its document and that one's children.</summary>
    public void Delete(string id) => database.Transact(() =>
    {
        documents.Purge(DocumentPath.OfPlayer(id));
        database.Execute("DELETE FROM coupon_uses WHERE account_id = $1", id);
        return database.Execute("DELETE FROM accounts WHERE id = $1", id);
    });

    Account? FindWhere(string condition, params object?[] values) => database.Query(
        $"SELECT id, email, display_name, password_hash, google_subject FROM accounts WHERE {condition}",
        row => new Account(row.GetString(0), row[1] as string, row[2] as string, row[3] as string, row[4] as string),
        values).FirstOrDefault();
}
