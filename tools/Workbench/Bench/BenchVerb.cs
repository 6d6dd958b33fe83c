using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Townwatch.Desktop;

namespace Townwatch.Workbench;

/// <summary>Measures the performance budgets, prints a line for each, and fails when one is missed.</summary>
internal sealed class BenchVerb : IVerb
{
    const int Frames = 1800;
    const int WindowedFrames = 600;

    /// <summary>Frames between the saves of the heavy scene, far more often than a match saves.</summary>
    const int SaveEvery = 10;

    /// <summary>How far the rate at which each enemy is replaced may differ between the two sizes of the scaling measure.</summary>
    const double DensityTolerance = 0.2;

    /// <summary>Long enough, in frames and in real time, for the pools to fill and the compiler to finish optimising.</summary>
    static readonly (int Frames, TimeSpan Time) WarmUp = (600, TimeSpan.FromSeconds(3));

    // The window comes first, while the process's peak of memory is still that of the heavy scene alone.
    enum Section { window, update, scale, start }

    public Command Build()
    {
        var mode = new Option<GameModeType>("--mode") { Description = "The mode of the heavy scene [default: normal]" };
        var stage = new Option<int>("--stage") { HelpName = "N", Description = "Its stage or map", DefaultValueFactory = _ => 1 };
        var only = new Option<Section?>("--only") { Description = "Only one section of the measurements" };
        var command = new Command("bench", "Measure the performance budgets; use a release build") { mode, stage, only };
        command.Subcommands.Add(StartTime.Probe());
        command.SetAction(line => Run(line.GetValue(mode), line.GetValue(stage), line.GetValue(only)));
        return command;
    }

    static int Run(GameModeType mode, int stage, Section? only)
    {
#if DEBUG
        Console.Error.WriteLine("This is a debug build; the budgets are for a release build (dotnet run -c Release).");
#endif
        var (missed, reported) = (new List<Budget>(), new List<Budget>());
        foreach (var budget in (only is { } one ? [one] : Enum.GetValues<Section>()).SelectMany(Measure))
        {
            if (!budget.IsJudged)
            {
                reported.Add(budget);
                continue;
            }
            Console.WriteLine(budget);
            if (!budget.IsMet) missed.Add(budget);
        }
        // Figures that are not judged come after the budgets, so that every line above them is a budget.
        foreach (var figure in reported) Console.WriteLine(figure);
        foreach (var budget in missed) Console.Error.WriteLine($"Over budget: {budget}, of at most {budget.Limit}");
        return missed.Count > 0 ? 1 : 0;

        IEnumerable<Budget> Measure(Section section) => section switch
        {
            Section.window => Windowed(mode, stage),
            Section.update => Update(mode, stage),
            Section.scale => Scaling(),
            _ => Start(),
        };
    }

