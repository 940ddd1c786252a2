namespace Tovrask.Engine.Assets;

/// <summary>Assets and scenes by key. No answer comes before the next frame.</summary>
public static class AssetCatalogue
{
    public static IEnumerable<string> Keys => App.Current.Assets.Catalogue.Keys;

    public static AssetHandle<T> Load<T>(string key) where T : class => Ask<T>(key, (entry, handle) => handle.Complete(Fetch<T>(key, entry)));

    /// <summary>The bytes that are not stored locally yet.</summary>
    public static AssetHandle<long> GetDownloadSize(string key) => Ask<long>(key, (entry, handle) => handle.Complete(entry.DownloadSize));

    /// <summary>The result is the number of bytes fetched.</summary>
    public static AssetHandle<long> DownloadDependencies(string key) => Ask<long>(key, (entry, handle) =>
    {
        handle.Complete(entry.DownloadSize);
        entry.DownloadSize = 0;
    });

    /// <summary>Replaces the current scene. The result is the new scene's name.</summary>
    public static AssetHandle<string> LoadScene(string key) => Ask<string>(key, (entry, handle) =>
    {
        var load = Scene.Load(Fetch<SceneAsset>(key, entry).Name);
        App.Current.Scheduler.Call(null, Wait.Until(() => load.IsDone), () =>
        {
            if (load.Failed)
                handle.Fail(new AssetException($"The scene '{key}' could not be opened."));
            else
                handle.Complete(load.Name);
        });
    });

    private static T Fetch<T>(string key, CatalogueEntry entry) where T : class
    {
        entry.DownloadSize = 0;
        return entry.Asset as T ?? throw new AssetException($"The asset '{key}' is no {typeof(T).Name}.");
    }

    private static AssetHandle<T> Ask<T>(string key, Action<CatalogueEntry, AssetHandle<T>> answer)
    {
        var handle = new AssetHandle<T>();
        App.Current.Scheduler.Call(null, Wait.NextFrame, () =>
        {
            try
            {
                answer(App.Current.Assets.Catalogue.GetValueOrDefault(key) ?? throw new AssetException($"The catalogue has no key '{key}'."), handle);
            }
            catch (Exception exception)
            {
                handle.Fail(exception as AssetException ?? new AssetException($"The asset '{key}' could not be made.", exception));
            }
        });
        return handle;
    }
}

public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>One request to the catalogue. It belongs to whoever asked, until they release it.</summary>
public sealed class AssetHandle<T>
{
    private T _result = default!;

    public bool IsDone { get; private set; }
    public bool IsValid { get; private set; } = true;
    public AssetException? Error { get; private set; }

    /// <summary>Yield or await this to wait for success or failure.</summary>
    public Wait Finished => Wait.Until(() => IsDone);

    public T Result => Error is not null ? throw Error
        : IsDone && IsValid ? _result
        : throw new InvalidOperationException("The request is not done, or was released.");

    public void Release() => IsValid = false;

    internal void Complete(T result) => (_result, IsDone) = (result, true);

    internal void Fail(AssetException error) => (Error, IsDone) = (error, true);
}
