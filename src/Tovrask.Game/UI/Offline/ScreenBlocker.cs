/*
 * Checks the network when a scene with an index from 1 to 4 loads. If there is none, it opens a
 * notice and starts a coroutine that polls until the network is back or the notice is gone. The
 * constructor subscribes to the static Scene.Loaded, so Dispose has to be called to release this
 * object.
 */
using Tovrask.Core.Toolkit;
using Tovrask.Services.Network;
using Tovrask.UI.Popups;

namespace Tovrask.UI.Offline;

public sealed class NoInternetPopup : BasePopup;

/// <summary>Tells a player who enters the menu or a level without a network, until one turns up or they close the notice.</summary>
public sealed class ScreenBlocker : IDisposable
{
    private const int FirstGuardedScene = 1;
    private const int LastGuardedScene = 4;
    private const float PollSeconds = 0.1f;

    private readonly PopupService _popupService;
    private readonly ICoroutineRunner _runner;
    private readonly IReachability _reachability;
    private NoInternetPopup? _popup;

    public ScreenBlocker(PopupService popupService, ICoroutineRunner runner, IReachability reachability)
    {
        (_popupService, _runner, _reachability) = (popupService, runner, reachability);
        Scene.Loaded += OnSceneLoaded;
    }

    public void OnSceneLoaded(string scene)
    {
        if (Scene.IndexOf(scene) is >= FirstGuardedScene and <= LastGuardedScene)
            TryBlock();
    }

    public void TryBlock()
    {
        if (CheckNetwork())
            return;

        _popup = _popupService.GetPopup<NoInternetPopup>(PopupType.NoInternet, 500, toDestroyPrevious: true);
        _runner.StartRoutine(HidePopup());
    }

    public bool CheckNetwork() => _reachability.IsInternetReachable;

    public IEnumerator<Wait> HidePopup()
    {
        while (!CheckNetwork())
        {
            yield return Wait.Seconds(PollSeconds);
            // Only a notice that was made and is gone ends the wait. If GetPopup returned null for
            // want of a template, the pattern does not match, and polling goes on until the
            // network returns.
            if (_popup is { IsAlive: false })
                yield break;
        }

        _popupService.CloseAllPopups<NoInternetPopup>();
    }

    public void Dispose() => Scene.Loaded -= OnSceneLoaded;
}
