using System.Diagnostics;
using Tovrask.Content.Tables;
using Tovrask.Desktop.Windowing;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Interactions;
using Tovrask.Tools.Driving;
using Tovrask.Tools.Screenshots;

namespace Tovrask.Tools.Benchmarks;

/// <summary>Measures each scenario without a window, and in one beside the reference frame.</summary>
public static class BenchCommand
{
    public const string Usage = "bench [--frames n] [--minutes n] [--no-window] [scenario...] | bench --start-of pets";

    /// <summary>Long enough for the runtime to have optimised what a frame calls.</summary>
    private const double WarmUpSeconds = 1;

    private const int HeadlessFrames = 3600;

    /// <summary>The kinds of frame take turns, so that a machine busy with something else slows them all alike.</summary>
    private const int FramesPerTurn = 5;

    private static readonly string[] QualityNames = ["Low", "Medium", "High"];

    public static int Run(CommandLine line)
    {
        var frames = int.TryParse(line.Option("--frames") ?? "300", out var count) && count > 0 ? count : throw new UsageException(Usage);
        var minutes = int.TryParse(line.Option("--minutes") ?? "60", out var played) && played >= 0 ? played : throw new UsageException(Usage);
        var windowless = line.Flag("--no-window");
        if (line.Option("--start-of") is { } startOf)
        {
            Upkeep.MeasureBigSaveStart(int.TryParse(startOf, out var pets) && pets >= 0 ? pets : throw new UsageException(Usage));
            return 0;
        }

        var scenarios = line.Choose(Scenarios.All, scenario => scenario.Name);

        // Before anything else, so that the launch is as cold as a player's, and with the tables read ahead as the game does.
        _ = Table.ReadAhead();
        using var window = windowless ? null : new GameWindow(1280, 720);
        window?.Show();
        Upkeep.MeasureLaunch(window);
        Console.WriteLine($"{(window is null ? "no window" : $"{window.RendererName}, {window.Size.X}x{window.Size.Y}")}, {Environment.ProcessorCount} cores; "
            + $"load {Upkeep.LoadAverage}");
#if DEBUG
        Console.WriteLine("This is a debug build; figures worth keeping need -c Release.");
#endif
        foreach (var scenario in scenarios)
        {
            Console.WriteLine($"{Environment.NewLine}{scenario.Name}");
            MeasureHeadless(scenario, window?.Size ?? new Vector2(1280, 720));
            if (window is null)
                continue;

            MeasureInWindow(scenario, window, frames);
            if (Scenarios.Moments.GetValueOrDefault(scenario.Name) is { } moments)
                MeasureMoments(scenario, window, moments);
        }

        Console.WriteLine();
        Upkeep.MeasureSave(500);
        Upkeep.MeasureBigSaveStart(100_000);
        Upkeep.MeasureSceneLoads(window, 100);
        Upkeep.MeasurePlay(Scenarios.All[0], minutes);
        Console.WriteLine($"{Environment.NewLine}load {Upkeep.LoadAverage} at the end");
        return 0;
    }

