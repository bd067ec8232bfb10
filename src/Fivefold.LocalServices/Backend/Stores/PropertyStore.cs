using Fivefold.LocalServices.Storage;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using Norvane.Protocol.Functional.Account.V1;

namespace Fivefold.LocalServices.Backend.Stores;

/// <summary>Each user's custom properties, kept in their wire form.</summary>
internal sealed class PropertyStore(LocalDatabase database)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS norvane_properties (
            user_uid TEXT NOT NULL REFERENCES norvane_users,
            name TEXT NOT NULL,
            property BLOB NOT NULL,
            PRIMARY KEY (user_uid, name)
        ) WITHOUT ROWID;
        """;

    public static List<UserProperty> ReadAll(Sql sql) => sql.Query("SELECT property FROM norvane_properties", Read);

    public List<UserProperty> List(string userUid) => database.Transact(sql => List(sql, userUid));

    /// <summary>
    /// Saves all of the properties, or none when they would make the user's states and properties too large for the
    /// sign-in answer that carries them all.
    /// </summary>
    public bool TrySave(string userUid, IEnumerable<UserProperty> properties) => database.Transact(sql =>
    {
        var saved = properties.Select(each => new UserProperty(each) { Type = UserPropertyType.Custom }).ToList();
        var after = List(sql, userUid).ToDictionary(property => property.Name);
        saved.ForEach(property => after[property.Name] = property);
        if (!SignInLoad.Fits(StateStore.List(sql, userUid), after.Values))
        {
            return false;
        }

        foreach (var property in saved)
        {
            var bytes = property.ToByteArray();
            sql.Execute("REPLACE INTO norvane_properties VALUES ($1, $2, $3)", userUid, property.Name, bytes);
        }

        return true;
    });

    public static List<UserProperty> List(Sql sql, string userUid) =>
        sql.Query("SELECT property FROM norvane_properties WHERE user_uid = $1 ORDER BY name", Read, userUid);

    public void Delete(string userUid, IEnumerable<string> names) => database.Transact(sql =>
    {
        foreach (var name in names)
        {
            sql.Execute("DELETE FROM norvane_properties WHERE user_uid = $1 AND name = $2", userUid, name);
        }
    });

    private static UserProperty Read(SqliteDataReader row) =>
        UserProperty.Parser.ParseFrom(row.GetFieldValue<byte[]>(0));
}
