using Tovrask.Core.Toolkit;

namespace Tovrask.Core.Loading;

public sealed class SetAddressableLoadingScreenEvent
{
    public bool Active { get; init; }
}

/// <summary>Counts who needs the loading screen, and takes it down shortly after the last of them is done.</summary>
public sealed class AddressableLoadingScreenManager(IPublisher<SetAddressableLoadingScreenEvent> publisher, ICoroutineRunner coroutineRunner)
{
    private const float HideDelay = 0.5f;

    private int _requests;
    private bool _isGoingToHide;

    public event Action<bool>? Changed;

    public bool ScreenActive => _requests > 0;

    public void RequestLoadingScreen()
    {
        if (++_requests > 0)
            publisher.Publish(new SetAddressableLoadingScreenEvent { Active = true });

        Changed?.Invoke(ScreenActive);
    }

    public void HideLoadingScreen()
    {
        // Counting below zero would leave the next request without its screen.
        if (_requests == 0)
        {
            Log.Warn($"[{nameof(AddressableLoadingScreenManager)}] HideLoadingScreen: nobody asked for the loading screen.");
            return;
        }

        if (--_requests == 0 && !_isGoingToHide)
            coroutineRunner.StartRoutine(HideSoon());

        Changed?.Invoke(ScreenActive);
    }

    private IEnumerator<Wait> HideSoon()
    {
        _isGoingToHide = true;
        yield return Wait.RealSeconds(HideDelay);
        _isGoingToHide = false;

        // Whoever asked in the meantime keeps the screen, and their own release takes it down.
        if (!ScreenActive)
            publisher.Publish(new SetAddressableLoadingScreenEvent { Active = false });
    }
}

/// <summary>Shows a view for as long as the loading screen is asked for.</summary>
public sealed class AddressableLoadingScreenView : Component
{
    [Inject] private readonly ISubscriber<SetAddressableLoadingScreenEvent> _requests = null!;

    public required SceneObject View { get; init; }

    protected override void OnCreate() => Listen(_requests, request => View.SetActive(request.Active));
}
