/*
 * Runs a bare game on real files in its data folder and checks what it leaves there: the lock, the
 * log and the settings. Most tests set or log something, flush or quit, and then read the file
 * itself or launch again to see what survived. Quitting releases the folder and launching takes it
 * again, so files are planted between the two. Tests that provoke errors announce them first with
 * ExpectError, and those about disk trouble also collect what the folder reports through Faulted.
 */
using System.Text.Json;

namespace Tovrask.Tests.Engine;

public sealed class StorageTests
{
    [Fact]
    public void A_second_copy_is_turned_away_without_touching_the_files()
    {
        using var game = BareStage.Start();
        game.App.Settings.Set("key", "value");
        game.App.Settings.Flush();
        // Quitting lets go of the lock, so that the test can hold it in the place of a first copy.
        game.Quit();
        using var firstCopy = new FileStream(Path.Combine(game.DataPath, ".lock"), FileMode.Open, FileAccess.Read, FileShare.None);
        var before = Listing();

        Assert.Throws<DataFolderInUseException>(game.Launch);

        Assert.Equal(before, Listing());

        // Names and write times together show a file that was added, removed or merely rewritten.
        // The order is fixed, because the file system promises none.
        string[] Listing() => [.. new DirectoryInfo(game.DataPath).GetFiles().Select(file => $"{file.Name} {file.LastWriteTimeUtc:O}").Order()];
    }

