/*
 * Runs parameterised statements on a SQLite connection that the caller owns; no transaction is
 * begun or committed here. Execute and Query both build their command through Prepare and dispose
 * of it before they return, so Query copies its rows into a list first.
 */
using Microsoft.Data.Sqlite;

namespace Fivefold.LocalServices.Storage;

/// <summary>Runs statements inside a transaction. Values are bound to $1, $2, ... and never become SQL text.</summary>
internal readonly struct Sql(SqliteConnection connection)
{
    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string statement, params ReadOnlySpan<object?> values)
    {
        using var command = Prepare(statement, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string statement, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        using var command = Prepare(statement, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    private SqliteCommand Prepare(string statement, ReadOnlySpan<object?> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement;
        for (var index = 0; index < values.Length; index++)
        {
            // Numbering starts at one, so values[0] is bound to $1. A null becomes DBNull, because
            // SQLite's provider refuses a parameter without a value.
            command.Parameters.AddWithValue($"${index + 1}", values[index] ?? DBNull.Value);
        }

        return command;
    }
}
