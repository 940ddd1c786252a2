/*
 * Carries the heap offer between RewardedAdForScore, which opens and closes the popup, and the
 * popup, which claims.
 */
namespace Tovrask.Services.Heaps;

public enum HeapType
{
    Power,
    Trophy,
}

public sealed class OpenHeapEvent
{
    public HeapType HeapType { get; set; }
}

public sealed class HideHeapEvent;

public sealed class GetRewardForScore
{
    public HeapType HeapType { get; set; }
}
