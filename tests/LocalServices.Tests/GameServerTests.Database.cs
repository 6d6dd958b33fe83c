/*
 * Checks how the server treats its database after a kill, a loss, damage or a takeover from an
 * older layout. The tests bring a folder into the wanted state, call Restart on it, and compare
 * the number of resets, the stored data and the files set aside. Killed supplies a copy taken
 * while the server still runs, so what a clean close would tidy up is still there. Restart
 * replaces the shared server field, which the request helpers of the class then use.
 */
using Microsoft.Data.Sqlite;

namespace Townwatch.LocalServices.Tests;

public sealed partial class GameServerTests
{
    /// <summary>
    /// The names that SQLite adds to the database's own for its rollback journal, its write-ahead
    /// log and the index of that log.
    /// </summary>
    private static readonly string[] SideFiles = ["-journal", "-wal", "-shm"];

    [Theory]
    [InlineData("removed")]
    [InlineData("garbled")]
    public async Task Every_stored_copy_outlives_a_kill_and_the_loss_or_garbling_of_the_databases_side_files(string harm)
    {
        var token = await Login("ann");
        var keys = Enumerable.Range(0, 20).Select(i => $"copy{i}").ToArray();
        foreach (var key in keys)
            Assert.Equal(1, Status(await As(token, "game/save", "game_key=" + key, "game_data=" + new string('x', 5_000) + key)));

        var database = Path.Combine(Killed(), "server.db");
        foreach (var side in SideFiles.Select(suffix => database + suffix))
        {
            // Deleting a missing file does nothing, while the garbled case creates all three
            // files, also those that the server had not left.
            if (harm == "removed")
                File.Delete(side);
            else
                File.WriteAllBytes(side, [.. Enumerable.Range(0, 50_000).Select(i => (byte)(i * 7919 >> 3))]);
        }

        var resets = await Restart(Path.GetDirectoryName(database)!);
        var copies = (await As(await Login("ann"), "game/get", "game_key=" + string.Join(',', keys)))["game_data"]!;
        Assert.Equal(keys, copies.Select(entry => ((Newtonsoft.Json.Linq.JProperty)entry).Name));
        Assert.Equal(0, resets);
    }

    [Theory]
    [InlineData("emptied", "it is empty", "; it was moved to ")]
    [InlineData("deleted", "it is missing", "; nothing of it was left")]
    [InlineData("a folder", "it is a folder", "; it was moved to ")]
    public async Task A_database_lost_where_accounts_were_kept_is_set_aside_and_told(string harm, string how, string kept)
    {
        await As(await Login("ann"), "game/save", "game_key=A", "game_data=kept");
        var database = Path.Combine(Killed(), "server.db");
        File.Delete(database);
        // The deleted case needs no branch, as the file is already gone. The note keeps the folder
        // from being empty.
        if (harm == "emptied")
            File.WriteAllBytes(database, []);
        else if (harm == "a folder")
            File.WriteAllText(Directory.CreateDirectory(database).FullName + "/note", "");
        // Listening must begin before the restart, during which the warning is written.
        var warnings = Warnings();

        Assert.Equal(1, await Restart(Path.GetDirectoryName(database)!));
        Assert.Equal(harm != "deleted", Path.Exists(database + ".damaged"));
        lock (warnings)
            Assert.Contains(warnings, warning => warning.Contains($"server.db is damaged ({how}") && warning.Contains(kept));

        // The fresh database is the one that the next start expects.
        Assert.Equal(0, await Restart(Path.GetDirectoryName(database)!));
        Assert.Equal(2, Status(await Signed("user/info", "ann")));
    }