    [Fact]
    public void Every_line_of_the_log_starts_with_its_level_also_within_an_entry()
    {
        using var game = BareStage.Start();
        game.ExpectError("broke");
        Log.Info("plain");
        Log.Warn("two\nlines");
        Log.Error("it broke\r\n  at here\n  at there");
        game.Step();

        // Sharing for writing lets the log be read while the running game may still have it open.
        using var file = new FileStream(Path.Combine(game.DataPath, LogBook.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var lines = new StreamReader(file).ReadToEnd().Split(Environment.NewLine);
        // Six lines and the empty piece after the last line break make seven. Counting from the
        // end skips whatever the game logged as it started. The carriage return in the message
        // must not survive as a stray character.
        Assert.Equal(["INFO plain", "WARN two", "WARN lines", "ERROR it broke", "ERROR   at here", "ERROR   at there", ""], lines[^7..]);
    }

    [Fact]
    public void The_log_stays_small_with_an_error_in_every_frame_a_huge_value_and_a_flood_of_lines()
    {
        using var game = BareStage.Start();
        game.ExpectError("broke");
        for (var frame = 0; frame < 5000; frame++)
        {
            Log.Error("it broke\n  at here");
            Log.Warn("odd");
            game.Step();
        }

        Log.Info("value " + new string('v', 100_000));
        // The counts of repeats must be in the file by the time the game has quit.
        game.Quit();
        var log = File.ReadAllText(Path.Combine(game.DataPath, LogBook.FileName));
        Assert.Equal(1, Count(log, "ERROR it broke"));
        // The first of 5000 is written out and the other 4,999 are only counted. The count names
        // just the first line of the entry, without the lines that follow it.
        Assert.Contains("ERROR ...(repeated 4,999 times) it broke" + Environment.NewLine, log);
        Assert.Contains("WARN ...(repeated 4,999 times) odd" + Environment.NewLine, log);
        // The word "value" and its space take 6 characters of the longest entry, which leaves
        // LongestEntry - 6 for the v's. The whole message had 6 + 100,000 characters.
        Assert.Contains($"INFO value {new string('v', LogBook.LongestEntry - 6)}... (cut: 100,006 characters in all)", log);

        game.Launch();
        // Each message is longer than the longest entry, so together they come to about twice what
        // one file may hold and force a change of files.
        for (var i = 0; i < 2 * LogBook.MaxFileBytes / LogBook.LongestEntry; i++)
            Log.Info($"{i} {new string('x', LogBook.LongestEntry)}");

        game.Quit();
        var (latest, previous) = (new FileInfo(Path.Combine(game.DataPath, LogBook.FileName)), new FileInfo(Path.Combine(game.DataPath, LogBook.PreviousFileName)));
        // A file is given up only after it has reached the limit, so it may overshoot, but by no
        // more than two entries' length.
        Assert.InRange(previous.Length, LogBook.MaxFileBytes, LogBook.MaxFileBytes + 2 * LogBook.LongestEntry);
        Assert.InRange(latest.Length, 1, LogBook.MaxFileBytes + 2 * LogBook.LongestEntry);
        Assert.StartsWith("WARN The log went on past", File.ReadAllText(latest.FullName));

        // Splitting at a part that occurs n times gives n + 1 pieces.
        static int Count(string text, string part) => text.Split(part).Length - 1;
    }

    [Fact]
    public void Each_of_a_few_hundred_objects_failing_in_every_frame_is_written_once_and_then_counted()
    {
        using var game = BareStage.Start();
        game.ExpectError("broke");
        const int Failing = 300, Frames = 50;
        for (var frame = 0; frame < Frames; frame++)
        {
            for (var wall = 0; wall < Failing; wall++)
                Log.Error($"Wall {wall} (Punchable): it broke\n  at here");

            game.Step();
        }

        game.Quit();
        var log = File.ReadAllText(Path.Combine(game.DataPath, LogBook.FileName));
        // Lines that give a count start with "ERROR ..." and are not matched here, so this finds
        // only the entries written out in full. Telling 300 messages apart at once is the point: a
        // memory for just the latest few would write them again in each frame.
        Assert.Equal(Failing, log.Split(Environment.NewLine).Count(line => line.StartsWith("ERROR Wall ", StringComparison.Ordinal)));
        Assert.Contains($"ERROR ...(repeated {Frames - 1} times) Wall 299 (Punchable): it broke" + Environment.NewLine, log);
    }

    [Fact]
    public void A_running_game_holds_its_folder()
    {
        using var game = BareStage.Start();

        // Even opening the lock for reading must fail while the game runs.
        Assert.Throws<IOException>(() => File.OpenRead(Path.Combine(game.DataPath, ".lock")));
    }

    [Fact]
    public void Every_unreadable_settings_file_is_kept_aside()
    {
        // In turn: JSON cut off in the middle, an empty file, a null, an array in place of an
        // object, and a value that is not a string.
        string[] texts = ["{\"key\": \"val", "", "null", "[]", "{\"key\": 5}"];
        using var game = BareStage.Start();
        game.ExpectError("Cannot read settings.json");
        foreach (var text in texts)
        {
            game.Quit();
            // Written after the quit, so that the closing game cannot overwrite it, and before the
            // launch that reads it.
            File.WriteAllText(Path.Combine(game.DataPath, SettingsStore.FileName), text);
            game.Launch();
            Assert.Null(game.App.Settings.Get("key"));
            Assert.True(game.App.Settings.Flush());
        }

        // The numbers go up from 1 to 5, so a later bad file does not replace one kept earlier.
        Assert.Equal(texts, texts.Select((_, i) => game.App.DataFolder.Read($"settings.unreadable-{i + 1}.json")));
    }

    [Fact]
    public void A_failing_flush_is_logged_leaves_the_old_file_whole_and_is_made_up_for_by_the_next()
    {
        using var game = BareStage.Start();
        game.ExpectError("Cannot write settings.json");
        var (settings, folder) = (game.App.Settings, game.App.DataFolder);
        settings.Set("key", "old");
        settings.Flush();
        // A folder that holds something is not taken away to make room for the temporary file.
        var obstacle = Directory.CreateDirectory(folder.PathOf("settings.json.tmp"));
        File.WriteAllText(Path.Combine(obstacle.FullName, "mine"), "");

        // Quotes, a letter outside ASCII and a line break must all survive the way to the file and
        // back.
        settings.Set("key", "new \"Ж\"\n");
        Assert.False(settings.Flush());
        Assert.Equal(1, game.CountLogged("Cannot write settings.json"));
        Assert.Contains("old", folder.Read(SettingsStore.FileName));

        obstacle.Delete(recursive: true);
        // Nothing has been set since the failure, so this writes only if the failed flush left the
        // change pending.
        settings.Flush();
        game.Quit();
        game.Launch();
        Assert.Equal("new \"Ж\"\n", game.App.Settings.Get("key"));
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_no_temporary_copy_behind_and_tells_why()
    {
        using var game = BareStage.Start();
        game.ExpectError("Cannot write settings.json");
        var (settings, folder) = (game.App.Settings, game.App.DataFolder);
        List<StorageFault> faults = [];
        folder.Faulted += faults.Add;

        // The temporary copy is written whole, and then cannot take the file's place.
        var obstacle = Directory.CreateDirectory(folder.PathOf(SettingsStore.FileName));
        File.WriteAllText(Path.Combine(obstacle.FullName, "mine"), "");
        settings.Set("key", "new");
        Assert.False(settings.Flush());

        Assert.False(Path.Exists(folder.PathOf("settings.json.tmp")));
        // One failed flush reports one fault, under the name of the settings file and not of its
        // temporary copy.
        Assert.Equal([new WriteFault(SettingsStore.FileName, DiskTrouble.Refused)], faults);
        obstacle.Delete(recursive: true);
        Assert.True(settings.Flush());
    }

    [Fact]
    public void Whatever_stands_at_a_temporary_files_name_is_taken_away_and_never_written_through()
    {
        using var game = BareStage.Start();
        var (settings, folder) = (game.App.Settings, game.App.DataFolder);
        var outside = Directory.CreateTempSubdirectory("tovrask-outside-").FullName;
        var target = Path.Combine(outside, "precious.txt");
        File.WriteAllText(target, "keep me");
        var temporary = folder.PathOf("settings.json.tmp");
        // In turn: a link to a file, a link to a folder, a link to nothing, a leftover longer than
        // the new contents, and an empty folder. Writing through a link would change something
        // outside the data folder, and writing over the long leftover without cutting it would
        // leave a tail of x's.
        Action[] plants =
        [
            () => File.CreateSymbolicLink(temporary, target),
            () => File.CreateSymbolicLink(temporary, outside),
            () => File.CreateSymbolicLink(temporary, Path.Combine(outside, "not yet")),
            () => File.WriteAllText(temporary, new string('x', 5000)),
            () => Directory.CreateDirectory(temporary),
        ];

        foreach (var (i, plant) in plants.Index())
        {
            plant();
            settings.Set("key", $"value {i}");
            Assert.True(settings.Flush());

            Assert.Equal($"value {i}", JsonSerializer.Deserialize<Dictionary<string, string>>(folder.Read(SettingsStore.FileName)!)!["key"]);
            Assert.False(Path.Exists(temporary));
            Assert.Equal("keep me", File.ReadAllText(target));
            // A write through the third link would have created "not yet" here.
            Assert.Equal(["precious.txt"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        }

        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void A_folder_deleted_under_the_game_is_made_again_but_never_taken_from_a_copy_started_meanwhile()
    {
        using var game = BareStage.Start();
        game.ExpectError("Another copy of the game took");
        game.ExpectError("Cannot write settings.json");
        var (settings, path) = (game.App.Settings, game.DataPath);
        List<StorageFault> faults = [];
        game.App.DataFolder.Faulted += faults.Add;

        // Deleted to start over while the game runs: its next save makes the folder again, and holds it.
        Directory.Delete(path, recursive: true);
        settings.Set("key", "first");
        Assert.True(settings.Flush());
        // The folder made anew is locked as well, or a second copy could now start in it.
        Assert.Throws<DataFolderInUseException>(() => new DataFolder(path));

        // Deleted again, and a second copy started before the first saved: the first stops writing, for good.
        Directory.Delete(path, recursive: true);
        using (var second = new DataFolder(path))
        {
            second.Replace(SettingsStore.FileName, """{"key": "second"}""");
            settings.Set("key", "first again");
            Assert.False(settings.Flush());
        }

        // The second copy has let go by now, yet the first still refuses, since writing would
        // replace what the second one saved.
        Assert.False(settings.Flush());
        Assert.Contains("second", File.ReadAllText(Path.Combine(path, SettingsStore.FileName)));
        // Each of the two refused flushes reports the fault anew.
        Assert.Equal([new FolderTakenFault(SettingsStore.FileName), new FolderTakenFault(SettingsStore.FileName)], faults);
    }

    [Fact]
    public void A_value_that_grows_and_shrinks_in_its_reused_room_is_written_and_read_back_as_it_was_last_set()
    {
        using var game = BareStage.Start();
        var settings = game.App.Settings;
        // The lengths go 5, 301, 0, 1, so the room has to grow once and then hold less than
        // before. Characters left over from a longer value would show in the file.
        foreach (var value in (string[])["short", new string('Ж', 300) + "\"", "", "x"])
        {
            // One key goes through the overload for spans and the other through the one for
            // strings, and both must store the same.
            settings.Set("key", value.AsSpan());
            settings.Set("other", value);
            settings.Flush();
            var file = JsonSerializer.Deserialize<Dictionary<string, string>>(game.App.DataFolder.Read(SettingsStore.FileName)!);
            Assert.Equal(new Dictionary<string, string> { ["key"] = value, ["other"] = value }, file);
            Assert.Equal(value, settings.Get("key"));
        }

        game.Quit();
        game.Launch();
        Assert.Equal(("x", "x"), (game.App.Settings.Get("key"), game.App.Settings.Get("other")));
    }
}
