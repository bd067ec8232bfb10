using Fivefold.LocalServices.Storage;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Microsoft.Data.Sqlite;
using Norvane.Protocol.Functional.Statestorage.V1;

namespace Fivefold.LocalServices.Backend.Stores;

/// <summary>Each user's saved states, kept in their wire form.</summary>
internal sealed class StateStore(LocalDatabase database, TimeProvider time)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS norvane_states (
            user_uid TEXT NOT NULL REFERENCES norvane_users,
            key TEXT NOT NULL,
            state BLOB NOT NULL,
            PRIMARY KEY (user_uid, key)
        ) WITHOUT ROWID;
        """;

    public static List<State> ReadAll(Sql sql) => sql.Query("SELECT state FROM norvane_states", Read);

    public List<State> List(string userUid) => database.Transact(
        sql => sql.Query("SELECT state FROM norvane_states WHERE user_uid = $1 ORDER BY key", Read, userUid));

    public State? Find(string userUid, string key) => database.Transact(sql => Find(sql, userUid, key));

    /// <summary>Saves all of the states, or, unless forced, none when one is older than its saved version.</summary>
    public bool TrySave(string userUid, IList<State> states, bool force) => database.Transact(sql =>
    {
        if (!force && states.Any(state => state.StateVersion < Find(sql, userUid, state.Key)?.StateVersion))
        {
            return false;
        }

        var now = time.GetUtcNow().ToTimestamp();
        foreach (var state in states)
        {
            var saved = new State(state) { ServerSavedAt = now };
            sql.Execute("REPLACE INTO norvane_states VALUES ($1, $2, $3)", userUid, saved.Key, saved.ToByteArray());
        }

        return true;
    });

    private static State? Find(Sql sql, string userUid, string key) =>
        sql.Query("SELECT state FROM norvane_states WHERE user_uid = $1 AND key = $2", Read, userUid, key)
            .SingleOrDefault();

    private static State Read(SqliteDataReader row) => State.Parser.ParseFrom(row.GetFieldValue<byte[]>(0));
}
