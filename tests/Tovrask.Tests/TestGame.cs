using Newtonsoft.Json.Linq;
using Tovrask.Core.Saves;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests;

/// <summary>The whole game, booted for a test.</summary>
public sealed class TestGame(AppDefinition? definition = null) : TovraskDriver(definition)
{
    /// <summary>The save as the disk has it now, which is what would survive a power cut.</summary>
    public Snapshot SaveOnDisk => SaveJson.Read<Snapshot>(SaveTextOnDisk);

    public string SaveTextOnDisk => (string)JObject.Parse(File.ReadAllText(PathOf(SettingsStore.FileName)))[DataLoader.KEY]!;

    /// <param name="save">Edits the save before the first launch.</param>
    /// <param name="scene">Where to go once the game is up.</param>
    /// <param name="prepare">Runs first of all: for expected errors, replaced bindings, files and the clock.</param>
    public static TestGame Start(Action<Snapshot>? save = null, string? scene = null, Action<TestGame>? prepare = null)
    {
        var game = new TestGame();
        try
        {
            prepare?.Invoke(game);
            game.Boot(save, scene);
            return game;
        }
        catch
        {
            // The next test needs the process to itself.
            game.Dispose();
            throw;
        }
    }

    public string PathOf(string fileName) => Path.Combine(DataPath, fileName);

    /// <summary>
    /// Makes every write of the file fail until the returned obstacle is disposed: a folder with something in it stands
    /// where the file's temporary copy goes, which the data folder will not clear away.
    /// </summary>
    public IDisposable RefuseWrites(string fileName)
    {
        var obstacle = Directory.CreateDirectory(PathOf(fileName + ".tmp"));
        File.WriteAllText(Path.Combine(obstacle.FullName, "in the way"), "");
        return new Obstacle(obstacle);
    }

    private sealed class Obstacle(DirectoryInfo folder) : IDisposable
    {
        public void Dispose() => folder.Delete(recursive: true);
    }

    /// <summary>Replaces bindings of the project from the next launch on.</summary>
    public void Rebind(Action<Bindings> install) => Installers.Add(new Installer(install));

    private sealed class Installer(Action<Bindings> install) : IInstaller
    {
        public void InstallBindings(Bindings bindings) => install(bindings);
    }
}
