using System.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tovrask.Core.Saves;

namespace Tovrask.Tools.Torture;

/// <summary>
/// Kills the game in the middle of what a player pays for, and checks at the next start that what was paid was granted, once.
/// Aimed runs play each act (an egg hatched, three eggs and a skin bought for gems, a spin, a daily day, a gift, a card day, a
/// rebirth, a zone opened) in a process of their own, and kill it at a random moment of the act. Window runs start the real
/// game in its window again and again, punch, shop and click about, and kill it at a random moment; each next start must find
/// a whole save that goes on from the last one, with nothing owned lost. The window runs drive it with xdotool, so they need a
/// display.
/// </summary>
public static class KillTorture
{
    /// <summary>What the game logs as an error when a player presses buy without the money: the shop's own answer, not a fault.</summary>
    private const string RefusedPurchase = "Insufficient funds";

    /// <summary>Each aimed run's clock is this much past the last one's, so that every day, spin and gift is due again.</summary>
    private static readonly TimeSpan BetweenRuns = TimeSpan.FromHours(26);

    /// <summary>The HUD's eight window buttons, in the window's pixels at 1280x720: gloves, trails, pets, rebirth, gifts, daily, wheel, shop.</summary>
    private static readonly (int X, int Y)[] WindowButtons = [(55, 145), (145, 145), (55, 240), (145, 240), (55, 335), (145, 335), (55, 430), (145, 430)];

    public static int Run(CommandLine line)
    {
        var acts = TortureCommand.IntOption(line, "--acts", KillActs.Names.Length * 10);
        var times = TortureCommand.IntOption(line, "--times", 100);
        var seed = TortureCommand.IntOption(line, "--seed", 1);
        var game = line.Take();
        if (game is not null && Environment.GetEnvironmentVariable("DISPLAY") is null)
            throw new UsageException("The window runs of torture kill play in a window, so they need a display.");

        List<string> faults = [];
        var started = Stopwatch.StartNew();
        faults.AddRange(RunActs(acts, seed));
        Console.WriteLine($"aimed runs: {acts} in {started.Elapsed.TotalMinutes:0.0} min, {faults.Count} faults");
        if (game is not null)
            faults.AddRange(RunWindow(game, times, seed));

        faults.ForEach(fault => Console.WriteLine("FAULT " + fault));
        return faults.Count == 0 ? 0 : 1;
    }

