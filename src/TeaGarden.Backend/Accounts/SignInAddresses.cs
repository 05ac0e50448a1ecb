namespace TeaGarden.Backend;

/// <summary>Where each password login last signed in from: as far as the server can tell, its owner's devices.</summary>
sealed class SignInAddresses(Database database)
{
    const int RememberedAddresses = 8;

    public bool Knows(string accountId, string address) =>
        database.Number("SELECT count(*) FROM sign_in_addresses WHERE account_id = $1 AND address = $2", accountId, address) > 0;

    public void Remember(string accountId, string address) => database.Transact(() => database.Execute(
        """
        INSERT OR REPLACE INTO sign_in_addresses VALUES ($1, $2);
        DELETE FROM sign_in_addresses WHERE account_id = $1 AND rowid NOT IN
            (SELECT rowid FROM sign_in_addresses WHERE account_id = $1 ORDER BY rowid DESC LIMIT $3);
        """, accountId, address, RememberedAddresses));
}
