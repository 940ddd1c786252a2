using System.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tovrask.Core.Saves;

namespace Tovrask.Tools.Torture;

/// <summary>
/// Starts the real game in its window again and again, punches, shops and clicks about, and kills it at a random moment. Each next
/// start must find a whole save that goes on from the last one: never an unreadable file, never a session count that went
/// back. Drives the window with xdotool, so it needs a display.
/// </summary>
public static class KillTorture
{
    /// <summary>What the game logs as an error when a player presses buy without the money: the shop's own answer, not a fault.</summary>
    private const string RefusedPurchase = "Insufficient funds";

    /// <summary>The HUD's eight window buttons, in the window's pixels at 1280x720: gloves, trails, pets, rebirth, gifts, daily, wheel, shop.</summary>
    private static readonly (int X, int Y)[] WindowButtons = [(55, 145), (145, 145), (55, 240), (145, 240), (55, 335), (145, 335), (55, 430), (145, 430)];

    public static int Run(CommandLine line)
    {
        var times = TortureCommand.IntOption(line, "--times", 100);
        var seed = TortureCommand.IntOption(line, "--seed", 1);
        var game = line.Take() ?? throw new UsageException(TortureCommand.Usage);
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            throw new UsageException("torture kill plays in a window, so it needs a display.");

        var random = new Random(seed);
        var scratch = Directory.CreateTempSubdirectory("tovrask-kill-").FullName;
        var data = Path.Combine(scratch, "Tovrask");
        var settings = Path.Combine(data, SettingsStore.FileName);
        List<string> faults = [];
        List<double> ages = [];
        var session = 0;
        var power = 0.0;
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
                    power = stored.SelectToken("PlayerData.Skills.playerPower")?.Value<double>() ?? 0;
                }
                catch (Exception exception)
                {
                    faults.Add($"run {run}: the save does not read: {exception.Message}");
                }

                Console.WriteLine($"run {run}: killed after {playFor.TotalSeconds:0.0} s, the save was {ages[^1]:0.0} s old: session {session}, {power:0} power");
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        ages.Sort();
        Console.WriteLine($"{ages.Count} kills; the save on the disk was at most {ages.LastOrDefault():0.0} s old (median {(ages.Count > 0 ? ages[ages.Count / 2] : 0):0.0} s)");
        faults.ForEach(fault => Console.WriteLine("FAULT " + fault));
        return faults.Count == 0 ? 0 : 1;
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
}
