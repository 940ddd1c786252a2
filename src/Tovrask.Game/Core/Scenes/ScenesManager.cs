/*
 * Runs a location load as a routine and raises an event at its start and its end. The routine
 * looks up the scene data, passes on each wait of a LocationLoad, and calls the completion
 * callback only on success. The loading view listens to both events and stays active between them,
 * while a separate message switches the download screen.
 */
using Tovrask.Core.Loading;
using Tovrask.Core.Toolkit;

namespace Tovrask.Core.Scenes;

/// <summary>Loads a location behind the loading view.</summary>
public sealed class ScenesManager(ICoroutineRunner runner, IPublisher<SetAddressableLoadingScreenEvent> loadingScreen, ScenesConfig scenesConfig)
{
    private const float SettleSeconds = 0.5f;

    public event Action? StartSceneLoadEvent;

    /// <summary>Raised after a failed load too.</summary>
    public event Action? EndSceneLoadEvent;

    /// <summary>Returns at once. <paramref name="onComplete"/> runs only if the location was reached.</summary>
    public void LoadScene(LocationId id, Action? onComplete = null) => runner.StartRoutine(Load(id, onComplete));

    private IEnumerator<Wait> Load(LocationId id, Action? onComplete)
    {
        StartSceneLoadEvent?.Invoke();
        var data = scenesConfig.GetSceneData(id);
        if (data is null)
            Log.Warn($"No scene config found for {id}. Fallback to name: {id}");

        // Set by the local function below, which the load calls through OnDownload. The message
        // that hides the download screen is therefore sent only if one that shows it went out
        // before.
        var isDownloading = false;
        var load = new LocationLoad(id, data) { OnDownload = () => ShowDownload(true) };
        foreach (var wait in load.Steps())
            yield return wait;

        if (isDownloading)
            ShowDownload(false);

        if (load.Succeeded)
        {
            // The callback runs after this pause but before the end event, so the loading view is
            // still active while the callback does its work.
            yield return Wait.Seconds(SettleSeconds);
            onComplete?.Invoke();
        }

        EndSceneLoadEvent?.Invoke();

        void ShowDownload(bool active)
        {
            isDownloading = active;
            loadingScreen.Publish(new SetAddressableLoadingScreenEvent { Active = active });
        }
    }
}

/// <summary>Shows a view while the <see cref="ScenesManager"/> is at work.</summary>
public sealed class SceneLoadingUI : Component
{
    [Inject] private readonly ScenesManager _scenesManager = null!;

    public required SceneObject View { get; init; }

    protected override void OnCreate()
    {
        _scenesManager.StartSceneLoadEvent += Show;
        _scenesManager.EndSceneLoadEvent += Hide;
    }

    protected override void OnDestroy()
    {
        // The manager's events hold references to this component, so without this step they would
        // go on switching the view after the component is destroyed.
        _scenesManager.StartSceneLoadEvent -= Show;
        _scenesManager.EndSceneLoadEvent -= Hide;
    }

    private void Show() => View.SetActive(true);

    private void Hide() => View.SetActive(false);
}
