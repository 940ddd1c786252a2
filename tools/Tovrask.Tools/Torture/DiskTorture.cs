using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Tovrask.Content.Store;
using Tovrask.Core.Coins;
using Tovrask.Progression.Gifts;
using Tovrask.Store.Items;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Torture;

/// <summary>
/// Plays on a read-only data folder, on a full one, and after the clock went back a day, and buys a skin on a nearly full disk
/// and with a read-only item file. Nothing may throw, what is on the disk must stay whole, no gems may be taken without the
/// skin, then or at the next start, and once the disk is writable again the game saves as before. The folders are mounted,
/// so on Linux this needs root.
/// </summary>
public static partial class DiskTorture
{
    public static int Run(CommandLine line)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            throw new UsageException("torture disk mounts its folders, so it runs on Linux as root.");

        List<string> faults = [];
        foreach (var (name, run) in ((string, Action<TovraskDriver, List<string>>)[])[("read-only folder", ReadOnly), ("first start on a read-only folder", FirstOnReadOnly), ("full disk", Full), ("clock set back a day", ClockBack),
            ("a skin bought on a nearly full disk", BuyOnNearlyFull), ("a skin bought with a read-only item file", BuyWithReadOnlyItems)])
        {
            using var game = new TovraskDriver { FrameSeconds = 1.0 / 30 };
            List<string> found = [];
            try
            {
                run(game, found);
            }
            catch (Exception exception)
            {
                found.Add(exception.ToString());
            }
            finally
            {
                Shell("umount", "-l", Path.Combine(game.DataPath, ItemFile.FileName));
                Shell("umount", "-l", game.DataPath);
            }

            found.AddRange(game.Logged.Where(TortureCommand.IsException).Select(entry => entry.Message));
            Console.WriteLine($"{name}: {(found.Count == 0 ? "no fault" : string.Join("\n  ", ["FAULTS", .. found]))}");
            faults.AddRange(found);
        }

        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>A player with a save finds the folder read-only: they play, and the save is as it was. Then it is writable again.</summary>
    private static void ReadOnly(TovraskDriver game, List<string> faults)
    {
        var power = PlayAWhile(game);
        var before = Files(game);
        Shell("mount", "--bind", game.DataPath, game.DataPath);
        Shell("mount", "-o", "remount,bind,ro", game.DataPath);
        game.ExpectError("Cannot");
        PlayAWhile(game);
        Expect(faults, Files(game).SequenceEqual(before), $"the read-only folder changed from {string.Join(", ", before)} to {string.Join(", ", Files(game))}");
        Expect(faults, game.CountLogged("Cannot write settings.json") > 0, "no failed save was logged");

        Shell("umount", game.DataPath);
        Expect(faults, PlayAWhile(game) > power, "the save did not go on from before the read-only run");
        Expect(faults, !Directory.EnumerateFiles(game.DataPath, "*unreadable*").Any(), "a file was found unreadable");
    }

    /// <summary>A new player whose folder is read-only from the start plays all the same, and nothing is written.</summary>
    private static void FirstOnReadOnly(TovraskDriver game, List<string> faults)
    {
        Shell("mount", "--bind", game.DataPath, game.DataPath);
        Shell("mount", "-o", "remount,bind,ro", game.DataPath);
        game.ExpectError("Cannot");
        game.Boot();
        game.Hold(Key.W, 10);
        Expect(faults, game.Save.PlayerData.Skills.PlayerPower > 10, "the punches brought no power");
        game.GoTo("Lobby");
        game.Wait(3);
        game.Quit();
        Expect(faults, !Directory.EnumerateFileSystemEntries(game.DataPath).Any(), "something was written");
    }

