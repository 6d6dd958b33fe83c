using System.Collections.Concurrent;

namespace Townwatch.Testing;

partial class Driver
{
    readonly ConcurrentQueue<(LogLevel Level, string Message)> logged = new();
    readonly ConcurrentQueue<string> unexpected = new();
    readonly ConcurrentBag<string> allowed = [];

    /// <summary>Everything logged since the driver started, at every level.</summary>
    public IReadOnlyCollection<(LogLevel Level, string Message)> Logged => logged;

    /// <summary>Empties <see cref="Logged"/>, for stories that measure memory.</summary>
    public void ForgetLog() => logged.Clear();

    /// <summary>From now on, errors that contain this text do not fail the story.</summary>
    public void AllowError(string text) => allowed.Add(text);

    /// <summary>Does something that must log an error containing <paramref name="text"/>, and waits for that error.</summary>
    public void ExpectError(string text, Action cause)
    {
        var before = logged.Count;
        AllowError(text);
        cause();
        WaitUntil(() => logged.Skip(before).Any(entry => entry.Level == LogLevel.Error && entry.Message.Contains(text)),
            what: $"an error about \"{text}\"");
    }

    void Record(LogLevel level, string message)
    {
        logged.Enqueue((level, message));
        if (level == LogLevel.Error && !allowed.Any(message.Contains) && !IsRefusedSave(message)) unexpected.Enqueue(message);
    }

    void FailOnErrors()
    {
        if (unexpected.IsEmpty) return;
        var report = string.Join("\n\n", unexpected.Distinct().Take(3));
        unexpected.Clear();
        throw new DriverException($"The game logged an error in the scene \"{Scenes.ActiveName}\":\n{report}");
    }

    DriverException Stuck(string reason) =>
        new($"{reason}\nThe scene is \"{Scenes.ActiveName}\" and shows: {string.Join(" | ", Texts.Take(60))}");
}
