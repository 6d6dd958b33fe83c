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

    /// <summary>
    /// What a lap of frames allocates once the scene is steady. The runtime compiles hot code again, optimised, on a thread of
    /// its own, and until it has, objects that optimised code keeps on the stack reach the heap; on a busy machine that can take
    /// a few laps. A lap that allocates every time never turns steady, so this still finds it.
    /// </summary>
    protected static long AllocatedOnceSteady(Action lap, int mostWarmUps = 30)
    {
        for (var warmUp = 0; warmUp < mostWarmUps && Allocated(lap) > 0; warmUp++)
            Thread.Sleep(10);
        return Allocated(lap);
    }

    static long Allocated(Action lap)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        lap();
        return GC.GetAllocatedBytesForCurrentThread() - before;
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
