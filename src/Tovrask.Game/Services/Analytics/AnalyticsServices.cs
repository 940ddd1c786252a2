namespace Tovrask.Services.Analytics;

/// <summary>The outside service that takes events with named, typed parameters.</summary>
public interface IMobileAnalytics
{
    bool ReportsUncaughtExceptionsAsFatal { get; set; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);
}

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}

/// <summary>A whole number, a floating-point number or a text, under a name.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object Value { get; }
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
