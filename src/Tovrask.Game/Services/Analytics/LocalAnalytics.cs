using Newtonsoft.Json;
using Tovrask.Services.Ads;

namespace Tovrask.Services.Analytics;

/// <summary>What the analytics and attribution services were sent, one JSON object a line. When it is full, the older half goes.</summary>
public sealed class AnalyticsJournal(DataFolder folder)
{
    public const string FileName = "analytics.jsonl";
    public const int MaxBytes = 512 * 1024;

    private static readonly JsonSerializerSettings Format = new() { NullValueHandling = NullValueHandling.Ignore };

    private bool _hasFailed;

    public void Write(string service, string kind, string name, object? data = null)
    {
        var line = JsonConvert.SerializeObject(new { time = Time.UtcNow, service, kind, name, data }, Format);
        var path = folder.PathOf(FileName);
        try
        {
            File.AppendAllText(path, line + "\n");
            if (new FileInfo(path).Length > MaxBytes)
                DropOlderHalf(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            // Events are not worth more than one line of complaint.
            if (!_hasFailed)
                Log.Warn($"Cannot write {FileName}: {exception.Message}");

            _hasFailed = true;
        }
    }

    private void DropOlderHalf(ReadOnlySpan<byte> journal)
    {
        var newer = journal[^(MaxBytes / 2)..];
        folder.Replace(FileName, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}

/// <summary>Mobile analytics that never leave the machine.</summary>
public sealed class LocalMobileAnalytics(AnalyticsJournal journal) : IMobileAnalytics
{
    public const string Service = "mobile";

    public bool ReportsUncaughtExceptionsAsFatal { get; set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) =>
        journal.Write(Service, "event", name, parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value));

    public void SetUserProperty(string name, string value) => journal.Write(Service, "user_property", name, value);
}

/// <summary>Game analytics that never leave the machine.</summary>
public sealed class LocalGameAnalytics(AnalyticsJournal journal, IAdMediation mediation) : IGameAnalytics
{
    public const string Service = "game";

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void RequestTrackingAuthorization(ITrackingListener listener) => listener.OnTrackingNotDetermined();

    public void FollowAdImpressions()
    {
        mediation.RevenuePaid -= OnRevenuePaid;
        mediation.RevenuePaid += OnRevenuePaid;
    }

    public void NewDesignEvent(string identifier) => journal.Write(Service, "design", identifier);

    public void NewAdEvent(string action, string adType, string network, string placement) =>
        journal.Write(Service, "ad", action, new { adType, network, placement });

    private void OnRevenuePaid(string adUnitId, AdInfo ad) =>
        journal.Write(Service, "ad_revenue", adUnitId, new { format = ad.AdFormat, revenue = ad.Revenue });
}
