using System.Diagnostics;
using Microsoft.Win32.SafeHandles;
using Tovrask.Content.Levels;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Desktop.Windowing;
using Tovrask.Tools.Driving;
using Tovrask.Tools.Screenshots;
using Tovrask.Tools.Screenshots.Views;

namespace Tovrask.Tools.Benchmarks;

/// <summary>What the game costs besides its frames: the launch, a save, and the memory that it keeps over a long run.</summary>
public static class Upkeep
{
    private const double MegaByte = 1 << 20;

    /// <summary>How busy the machine is: the run queue over the last one, five and fifteen minutes.</summary>
    public static string LoadAverage =>
        File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static string Resident => $"{Environment.WorkingSet / MegaByte:F0} MB resident";

    /// <summary>
    /// A new game, from the start of the process to the first frame that the player can play. The driver does not
    /// wait out the loading view's own pauses, so what is left is the work, the runtime's start and the window's included.
    /// </summary>
    public static void MeasureLaunch(GameWindow? window)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        using var game = new TovraskDriver();
        var frames = 0;
        game.Draw = () =>
        {
            frames++;
            window?.Draw(game.App);
            window?.Present();
        };

        var watch = Stopwatch.StartNew();
        game.Launch();
        var launched = watch.Elapsed.TotalSeconds;
        game.FinishBoot();
        game.Step();
        Console.WriteLine($"launch: {sinceStart.TotalSeconds:F2} s to the window, {launched:F2} s more to start the game, "
            + $"{(sinceStart + watch.Elapsed).TotalSeconds:F2} s in all from the start of the process to the first playable frame, "
            + $"over {frames} frames that wait {frames * game.FrameSeconds:F2} s of the game's time; {Resident}");
    }

    /// <summary>
    /// A game started on a save of <paramref name="pets"/> pets, from the launch to the first playable frame, with the
    /// memory that it took. A long-time player's inventory must not turn the start into a wait.
    /// </summary>
    public static void MeasureBigSaveStart(int pets)
    {
        using var game = new TovraskDriver();
        game.EditSave(save => save.PlayerData.InventoryData.PetsInventoryName.AddRange(PetViews.Menagerie(pets)));
        var bytes = new FileInfo(Path.Combine(game.DataPath, SettingsStore.FileName)).Length;
        GC.Collect();
        var watch = Stopwatch.StartNew();
        game.Launch();
        var launched = watch.Elapsed.TotalSeconds;
        game.FinishBoot();
        game.Step();
        Console.WriteLine($"start of a save of {pets} pets, {bytes / MegaByte:F1} MB: {launched:F2} s to launch, "
            + $"{watch.Elapsed.TotalSeconds:F2} s to the first playable frame; {Resident}, {GC.GetTotalMemory(false) / MegaByte:F0} MB managed");
    }

    /// <summary>A save of a big inventory, beside the disk's own part of it: the same bytes written, flushed and renamed.</summary>
    public static void MeasureSave(int pets)
    {
        using var game = new TovraskDriver();
        game.Boot(save => save.PlayerData.InventoryData.PetsInventoryName.AddRange(PetViews.Menagerie(pets)));
        var loader = game.Resolve<DataLoader>();
        var file = Path.Combine(game.DataPath, SettingsStore.FileName);
        var (saves, writes, texts) = (new Samples(), new Samples(), new Samples());
        for (var i = 0; i < 220; i++)
        {
            var start = Stopwatch.GetTimestamp();
            loader.Save(true);
            var saved = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            var bytes = File.ReadAllBytes(file);
            start = Stopwatch.GetTimestamp();
            WriteFlushRename(Path.Combine(game.DataPath, "bench.json"), bytes);
            var written = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            start = Stopwatch.GetTimestamp();
            SaveJson.Write(loader.Snapshot);
            var text = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            // The first saves are the runtime's, not the game's.
            if (i < 20)
                continue;

            saves.Add(saved);
            writes.Add(written);
            texts.Add(text);
        }

        Console.WriteLine($"save of {pets} pets, {new FileInfo(file).Length / 1024.0:F0} KB: {saves.Median:F2} ms in the median, "
            + $"{writes.Median:F2} ms to write, flush and rename the same bytes, so {saves.Median - writes.Median:F2} ms more, "
            + $"of which {texts.Median:F2} ms make the snapshot's text");
    }

    /// <summary>Going from scene to scene must leave nothing behind, on the graphics card neither.</summary>
    public static void MeasureSceneLoads(GameWindow? window, int loads)
    {
        using var game = new TovraskDriver();
        game.Draw = window is null ? null : () =>
        {
            window.Draw(game.App);
            window.Present();
        };
        game.Boot();
        string[] scenes = [LevelScene.NameOf(1), "ObbyCourse", "MainMenuCanvas"];
        var (before, loading, collecting) = ("", new Samples(), new Samples());
        for (var i = 0; i < loads; i++)
        {
            var (start, paused) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
            game.GoTo(scenes[i % scenes.Length]);
            loading.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            collecting.Add((GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
            if (i == scenes.Length * 3 - 1)
                before = Held();
        }

        Console.WriteLine($"{loads} scene loads, {loading.Median:F0} ms in the median, {collecting.Median:F1} ms of it collecting: "
            + $"after the first {scenes.Length * 3}, {before}; after all, {Held()}");
    }

    /// <summary>Plays the scenario on, with its punches and their saves, and looks at the memory every ten minutes.</summary>
    public static void MeasurePlay(View scenario, int minutes)
    {
        if (minutes == 0)
            return;

        using var game = scenario.Play(new Vector2(1280, 720));
        var framesPerTenMinutes = (int)Math.Round(600 / game.FrameSeconds);
        List<string> held = [Held()];
        var watch = Stopwatch.StartNew();
        for (var played = 0; played < minutes; played += 10)
        {
            game.Step(framesPerTenMinutes * Math.Min(10, minutes - played) / 10);
            held.Add(Held());
        }

        Console.WriteLine($"{minutes} minutes of {scenario.Name} in {watch.Elapsed.TotalSeconds:F0} s, "
            + $"{minutes * 60 / watch.Elapsed.TotalSeconds:F0} times real time; every ten minutes:{Environment.NewLine}  "
            + string.Join(Environment.NewLine + "  ", held));
    }

    /// <summary>What is left after a full collection.</summary>
    private static string Held()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return $"{GC.GetTotalMemory(false) / MegaByte:F1} MB managed, {Resident}";
    }

    private static void WriteFlushRename(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        using (SafeFileHandle file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(file, bytes, 0);
            RandomAccess.FlushToDisk(file);
        }

        File.Move(temporary, path, overwrite: true);
    }

}
