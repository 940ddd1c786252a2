using Tovrask.Core.Configs;

namespace Tovrask.Core.Loading;

/// <summary>The keys that the game cannot be played without.</summary>
public sealed class AddressablesConfig : ConfigBase
{
    public bool RemoteRecordsOnWebGl { get; init; }
    public bool RemoteRecordsOnAndroid { get; init; }
    public bool RemoteRecordsOnIOS { get; init; }
    public IReadOnlyList<string> RequiredAddressableAssets { get; set; } = [];

    public void SetAllAddressables() => RequiredAddressableAssets = [.. AssetCatalogue.Keys];
}

/// <summary>Downloads the required keys one after another behind the loading screen. One that fails does not hold up the rest.</summary>
public sealed class AddressableRequiredAssetsLoader(AddressablesConfig addressablesConfig, AddressableLoadingScreenManager loadingScreenManager)
    : IInitializable
{
    public void Initialize() => DownloadAll().Forget();

    private async Task DownloadAll()
    {
        loadingScreenManager.RequestLoadingScreen();
        foreach (var key in addressablesConfig.RequiredAddressableAssets)
        {
            var download = AssetCatalogue.DownloadDependencies(key);
            await download.Finished.Async();
            if (download.Error is { } error)
                Log.Error($"Cannot download '{key}': {error.Message}");

            download.Release();
        }

        loadingScreenManager.HideLoadingScreen();
    }
}