    private static List<string> RunActs(int runs, int seed)
    {
        var random = new Random(seed);
        var scratch = Directory.CreateTempSubdirectory("tovrask-acts-").FullName;
        var data = Path.Combine(scratch, "Tovrask");
        var clock = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        Dictionary<string, double> lengths = [];
        Dictionary<string, (int Runs, int Kills, int Faults)> tally = [];
        List<string> faults = [];
        (Offer Offer, Holdings Before, string Run)? pending = null;
        HashSet<string> cameFree = [];
        try
        {
            for (var run = 1; run <= runs + 1; run++)
            {
                var act = run > runs ? "none" : KillActs.Names[(run - 1) % KillActs.Names.Length];
                clock += BetweenRuns;
                using var child = new Child(["--act", act, "--data", data, "--clock", $"{clock.ToUnixTimeSeconds()}", "--seed", $"{seed * 1000 + run}"]);
                var said = child.WaitFor("SETTLED");
                List<string> found = [.. said.Where(text => text.StartsWith("FAULT ", StringComparison.Ordinal)).Select(text => text[6..])];
                if (said.LastOrDefault() != "SETTLED")
                {
                    faults.Add($"run {run}: the game did not start after the last kill: {string.Join(" | ", said.TakeLast(3))}");
                    break;
                }

                found.AddRange(Directory.EnumerateFiles(data, "*unreadable*").Select(file => $"{Path.GetFileName(file)} was put aside"));
                if (pending is { } last)
                {
                    var after = Holdings.Read(data);
                    List<string> notes = [];
                    var broken = Ledger.Check(last.Offer, last.Before, after, notes, cameFree);
                    faults.AddRange(broken.Select(fault => $"{last.Run}: {fault}"));
                    notes.ForEach(note => Console.WriteLine($"  {last.Run}: {note}"));
                    if (broken.Count == 0 && notes.Count > 0)
                        cameFree.UnionWith(after.Items.Except(last.Before.Items));
                    Count(last.Offer.Act, kills: 0, broken.Count);
                    pending = null;
                }

                faults.AddRange(found.Select(fault => $"run {run}, at the start: {fault}"));
                if (act == "none")
                    break;

                child.Say("stage");
                said = child.WaitFor("STAGED");
                if (said.LastOrDefault() != "STAGED")
                {
                    Console.WriteLine($"run {run}: {act} skipped: {said.LastOrDefault()}");
                    continue;
                }

                var before = Holdings.Read(data);
                child.Say("go");
                said = child.WaitFor("ACT");
                var offerLine = said.FirstOrDefault(text => text.StartsWith("OFFER ", StringComparison.Ordinal));
                if (said.LastOrDefault()?.StartsWith("ACT", StringComparison.Ordinal) != true || offerLine is null)
                {
                    var why = said.LastOrDefault() ?? "it said nothing";
                    if (why.StartsWith("FAULT ", StringComparison.Ordinal))
                        faults.Add($"run {run}: {why[6..]}");

                    Console.WriteLine($"run {run}: {act} not played: {why}");
                    continue;
                }

                var offer = System.Text.Json.JsonSerializer.Deserialize<Offer>(offerLine[6..])!;
                var looking = Seconds(said[^1]);
                var acting = Stopwatch.StartNew();
                string outcome;
                // What the act takes besides the look at an egg is measured once; the look is told each time.
                var length = lengths.TryGetValue(act, out var rest) ? rest + looking : double.NaN;
                if (!double.IsNaN(length) && random.Next(3) == 0)
                {
                    // Aimed at the moment between two files: killed as soon as the act has replaced its first one.
                    outcome = child.KillAtFirstWrite(data, length * 2) is { } file ? $"killed as {file} was written" : "not killed: it wrote nothing";
                    Count(act, kills: outcome.StartsWith("killed", StringComparison.Ordinal) ? 1 : 0, faults: 0);
                }
                else if (!double.IsNaN(length))
                {
                    // Now and then a little past the act's end, where only the autosave is left to write it.
                    var at = random.NextDouble() * length * 1.3;
                    outcome = child.KillAt(at) ? $"killed {at:0.000} s into its {length:0.000} s" : "not killed: it ended first";
                    Count(act, kills: outcome.StartsWith("killed", StringComparison.Ordinal) ? 1 : 0, faults: 0);
                }
                else
                {
                    said = child.WaitFor("END");
                    var whole = said.LastOrDefault()?.StartsWith("END ", StringComparison.Ordinal) == true ? Seconds(said[^1]) : acting.Elapsed.TotalSeconds;
                    lengths[act] = Math.Max(whole - looking, 0.001);
                    outcome = $"played whole in {whole:0.000} s";
                    child.WaitForExit();
                }

                faults.AddRange(child.Faults.Select(fault => $"run {run}: {fault}"));
                pending = (offer, before, $"run {run} ({act}, {outcome})");
                Console.WriteLine($"run {run}: {act}, {outcome}");
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        Console.WriteLine(string.Join("\n", tally.OrderBy(pair => Array.IndexOf(KillActs.Names, pair.Key)).Select(pair => $"  {pair.Key}: {pair.Value.Runs} runs, {pair.Value.Kills} kills, {pair.Value.Faults} faults")));
        return faults;

        void Count(string act, int kills, int faults)
        {
            var (r, k, f) = tally.GetValueOrDefault(act);
            tally[act] = kills > 0 ? (r, k + kills, f) : (r + 1, k, f + faults);
        }
    }

    /// <summary>The seconds that end a line of the aimed run's process.</summary>
    private static double Seconds(string line) => double.Parse(line.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);

    private static List<string> RunWindow(string game, int times, int seed)
    {
        var random = new Random(seed);
        var scratch = Directory.CreateTempSubdirectory("tovrask-kill-").FullName;
        var data = Path.Combine(scratch, "Tovrask");
        var settings = Path.Combine(data, SettingsStore.FileName);
        List<string> faults = [];
        List<double> ages = [];
        var session = 0;
        Holdings? held = null;
        try
        {
            for (var run = 1; run <= times && faults.Count == 0; run++)
            {
                using var process = Start(game, scratch);
                var window = Eventually(process, () => Xdo("search", "--onlyvisible", "--pid", $"{process.Id}", "--name", "^Tovrask$"));
                if (window is null)
                {
                    faults.Add($"run {run}: no window came{(process.HasExited ? $", the game ended with code {process.ExitCode}" : "")}");
                    break;
                }

                Xdo("windowfocus", window);
                Xdo("key", "Escape");
                Xdo("keydown", "w");
                var deadline = Stopwatch.StartNew();
                var playFor = TimeSpan.FromSeconds(0.5 + random.NextDouble() * 12);
                while (deadline.Elapsed < playFor && !process.HasExited)
                {
                    // Shopping: a window opened from the HUD, and a few clicks on what it offers, its buy buttons among them.
                    if (random.Next(6) == 0)
                    {
                        var (x, y) = WindowButtons[random.Next(WindowButtons.Length)];
                        Xdo("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");
                        for (var clicks = random.Next(1, 5); clicks > 0 && deadline.Elapsed < playFor; clicks--)
                        {
                            Thread.Sleep(random.Next(150, 500));
                            Xdo("mousemove", "--window", window, $"{random.Next(200, 1080)}", $"{random.Next(150, 620)}", "click", "1");
                        }
                    }
                    else if (random.Next(4) == 0)
                        Xdo("mousemove", "--window", window, $"{random.Next(1280)}", $"{random.Next(720)}", "click", "1");
                    else if (random.Next(8) == 0)
                        Xdo("key", random.Next(2) == 0 ? "Escape" : "e");

                    Thread.Sleep(random.Next(50, 400));
                }

                if (process.HasExited)
                {
                    faults.Add($"run {run}: the game ended by itself with code {process.ExitCode}");
                    break;
                }

                process.Kill();
                process.WaitForExit();
                Xdo("keyup", "w");
                ages.Add((DateTime.UtcNow - File.GetLastWriteTimeUtc(settings)).TotalSeconds);

                // The start before this one must have read the save, and the kill must have left it whole.
                faults.AddRange(Directory.EnumerateFiles(data, "*unreadable*").Select(file => $"run {run}: {Path.GetFileName(file)} was put aside"));
                faults.AddRange(File.ReadLines(Path.Combine(data, "game.log")).Where(entry => entry.StartsWith("ERROR", StringComparison.Ordinal) && !entry.Contains(RefusedPurchase, StringComparison.Ordinal)).Select(entry => $"run {run}: {entry}"));
                try
                {
                    // Read as the game reads it, down to the number of the session.
                    var stored = JObject.Load(new JsonTextReader(new StringReader(JObject.Parse(File.ReadAllText(settings)).Value<string>(DataLoader.KEY)!)));
                    var number = stored.SelectToken("PlayerData.SessionNumber")?.Value<int>() ?? throw new InvalidDataException("It has no session number.");
                    if (number < session)
                        faults.Add($"run {run}: the save went back from session {session} to {number}");

                    session = number;
                    var now = Holdings.Read(data);
                    faults.AddRange((held is null ? Ledger.Insane(now) : Ledger.CheckKept(held, now)).Select(fault => $"run {run}: {fault}"));
                    held = now;
                }
                catch (Exception exception)
                {
                    faults.Add($"run {run}: the save does not read: {exception.Message}");
                }

                Console.WriteLine($"window run {run}: killed after {playFor.TotalSeconds:0.0} s, the save was {ages[^1]:0.0} s old: session {session}, {held?.Power ?? 0:0} power, {held?.Pets.Count ?? 0} pets, {held?.Items.Count ?? 0} items");
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        ages.Sort();
        Console.WriteLine($"window runs: {ages.Count} kills; the save on the disk was at most {ages.LastOrDefault():0.0} s old (median {(ages.Count > 0 ? ages[ages.Count / 2] : 0):0.0} s)");
        return faults;
    }

    /// <summary>What the game says goes to the log file as well, so it is not kept.</summary>
    private static Process Start(string game, string scratch)
    {
        var start = new ProcessStartInfo("dotnet", [game]) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["XDG_DATA_HOME"] = scratch;
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string? Eventually(Process process, Func<string?> probe)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(60) && !process.HasExited)
        {
            if (probe() is { Length: > 0 } found)
                return found.Split('\n')[0];

            Thread.Sleep(200);
        }

        return null;
    }

    private static string? Xdo(params string[] arguments)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var said = xdotool.StandardOutput.ReadToEnd().Trim();
        xdotool.WaitForExit();
        return xdotool.ExitCode == 0 ? said : null;
    }

    /// <summary>An aimed run's process, and what it says line by line.</summary>
    private sealed class Child : IDisposable
    {
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(180);

        private readonly Process _process;
        private readonly System.Collections.Concurrent.BlockingCollection<string> _lines = [];

        public Child(string[] arguments)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, [.. TortureCommand.Self, "torture", .. arguments])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            _process = Process.Start(start)!;
            _process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null)
                    _lines.CompleteAdding();
                else
                    _lines.Add(line.Data);
            };
            _process.ErrorDataReceived += (_, _) => { };
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public List<string> Faults { get; } = [];

