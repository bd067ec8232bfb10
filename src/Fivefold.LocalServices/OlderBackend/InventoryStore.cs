/*
 * Keeps a player's holdings in the database and changes them only through ApplyOnce, which writes
 * the transaction id and the new counts together, so that a repeated update is not counted twice.
 * Read returns the holdings, and ReadOnlyData the recorded ids. The account must exist before
 * anything is applied, since the tables refer to playfab_accounts and the connection enforces
 * foreign keys.
 */
using System.Security.Cryptography;
using Fivefold.LocalServices.Storage;
using Fivefold.Sdks.PlayFab;

namespace Fivefold.LocalServices.OlderBackend;

/// <summary>The players' items and currencies, and the transactions that have been applied to them.</summary>
internal sealed class InventoryStore(LocalDatabase database)
{
    public const char IdSeparator = ',';

    /// <summary>
    /// The host runs this at every start. A table that exists is left as it is, so a column changed
    /// here does not reach an existing file.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS playfab_items (
            account_id TEXT NOT NULL REFERENCES playfab_accounts,
            item_id TEXT NOT NULL,
            instance_id TEXT NOT NULL,
            remaining_uses INTEGER,
            expires_at INTEGER,
            PRIMARY KEY (account_id, item_id)
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS playfab_currencies (
            account_id TEXT NOT NULL REFERENCES playfab_accounts,
            code TEXT NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (account_id, code)
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS playfab_transactions (
            account_id TEXT NOT NULL REFERENCES playfab_accounts,
            id TEXT NOT NULL,
            PRIMARY KEY (account_id, id)
        ) WITHOUT ROWID;
        """;

    private const string ProcessedIdsKey = "ProcessedTransactionsIds";
    private const int InstanceIdLength = 16;

    /// <summary>
    /// Both queries share one transaction, so items and currencies show the same moment.
    /// </summary>
    public GetUserInventoryResult Read(string accountId) => database.Transact(sql => new GetUserInventoryResult(
        sql.Query(
            "SELECT item_id, instance_id, remaining_uses, expires_at FROM playfab_items WHERE account_id = $1",
            row => new ItemInstance(
                row.GetString(0),
                row.GetString(1),
                row.IsDBNull(2) ? null : row.GetInt32(2),
                row.IsDBNull(3) ? null : DateTime.UnixEpoch.AddSeconds(row.GetInt64(3))),
            accountId),
        sql.Query(
                "SELECT code, amount FROM playfab_currencies WHERE account_id = $1",
                row => (row.GetString(0), row.GetInt32(1)),
                accountId)
            .ToDictionary()));

    /// <summary>The player's read-only data, whose one entry lists every transaction ever applied.</summary>
    public Dictionary<string, string> ReadOnlyData(string accountId)
    {
        var ids = database.Transact(sql => sql.Query(
            "SELECT id FROM playfab_transactions WHERE account_id = $1", row => row.GetString(0), accountId));
        // Without transactions the entry is left out altogether; ids a1 and b2 give "a1,b2".
        return ids.Count == 0 ? [] : new() { [ProcessedIdsKey] = string.Join(IdSeparator, ids) };
    }

    /// <summary>Applies the items and records the id in one step. An id that is on record changes nothing.</summary>
    public void ApplyOnce(string accountId, InventoryUpdate update) => database.Transact(sql =>
    {
        // No inserted row means that the id is on record for this account. If a later step throws,
        // this insert is undone too, and the same id can be sent again.
        if (sql.Execute(
                "INSERT INTO playfab_transactions VALUES ($1, $2) ON CONFLICT DO NOTHING",
                accountId, update.TransactionId) == 0)
        {
            return;
        }

        // Changes to one item are summed before the bounds apply: with none held, a use of 2 and a
        // grant of 5 leave 3, whereas one by one they would leave 5. The sum is a long because a
        // sum of ints throws on overflow.
        foreach (var changes in update.Items.GroupBy(item => item.ItemId))
        {
            Add(sql, accountId, changes.Key, changes.Sum(item => (long)item.Amount));
        }
    });

    // A count stops at its bounds. Refusing instead would hold up, for good, everything that the device sends later.
    private static void Add(Sql sql, string accountId, string id, long amount)
    {
        // Only an id for which the player already has a currency row matches here; any other is
        // treated as an item. With 3 held, a change of -5 gives -2, which is stored as 0.
        var isCurrency = sql.Execute(
            "UPDATE playfab_currencies SET amount = max(0, min(amount + $3, $4)) WHERE account_id = $1 AND code = $2",
            accountId, id, amount, int.MaxValue) > 0;
        if (!isCurrency)
        {
            // The new instance id serves only a first insert; an existing row keeps its own, and
            // its expiry. A null count is taken as 0. A use of an item that is not held adds a row
            // with 0 uses.
            sql.Execute(
                """
                INSERT INTO playfab_items VALUES ($1, $2, $5, max(0, min($3, $4)), NULL)
                ON CONFLICT DO UPDATE SET remaining_uses = max(0, min(ifnull(remaining_uses, 0) + $3, $4))
                """,
                accountId, id, amount, int.MaxValue, RandomNumberGenerator.GetHexString(InstanceIdLength));
        }
    }
}
