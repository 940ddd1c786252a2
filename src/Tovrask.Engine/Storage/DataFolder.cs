using System.Text;

namespace Tovrask.Engine.Storage;

public sealed class DataFolderInUseException(string path) : Exception($"Another copy of the game is already using {path}.");

/// <summary>Thrown by a write once another copy of the game has taken the folder.</summary>
public sealed class DataFolderTakenException(string path) : IOException($"Another copy of the game took {path}; this one writes nothing more.");

/// <summary>The folder that holds everything the game writes. One running copy has it to itself.</summary>
/// <remarks>
/// Every fault that the player should hear of goes to <see cref="Faulted"/>, so that no caller has to remember to tell them.
/// Those raised before anybody listens, while the save loads, wait for the first listener.
/// </remarks>
public sealed class DataFolder : IDisposable
{
    private readonly HashSet<string> _deletedForGood = [];
    private readonly Dictionary<string, (string File, string Temporary)> _replacedPaths = [];
    private readonly List<StorageFault> _unheard = [];
    private Action<StorageFault>? _faulted;
    private FolderLock? _lock;
    private bool _isTaken;

    public DataFolder(string root)
    {
        Root = root;
        try
        {
            _lock = TakeLock();
        }
        catch (IOException exception) when (FolderLock.IsHeldByAnother(exception))
        {
            throw new DataFolderInUseException(root);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // A folder that cannot be written needs no lock yet. The game is played all the same, each save says that
            // it failed, and the lock is taken before the first write that the disk allows.
        }
    }

    public event Action<StorageFault> Faulted
    {
        add
        {
            _faulted += value;
            foreach (var fault in _unheard)
                value(fault);

            _unheard.Clear();
        }
        remove => _faulted -= value;
    }

    /// <summary>
    /// The folder was deleted while the game ran and has just been made again, before the write that found it gone,
    /// whose file it names. Whoever keeps another file in it writes it again, so that the new folder holds the whole
    /// game, not only the file that happened to be saved first.
    /// </summary>
    public event Action<string>? MadeAgain;

    public string Root { get; }

    /// <summary>Another copy of the game took the folder while this one ran: nothing is written any more.</summary>
    public bool IsTakenByAnother => _isTaken;

    /// <summary>The exceptions that a full, read-only or missing disk gives.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public string PathOf(string fileName) => Path.Combine(Root, fileName);

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? Read(string fileName) => File.Exists(PathOf(fileName)) ? File.ReadAllText(PathOf(fileName)) : null;

    /// <summary>Killed at any moment, this leaves the old file or the new one, whole.</summary>
    public void Replace(string fileName, string text) => Replace(fileName, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="Replace(string, string)"/>
    /// <remarks>
    /// The temporary file is made new, after whatever stood at its name is taken away: a link planted there is never
    /// written through, and a copy left by a crash is never appended to.
    /// </remarks>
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
            EnsureHeld(fileName);
            ClearTheWay(temporary);
            using (var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                RandomAccess.Write(file, bytes, 0);
                RandomAccess.FlushToDisk(file);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (DataFolderTakenException)
        {
            throw;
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

            Raise(new WriteFault(fileName, WriteFault.TroubleOf(exception)));
            throw;
        }
    }

    /// <summary>Renames an unreadable file, byte for byte, so that a new one does not destroy it. False when the disk refuses.</summary>
    public bool KeepAside(string fileName) => Rescue(fileName, null, spare =>
    {
        EnsureHeld(fileName);
        File.Move(PathOf(fileName), PathOf(spare));
    });

    /// <summary>
    /// Keeps a text that the game cannot use in a file of its own, named after <paramref name="fileName"/>. False when
    /// the disk refuses. <paramref name="tooLarge"/> says what was too large about it, when that was what was wrong.
    /// </summary>
    public bool KeepAside(string fileName, string text, string? tooLarge = null) => Rescue(fileName, tooLarge, spare => Replace(spare, text));

    /// <summary>Deletes a file. For the rest of the run it is not written again.</summary>
    public void DeleteForGood(string fileName)
    {
        _deletedForGood.Add(fileName);
        try
        {
            EnsureHeld(fileName);
            File.Delete(PathOf(fileName));
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Error($"Cannot delete {fileName}: {exception.Message}");
        }
    }

    public void Dispose() => _lock?.Dispose();

    /// <summary>Takes whatever stands at a temporary file's name away: a file, a link (not what it points to) or an empty folder.</summary>
    private static void ClearTheWay(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            Directory.Delete(path);
        else
            File.Delete(path);
    }

    private FolderLock TakeLock()
    {
        Directory.CreateDirectory(Root);
        return FolderLock.Take(PathOf(FolderLock.FileName));
    }

    /// <summary>
    /// Makes sure that the lock is still the folder's before a write. A folder deleted under the running game is made
    /// again and locked anew; when another copy has locked it meanwhile, this one stops writing for good, since two
    /// copies that write in turn would each undo what the other saved.
    /// </summary>
    /// <exception cref="DataFolderTakenException">Another copy holds the folder.</exception>
    private void EnsureHeld(string fileName)
    {
        if (_isTaken)
            throw Taken(fileName);

        if (_lock?.IsStillThere() == true)
            return;

        var wasHeld = _lock is not null;
        _lock?.Dispose();
        _lock = null;
        try
        {
            _lock = TakeLock();
        }
        catch (IOException exception) when (FolderLock.IsHeldByAnother(exception))
        {
            _isTaken = true;
            Log.Error($"Another copy of the game took {Root} while this one ran. This one writes nothing more.");
            throw Taken(fileName);
        }

        if (!wasHeld)
            return;

        Log.Warn($"The data folder went away while the game ran; it is made again to write {fileName}.");
        MadeAgain?.Invoke(fileName);
    }

    private DataFolderTakenException Taken(string fileName)
    {
        Raise(new FolderTakenFault(fileName));
        return new DataFolderTakenException(Root);
    }

    private void Raise(StorageFault fault)
    {
        if (_faulted is null)
            _unheard.Add(fault);
        else
            _faulted(fault);
    }

    private bool Rescue(string fileName, string? tooLarge, Action<string> saveAs)
    {
        var spare = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => $"{Path.GetFileNameWithoutExtension(fileName)}.unreadable-{number}{Path.GetExtension(fileName)}")
            .First(name => !Path.Exists(PathOf(name)));
        try
        {
            saveAs(spare);
            Log.Warn($"The {(tooLarge is null ? "unreadable" : "too large")} {fileName} is kept as {spare}.");
            Raise(new KeptAsideFault(fileName, spare, tooLarge));
            return true;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Error($"Cannot keep the {(tooLarge is null ? "unreadable" : "too large")} {fileName} aside: {exception.Message}");
            return false;
        }
    }
}
