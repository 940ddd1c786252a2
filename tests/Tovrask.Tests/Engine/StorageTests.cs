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
        game.Quit();
        using var firstCopy = new FileStream(Path.Combine(game.DataPath, ".lock"), FileMode.Open, FileAccess.Read, FileShare.None);
        var before = Listing();

        Assert.Throws<DataFolderInUseException>(game.Launch);

        Assert.Equal(before, Listing());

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

        using var file = new FileStream(Path.Combine(game.DataPath, LogBook.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var lines = new StreamReader(file).ReadToEnd().Split(Environment.NewLine);
        Assert.Equal(["INFO plain", "WARN two", "WARN lines", "ERROR it broke", "ERROR   at here", "ERROR   at there", ""], lines[^7..]);
    }

    [Fact]
    public void A_running_game_holds_its_folder()
    {
        using var game = BareStage.Start();

        Assert.Throws<IOException>(() => File.OpenRead(Path.Combine(game.DataPath, ".lock")));
    }

    [Fact]
    public void Every_unreadable_settings_file_is_kept_aside()
    {
        string[] texts = ["{\"key\": \"val", "", "null", "[]", "{\"key\": 5}"];
        using var game = BareStage.Start();
        game.ExpectError("Cannot read settings.json");
        foreach (var text in texts)
        {
            game.Quit();
            File.WriteAllText(Path.Combine(game.DataPath, SettingsStore.FileName), text);
            game.Launch();
            Assert.Null(game.App.Settings.Get("key"));
            Assert.True(game.App.Settings.Flush());
        }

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
        var obstacle = Directory.CreateDirectory(folder.PathOf("settings.json.tmp"));

        settings.Set("key", "new \"Ж\"\n");
        Assert.False(settings.Flush());
        Assert.Equal(1, game.CountLogged("Cannot write settings.json"));
        Assert.Contains("old", folder.Read(SettingsStore.FileName));

        obstacle.Delete();
        settings.Flush();
        game.Quit();
        game.Launch();
        Assert.Equal("new \"Ж\"\n", game.App.Settings.Get("key"));
    }

    [Fact]
    public void A_save_that_fills_the_disk_leaves_no_half_written_copy_behind()
    {
        using var game = BareStage.Start();
        game.ExpectError("Cannot write settings.json");
        var (settings, folder) = (game.App.Settings, game.App.DataFolder);
        settings.Set("key", "old");
        settings.Flush();

        // Every write to this device fails as on a full disk.
        File.CreateSymbolicLink(folder.PathOf("settings.json.tmp"), "/dev/full");
        settings.Set("key", "new");
        Assert.False(settings.Flush());

        Assert.False(Path.Exists(folder.PathOf("settings.json.tmp")));
        Assert.Contains("old", folder.Read(SettingsStore.FileName));
        Assert.True(settings.Flush());
    }

    [Fact]
    public void A_value_that_grows_and_shrinks_in_its_reused_room_is_written_and_read_back_as_it_was_last_set()
    {
        using var game = BareStage.Start();
        var settings = game.App.Settings;
        foreach (var value in (string[])["short", new string('Ж', 300) + "\"", "", "x"])
        {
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