    /// <summary>The disk fills up while they play, and is freed again.</summary>
    private static void Full(TovraskDriver game, List<string> faults)
    {
        PlayAWhile(game);
        MoveOntoSmallDisk(game);
        game.ExpectError("Cannot");
        game.Boot();
        game.Hold(Key.W, 3);
        var filler = Fill(game.DataPath);
        var before = Files(game);
        game.Hold(Key.W, 10);
        game.Press(Key.Escape);
        game.Wait(2);
        game.Quit();
        Expect(faults, Files(game).SequenceEqual(before), $"the files on the full disk changed from {string.Join(", ", before)} to {string.Join(", ", Files(game))}");
        Expect(faults, game.CountLogged("Cannot write settings.json") > 0, "no failed save was logged");

        game.Boot();
        var power = game.Save.PlayerData.Skills.PlayerPower;
        File.Delete(filler);
        game.Hold(Key.W, 10);
        game.Quit();
        game.Boot();
        Expect(faults, game.Save.PlayerData.Skills.PlayerPower > power, "the freed disk did not take the next save");
        game.Quit();
    }

    /// <summary>Puts the data folder, files and all, on a disk of 4 MB of its own.</summary>
    private static void MoveOntoSmallDisk(TovraskDriver game)
    {
        var kept = Directory.CreateTempSubdirectory("tovrask-full-").FullName;
        foreach (var file in Directory.EnumerateFiles(game.DataPath))
            File.Copy(file, Path.Combine(kept, Path.GetFileName(file)));

        Shell("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", game.DataPath);
        foreach (var file in Directory.EnumerateFiles(kept))
            File.Copy(file, Path.Combine(game.DataPath, Path.GetFileName(file)));

        Directory.Delete(kept, recursive: true);
    }

    /// <summary>
    /// The clock goes back a day between two runs, which leaves every time in the files a day ahead. No countdown may then be
    /// longer than it ever is.
    /// </summary>
    private static void ClockBack(TovraskDriver game, List<string> faults)
    {
        PlayAWhile(game);
        foreach (var name in Directory.EnumerateFiles(game.DataPath, "*.json"))
            File.WriteAllText(name, DayAhead().Replace(File.ReadAllText(name), date => $"{DateOnly.ParseExact(date.Value, "yyyy-MM-dd").AddDays(1):yyyy-MM-dd}"));

        game.Boot();
        game.Hold(Key.W, 5);
        foreach (var gift in Scene.FindAll<FreeGiftView>().SelectMany(view => view.Cells).Select(cell => cell.GetGift()))
            Expect(faults, gift.RemainingTime() <= gift.UnlockTimeSeconds, $"a gift of {gift.UnlockTimeSeconds} s counts down from {gift.RemainingTime()} s");

        game.GoTo("MainMenuCanvas");
        game.Wait(5);
        game.GoTo("Tovrask_level_1");
        game.Hold(Key.W, 20);
        game.Quit();
    }

    /// <summary>
    /// The disk has room for one more save and no more: the save that pays is written, and the item file then finds no room. A
    /// second name for the old save keeps its room taken when the new one replaces it.
    /// </summary>
    private static void BuyOnNearlyFull(TovraskDriver game, List<string> faults)
    {
        PlayAWhile(game);
        MoveOntoSmallDisk(game);
        string? filler = null;
        var (save, pin) = (Path.Combine(game.DataPath, SettingsStore.FileName), Path.Combine(game.DataPath, "pinned"));
        BuySkin(game, faults, () =>
        {
            Shell("ln", save, pin);
            filler = Fill(game.DataPath, leave: (new FileInfo(save).Length + Page - 1) / Page * Page);
        }, () =>
        {
            File.Delete(filler!);
            File.Delete(pin);
        });
    }

    /// <summary>The item file is a read-only mount of its own, which no new file can replace.</summary>
    private static void BuyWithReadOnlyItems(TovraskDriver game, List<string> faults)
    {
        PlayAWhile(game);
        var items = Path.Combine(game.DataPath, ItemFile.FileName);
        BuySkin(game, faults, () =>
        {
            Shell("mount", "--bind", items, items);
            Shell("mount", "-o", "remount,bind,ro", items);
        }, () => Shell("umount", items));
    }

