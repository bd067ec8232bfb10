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

    public List<UserProperty> List(string userUid) => database.Transact(
        sql => sql.Query("SELECT property FROM norvane_properties WHERE user_uid = $1 ORDER BY name", Read, userUid));

    public void Save(string userUid, IEnumerable<UserProperty> properties) => database.Transact(sql =>
    {
        foreach (var property in properties)
        {
            var bytes = new UserProperty(property) { Type = UserPropertyType.Custom }.ToByteArray();
            sql.Execute("REPLACE INTO norvane_properties VALUES ($1, $2, $3)", userUid, property.Name, bytes);
        }
    });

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
