using System.Globalization;

namespace Tovrask.Core.Toolkit;

public static class StringExtensions
{
    public static string RemoveLast(this string s, int count) => s[..^count];

    public static string GetPathFileName(this string s) => Path.GetFileName(s);

    public static string? GetDirectoryName(this string s) => Path.GetDirectoryName(s);

    public static string GetFileNameWithoutExtension(this string s) => Path.GetFileNameWithoutExtension(s);

    public static string? GetPathParentFolderName(this string s) => new DirectoryInfo(s).Parent?.Name;
}

public static class DirectoryExtensions
{
    private const int UsualExtensionLength = 4;

    public static void DeleteAllFiles(string path) => Array.ForEach(Directory.GetFiles(path), File.Delete);

    public static FileInfo[] GetFiles(string path, string searchPattern) => new DirectoryInfo(path).GetFiles(searchPattern);

    /// <summary>As <see cref="GetFileLastIndex"/>, for an extension of a dot and three letters.</summary>
    public static int GetLastFileIndex(string path, string fileName, string fileExtension, string searchPattern) =>
        FirstFreeNumber(path, fileName, fileExtension, searchPattern, UsualExtensionLength);

    /// <summary>The first free number, from 1, of files named like "run_3.bin": name, separator, number, extension.</summary>
    public static int GetFileLastIndex(string path, string fileName, string fileExtension, string searchPattern) =>
        FirstFreeNumber(path, fileName, fileExtension, searchPattern, fileExtension.Length);

    /// <summary>The matching folders under the data folder, which their paths call "Assets". Null when there is none.</summary>
    public static List<string>? GetAllDirectoriesWithName(string folderToSearch)
    {
        var root = App.Current.DataFolder.Root;
        var found = Directory.GetDirectories(root, folderToSearch, SearchOption.AllDirectories);
        return found.Length == 0 ? null : [.. found.Select(folder => Path.Join("Assets", Path.GetRelativePath(root, folder)))];
    }

    private static int FirstFreeNumber(string path, string fileName, string fileExtension, string separator, int extensionLength)
    {
        Directory.CreateDirectory(path);
        // A file that was renamed by hand, such as "run_best.bin", takes no number and stops nobody.
        var taken = GetFiles(path, "*" + fileExtension)
            .Where(file => file.Name.Contains(fileName + separator, StringComparison.Ordinal))
            .Select(file => int.TryParse(file.Name.RemoveLast(extensionLength).Split(separator)[^1], CultureInfo.InvariantCulture, out var number)
                ? number
                : 0)
            .ToHashSet();
        return Enumerable.Range(1, taken.Count + 1).First(number => !taken.Contains(number));
    }
}

public static class AssetUtils
{
    /// <summary>The files of a type at any depth under a folder that lies beside the data folder. Paths use "/".</summary>
    public static List<string> GetAllAssetsInFolder(string assetPath, string fileType)
    {
        var folder = Path.GetFullPath(Path.Join(App.Current.DataFolder.Root, "..", assetPath));
        return [.. Directory.GetFiles(folder, "*." + fileType.TrimStart('.'), SearchOption.AllDirectories)
            .Select(file => $"{assetPath}/{Path.GetRelativePath(folder, file)}".Replace('\\', '/'))];
    }
}
