namespace Townwatch.Engine.Tests;

/// <summary>A test on a freshly started headless engine. An error that the test does not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("townwatch-");
    readonly List<string> errors = [];

    protected EngineTest()
    {
        Log.Written += Listen;
        Runtime.Start(Host = new HeadlessHost(folder.FullName));
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Runtime.Stop();
        Log.Written -= Listen;
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step();
    }

    protected List<string> TakeErrors()
    {
        var taken = errors.ToList();
        errors.Clear();
        return taken;
    }

    void Listen(LogLevel level, string message)
    {
        if (level == LogLevel.Error) errors.Add(message);
    }
}