    [Fact]
    public async Task A_database_left_in_WAL_mode_by_an_earlier_version_is_taken_over_with_the_changes_in_its_log()
    {
        var token = await Login("ann");
        await As(token, "game/save", "game_key=A", "game_data=old");
        server.Dispose();
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // keep it open.
        using (var earlier = new SqliteConnection($"Data Source={folder}/server.db;Pooling=false"))
        {
            earlier.Open();
            using var change = earlier.CreateCommand();
            // With automatic checkpoints off, the changes stay in the log. Dropping the column
            // brings back a table without sizes.
            change.CommandText = """
                PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;
                ALTER TABLE game_data DROP COLUMN size; UPDATE game_data SET value = 'in the log';
                """;
            change.ExecuteNonQuery();
            // The copy is taken inside the using block because SQLite moves the log into the
            // database and deletes it when the last connection closes.
            Killed();
        }

        Assert.Equal(0, await Restart(folder + "-killed"));
        Assert.Equal("in the log", (string?)(await As(await Login("ann"), "game/get", "game_key=A"))["game_data"]!["A"]);
        Assert.False(File.Exists(Path.Combine(folder + "-killed", "server.db-wal")));
    }

    [Fact]
    public async Task A_damaged_database_is_kept_aside_as_it_was_found_with_its_log()
    {
        // As a version that kept its database in WAL mode left it when killed: part of it in the file, the rest in the log.
        var path = Path.Combine(folder, "server.db");
        var older = Directory.CreateDirectory(Path.Combine(folder, "older")).FullName;
        using (var connection = new SqliteConnection($"Data Source={older}/server.db;Pooling=false"))
        {
            connection.Open();
            using var fill = connection.CreateCommand();
            // The truncating checkpoint moves the "a" rows into the database file and empties the
            // log. The "b" rows come after it and exist in the log alone.
            fill.CommandText = """
                PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;
                CREATE TABLE account (id TEXT PRIMARY KEY, blob TEXT);
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 1000)
                    INSERT INTO account SELECT 'a' || i, printf('%.3000c', 'x') FROM n;
                PRAGMA wal_checkpoint(TRUNCATE);
                WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 1000)
                    INSERT INTO account SELECT 'b' || i, printf('%.3000c', 'y') FROM n;
                """;
            fill.ExecuteNonQuery();
            // File.Copy does not overwrite here, so this relies on the server not having made its
            // database before the first request.
            foreach (var part in new[] { "", "-wal" })
                File.Copy($"{older}/server.db{part}", path + part);
        }

        var found = File.ReadAllBytes(path);
        // The file holds about 3 MB of "a" rows, so these 100,000 bytes fall well inside it and
        // leave its header whole.
        Array.Fill(found, (byte)'?', 500_000, 100_000);
        File.WriteAllBytes(path, found);
        // Read before the restart, as the log is then moved aside together with the database.
        var log = File.ReadAllBytes(path + "-wal");

        Assert.Equal(1, await Restart(folder));
        Assert.Equal(2, Status(await Signed("user/info", "ann")));
        Assert.Equal(found, File.ReadAllBytes(path + ".damaged"));
        Assert.Equal(log, File.ReadAllBytes(path + ".damaged-wal"));
    }

    /// <summary>
    /// The data folder as a kill of the game would leave it: a copy of the running server's files, taken with the database
    /// still open, so that nothing that a close does is in it.
    /// </summary>
    private string Killed()
    {
        var into = folder + "-killed";
        Directory.CreateDirectory(into);
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(into, Path.GetFileName(file)), overwrite: true);
        return into;
    }

    /// <summary>Starts a server on the folder in place of the running one; gives how often it said that it started afresh.</summary>
    private async Task<int> Restart(string on)
    {
        // The old server has to let go of its files before another one opens them.
        server.Dispose();
        var resets = 0;
        server = new LocalGameServer(on, () => now);
        // The handler is in place before the first request below, and it is that request that
        // makes the server open its database.
        server.DatabaseReset += () => resets++;
        // Any account would do except one that a test asks about: the first user/info registers
        // the user, and "ann" must still be answered as new.
        await Signed("user/info", "someone");
        return resets;
    }

    private static List<string> Warnings()
    {
        List<string> warnings = [];
        Log.Written += (level, message) =>
        {
            // Messages can arrive on the server's threads, so the list is locked here and by those
            // who read it.
            if (level == LogLevel.Warning)
                lock (warnings) warnings.Add(message);
        };
        return warnings;
    }
}
