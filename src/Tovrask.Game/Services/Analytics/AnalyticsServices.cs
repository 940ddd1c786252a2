using System.Text.Json;

namespace Tovrask.Services.Analytics;

/// <summary>The outside service that takes events with named, typed parameters.</summary>
public interface IMobileAnalytics
{
    bool ReportsUncaughtExceptionsAsFatal { get; set; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The parameters are lent for the call only: a service that keeps them takes a copy.</summary>
    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);
}

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}

/// <summary>A whole number, a floating-point number or a text, under a name. Kept unboxed until someone asks for the value as an object.</summary>
public readonly record struct AnalyticsParameter
{
    private readonly long _whole;
    private readonly double _number;
    private readonly string? _text;
    private readonly bool _isWhole;

    public AnalyticsParameter(string name, long value) => (Name, _whole, _isWhole) = (name, value, true);

    public AnalyticsParameter(string name, double value) => (Name, _number) = (name, value);

    public AnalyticsParameter(string name, string value) => (Name, _text) = (name, value);

    public string Name { get; }
    public object Value => _text ?? (_isWhole ? (object)_whole : _number);

    internal void WriteTo(Utf8JsonWriter json)
    {
        if (_text is not null)
            json.WriteString(Name, _text);
        else if (_isWhole)
            json.WriteNumber(Name, _whole);
        else
            json.WriteNumber(Name, _number);
    }
}

/// <summary>The outside service that takes design events, each a single identifier.</summary>
public interface IGameAnalytics
{
    /// <summary>True once <see cref="Initialize"/> has been called.</summary>
    bool IsInitialized { get; }

    void Initialize();

    void RequestTrackingAuthorization(ITrackingListener listener);

    /// <summary>From now on the service takes the revenue of each impression from the mediation service by itself.</summary>
    void FollowAdImpressions();

    void NewDesignEvent(string identifier);

    void NewAdEvent(string action, string adType, string network, string placement);
}

/// <summary>Hears how the player answered the phone's question about tracking.</summary>
public interface ITrackingListener
{
    void OnTrackingNotDetermined();

    void OnTrackingRestricted();

    void OnTrackingDenied();

    void OnTrackingAuthorized();
}
