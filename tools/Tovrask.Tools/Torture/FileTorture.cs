using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Tovrask.Content.Pets;
using Tovrask.Core.Coins;
using Tovrask.Gameplay.Bots;
using Tovrask.Progression.Eggs;
using Tovrask.Progression.Skins;
using Tovrask.Services.RemoteValues;
using Tovrask.Store.Items;
using Tovrask.Store.Vip;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Torture;

/// <summary>
/// Starts the game on mutated saves, item files and remote files, and has bots play mutated recordings. Nothing may throw or
/// hang, and a file that the game could not read must still be there, byte for byte, under its own name or a spare one. A
/// save whose numbers and times were swapped for ones that no number or time can be (NaN, infinities, more than a number
/// holds, less than nothing, the years 1 and 9999) must be read as sane values: nothing shown or saved may then be negative,
/// NaN or wrapped, and no time saved may lie years away.
/// </summary>
public static class FileTorture
{
    private const string Remote = """{ "coffee_time": "600", "loc_config_3": { "_remouteLocations": [{ "ST": 40, "SM": 20, "GL": 2, "NL": 3 }] } }""";

    private enum Kind
    {
        Save,
        Items,
        Remote,
        Recording,
        Numbers,
    }

    /// <summary>A label that shows what no count or time should: NaN, an infinity, an exponent, or a number below zero (a discount is not one).</summary>
    private static readonly System.Text.RegularExpressions.Regex Unsound = new(@"NaN|Infinity|∞|\d[eE][+-]?\d|(^|[\s(>x:])-\d+(?![\d.]*%)", System.Text.RegularExpressions.RegexOptions.Compiled);

    /// <summary>How far ahead of the game's clock a saved time may lie, and how near to the first time that can be written.</summary>
    private static readonly TimeSpan Reach = TimeSpan.FromDays(2 * 365);

    public static int Run(CommandLine line)
    {
        var cases = TortureCommand.IntOption(line, "--cases", 10_000);
        var workers = TortureCommand.IntOption(line, "--workers", 4);
        var seed = TortureCommand.IntOption(line, "--seed", 1);
        var originals = Directory.CreateTempSubdirectory("tovrask-originals-").FullName;
        try
        {
            MakeOriginals(originals);
            var started = Stopwatch.StartNew();
            var children = Enumerable.Range(0, workers)
                .Select(worker => Process.Start(Environment.ProcessPath!, [.. TortureCommand.Self, "torture", "--worker", $"{worker}/{workers}", "--cases", $"{cases}", "--seed", $"{seed}", "--originals", originals]))
                .ToList();
            children.ForEach(child => child.WaitForExit());
            var failed = children.Count(child => child.ExitCode != 0);
            Console.WriteLine($"{cases} mutated files in {started.Elapsed.TotalMinutes:0.0} min: {(failed == 0 ? "no fault" : $"{failed} of {workers} workers found faults")}");
            return failed == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(originals, recursive: true);
        }
    }

