using System.Runtime.InteropServices;
using System.Text;

namespace Tovrask.Engine.Storage;

/// <summary>
/// The lock file by which one running copy keeps the data folder to itself. The lock goes with the file, not with its
/// name: when the player deletes the folder while the game runs, the lock stays on a file that is no longer there, and
/// a copy started next makes a new one. So before each write the holder asks whether its file is still the folder's.
/// </summary>
internal sealed partial class FolderLock : IDisposable
{
    public const string FileName = ".lock";

    // Where a file's device and inode stand in the system's file status on 64-bit Linux, for Intel and Arm alike.
    private const int DeviceAt = 0, InodeAt = 8, StatusBytes = 256;

    private readonly FileStream _file;
    private readonly byte[] _path;
    private readonly byte[] _status = new byte[StatusBytes];

    private FolderLock(FileStream file, string path) => (_file, _path) = (file, Encoding.UTF8.GetBytes(path + '\0'));

    /// <summary>Linux is asked for the file's identity. Windows lets nobody delete or replace a file that is held like this one.</summary>
    private static bool CanAskForIdentity { get; } =
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <exception cref="IOException">Another copy holds it, or the disk refuses.</exception>
    public static FolderLock Take(string path) =>
        new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), path);

    public static bool IsHeldByAnother(IOException exception)
    {
        const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolationOnWindows = unchecked((int)0x80070020);
        return exception.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows;
    }

    /// <summary>Whether the file at the lock's name is still the one held. Cheap enough for every save.</summary>
    public bool IsStillThere()
    {
        if (!CanAskForIdentity)
            return Path.Exists(_file.Name);

        try
        {
            if (FileStatus(_file.SafeFileHandle, _status) != 0)
                return true;

            var (device, inode) = (BitConverter.ToInt64(_status, DeviceAt), BitConverter.ToInt64(_status, InodeAt));
            return PathStatus(_path, _status) == 0 && BitConverter.ToInt64(_status, DeviceAt) == device && BitConverter.ToInt64(_status, InodeAt) == inode;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return Path.Exists(_file.Name);
        }
    }

    public void Dispose() => _file.Dispose();

    [LibraryImport("libc.so.6", EntryPoint = "fstat")]
    private static partial int FileStatus(SafeHandle file, [Out] byte[] status);

    [LibraryImport("libc.so.6", EntryPoint = "stat")]
    private static partial int PathStatus(byte[] path, [Out] byte[] status);
}
