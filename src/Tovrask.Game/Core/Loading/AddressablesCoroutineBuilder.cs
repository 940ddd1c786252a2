using Tovrask.Core.Toolkit;

namespace Tovrask.Core.Loading;

/// <summary>Lets a routine read a handle that was made outside it.</summary>
public sealed class AsyncOperationHandleRef<T>
{
    public required AssetHandle<T> Handle { get; set; }
}

/// <summary>Loads assets by key. The caller releases the handle.</summary>
public sealed class AddressablesCoroutineBuilder(ICoroutineRunner coroutineRunner, AddressableLoadingScreenManager loadingScreenManager)
{
    /// <summary>Throws when the load fails. This form leaves the loading screen alone, whatever <paramref name="showScreen"/> says.</summary>
    public async Task<AssetHandle<T>> LoadAsset<T>(string key, bool showScreen) where T : class
    {
        var handle = AssetCatalogue.Load<T>(key);
        await handle.Finished.Async();
        return handle.Error is null ? handle : throw handle.Error;
    }

    /// <summary>Loads behind the loading screen. The handle tells <paramref name="onComplete"/> whether the load failed.</summary>
    public AssetHandle<T> LoadAsset<T>(string key, Action<AssetHandle<T>>? onComplete) where T : class
    {
        loadingScreenManager.RequestLoadingScreen();
        var reference = new AsyncOperationHandleRef<T> { Handle = AssetCatalogue.Load<T>(key) };
        coroutineRunner.StartRoutine(Finish(reference, onComplete));
        return reference.Handle;
    }

    private IEnumerator<Wait> Finish<T>(AsyncOperationHandleRef<T> reference, Action<AssetHandle<T>>? onComplete)
    {
        yield return reference.Handle.Finished;
        try
        {
            onComplete?.Invoke(reference.Handle);
        }
        finally
        {
            loadingScreenManager.HideLoadingScreen();
        }
    }
}
