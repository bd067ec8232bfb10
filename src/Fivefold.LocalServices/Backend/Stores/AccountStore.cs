using System.Security.Cryptography;
using Fivefold.LocalServices.Hosting;
using Fivefold.LocalServices.Storage;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Microsoft.Data.Sqlite;
using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.LocalServices.Backend.Stores;

/// <summary>Users and their installations. An installation id signs a user in, so only its digest is kept.</summary>
internal sealed class AccountStore(LocalDatabase database, TimeProvider time)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS norvane_users (
            uid TEXT PRIMARY KEY,
            seed INTEGER NOT NULL,
            created_at INTEGER NOT NULL
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS norvane_installations (
            number INTEGER PRIMARY KEY,
            digest TEXT NOT NULL UNIQUE,
            user_uid TEXT NOT NULL REFERENCES norvane_users,
            attribution BLOB
        );
        """;

    private const string SelectUser =
        "SELECT uid, seed, created_at FROM norvane_installations JOIN norvane_users ON uid = user_uid";

    /// <summary>
    /// The installation's user. A data folder belongs to one player, so an unknown installation is that player after
    /// losing the preferences: it takes over the account of the one before it, unless it asks to skip the restore.
    /// </summary>
    public User SignIn(string installationUid, bool skipRestore) => database.Transact(sql =>
    {
        var digest = Secret.Digest(installationUid);
        if (sql.Query($"{SelectUser} WHERE digest = $1", ReadUser, digest) is [var known])
        {
            return known;
        }

        var user = !skipRestore && sql.Query($"{SelectUser} ORDER BY number DESC LIMIT 1", ReadUser) is [var latest]
            ? latest
            : CreateUser(sql);
        sql.Execute("INSERT INTO norvane_installations (digest, user_uid) VALUES ($1, $2)", digest, user.UserUid);
        return user;
    });

    public void SaveAttribution(string installationUid, AttributionInfo attribution) =>
        database.Transact(sql => sql.Execute(
            "UPDATE norvane_installations SET attribution = $1 WHERE digest = $2",
            attribution.ToByteArray(),
            Secret.Digest(installationUid)));

    private static User ReadUser(SqliteDataReader row) => new()
    {
        UserUid = row.GetString(0),
        Seed = row.GetInt32(1),
        CreatedAt = new Timestamp { Seconds = row.GetInt64(2) },
    };

    private User CreateUser(Sql sql)
    {
        var user = new User
        {
            UserUid = Guid.NewGuid().ToString(),
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            CreatedAt = new Timestamp { Seconds = time.GetUtcNow().ToUnixTimeSeconds() },
            IsNewlyCreated = true,
        };
        sql.Execute("INSERT INTO norvane_users VALUES ($1, $2, $3)", user.UserUid, user.Seed, user.CreatedAt.Seconds);
        return user;
    }
}
