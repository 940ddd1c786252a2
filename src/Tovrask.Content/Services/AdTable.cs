/*
 * Holds the ad timing and the heap payouts, read from the "Ads" table through a per-run holder;
 * the loading check returns the message of the first broken rule, or null when the values pass.
 */
using Tovrask.Content.Tables;
using Tovrask.Services.Ads;

namespace Tovrask.Content.Services;

/// <summary>When ads come and what they pay, from Tables/Ads.json.</summary>
[ReadsTable("Ads", typeof(AdTable))]
public sealed record AdTable(SDKConfig Delays, float IdleTime, int HitsInPowerHeap, int RunsInTrophyHeap)
{
    private static readonly PerRun<AdTable> Loaded = new(() => Table.Load<AdTable>("Ads", table => table switch
    {
        { Delays.CoffeeBreakTime: < 1 } or { IdleTime: < 1 } => "The coffee time and the idle time must be a second at least.",
        { HitsInPowerHeap: < 1 } or { RunsInTrophyHeap: < 1 } => "A heap must pay something.",
        _ => null,
    }));

    public static AdTable Current => Loaded.Value;
}
