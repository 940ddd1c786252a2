using Tovrask.Services.Analytics;

namespace Tovrask.Services.Attribution;

/// <summary>The outside service that works out which campaign brought a player, and what they earned.</summary>
public interface IAttribution
{
    void Start(AttributionConfig config);

    void TrackAdRevenue(AdRevenue revenue);
}

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

public sealed record AttributionConfig(string AppToken, AttributionEnvironment Environment, LogLevel LogLevel);

public sealed record AdRevenue(string Source, double Revenue, string Currency, string Network, string Unit, string Placement);

/// <summary>Attribution that never leaves the machine.</summary>
public sealed class LocalAttribution(AnalyticsJournal journal) : IAttribution
{
    public const string Service = "attribution";

    /// <summary>The token is a secret, and stays out of the journal.</summary>
    public void Start(AttributionConfig config) => journal.Write(Service, "start", config.Environment.ToString());

    public void TrackAdRevenue(AdRevenue ad) => journal.Write(
        Service,
        "ad_revenue",
        ad.Source,
        [new("revenue", ad.Revenue), new("currency", ad.Currency), new("network", ad.Network), new("unit", ad.Unit), new("placement", ad.Placement)]);
}
