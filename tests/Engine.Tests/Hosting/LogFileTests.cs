namespace Townwatch.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("townwatch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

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

        var written = File.ReadLines(LogFile.PathIn(folder))
            .Select(line => line.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries) switch
            {
                [_, _, var level, var message] => $"{level} {message.Replace(once, "once")}",
                _ => line,
            });
        var levels = withDeveloperLog ? "Info|Debug|Info|Debug" : "Info|Info";
        Assert.Equal(levels.Split('|').Zip(expected.Split('|'), (level, message) => $"{level} {message}"), written);
    }
}
