/*
 * Moves preferences between the prefs table and memory. LoadAll fills the in-memory values while
 * the store opens; WriteChanges carries out the pending wipe, upserts and deletes at a flush.
 * Flush calls it under the gate and clears the pending state only after it returns.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Platform.Storage;

public sealed partial class SqlitePreferences
{
    /// <summary>
    /// These numbers are stored in the kind column, so renumbering them would make existing rows
    /// load as another type or be skipped.
    /// </summary>
    private enum ValueKind { Text = 0, Integer = 1, Number = 2 }

    private void LoadAll(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(2)) continue;
            object? value = (ValueKind)reader.GetInt32(1) switch
            {
                ValueKind.Text => reader.GetString(2),
                ValueKind.Integer => (int)reader.GetInt64(2),
                ValueKind.Number => (float)reader.GetDouble(2),
                _ => null,
            };
            // A row of unknown kind is left out of memory but stays in the table.
            if (value is not null) values.Set(reader.GetString(0), value);
        }
    }

    private void WriteChanges(SqliteConnection db)
    {
        // Disposal without Commit rolls back, so a failure midway leaves the table as it was.
        using var transaction = db.BeginTransaction();
        // The wipe must come first: DeleteAll empties the pending changes, so those present now
        // were made after it and must survive.
        if (wipeAll) Execute(db, "DELETE FROM prefs;", transaction);

        using var upsert = db.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        var key = upsert.Parameters.Add("$key", SqliteType.Text);
        var kind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No type is fixed here because each change may bind text, an integer or a floating-point
        // number.
        var value = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });

        using var delete = db.CreateCommand();
        delete.Transaction = transaction;
        delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var (name, change) in changes)
        {
            if (change is null)
            {
                deleteKey.Value = name;
                delete.ExecuteNonQuery();
                continue;
            }
            key.Value = name;
            kind.Value = (int)KindOf(change);
            // A double holds every finite float exactly, so the cast back in LoadAll restores the
            // same value.
            value.Value = change is float f ? (double)f : change;
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>
    /// The setters pass only string, int or float, so the last arm stands for float.
    /// </summary>
    private static ValueKind KindOf(object value) => value switch
    {
        string => ValueKind.Text,
        int => ValueKind.Integer,
        _ => ValueKind.Number,
    };

    private static void Execute(SqliteConnection db, string sql, SqliteTransaction? transaction = null)
    {
        using var command = db.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
