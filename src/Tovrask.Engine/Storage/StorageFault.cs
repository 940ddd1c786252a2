namespace Tovrask.Engine.Storage;

/// <summary>Why the disk turned a write down, in the terms that a player can do something about.</summary>
public enum DiskTrouble
{
    Full,
    ReadOnly,
    Refused,
}

/// <summary>Something that went wrong with the data folder and that the player should hear of, not only the log.</summary>
public abstract record StorageFault(string FileName);

/// <summary>A file could not be written. What it held is still in memory, and the next write tries again.</summary>
public sealed record WriteFault(string FileName, DiskTrouble Trouble) : StorageFault(FileName)
{
    private const int NoSpace = 28, QuotaExceeded = 122, ReadOnlyFileSystem = 30, DiskFullOnWindows = unchecked((int)0x80070070);

    public static DiskTrouble TroubleOf(Exception exception) => exception switch
    {
        UnauthorizedAccessException => DiskTrouble.ReadOnly,
        IOException { HResult: NoSpace or QuotaExceeded or DiskFullOnWindows } => DiskTrouble.Full,
        IOException { HResult: ReadOnlyFileSystem } => DiskTrouble.ReadOnly,
        _ => DiskTrouble.Refused,
    };
}

/// <summary>Another copy of the game took the folder while this one ran. This one writes nothing more.</summary>
public sealed record FolderTakenFault(string FileName) : StorageFault(FileName);

/// <summary>
/// A file that could not be used was kept under another name, and that part of the game starts anew.
/// <paramref name="TooLarge"/> says what was too large about it, or is null when it could not be read.
/// </summary>
public sealed record KeptAsideFault(string FileName, string SpareName, string? TooLarge = null) : StorageFault(FileName);
