namespace Tovrask.Core.Scenes;

/// <summary>The steps of one change of location, from the built-in scenes or from the asset catalogue.</summary>
internal sealed class LocationLoad(LocationId id, SceneData? data)
{
    public bool Succeeded { get; private set; }

    /// <summary>Called when the scene turns out to need a download.</summary>
    public Action? OnDownload { get; init; }

    public IEnumerable<Wait> Steps() => data is { AddressableAsset: true } ? FromCatalogue(data.AddressableName ?? "") : BuiltIn();

    private IEnumerable<Wait> BuiltIn()
    {
        var load = Scene.Load(id.ToString());
        yield return Wait.Until(() => load.IsDone);
        Succeeded = !load.Failed;
    }

    private IEnumerable<Wait> FromCatalogue(string key)
    {
        var size = AssetCatalogue.GetDownloadSize(key);
        yield return size.Finished;
        if (!Check(size))
            yield break;

        if (size.Result != 0)
            OnDownload?.Invoke();

        var scene = AssetCatalogue.LoadScene(key);
        yield return scene.Finished;
        Succeeded = Check(scene);
    }

    private bool Check<T>(AssetHandle<T> request)
    {
        if (request.Error is { } error)
            Log.Error($"Cannot load {id}: {error.Message}");

        return request.Error is null;
    }
}
