using Microsoft.Data.Sqlite;

namespace Townwatch.LocalServices;

/// <summary>The server's tables. Statements take their values as the parameters $0, $1 and so on.</summary>
internal sealed class Database : IDisposable
{
    // SQLite's codes for a file whose pages do not hold together, and for one that is no database at all.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // Times are Unix seconds. In WAL mode only FULL syncs the log at every commit, so that a committed change survives a
    // power cut; NORMAL keeps the file whole but may lose the latest commits.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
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
            CheckWhole();
            Execute(Schema);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Whether the failure means that the file itself is damaged, rather than out of reach.</summary>
    public static bool IsDamage(SqliteException failure) => failure.SqliteErrorCode is Corrupt or NotADatabase;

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

    // A file cut short opens as if nothing were wrong and fails only where a missing page is read.
    private void CheckWhole()
    {
        var verdict = Query(row => row.GetString(0), "PRAGMA quick_check(1)");
        if (verdict is not ["ok"])
            throw new SqliteException($"the database is damaged: {string.Join("; ", verdict)}", Corrupt);
    }

    private SqliteCommand Command(string sql, object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i}", values[i]);
        return command;
    }
}
