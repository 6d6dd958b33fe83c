/*
 * Writes through the static Log while a LogFile is open on a temporary folder, then reads back the
 * file, its permissions or the hint that LogFile.Pointer gives. Disposing the LogFile ends the
 * recording, so each test checks the written files after its using block.
 */
namespace Townwatch.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("townwatch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// InfoOnce writes at Info the first time and at Debug when repeated, so the second "once"
    /// appears only with the developer log.
    /// </summary>
    [Theory]
    [InlineData(false, "first|once")]
    [InlineData(true, "first|second|once|once")]
    public void The_developer_log_is_written_only_when_asked_for_and_a_repeated_line_goes_there(bool withDeveloperLog, string expected)
    {
        // The log remembers what it has heard for the whole process, so each case repeats a line of its own.
        var once = $"once {Guid.NewGuid()}";
        using (new LogFile(folder, withDeveloperLog))
        {
            Log.Info("first");
            Log.Debug("second");
            Log.InfoOnce(once);
            Log.InfoOnce(once);
        }

        // Splitting into at most four pieces keeps the blanks inside the message. A line of
        // another shape passes through unchanged and so fails the comparison.
        var written = File.ReadLines(LogFile.PathIn(folder))
            .Select(line => line.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries) switch
            {
                [_, _, var level, var message] => $"{level} {message.Replace(once, "once")}",
                _ => line,
            });
        var levels = withDeveloperLog ? "Info|Debug|Info|Debug" : "Info|Info";
        Assert.Equal(levels.Split('|').Zip(expected.Split('|'), (level, message) => $"{level} {message}"), written);
    }

    [Fact]
    public void The_log_and_its_folder_are_the_owners_alone_whatever_the_process_makes_by_default()
    {
        if (OperatingSystem.IsWindows()) return;
        using (new LogFile(folder)) Log.Info("private");
        // A second log in the same folder sets the first aside, so the folder must hold two files,
        // both readable by the owner alone.
        using (new LogFile(folder)) Log.Info("kept aside");

        var logs = Path.GetDirectoryName(LogFile.PathIn(folder))!;
        List<string> modes = [];
        foreach (var entry in Directory.GetFiles(logs).Prepend(logs)) modes.Add(Convert.ToString((int)File.GetUnixFileMode(entry), 8));
        Assert.Equal(["700", "600", "600"], modes);
    }

    [Fact]
    public void A_log_on_a_full_disk_says_so_where_it_would_point_to_itself()
    {
        const string full = "/dev/full";
        if (!File.Exists(full)) return;
        Assert.StartsWith("see ", LogFile.Pointer(folder));

        // Each write to this device fails as on a full disk. Without a buffer the failure comes at
        // the write itself, in time for the next line to see it, rather than at disposal.
        using (new LogFile(new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0), withDeveloperLog: false))
        {
            Log.Error("the saves cannot be written");
            Assert.Equal($"the log {LogFile.PathIn(folder)} cannot record why: No space left on device", LogFile.Pointer(folder));
            Log.Info("still full");
            Assert.Contains("No space left", LogFile.Pointer(folder));
        }

        Assert.StartsWith("see ", LogFile.Pointer(folder));
    }
}
