namespace Tovrask.Services.Analytics;

/// <summary>Something that happened, with its parameters in the order in which they were added.</summary>
public sealed class AnalyticEvent(string name, OrderedDictionary<string, object?>? data)
{
    public string Name { get; } = name;
    public OrderedDictionary<string, object?>? Data { get; } = data;
}

public enum AnalyticsNetworkType
{
    All = 0,
    Firebase = 1,
    GameAnalytics = 2,
}

/// <summary>The screen that a purchase came from.</summary>
public enum PurchaseSource
{
    Shop = 0,
    Skins = 1,
}
