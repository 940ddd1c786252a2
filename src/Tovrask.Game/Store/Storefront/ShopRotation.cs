using System.Globalization;
using Tovrask.Core.Saves;
using Tovrask.Core.Toolkit;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Store.Storefront;

/// <summary>
/// Draws the items that each section shows. All screens share one saved draw, so every draw is for every section. The
/// next draw is brought within one interval as the game starts, not only when a shop screen opens.
/// </summary>
public sealed class ShopRotation(ShopConfig config, Inventory inventory, DataLoader dataLoader) : IInitializable
{
    private static readonly int[] SecondsPerPart = [86_400, 3_600, 60, 1];

    private (string Text, long Seconds)? _interval;

    /// <summary>Unix seconds.</summary>
    public long NextRefresh => State.nextRefreshTimestamp;

    public TimeSpan TimeLeft => TimeSpan.FromSeconds(Math.Clamp(NextRefresh - Now, 0, int.MaxValue));

    private static long Now => new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    private ShopState State => dataLoader.Snapshot.ShopState;

    /// <summary>Read once for each text: the check runs every second, and a malformed text would log its error each time.</summary>
    private long Interval
    {
        get
        {
            var text = config.RefreshIntervalString;
            if (_interval is not { } read || read.Text != text)
                _interval = read = (text, ParseRefreshIntervalToSeconds(text));

            return read.Seconds;
        }
    }

    /// <summary>0, after an error in the log, for anything but four whole numbers.</summary>
    public static long ParseRefreshIntervalToSeconds(string text)
    {
        var parts = Array.ConvertAll(text.Split(':'), part => int.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : (long?)null);
        if (parts.Length == SecondsPerPart.Length && !parts.Contains(null))
            return parts.Zip(SecondsPerPart, (count, unit) => count!.Value * unit).Sum();

        Log.Error("Неверный формат времени. Ожидается 'DD:HH:MM:SS'.");
        return 0;
    }

    public static string FormatTimeSpan(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days:D2}:{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}",
        { Hours: > 0 } => $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}",
        { Minutes: > 0 } => $"{span.Minutes:D2}:{span.Seconds:D2}",
        _ => $"{span.Seconds:D2}",
    };

    public void Initialize() => KeepWithinInterval(Now, Interval);

    public void CheckAndRefreshShop()
    {
        var (now, interval) = (Now, Interval);
        if (now < NextRefresh)
        {
            KeepWithinInterval(now, interval);
            return;
        }

        RefreshShopItems();
        State.nextRefreshTimestamp = now + interval;
        dataLoader.Save(true);
    }

    /// <summary>A turn further off than one interval means that the clock went back, and it would add the difference to the wait.</summary>
    private void KeepWithinInterval(long now, long interval)
    {
        // One that the calendar cannot hold is due now, as is any in the past.
        if (!SavedTimes.IsInReach(NextRefresh, TimeSpan.FromSeconds(interval)))
        {
            Log.Warn($"The shop's next draw was saved at {NextRefresh}, a time that the calendar cannot hold, so it is due now.");
            State.nextRefreshTimestamp = now;
            dataLoader.Save(true);
        }
        else if (SavedTimes.EndWithin(NextRefresh, now, interval) is var within && within != NextRefresh)
        {
            State.nextRefreshTimestamp = within;
            dataLoader.Save(true);
        }
    }

    /// <summary>Whether the last draw lets the entry show. It only ever leaves items out.</summary>
    public bool Shows(ShopSectionConfig section, ShopElementConfig entry) => !IsItem(entry) || IsPicked(section, entry);

    /// <summary>
    /// An item that the VIP pass only lends is still for sale: the shop goes on drawing and showing it, so that
    /// it is not left bare while the pass runs, nor until the next draw once it has ended.
    /// </summary>
    public bool IsOwned(ShopElementConfig entry) =>
        DefinitionOf(entry) is { } definition && inventory.GetItemByScriptableGUID(definition.ScriptableGuid)?.IsKept == true;

    private static bool IsItem(ShopElementConfig entry) => entry.ShopElementType == ShopElementType.PurchasingItem;

    private static ItemScriptableData? DefinitionOf(ShopElementConfig entry) => IsItem(entry) ? entry.BuyItemShopElementData?.ItemScriptableData : null;

    private bool IsPicked(ShopSectionConfig section, ShopElementConfig entry) =>
        DefinitionOf(entry) is { } definition && State.sectionItemGuids.GetValueOrDefault(section.Name)?.Contains(definition.Guid) == true;

    private void RefreshShopItems()
    {
        Dictionary<string, List<string>> picks = [];
        foreach (var section in config.ShopSections.Where(section => section.MaxCardsToDisplay > 0))
            picks[section.Name] = Draw(section);

        State.sectionItemGuids = picks;
    }

    /// <summary>Entries that are no items take places in the draw too, though they show whatever it gives.</summary>
    private List<string> Draw(ShopSectionConfig section)
    {
        var candidates = section.ShopElementConfigs.FindAll(entry =>
            !IsItem(entry) || entry.BuyItemShopElementData is null || (DefinitionOf(entry) is not null && !IsOwned(entry)));
        var fresh = candidates.FindAll(entry => !IsItem(entry) || (DefinitionOf(entry) is not null && !IsPicked(section, entry)));
        var pool = fresh.Count >= section.MaxCardsToDisplay ? fresh : candidates;
        return [.. pool.OrderBy(_ => Chance.Value).Take(section.MaxCardsToDisplay).Select(entry => DefinitionOf(entry)?.Guid).OfType<string>()];
    }
}
