/*
 * Turns a heap into a reward in exchange for an ad. A player entering the trigger makes this heap
 * the entered one and opens the popup, whose claim comes back to WatchAdForHeap. When the ad
 * grants its reward, GetRewarded pays, updates the HUD, saves, closes the popup and starts the
 * rest, during which neither entering nor claiming has an effect.
 */
using System.Globalization;
using Tovrask.Core.Saves;
using Tovrask.Gameplay;
using Tovrask.Gameplay.Hud;
using Tovrask.Services.Ads;

namespace Tovrask.Services.Heaps;

/// <summary>What a heap pays. Trophies are paid in whole numbers.</summary>
public sealed record AdHeapScriptableData(HeapType RewardedType, float RewardedCount);

/// <summary>A pile of power or trophies that the player gets for watching an ad, and that then rests for a while.</summary>
public sealed class RewardedAdForScore : Component
{
    /// <summary>
    /// Shared by the heaps. Leaving the trigger does not clear it, so a claim still finds its heap
    /// after the player has stepped away.
    /// </summary>
    private static readonly PerRun<RewardedAdForScore?> LastEntered = new(() => null);

    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly ISubscriber<GetRewardForScore> _claims = null!;
    [Inject] private readonly IPublisher<OpenHeapEvent> _openRequests = null!;
    [Inject] private readonly IPublisher<HideHeapEvent> _hideRequests = null!;
    [Inject] private readonly IPublisher<UpdateThropyesEvent> _trophyUpdates = null!;
    [Inject] private readonly IPublisher<UpdatePowerHudEvent> _powerUpdates = null!;

    /// <summary>The heap whose offer the popup shows. Every heap hears a claim, and only this one answers it.</summary>
    public static RewardedAdForScore? Entered => LastEntered.Value;

    public required AdHeapScriptableData AdScriptableData { get; init; }
    public required Label DisplayText { get; init; }

    /// <summary>Seconds of rest after it has paid.</summary>
    public int Delay { get; init; } = 10;

    public bool IsAvailable { get; private set; }

    public void WatchAdForHeap(GetRewardForScore message)
    {
        if (Entered != this || !IsAvailable)
            return;

        Log.Info("<b>RewardedAdForStrength</b> watching ad for strength...");
        // With no ad ready nothing is paid or published, and the heap stays available.
        if (_adsManager.IsAdReady(AdType.Rewarded))
            _adsManager.ShowRewardedAd(AdContext.Heap, () => GetRewarded(AdScriptableData.RewardedType));
    }

    /// <summary>
    /// The type chooses what is paid, but the amount comes from AdScriptableData in both cases.
    /// </summary>
    public void GetRewarded(HeapType rewardType)
    {
        Log.Info("Rewarded granted!");
        var skills = _dataLoader.PlayerData.Skills;
        if (rewardType == HeapType.Trophy)
        {
            // The cast drops any fraction: 2.9 would pay 2 trophies.
            skills.AddPlayerTrophies((int)AdScriptableData.RewardedCount);
            _trophyUpdates.Publish(new UpdateThropyesEvent { thropyes = skills.PlayerTrophies });
        }
        else
        {
            skills.AddPlayerPower(AdScriptableData.RewardedCount);
            _powerUpdates.Publish(new UpdatePowerHudEvent { power = skills.PlayerPower });
        }

        _dataLoader.Save(true);
        // The rest is counted from the payment, not from the start of the ad. The method is not
        // awaited, so the popup closes without waiting for the rest to end.
        HeapDelayed().Forget();
        _hideRequests.Publish(new HideHeapEvent());
        IsAvailable = false;
    }

    public async Task HeapDelayed()
    {
        await Await(Wait.Seconds(Delay));
        IsAvailable = true;
    }

    protected override void OnCreate() => Listen(_claims, WatchAdForHeap);

    protected override void OnStart()
    {
        // Until this runs, entering the trigger does nothing.
        IsAvailable = true;
        // At most two decimals, with a point in every culture: 10 gives "10" and 2.5 gives "2.5".
        var count = AdScriptableData.RewardedCount.ToString("0.##", CultureInfo.InvariantCulture);
        DisplayText.Text = AdScriptableData.RewardedType switch
        {
            HeapType.Power => $"<sprite name=\"Power\">{count}\nPower",
            HeapType.Trophy => $"<sprite name=\"Trophy\">{count}\nTrpohy",
            _ => DisplayText.Text,
        };
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player || !IsAvailable)
            return;

        LastEntered.Value = this;
        _openRequests.Publish(new OpenHeapEvent { HeapType = AdScriptableData.RewardedType });
    }

    protected override void OnDestroy()
    {
        // If another heap has been entered since, its offer must survive the removal of this one.
        if (Entered == this)
            LastEntered.Value = null;
    }
}