    private static void MeasureHeadless(View scenario, Vector2 screenSize)
    {
        // The warm-up plays a game of its own, so that every machine measures the same minute.
        using (var rehearsal = scenario.Play(screenSize))
            Repeat(() => rehearsal.Step(), WarmUpSeconds);

        using var game = scenario.Play(screenSize);
        var (punches, coins) = (0, 0);
        using var heard = game.Resolve<ISubscriber<CreatePunchVFXEvent>>().Subscribe(_ => punches++);
        void CountCoin() => coins++;
        CoinPickup.CoinPickedUp += CountCoin;
        var (times, bytes, calmBytes, coinBytes) = (new Samples(), new Samples(), new Samples(), new Samples());
        try
        {
            for (var i = 0; i < HeadlessFrames; i++)
            {
                var (punchesBefore, coinsBefore, allocatedBefore, start) = (punches, coins, GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
                game.Step();
                var (elapsed, allocated) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                times.Add(elapsed.TotalMilliseconds);
                bytes.Add(allocated);
                if (punches == punchesBefore)
                    calmBytes.Add(allocated);

                if (punches == punchesBefore && coins != coinsBefore)
                    coinBytes.Add(allocated);
            }
        }
        finally
        {
            CoinPickup.CoinPickedUp -= CountCoin;
        }

        Console.WriteLine($"  no window {times.Mean,7:F3} ms a frame, {game.FrameSeconds * 1000 / times.Mean:F0} times real time; "
            + $"allocates {bytes.Median:F0} B in the median frame, {bytes.Mean:F0} B on average");
        Console.WriteLine($"            {HeadlessFrames - calmBytes.Count} of {HeadlessFrames} frames punch; the others allocate "
            + $"{calmBytes.Percentile(99):F0} B in the 99th percentile, {calmBytes.Max():F0} B at most"
            + (coinBytes.Count > 0 ? $", and {coinBytes.Max():F0} B at most in the {coinBytes.Count} that pick up a coin" : ""));
    }

    private static void MeasureInWindow(View scenario, GameWindow window, int frames)
    {
        // As the game's own loop draws: each frame is handed over to be finished while the next is worked out.
        using var game = scenario.Play(window.Size);
        game.Draw = () =>
        {
            window.Draw(game.App);
            window.HandOver();
        };
        Contender[] contenders =
        [
            new("reference", () =>
            {
                window.DrawReference();
                window.Present();
            }),
            .. QualityNames.Select((name, level) => new Contender(name, () => StepAt(game, level), IsHandedOver: true)),
        ];

        foreach (var contender in contenders)
        {
            Repeat(() => contender.Time(keeps: false), WarmUpSeconds);
            window.ShowHandedOver();
        }

        while (contenders[0].Times.Count < frames)
        {
            foreach (var contender in contenders)
                contender.PlayTurn(window, FramesPerTurn);
        }

        foreach (var contender in contenders)
        {
            var (name, times) = (contender.Name, contender.Times);
            Console.WriteLine($"  {name,-9} {times.Median,7:F2} ms, {times.Median / contenders[0].Times.Median:F2} times the reference; "
                + $"99th percentile {times.Percentile(99) / times.Median:F2} times the median; "
                + $"processor {contender.ThreadTimes.Median:F2} ms on the game's thread, {contender.ProcessTimes.Median:F2} ms on all");
        }
    }

    /// <summary>Each is done once, as a player first meets it. The script's own search for a widget counts toward its frame.</summary>
    private static void MeasureMoments(View scenario, GameWindow window, Moment[] moments)
    {
        using var game = scenario.Play(window.Size);
        var (times, watch) = (new Samples(), new Stopwatch());
        game.Draw = () =>
        {
            window.Draw(game.App);
            window.Present();
            times.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
        };
        game.Wait(2 * WarmUpSeconds);
        foreach (var (name, act) in moments)
        {
            times.Clear();
            act(game);
            Console.WriteLine($"  {name,-9} {times.Median,7:F2} ms in the median frame, {times.Max():F2} ms in the longest of {times.Count}");
        }
    }

    private static void StepAt(GameDriver game, int qualityLevel)
    {
        QualitySettings.Level = qualityLevel;
        game.Step();
    }

    private static void Repeat(Action action, double seconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
            action();
    }

    /// <summary>A kind of frame, with the real time that each took and the processor time that it used.</summary>
    /// <param name="IsHandedOver">
    /// Each frame is shown, and its pixels finished, while the next is worked out. A turn of them starts with one that
    /// is not timed and ends by showing the last, also untimed, so that every timed one pays for the one before it, as
    /// in the game's loop.
    /// </param>
    private sealed record Contender(string Name, Action Frame, bool IsHandedOver = false)
    {
        public Samples Times { get; } = [];
        public Samples ThreadTimes { get; } = [];
        public Samples ProcessTimes { get; } = [];

        public void PlayTurn(GameWindow window, int frames)
        {
            if (IsHandedOver)
                Frame();

            for (var i = 0; i < frames; i++)
                Time();

            window.ShowHandedOver();
        }

        public void Time(bool keeps = true)
        {
            var (start, thread, process) = (Stopwatch.GetTimestamp(), ProcessorTime.ThreadMilliseconds, ProcessorTime.ProcessMilliseconds);
            Frame();
            if (!keeps)
                return;

            Times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            ThreadTimes.Add(ProcessorTime.ThreadMilliseconds - thread);
            ProcessTimes.Add(ProcessorTime.ProcessMilliseconds - process);
        }
    }
}
