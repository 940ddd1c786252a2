/*
 * Passes scene changes on to asset loaders: the static invoker hears Scene.Loaded and raises
 * Loaded, and a live AddressablesAssetLoader then calls Load on the loaders it finds. Listening
 * starts in its constructor and ends with Dispose.
 */
namespace Tovrask.Core.Loading;

/// <summary>Has every <see cref="AssetLoader"/>, active or not, load again after each scene change.</summary>
public sealed class AddressablesAssetLoader : IDisposable
{
    public AddressablesAssetLoader() => AddressablesSceneLoadInvoker.Loaded += LoadAll;

    public void Dispose() => AddressablesSceneLoadInvoker.Loaded -= LoadAll;

    private void LoadAll() => Scene.FindAll<AssetLoader>(includeInactive: true).ForEach(loader => loader.Load());
}

public static class AddressablesSceneLoadInvoker
{
    /// <summary>
    /// The factory hooks Raise as it makes the empty listener list, so a new list comes with its
    /// own hook.
    /// </summary>
    private static readonly PerRun<Action?> Listeners = new(() =>
    {
        Scene.Loaded += Raise;
        return null;
    });

    public static event Action Loaded
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    private static void Raise(string sceneName) => Listeners.Value?.Invoke();
}
