using System.Text;

namespace Tovrask.Engine.Storage;

public sealed class DataFolderInUseException(string path) : Exception($"Another copy of the game is already using {path}.");

/// <summary>The folder that holds everything the game writes. One running copy has it to itself.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly HashSet<string> _deletedForGood = [];
    private readonly Dictionary<string, (string File, string Temporary)> _replacedPaths = [];
    private readonly FileStream? _lock;

    internal DataFolder(string root)
    {
        Root = root;
        try
        {
            Directory.CreateDirectory(root);
            _lock = new FileStream(PathOf(".lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException exception) when (IsLockedByAnother(exception))
        {
            throw new DataFolderInUseException(root);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // A folder that cannot be written needs no lock. The game is played all the same, and each save says that it failed.
        }
    }

    public string Root { get; }

    /// <summary>The exceptions that a full, read-only or missing disk gives.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public string PathOf(string fileName) => Path.Combine(Root, fileName);

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? Read(string fileName) => File.Exists(PathOf(fileName)) ? File.ReadAllText(PathOf(fileName)) : null;

    /// <summary>Killed at any moment, this leaves the old file or the new one, whole.</summary>
    public void Replace(string fileName, string text) => Replace(fileName, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="Replace(string, string)"/>
    public void Replace(string fileName, ReadOnlySpan<byte> bytes)
    {
        if (_deletedForGood.Contains(fileName))
            return;

        // The same few files are replaced again and again, and their paths are made once.
        if (!_replacedPaths.TryGetValue(fileName, out var paths))
            _replacedPaths[fileName] = paths = (PathOf(fileName), PathOf(fileName + ".tmp"));

        var (path, temporary) = paths;
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(file, bytes, 0);
                RandomAccess.FlushToDisk(file);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // On a full disk the half-written copy would only take the room that the next save needs.
            try
            {
                File.Delete(temporary);
            }
            catch (Exception failure) when (IsDiskFailure(failure))
            {
            }

            throw;
        }
    }

    /// <summary>Renames an unreadable file, byte for byte, so that a new one does not destroy it. False when the disk refuses.</summary>
    public bool KeepAside(string fileName) => Rescue(fileName, spare => File.Move(PathOf(fileName), PathOf(spare)));

    /// <summary>Keeps an unreadable text in a file of its own, named after <paramref name="fileName"/>. False when the disk refuses.</summary>
    public bool KeepAside(string fileName, string text) => Rescue(fileName, spare => Replace(spare, text));

    /// <summary>Deletes a file. For the rest of the run it is not written again.</summary>
    public void DeleteForGood(string fileName)
    {
        _deletedForGood.Add(fileName);
        try
        {
            File.Delete(PathOf(fileName));
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Error($"Cannot delete {fileName}: {exception.Message}");
        }
    }

    public void Dispose() => _lock?.Dispose();

    private static bool IsLockedByAnother(IOException exception)
    {
        const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolationOnWindows = unchecked((int)0x80070020);
        return exception.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows;
    }

    private bool Rescue(string fileName, Action<string> saveAs)
    {
        var spare = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => $"{Path.GetFileNameWithoutExtension(fileName)}.unreadable-{number}{Path.GetExtension(fileName)}")
            .First(name => !Path.Exists(PathOf(name)));
        try
        {
            saveAs(spare);
            Log.Warn($"The unreadable {fileName} is kept as {spare}.");
            return true;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Error($"Cannot keep the unreadable {fileName} aside: {exception.Message}");
            return false;
        }
    }
}
