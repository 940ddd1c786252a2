using System.Collections;

namespace Tovrask.Services.Analytics;

/// <summary>Something that happened, with its parameters in the order in which they were added.</summary>
public sealed class AnalyticEvent(string name, EventData? data)
{
    public string Name { get; } = name;
    public EventData? Data { get; } = data;
}

/// <summary>
/// The parameters of an event, in the order in which they were added; setting a name again replaces its value where
/// it stands. An event has a handful at most, so they are kept in one small array rather than in a hashed table.
/// </summary>
public sealed class EventData : IEnumerable<KeyValuePair<string, object?>>
{
    private KeyValuePair<string, object?>[] _items = new KeyValuePair<string, object?>[2];

    public int Count { get; private set; }

    public object? this[string name]
    {
        get => IndexOf(name) is var index and >= 0 ? _items[index].Value : throw new KeyNotFoundException(name);
        set
        {
            if (IndexOf(name) is var index and >= 0)
            {
                _items[index] = new(name, value);
                return;
            }

            if (Count == _items.Length)
                Array.Resize(ref _items, 2 * Count);

            _items[Count++] = new(name, value);
        }
    }

    public KeyValuePair<string, object?> GetAt(int index) =>
        (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public ArraySegment<KeyValuePair<string, object?>>.Enumerator GetEnumerator() => new ArraySegment<KeyValuePair<string, object?>>(_items, 0, Count).GetEnumerator();

    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(string name)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_items[i].Key == name)
                return i;
        }

        return -1;
    }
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
