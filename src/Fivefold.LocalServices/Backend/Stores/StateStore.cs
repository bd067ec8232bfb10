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

    public List<State> List(string userUid) => database.Transact(sql => List(sql, userUid));

    public State? Find(string userUid, string key) => database.Transact(sql => Find(sql, userUid, key));

    /// <summary>
    /// Saves all of the states, or none when, unless forced, one is older than its saved version, or when they would
    /// make the user's states and properties too large for the sign-in answer that carries them all.
    /// </summary>
    public SaveOutcome Save(string userUid, IList<State> states, bool force) => database.Transact(sql =>
    {
        if (!force && states.Any(state => state.StateVersion < Find(sql, userUid, state.Key)?.StateVersion))
        {
            return SaveOutcome.Stale;
        }

        var now = time.GetUtcNow().ToTimestamp();
        var saved = states.Select(state => new State(state) { ServerSavedAt = now }).ToList();
        var after = List(sql, userUid).ToDictionary(state => state.Key);
        saved.ForEach(state => after[state.Key] = state);
        if (!SignInLoad.Fits(after.Values, PropertyStore.List(sql, userUid)))
        {
            return SaveOutcome.TooLarge;
        }

        foreach (var state in saved)
        {
            sql.Execute("REPLACE INTO norvane_states VALUES ($1, $2, $3)", userUid, state.Key, state.ToByteArray());
        }

        return SaveOutcome.Saved;
    });

    public static List<State> List(Sql sql, string userUid) =>
        sql.Query("SELECT state FROM norvane_states WHERE user_uid = $1 ORDER BY key", Read, userUid);

    private static State? Find(Sql sql, string userUid, string key) =>
        sql.Query("SELECT state FROM norvane_states WHERE user_uid = $1 AND key = $2", Read, userUid, key)
            .SingleOrDefault();

    private static State Read(SqliteDataReader row) => State.Parser.ParseFrom(row.GetFieldValue<byte[]>(0));
}
