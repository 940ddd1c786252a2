namespace Tovrask.Services.RemoteValues;

/// <summary>Says when the remote values have arrived.</summary>
public sealed class GameAnalyticsRemoteConfigHandler : Component
{
    private static readonly PerRun<bool> Loaded = new(() => false);

    public static bool IsLoaded => Loaded.Value;
}
