using Microsoft.Data.Sqlite;

namespace Townwatch.LocalServices;

/// <summary>The server's tables. Statements take their values as the parameters $0, $1 and so on.</summary>
internal sealed class Database : IDisposable
{
    // Times are Unix seconds.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS account (
            id TEXT PRIMARY KEY,
            nickname TEXT NOT NULL DEFAULT '',
            ban_reason TEXT NOT NULL DEFAULT '',
            banned_until INTEGER NOT NULL DEFAULT 0,
            delete_requested INTEGER,
            delete_at INTEGER);
        CREATE TABLE IF NOT EXISTS game_data (
            account TEXT NOT NULL REFERENCES account ON DELETE CASCADE,
            name TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (account, name));
        CREATE TABLE IF NOT EXISTS coin (
            account TEXT NOT NULL REFERENCES account ON DELETE CASCADE,
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            PRIMARY KEY (account, name));
        CREATE TABLE IF NOT EXISTS score (
            sequence INTEGER PRIMARY KEY AUTOINCREMENT,
            account TEXT NOT NULL REFERENCES account ON DELETE CASCADE,
            board TEXT NOT NULL,
            round INTEGER NOT NULL,
            score INTEGER NOT NULL,
            user_data TEXT NOT NULL,
            UNIQUE (board, round, account));
        """;

    private readonly SqliteConnection connection;

    public Database(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute(Schema);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i}", values[i]);
        return command;
    }
}