    static IEnumerable<Budget> Windowed(GameModeType mode, int stage)
    {
        Console.Error.WriteLine("The heavy scene in a window");
        using var window = new GameWindow(GameWindow.DefaultSize, waitForRefresh: false);
        using var game = Driver.Start(new DriverOptions { Display = window });
        game.Platform.StartServer();
        var scene = HeavyScene.OnStage(game, mode, stage);

        var (whole, bare) = (new Samples(WindowedFrames), new Samples(WindowedFrames));
        var picture = game.Draw();
        var drawCalls = 0;
        Action frame = () =>
        {
            window.PumpEvents();
            scene.Step();
            window.Show(game.Draw());
        };
        Action replay = () => window.Show(picture);
        Warm(frame);

        var (allocated, fullCollections) = (0L, GC.CollectionCount(2));
        for (var i = 0; i < WindowedFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            whole.Take(frame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            drawCalls = Math.Max(drawCalls, picture.Batches.Length);
            bare.Take(replay);
        }
        fullCollections = GC.CollectionCount(2) - fullCollections;
        scene.Verify();

        Console.Error.WriteLine($"  {whole.Median:0.00} ms a frame, {bare.Median:0.00} ms to replay it");
        yield return new("alloc_bytes_per_frame", allocated / WindowedFrames, 4096);
        yield return new("full_collections", fullCollections, 0);
        yield return new("draw_calls", drawCalls, 40);
        yield return new("frame_vs_bare", whole.Median / bare.Median, 1.5);
        yield return new("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20, 350);
    }

    static IEnumerable<Budget> Update(GameModeType mode, int stage)
    {
        Console.Error.WriteLine($"The heavy scene without drawing, saving a model every {SaveEvery} frames");
        var flushes = new ConcurrentQueue<TimeSpan>();
        Action<TimeSpan> flushed = flushes.Enqueue;
        DurableFile.Flushed += flushed;
        var times = TimeUpdates(game => HeavyScene.OnStage(game, mode, stage), savesEvery: SaveEvery).Times;
        DurableFile.Flushed -= flushed;

        var flush = new Samples(flushes.Count);
        foreach (var time in flushes) flush.Add(time);
        Console.Error.WriteLine($"  {flushes.Count} saves flushed, the longest in {flush.Percentile(100):0.0} ms");
        yield return new("update_ms_median", times.Median, 1);
        yield return new("update_ms_p99", times.Percentile(99), 4);
        yield return Budget.Reported("save_flush_ms_median", flush.Median);
    }

    /// <summary>
    /// The work counted in a frame of ten blocks over that of one is the budget: it grows ten times unless something searches
    /// the whole match for each of its members. Their times are reported too, and not judged, since a frame that no longer
    /// fits the processor's caches takes longer for each unit of the same work.
    /// </summary>
    static IEnumerable<Budget> Scaling()
    {
        Console.Error.WriteLine("200 enemies, and 2,000 on ten times the road");
        var small = TimeUpdates(game => HeavyScene.Scaled(game, blocks: 1));
        var large = TimeUpdates(game => HeavyScene.Scaled(game, blocks: 10));

        // Equal density shows in the towers' work: each enemy is killed about as soon in either match.
        var turnover = large.Turnover / small.Turnover;
        Console.Error.WriteLine($"  each enemy replaced {turnover:0.00} times as often in the larger match");
        if (Math.Abs(turnover - 1) > DensityTolerance)
            throw new DriverException($"The larger match is not at equal density: its enemies are replaced {turnover:0.00} times as often.");
        foreach (var ((name, one), (_, ten)) in small.Work.Items.Zip(large.Work.Items))
            Console.Error.WriteLine($"  {name}: {(double)one / Frames:0.#} and {(double)ten / Frames:0.#} a frame, {Ratio(ten, one):0.00} times");

        yield return new("work_10x", Ratio(large.Work.Total, small.Work.Total), 11);
        yield return Budget.Reported("scale_10x", large.Times.Median / small.Times.Median);

        static double Ratio(long larger, long smaller) => smaller == 0 ? double.PositiveInfinity : (double)larger / smaller;
    }

    static IEnumerable<Budget> Start()
    {
        Console.Error.WriteLine("Starting");
        var (lobby, blank) = StartTime.Measure();
        Console.Error.WriteLine($"  {lobby:0} ms to the lobby, {blank:0} ms to an empty window");
        yield return new("start_vs_blank", lobby / blank, 4);
    }

    /// <summary>
    /// The times of the frames, how many enemies were replaced in them for each enemy the scene keeps, and the work that was
    /// counted in them.
    /// </summary>
    /// <param name="savesEvery">
    /// Every so many frames, one model after another is saved within the frame, as play saves, and the frames do not wait
    /// for the disk, as the window's do not.
    /// </param>
    static (Samples Times, double Turnover, CountedWork Work) TimeUpdates(Func<Driver, HeavyScene> open, int savesEvery = 0)
    {
        using var game = Driver.Start();
        var scene = open(game);
        Action step = scene.Step;
        Warm(step);

        var (times, replaced, work) = (new Samples(Frames), scene.Replaced, CountedWork.SoFar);
        var models = PlayerModelManager.instance.GetListModelNames().Select(PlayerModelManager.instance.GetPlayerModel).ToList();
        game.WaitsForBackgroundWork = savesEvery == 0;
        Action saveAndStep = () =>
        {
            models[times.Count / savesEvery % models.Count].Save();
            scene.Step();
        };
        for (var i = 0; i < Frames; i++) times.Take(savesEvery > 0 && i % savesEvery == 0 ? saveAndStep : step);
        game.WaitsForBackgroundWork = true;
        (replaced, work) = (scene.Replaced - replaced, CountedWork.SoFar - work);
        scene.Verify();
        Console.Error.WriteLine($"  {times.Median:0.000} ms a frame, {replaced} enemies replaced in {Frames} frames");
        return (times, (double)replaced / scene.Enemies, work);
    }

    static void Warm(Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < WarmUp.Frames || clock.Elapsed < WarmUp.Time; i++) frame();
    }
}
