/*
 * Finds or creates accounts by title and custom id, and reads the key and value data of players
 * and titles. FindAccount does its insert and its lookup in one transaction, so a login sees
 * either a whole account or none. The data readers share ReadMap and return an empty dictionary
 * for an owner without rows.
 */
using System.Security.Cryptography;
using Fivefold.LocalServices.Hosting;
using Fivefold.LocalServices.Storage;

namespace Fivefold.LocalServices.OlderBackend;

/// <summary>The older backend's accounts and data. A custom id opens an account, so only its digest is kept.</summary>
internal sealed class PlayFabStore(LocalDatabase database, TimeProvider time)
{
    /// <summary>
    /// The insert in FindAccount names the UNIQUE pair as its conflict target, so SQLite would
    /// reject that statement if the constraint were dropped.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS playfab_accounts (
            id TEXT PRIMARY KEY,
            title TEXT NOT NULL,
            custom_id_digest TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            UNIQUE (title, custom_id_digest)
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS playfab_user_data (
            account_id TEXT NOT NULL REFERENCES playfab_accounts,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (account_id, key)
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS playfab_title_data (
            title TEXT NOT NULL,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (title, key)
        ) WITHOUT ROWID;
        """;

    /// <summary>
    /// Counted in hex digits, not bytes.
    /// </summary>
    private const int IdLength = 16;

    /// <summary>The account of a custom id; when there is none, a new one if asked for, else null.</summary>
    public PlayFabAccount? FindAccount(string title, string customId, bool create) => database.Transact(sql =>
    {
        var digest = Secret.Digest(customId);
        // Without create the insert is skipped and isNew is false. With it, a first login inserts
        // one row and isNew is true; a repeat meets the existing pair, inserts none and gets
        // false. The time is stored in whole seconds, so Created has no fraction.
        var isNew = create && sql.Execute(
            "INSERT INTO playfab_accounts VALUES ($1, $2, $3, $4) ON CONFLICT (title, custom_id_digest) DO NOTHING",
            RandomNumberGenerator.GetHexString(IdLength), title, digest, time.GetUtcNow().ToUnixTimeSeconds()) > 0;
        // The id is read back rather than reused from the insert, because after a conflict the row
        // holds the older id. The UNIQUE pair allows one row at most, as SingleOrDefault requires.
        return sql.Query(
                "SELECT id, created_at FROM playfab_accounts WHERE title = $1 AND custom_id_digest = $2",
                row => new PlayFabAccount(
                    row.GetString(0), title, DateTime.UnixEpoch.AddSeconds(row.GetInt64(1)), isNew),
                title,
                digest)
            .SingleOrDefault();
    });

    public Dictionary<string, string> UserData(string accountId) =>
        ReadMap("SELECT key, value FROM playfab_user_data WHERE account_id = $1", accountId);

    public Dictionary<string, string> TitleData(string title) =>
        ReadMap("SELECT key, value FROM playfab_title_data WHERE title = $1", title);

    /// <summary>
    /// The query must select the key first and the value second, and take the owner as $1.
    /// ToDictionary throws on a repeated key, which the tables' primary keys rule out for one
    /// owner.
    /// </summary>
    private Dictionary<string, string> ReadMap(string query, string owner) =>
        database.Transact(sql => sql.Query(query, row => (row.GetString(0), row.GetString(1)), owner)).ToDictionary();
}

/// <summary>A player's account in one title.</summary>
/// <param name="IsNew">The login that found it also created it.</param>
internal sealed record PlayFabAccount(string Id, string Title, DateTime Created, bool IsNew);
