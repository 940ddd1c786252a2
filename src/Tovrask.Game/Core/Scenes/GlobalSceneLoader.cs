/*
 * Changes scenes and keeps the advert banner in step with them. GlobalSceneLoader looks up a
 * location's data, settles the banner and the time scale, then runs a LocationLoad as a routine
 * between two loading screen events. One instance of it is recorded and outlives scene changes.
 * SceneLoader is the plain route, by scene index.
 */
using Tovrask.Core.Loading;
using Tovrask.Core.Toolkit;
using Tovrask.Services.Ads;
using Tovrask.UI.Windows;

namespace Tovrask.Core.Scenes;

/// <summary>Takes the player to the location that they chose on a card.</summary>
public sealed class GlobalSceneLoader : Component
{
    private static readonly PerRun<GlobalSceneLoader?> Recorded = new(() => null);

    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly ScenesConfig _scenesConfig = null!;
    [Inject] private readonly IPublisher<SetAddressableLoadingScreenEvent> _loadingScreen = null!;
    [Inject] private readonly IPublisher<AdjustCursorVisibilityEvent> _cursorVisibility = null!;
    [Inject] private readonly IPublisher<SceneLoadedEvent> _sceneLoaded = null!;
    [Inject] private readonly ICoroutineRunner _runner = null!;

    /// <summary>
    /// A recorded loader that is no longer alive is reported as null, which also lets a later one
    /// take its place in OnCreate.
    /// </summary>
    public static GlobalSceneLoader? Instance => Recorded.Value is { IsAlive: true } instance ? instance : null;

    public void LoadScene(LocationId id)
    {
        Log.Info($"[GlobalSceneLoader] Loading scene {id}");
        // Checked before anything is changed, so an unknown location leaves the banner, the time
        // scale and the scene as they were.
        if (_scenesConfig.GetSceneData(id) is not { } data)
        {
            Log.Error($"[GlobalSceneLoader] No scene config for locationId={id}");
            return;
        }

        // A window that hid the banner leaves with this scene without closing: it gives the banner back before the next
        // scene has its say, which the ad service may refuse.
        Scene.FindAll<IHidesBanner>().Find(window => window.IsWindowOpened)?.GiveBackBanner();
        if (data.SceneType == SceneType.Game)
            _adsManager.HideAd(AdType.Banner);
        else
            _adsManager.ShowAd(AdType.Banner, AdContext.Banner);

        // Back to normal speed, so that a pause or slow motion does not carry over into the next
        // scene.
        Time.Scale = 1;
        _runner.StartRoutine(Load(new LocationLoad(id, data)));
        _cursorVisibility.Publish(new AdjustCursorVisibilityEvent());
    }

    protected override void OnCreate()
    {
        // A second loader, as when the scene that holds one is loaded again, destroys its whole
        // object and returns before it can replace the recorded one.
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Recorded.Value = this;
        Scene.KeepAcrossLoads(Owner);
    }

    private IEnumerator<Wait> Load(LocationLoad load)
    {
        _loadingScreen.Publish(new SetAddressableLoadingScreenEvent { Active = true });
        foreach (var wait in load.Steps())
            yield return wait;

        // Sent whether or not the load succeeded, so that a failed load does not leave the loading
        // screen up; only a success goes on to publish SceneLoadedEvent.
        _loadingScreen.Publish(new SetAddressableLoadingScreenEvent { Active = false });
        if (load.Succeeded)
            _sceneLoaded.Publish(new SceneLoadedEvent());
    }
}

/// <summary>Loads a scene by its index, with no loading view.</summary>
public sealed class SceneLoader : Component
{
    private const int SceneWithoutBanner = 1;

    [Inject] private readonly AbstractAdsManager _adsManager = null!;

    public void LoadScene(int index)
    {
        // Index 1 hides the banner, while any other, such as 0 or 2, shows it.
        if (index == SceneWithoutBanner)
            _adsManager.HideAd(AdType.Banner);
        else
            _adsManager.ShowAd(AdType.Banner, AdContext.Banner);

        Scene.Load(index);
    }
}

public sealed class SceneReloader : Component;
