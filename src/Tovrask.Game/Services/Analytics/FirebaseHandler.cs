namespace Tovrask.Services.Analytics;

/// <summary>Makes the mobile analytics service ready. Until it is, events meant for it are dropped.</summary>
public sealed class FirebaseHandler : Component
{
    private static readonly PerRun<bool> Loaded = new(() => false);
    private static readonly PerRun<Action?> LoadCallback = new(() => null);

    [Inject] private readonly IMobileAnalytics _analytics = null!;

    public static bool IsLoaded => Loaded.Value;

    public static Action? OnLoad
    {
        get => LoadCallback.Value;
        set => LoadCallback.Value = value;
    }

    /// <summary>A routine that waits for the service, for ever if need be.</summary>
    public static IEnumerator<Wait> WhenLoaded(Action action)
    {
        yield return Wait.Until(() => IsLoaded);
        action();
    }

    protected override void OnCreate() => CheckDependencies().Forget();

    private async Task CheckDependencies()
    {
        var status = await _analytics.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }

        Loaded.Value = true;
        OnLoad?.Invoke();
        Log.Info("Firebase loaded and available!");
    }
}
