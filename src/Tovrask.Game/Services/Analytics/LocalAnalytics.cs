using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
using Tovrask.Services.Ads;

namespace Tovrask.Services.Analytics;

/// <summary>What the analytics and attribution services were sent, one JSON object a line. When it is full, the older half goes.</summary>
/// <remarks>
/// The file stays open between lines, and each line is written through one buffer that is used again, so that an event
/// makes no garbage of its own. A line is with the system when <c>Write</c> returns: a crash right after loses nothing.
/// </remarks>
public sealed class AnalyticsJournal(DataFolder folder) : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const int MaxBytes = 512 * 1024;

    private static readonly JsonWriterOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Lock _gate = new();
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private readonly string _path = folder.PathOf(FileName);
    private Utf8JsonWriter? _json;
    private SafeFileHandle? _file;
    private long _length;
    private bool _hasFailed;

    public void Write(string service, string kind, string name)
    {
        lock (_gate)
        {
            Begin(service, kind, name);
            End();
        }
    }

    public void Write(string service, string kind, string name, string data)
    {
        lock (_gate)
        {
            Begin(service, kind, name).WriteString("data", data);
            End();
        }
    }

    /// <summary>The parameters are written as one object, under their names and in their order.</summary>
    public void Write(string service, string kind, string name, IReadOnlyList<AnalyticsParameter> data)
    {
        lock (_gate)
        {
            var json = Begin(service, kind, name);
            json.WriteStartObject("data");
            for (var i = 0; i < data.Count; i++)
                data[i].WriteTo(json);

            json.WriteEndObject();
            End();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
            _json?.Dispose();
        }
    }

    private Utf8JsonWriter Begin(string service, string kind, string name)
    {
        _line.ResetWrittenCount();
        if (_json is null)
            _json = new Utf8JsonWriter(_line, Format);
        else
            _json.Reset(_line);

        _json.WriteStartObject();
        _json.WriteString("time", Time.UtcNow);
        _json.WriteString("service", service);
        _json.WriteString("kind", kind);
        _json.WriteString("name", name);
        return _json;
    }

    private void End()
    {
        _json!.WriteEndObject();
        _json.Flush();
        _line.GetSpan(1)[0] = (byte)'\n';
        _line.Advance(1);
        try
        {
            Append(_line.WrittenSpan);
            if (_length > MaxBytes)
                DropOlderHalf();
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            // The file is opened again for the next line, which may find the disk willing.
            Close();

            // Events are not worth more than one line of complaint.
            if (!_hasFailed)
                Log.Warn($"Cannot write {FileName}: {exception.Message}");

            _hasFailed = true;
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        if (_file is null)
        {
            _file = File.OpenHandle(_path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _length = RandomAccess.GetLength(_file);
        }

        RandomAccess.Write(_file, line, _length);
        _length += line.Length;
    }

    private void DropOlderHalf()
    {
        Close();
        var newer = File.ReadAllBytes(_path).AsSpan()[^(MaxBytes / 2)..];
        folder.Replace(FileName, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}

/// <summary>Mobile analytics that never leave the machine.</summary>
public sealed class LocalMobileAnalytics(AnalyticsJournal journal) : IMobileAnalytics
{
    public const string Service = "mobile";

    public bool ReportsUncaughtExceptionsAsFatal { get; set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) =>
        journal.Write(Service, "event", name, parameters);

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
        journal.Write(Service, "ad", action, [new("adType", adType), new("network", network), new("placement", placement)]);

    private void OnRevenuePaid(string adUnitId, AdInfo ad) =>
        journal.Write(Service, "ad_revenue", adUnitId, [new("format", ad.AdFormat), new("revenue", ad.Revenue)]);
}