    /// <summary>Buys a skin for gems on a disk that <paramref name="spoil"/> makes hostile, and weighs what was paid against what was granted, then, on the disk, and after <paramref name="mend"/> and a start.</summary>
    private static void BuySkin(TovraskDriver game, List<string> faults, Action spoil, Action mend)
    {
        game.ExpectError("Cannot");
        game.Boot(scene: "MainMenuCanvas");
        var skin = KillActs.UnownedSkin(game.DataPath, new Random(1)) ?? throw new InvalidOperationException("Every skin is owned.");
        var gems = game.Resolve<GameParameterFactory>().ShopCoins;
        gems.SetValue((float)skin.Price);
        game.Step();
        var before = Holdings.Read(game.DataPath);
        var offer = new Offer("skin", skin.Price, [new Grant("Item", Names: [skin.Name])]);
        game.ShowGemSkin(skin.Name);
        spoil();
        game.Click("Details/Buy");
        game.Wait(2);
        var owned = game.Resolve<Inventory>().GetItemByScriptableGUID(ItemTable.Get<ItemScriptableData>(skin.Name).ScriptableGuid)?.IsAvailable == true;
        Expect(faults, owned || gems.Value >= skin.Price, $"in play, {skin.Price - gems.Value} gems were taken and {skin.Name} is not owned");
        faults.AddRange(Ledger.Check(offer, before, Holdings.Read(game.DataPath)).Select(fault => $"on the disk: {fault}"));
        game.Quit();
        faults.AddRange(Ledger.Check(offer, before, Holdings.Read(game.DataPath)).Select(fault => $"on the disk at quit: {fault}"));
        mend();
        game.Boot();
        game.Wait(1);
        game.Quit();
        faults.AddRange(Ledger.Check(offer, before, Holdings.Read(game.DataPath)).Select(fault => $"after the next start: {fault}"));
        game.Boot();
        game.Wait(1);
        game.Quit();
    }

    /// <summary>The date of a stored time.</summary>
    [GeneratedRegex(@"\d{4}-\d\d-\d\d(?=T\d\d:)")]
    private static partial Regex DayAhead();

    /// <summary>Boots, punches for a while, quits, and gives the saved power.</summary>
    private static double PlayAWhile(TovraskDriver game)
    {
        game.Boot();
        game.Hold(Key.W, 10);
        game.Quit();
        game.Boot();
        var power = game.Save.PlayerData.Skills.PlayerPower;
        game.Quit();
        return power;
    }

    private const long Page = 4096;

    /// <summary>Writes a file until the disk is full, or has no more than <paramref name="leave"/> bytes free, and gives its path.</summary>
    private static string Fill(string folder, long leave = 0)
    {
        var path = Path.Combine(folder, "filler");
        using var file = File.Create(path);
        var chunk = new byte[Page];
        try
        {
            while (new DriveInfo(folder).AvailableFreeSpace - Page >= leave)
            {
                file.Write(chunk);
                file.Flush();
            }
        }
        catch (IOException)
        {
        }

        return path;
    }

    /// <summary>What the game keeps, by name and hash. Logs may lose a line on a full disk.</summary>
    private static List<string> Files(TovraskDriver game) =>
        [.. Directory.EnumerateFiles(game.DataPath).Select(Path.GetFileName).OfType<string>()
            .Where(name => name is not (".lock" or "filler" or "pinned") && Path.GetExtension(name) is not (".log" or ".jsonl"))
            .Order(StringComparer.Ordinal).Select(name => $"{name} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(game.DataPath, name))))}")];

    private static void Expect(List<string> faults, bool holds, string otherwise)
    {
        if (!holds)
            faults.Add(otherwise);
    }

    private static void Shell(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
    }
}
