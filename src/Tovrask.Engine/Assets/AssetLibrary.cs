using System.Reflection;

namespace Tovrask.Engine.Assets;

/// <summary>Everything that one run can ask for by a text. The game fills it as it starts; an asset is made when it is first wanted.</summary>
public sealed class AssetLibrary
{
    /// <summary>The assembly whose embedded "Packaged" folder holds the <see cref="PackagedFiles"/>.</summary>
    public Assembly? Package { get; set; }

    /// <summary>Language, then term, then text.</summary>
    public IReadOnlyDictionary<string, Dictionary<string, string>> Texts { get; set; } = new Dictionary<string, Dictionary<string, string>>();

    internal Dictionary<string, CatalogueEntry> Catalogue { get; } = [];
    internal Dictionary<string, Lazy<object>> Resources { get; } = [];
    internal Dictionary<string, Func<byte[]>> Files { get; } = [];

    /// <summary>An asset of the <see cref="AssetCatalogue"/>. A sprite inside an atlas has the key "Atlas[Sprite]".</summary>
    public void AddAsset(string key, Func<object> make, long downloadSize = 0) =>
        Catalogue.Add(key, new CatalogueEntry(new Lazy<object>(make)) { DownloadSize = downloadSize });

    public void AddScene(string key, string sceneName, long downloadSize = 0) => AddAsset(key, () => new SceneAsset(sceneName), downloadSize);

    public void AddResource(string path, Func<object> make) => Resources[path] = new Lazy<object>(make);

    public void AddFile(string path, Func<byte[]> read) => Files[path] = read;
}

internal sealed record SceneAsset(string Name);

internal sealed class CatalogueEntry(Lazy<object> asset)
{
    public object Asset => asset.Value;
    public long DownloadSize { get; set; }
}

/// <summary>Built-in assets, by path and at once.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => App.Current.Assets.Resources.GetValueOrDefault(path)?.Value as T;
}

/// <summary>Files that ship inside the game. Paths use "/".</summary>
public static class PackagedFiles
{
    private const string Prefix = "Packaged/";

    private static AssetLibrary Library => App.Current.Assets;

    public static void Initialize()
    {
        if (Library.Package is not { } package)
            return;

        foreach (var name in package.GetManifestResourceNames())
        {
            var path = name.Replace('\\', '/');
            if (path.StartsWith(Prefix, StringComparison.Ordinal))
                Library.Files.TryAdd(path[Prefix.Length..], () => ReadEmbedded(package, name));
        }
    }

    /// <summary>The paths of the files at any depth under a folder, sorted.</summary>
    public static string[] GetFiles(string folder) =>
        [.. Library.Files.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    public static byte[] ReadAllBytes(string path) =>
        Library.Files.TryGetValue(path, out var read) ? read() : throw new FileNotFoundException($"There is no packaged file '{path}'.");

    private static byte[] ReadEmbedded(Assembly package, string name)
    {
        using var stream = package.GetManifestResourceStream(name)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
