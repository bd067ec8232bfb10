using Microsoft.Data.Sqlite;

namespace Fivefold.Desktop.Tests;

/// <summary>A database held as a backup tool or the sqlite shell may hold it, until the connection is closed.</summary>
internal static class HeldDatabase
{
    // SQLite's locks belong to the whole process that takes them, so this one stands against the game's process as
    // another program's would, and against other connections of this process too.
    public static SqliteConnection Lock(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN EXCLUSIVE";
        begin.ExecuteNonQuery();
        return connection;
    }
}