    /// <summary>Plays every case whose number leaves this worker's remainder.</summary>
    public static int RunWorker(CommandLine line, string worker)
    {
        var (index, count) = worker.Split('/') is [var a, var b] && int.TryParse(a, out var i) && int.TryParse(b, out var n) ? (i, n) : throw new UsageException(TortureCommand.Usage);
        var cases = TortureCommand.IntOption(line, "--cases", 10_000);
        var seed = TortureCommand.IntOption(line, "--seed", 1);
        var originals = line.Option("--originals") ?? throw new UsageException(TortureCommand.Usage);
        var settings = File.ReadAllBytes(Path.Combine(originals, SettingsStore.FileName));
        var items = File.ReadAllBytes(Path.Combine(originals, ItemFile.FileName));
        var faults = 0;
        var counts = new Dictionary<Kind, int>();
        var refused = 0;
        using var watchdog = new TortureCommand.Watchdog(TimeSpan.FromSeconds(120));
        List<int> recordings = [];
        for (var number = index; number < cases; number += count)
        {
            var random = RandomOf(seed, number);
            var kind = (Kind)random.Next(5);
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
            if (kind == Kind.Recording)
            {
                recordings.Add(number);
                continue;
            }

            watchdog.Begin($"case {number} ({kind})");
            switch (PlayOne(number, kind, random, settings, items))
            {
                case null:
                    faults++;
                    break;
                case true:
                    refused++;
                    break;
            }
        }

        watchdog.Begin($"recordings {index}/{count}");
        faults += PlayRecordings(recordings, seed);
        Console.WriteLine($"worker {worker}: {string.Join(", ", counts.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} {pair.Key}"))}; {refused} files refused and kept, {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>The same for a case in any process, so that a fault can be played again.</summary>
    private static Random RandomOf(int seed, int number) => new(seed * 1_000_003 + number);

    /// <summary>A save and an item file of somebody who has punched for a while and hatched a few pets.</summary>
    private static void MakeOriginals(string folder)
    {
        using var game = new TovraskDriver { Seed = 7, FrameSeconds = 1.0 / 30 };
        game.Boot();
        game.Hold(Key.W, 15);
        foreach (var name in (string[])["Bunny", "Leo", "Pingo"])
            game.Publish(new OpenEggEvent { AddedPets = PetTable.Collection.GetConfigByName(name)! });

        game.Wait(5);
        game.HatchEggs();

        // Something bought and claimed, so that the save holds the times of the pass, the shop, the wheel and the days.
        game.SpinWheel();
        game.ClaimDay(1);
        game.GoTo("MainMenuCanvas");
        game.Resolve<GameParameterFactory>().ShopCoins.SetValue(1500);
        game.Step();
        game.Click("OpenVip");
        game.Wait(0.3);
        game.Click("BuyVip");
        game.Wait(0.3);
        game.Click("VipWindow/Close");
        game.Wait(0.5);
        game.Click("OpenShop");
        game.Wait(1);
        game.Quit();
        foreach (var name in (string[])[SettingsStore.FileName, ItemFile.FileName])
            File.Copy(Path.Combine(game.DataPath, name), Path.Combine(folder, name));
    }

    /// <summary>Whether the game refused the file, or null after a fault.</summary>
    private static bool? PlayOne(int number, Kind kind, Random random, byte[] settings, byte[] items)
    {
        var mutator = new Mutator(random);
        using var game = new TovraskDriver { Seed = number, FrameSeconds = 1.0 / 30 };
        game.ExpectError("");
        File.WriteAllBytes(Path.Combine(game.DataPath, ItemFile.FileName), items);
        File.WriteAllBytes(Path.Combine(game.DataPath, SettingsStore.FileName), settings);

        // What must survive somewhere if the game finds it unreadable, by the words with which it says so.
        List<(string Complaint, byte[] Bytes)> precious = [];
        List<(string Name, byte[] Bytes)> spoilt = [];
        switch (kind)
        {
            case Kind.Save when random.Next(4) == 0:
                var bytes = mutator.Bytes(settings);
                precious.Add(($"Cannot read {SettingsStore.FileName}", bytes));
                spoilt.Add((SettingsStore.FileName, bytes));
                break;
            case Kind.Save:
                var document = JsonNode.Parse(settings)!.AsObject();
                var snapshot = (string)document["snapshot"]!;
                var changed = random.Next(3) == 0 ? mutator.Text(snapshot) : mutator.Json(snapshot)!;
                document["snapshot"] = changed;
                spoilt.Add((SettingsStore.FileName, Encoding.UTF8.GetBytes(document.ToJsonString())));
                precious.Add(("Error loading previous save", Encoding.UTF8.GetBytes(changed)));
                break;
            case Kind.Items:
                var list = random.Next(3) == 0 ? mutator.Bytes(items) : Encoding.UTF8.GetBytes(mutator.Json(Encoding.UTF8.GetString(items))!);
                spoilt.Add((ItemFile.FileName, list));
                precious.Add(($"Cannot read {ItemFile.FileName}", list));
                break;
            case Kind.Numbers:
                var numbered = JsonNode.Parse(settings)!.AsObject();
                var text = mutator.Numbers((string)numbered["snapshot"]!);
                numbered["snapshot"] = text;
                if (random.Next(3) == 0)
                    numbered[VipPassTerm.Key] = random.Next(2) == 0 ? "9999-12-31T23:59:59.9999999Z" : "0001-01-01T00:00:00.0000000Z";

                if (random.Next(3) == 0)
                    numbered[ShopTimer.NextShopUpdateKey] = random.Next(2) == 0 ? "12/31/9999 23:59:59" : "01/01/0001 00:00:00";

                spoilt.Add((SettingsStore.FileName, Encoding.UTF8.GetBytes(numbered.ToJsonString())));
                precious.Add(("Error loading previous save", Encoding.UTF8.GetBytes(text)));
                break;
            case Kind.Remote:
                var remote = random.Next(3) == 0 ? mutator.Bytes(Encoding.UTF8.GetBytes(Remote)) : Encoding.UTF8.GetBytes(mutator.Json(RemoteFile())!);
                spoilt.Add((LocalRemoteValues.FileName, remote));
                precious.Add(("", remote));
                break;
        }

        foreach (var (name, bytes) in spoilt)
            File.WriteAllBytes(Path.Combine(game.DataPath, name), bytes);

        List<string> faults = [];
        HashSet<string> shown = [];
        try
        {
            game.Launch();
            game.FinishBoot();
            game.Hold(Key.W, 2);
            foreach (var window in Windows)
            {
                TryClick(game, $"Open{window}");
                game.Step(10);
                Look(shown);
                TryClick(game, $"{window}Window/Close");
            }

            game.GoTo("MainMenuCanvas");
            game.Wait(1);
            Look(shown);
            game.GoTo("Lobby");
            game.Hold(Key.W, 1);
            game.GoTo("ObbyCourse");
            game.Hold(Key.W, 1);
            game.Quit();
        }
        catch (Exception exception)
        {
            faults.Add(exception.ToString());
        }

        if (kind == Kind.Numbers)
            faults.AddRange(Unsane(game, shown));

        faults.AddRange(game.Logged.Where(TortureCommand.IsException).Select(entry => entry.Message));
        foreach (var (complaint, bytes) in precious)
        {
            var complained = complaint == "" || game.CountLogged(complaint) > 0;
            if (complained && !Directory.EnumerateFiles(game.DataPath).Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)))
                faults.Add($"the unreadable file of {complaint} is gone");
        }

        if (faults.Count == 0)
            return precious.Any(file => file.Complaint != "" && game.CountLogged(file.Complaint) > 0);

        var kept = Path.Combine("artifacts", "torture", $"case-{number}");
        Directory.CreateDirectory(kept);
        foreach (var file in Directory.EnumerateFiles(game.DataPath))
            File.Copy(file, Path.Combine(kept, Path.GetFileName(file)), overwrite: true);

        foreach (var (name, bytes) in spoilt)
            File.WriteAllBytes(Path.Combine(kept, "given-" + name), bytes);

        Console.WriteLine($"FAULT in case {number} ({kind}), files in {kept}:\n  {string.Join("\n  ", faults.Distinct().Take(3))}");
        return null;
    }

    /// <summary>Every text on the screen that shows an unsound number.</summary>
    private static void Look(HashSet<string> shown)
    {
        foreach (var label in Scene.FindAll<Engine.UI.Label>().Where(label => label.Owner.IsActive && Engine.UI.CanvasGroup.Combined(label.Owner).Alpha > 0))
        {
            if (Unsound.IsMatch(label.Text))
                shown.Add($"{label.Owner.Path} shows '{label.Text}'");
        }
    }

    /// <summary>What the game showed and saved of a save with unsound numbers and times.</summary>
    private static IEnumerable<string> Unsane(TovraskDriver game, HashSet<string> shown)
    {
        foreach (var label in shown)
            yield return label;

        if (!File.Exists(Path.Combine(game.DataPath, SettingsStore.FileName)))
            yield break;

        var saved = Holdings.Read(game.DataPath);
        foreach (var fault in Ledger.Insane(saved))
            yield return $"saved: {fault}";

        var now = game.GameClock.GetUtcNow();
        var text = File.ReadAllText(Path.Combine(game.DataPath, SettingsStore.FileName));
        foreach (var time in System.Text.RegularExpressions.Regex.Matches(text, @"\d{4}-\d\d-\d\dT[\d:.]+(Z|[+-]\d\d:\d\d)?").Select(match => match.Value).Distinct())
        {
            if (DateTimeOffset.TryParse(time, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AssumeUniversal, out var at) && IsOutOfReach(at.ToUnixTimeSeconds()))
                yield return $"saved: the time {time}, which nothing can be added to or which is years ahead";
        }

        foreach (var (name, seconds) in saved.Numbers.Where(number => number.Path.EndsWith("LastClaimTimestamp", StringComparison.Ordinal) || number.Path.EndsWith("nextRefreshTimestamp", StringComparison.Ordinal)))
        {
            if (IsOutOfReach(seconds))
                yield return $"saved: {name} is {seconds}, which nothing can be added to or which is years ahead";
        }

        // A time long past is only a claim that is due; one near the first or last time that can be written cannot be counted from.
        bool IsOutOfReach(double seconds) => seconds > now.ToUnixTimeSeconds() + Reach.TotalSeconds
            || seconds < DateTimeOffset.MinValue.ToUnixTimeSeconds() + Reach.TotalSeconds;
    }

    /// <summary>The windows of the menu, which show most of the save.</summary>
    private static readonly string[] Windows = ["Gloves", "Trails", "Pets", "Rebirth", "Gifts", "Daily", "Roulette", "Shop"];

    /// <summary>A save may well lock a button; that is no fault.</summary>
    private static void TryClick(TovraskDriver game, string name)
    {
        try
        {
            game.Click(name);
        }
        catch (InvalidOperationException exception) when (exception.Message.StartsWith("Cannot click", StringComparison.Ordinal) || exception.Message.StartsWith("There is no widget", StringComparison.Ordinal))
        {
        }
    }

    /// <summary>Every packaged value, as the remote service would send it, for the mutator to work on.</summary>
    private static string RemoteFile()
    {
        var values = Tovrask.Content.Tables.Table.Load<Dictionary<string, string>>("RemoteValues");
        var document = new JsonObject();
        foreach (var (key, value) in values)
        {
            try
            {
                document[key] = JsonNode.Parse(value);
            }
            catch (System.Text.Json.JsonException)
            {
                document[key] = value;
            }
        }

        return document.ToJsonString();
    }

    /// <summary>In one run of the first level: each case puts a spoilt copy in place of every packaged recording and hands it to a bot.</summary>
    private static int PlayRecordings(List<int> numbers, int seed)
    {
        using var game = new TovraskDriver { Seed = seed, FrameSeconds = 1.0 / 30 };
        game.ExpectError("");
        game.Boot();
        var paths = RecordWriter.PackagedPaths.ToList();
        var originals = paths.Select(PackagedFiles.ReadAllBytes).ToList();
        var faults = 0;
        foreach (var number in numbers)
        {
            var random = RandomOf(seed, number);
            random.Next(5);
            var mutator = new Mutator(random);
            var original = originals[random.Next(originals.Count)];
            var spoilt = random.Next(4) == 0
                ? mutator.Bytes(original)
                : RecordWriter.Pack(mutator.Json(RecordWriter.UnpackJson(original)) ?? "{}");
            foreach (var path in paths)
                game.App.Assets.AddFile(path, () => spoilt);

            var logged = game.Logged.Count;
            try
            {
                var bots = game.Resolve<FakeMultiplayerController>();
                if (bots.Unpack(RecordWriter.IdOf(paths[0])) is { } record && Scene.FindAll<BotController>().FirstOrDefault() is { } bot)
                    bot.PlayRecord(record);

                game.Step(60);
            }
            catch (Exception exception)
            {
                Console.WriteLine($"FAULT in recording case {number}: {exception}");
                faults++;
            }

            if (game.Logged.Skip(logged).Where(TortureCommand.IsException).Select(entry => entry.Message).FirstOrDefault() is { } message)
            {
                var kept = Path.Combine("artifacts", "torture", $"case-{number}.record");
                Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
                File.WriteAllBytes(kept, spoilt);
                Console.WriteLine($"FAULT in recording case {number}, kept as {kept}:\n  {message}");
                faults++;
            }
        }

        return faults;
    }
}
