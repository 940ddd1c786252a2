/*
 * Defines typed access to remote values, and a local implementation of the mobile service.
 * LocalMobileRemoteConfig expects FetchAsync, then ActivateAsync; reads before a successful pair,
 * and reads of missing or unparsable values, use the dictionary last given to SetDefaultsAsync.
 * Activation copies nothing: from then on each read goes to the IRemoteValues table.
 */
using System.Globalization;

namespace Tovrask.Services.RemoteValues;

/// <summary>Remote values by key and type.</summary>
public interface IRemoteConfig
{
    long GetLongValue(string key);

    double GetDoubleValue(string key);

    string GetStringValue(string key);

    bool GetBooleanValue(string key);

    byte[] GetByteArrayValue(string key);
}

public enum LastFetchStatus
{
    /// <summary>
    /// As the zero value, this is what LastFetchStatus reads until the first FetchAsync ends.
    /// </summary>
    Pending,
    Success,
    Failure,
}

/// <summary>The mobile analytics service's own remote values. What is fetched counts only once it is activated.</summary>
public interface IMobileRemoteConfig
{
    LastFetchStatus LastFetchStatus { get; }
    DateTime FetchTime { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    Task FetchAsync(TimeSpan cacheAge);

    Task ActivateAsync();

    long GetLong(string key);

    bool GetBoolean(string key);
}

/// <summary>Fetches from the same local table as the other remote service, and takes a frame over each answer.</summary>
public sealed class LocalMobileRemoteConfig(IRemoteValues values) : IMobileRemoteConfig
{
    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private bool _isActive;

    public LastFetchStatus LastFetchStatus { get; private set; }
    public DateTime FetchTime { get; private set; }

    public async Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        await Wait.NextFrame.Async();
        _defaults = defaults;
    }

    public async Task FetchAsync(TimeSpan cacheAge)
    {
        await Wait.NextFrame.Async();
        (LastFetchStatus, FetchTime) = (values.IsReady ? LastFetchStatus.Success : LastFetchStatus.Failure, Time.UtcNow);
    }

    public async Task ActivateAsync()
    {
        await Wait.NextFrame.Async();
        // Once true it stays true, so a later failed fetch does not switch the remote values off.
        _isActive |= LastFetchStatus == LastFetchStatus.Success;
    }

    public long GetLong(string key) => Get<long>(key);

    public bool GetBoolean(string key) => Get<bool>(key);

    /// <summary>
    /// Tries the active remote text, then the default's text, then gives 0 or false. With a remote
    /// text of abc and a default of 30, GetLong returns 30.
    /// </summary>
    private T Get<T>(string key) where T : struct, IParsable<T> =>
        (_isActive && T.TryParse(values.Get(key, ""), CultureInfo.InvariantCulture, out var value))
        || T.TryParse(_defaults.GetValueOrDefault(key)?.ToString(), CultureInfo.InvariantCulture, out value)
            ? value
            : default;
}