        /// <summary>The lines up to the one awaited, or up to the last when the process ends, refuses or waits too long.</summary>
        public List<string> WaitFor(string awaited)
        {
            List<string> said = [];
            while (_lines.TryTake(out var line, Patience))
            {
                said.Add(line);
                if (line.StartsWith("FAULT ", StringComparison.Ordinal))
                    Faults.Add(line[6..]);

                if (line == awaited || line.StartsWith(awaited + " ", StringComparison.Ordinal) || line.StartsWith("SKIP ", StringComparison.Ordinal))
                    break;
            }

            return said;
        }

        public void Say(string line)
        {
            _process.StandardInput.WriteLine(line);
            _process.StandardInput.Flush();
        }

        /// <summary>Kills the process so many seconds from now, unless it has ended by then. Whether it was killed.</summary>
        public bool KillAt(double seconds)
        {
            if (_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
                return false;

            _process.Kill();
            _process.WaitForExit();
            return true;
        }

        /// <summary>Kills the process when it next replaces a file of the folder, unless it has ended first. The file's name, if killed.</summary>
        public string? KillAtFirstWrite(string folder, double seconds)
        {
            using var watcher = new FileSystemWatcher(folder, "*.json") { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
            string? written = null;
            watcher.Renamed += (_, change) =>
            {
                if (Interlocked.CompareExchange(ref written, change.Name, null) is null)
                    Kill();
            };
            watcher.EnableRaisingEvents = true;
            _process.WaitForExit(TimeSpan.FromSeconds(seconds));
            watcher.EnableRaisingEvents = false;
            Kill();
            return Volatile.Read(ref written);
        }

        private void Kill()
        {
            try
            {
                _process.Kill();
            }
            catch (InvalidOperationException)
            {
            }
        }

        public void WaitForExit()
        {
            WaitFor("");
            _process.WaitForExit();
        }

        public void Dispose()
        {
            if (!_process.HasExited)
                _process.Kill();

            _process.Dispose();
        }
    }
}
