using Microsoft.Data.Sqlite;

namespace Townwatch.LocalServices;

/// <summary>The server's tables. Statements take their values as the parameters $0, $1 and so on.</summary>
internal sealed class Database : IDisposable
{
    // SQLite's codes for a file whose pages do not hold together, and for one that is no database at all.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE: a connection to a database in WAL mode moves the log into the file when it closes.
    private const int NoCheckpointOnClose = 1006;

    // A rollback journal, synced at every commit, so that each committed change lies in the database file itself: losing or
    // garbling a side file (the journal, or the log and index of WAL mode, which databases of earlier versions used) costs
    // nothing, and a power cut loses no change that the game was told is stored. An open database in WAL mode is moved into
    // the file here, once.
    private const string Settings = """
        PRAGMA journal_mode = TRUNCATE;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        """;

    // Times are Unix seconds; the size of a cloud entry is in UTF-16 units, as the request measures it.
    private const string Schema = """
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
            size INTEGER,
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

    /// <summary>
    /// Opens the database, or makes it. A file that is damaged, or that is missing or empty although a database was made here
    /// before, fails with the SQLite error of a damaged file and is left exactly as it was found.
    /// </summary>
    public Database(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var made = MadeMarker(path);
        var wasMade = File.Exists(made);
        // No database can be opened or made in its place.
        if (Directory.Exists(path))
            throw wasMade ? Lost("it is a folder") : new SqliteException("it is a folder", Corrupt);
        if (wasMade && !(File.Exists(path) && new FileInfo(path).Length > 0))
            throw Lost(File.Exists(path) ? "it is empty" : "it is missing");

        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 1, out _);
            CheckWhole();
            if (wasMade && !HasSchema())
                throw Lost("it holds none of the server's tables");

            Execute(Settings);
            Execute(Schema);
            MeasureOlderEntries();
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        // Written only once the tables are on the disk, so that a cut-off start never takes a fresh folder for a lost one.
        if (!wasMade)
            StaticUtils.WriteTextFile(made, "The game server's database was made here; without it, its accounts are lost.\n", true);
    }

    /// <summary>The companions that SQLite keeps beside the file, and which belong with it when it is moved.</summary>
    public static string[] SideFiles => ["-journal", "-wal", "-shm"];

    /// <summary>Whether the failure means that the file itself is damaged, rather than out of reach.</summary>
    public static bool IsDamage(SqliteException failure) => failure.SqliteErrorCode is Corrupt or NotADatabase;

    /// <summary>A file whose presence says that a database was made at <paramref name="path"/>.</summary>
    public static string MadeMarker(string path) => path + ".made";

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

    private static SqliteException Lost(string how) => new($"{how}, though this computer's accounts were kept in it", Corrupt);

    private bool HasSchema() =>
        Query(row => row.GetInt64(0), "SELECT COUNT(*) FROM sqlite_schema WHERE type = 'table' AND name = 'account'") is [1];

    // Entries stored by versions that kept no size are measured once.
    private void MeasureOlderEntries()
    {
        if (!Query(row => row.GetString(0), "SELECT name FROM pragma_table_info('game_data')").Contains("size"))
            Execute("ALTER TABLE game_data ADD COLUMN size INTEGER");

        var unmeasured = Query(row => (row.GetString(0), row.GetString(1), row.GetString(2)),
            "SELECT account, name, value FROM game_data WHERE size IS NULL");
        if (unmeasured.Count == 0)
            return;

        Execute("BEGIN");
        foreach (var (account, name, value) in unmeasured)
            Execute("UPDATE game_data SET size = $2 WHERE account = $0 AND name = $1", account, name, value.Length);
        Execute("COMMIT");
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
