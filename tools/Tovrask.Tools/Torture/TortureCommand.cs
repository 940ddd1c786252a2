using System.Diagnostics;

namespace Tovrask.Tools.Torture;

/// <summary>Long runs that try to break the game: mutated files, random input, a hostile disk and a killed process.</summary>
public static class TortureCommand
{
    public const string Usage = "torture files [--cases 10000] [--workers 4] [--seed 1] | monkey [--minutes 60] [--seed 1] [SCENE...] | disk | clock | kill [--acts 90] [--times 100] [--seed 1] [GAME.dll]";

    public static int Run(CommandLine line) =>
        line.Option("--worker") is { } worker ? FileTorture.RunWorker(line, worker)
        : line.Option("--act") is { } act ? KillActs.RunWorker(line, act)
        : line.Take() switch
        {
            "files" => FileTorture.Run(line),
            "monkey" => MonkeyTorture.Run(line),
            "disk" => DiskTorture.Run(line),
            "kill" => KillTorture.Run(line),
            "clock" => ClockTorture.Run(line),
            _ => throw new UsageException(Usage),
        };

    public static int IntOption(CommandLine line, string name, int fallback) =>
        line.Option(name) is not { } text ? fallback : int.TryParse(text, out var value) && value > 0 ? value : throw new UsageException(Usage);

    /// <summary>What starts this tool again: the assembly, when the process is the shared host.</summary>
    public static string[] Self => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? [Environment.GetCommandLineArgs()[0]] : [];

    /// <summary>An error that the game logged with a stack: something threw where nothing should.</summary>
    public static bool IsException(LogEntry entry) => entry.Level == LogLevel.Error && entry.Message.Contains("\n   at ", StringComparison.Ordinal);

    /// <summary>Ends the process when one case takes longer than a case ever should: a hang is a fault like a crash.</summary>
    public sealed class Watchdog : IDisposable
    {
        private readonly Timer _timer;
        private string _case = "";
        private long _startedAt = Stopwatch.GetTimestamp();

        public Watchdog(TimeSpan limit) => _timer = new Timer(_ =>
        {
            if (Stopwatch.GetElapsedTime(Volatile.Read(ref _startedAt)) < limit)
                return;

            Console.WriteLine($"HANG: {Volatile.Read(ref _case)} ran for more than {limit.TotalSeconds:0} s");
            Environment.Exit(3);
        }, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

        public void Begin(string name)
        {
            Volatile.Write(ref _case, name);
            Volatile.Write(ref _startedAt, Stopwatch.GetTimestamp());
        }

        public void Dispose() => _timer.Dispose();
    }
}
