using System.Globalization;
using Newtonsoft.Json;

namespace Tovrask.Core.Saves;

/// <summary>The seconds that each boost has left.</summary>
public sealed class BoostTime
{
    [JsonProperty] private readonly Dictionary<string, float> _boostTimer = [];

    public void UpdateTime(string key, float time) => _boostTimer[key] = time;

    public float GetTimes(string key) => _boostTimer.GetValueOrDefault(key);
}

public sealed class SavedGifts
{
    [JsonProperty] private readonly StartTimes _giftStartTimes = [];
    [JsonProperty] private DateTime _gameStartTime = Time.UtcNow;

    public void UpdateTime(int giftId, DateTime start) => _giftStartTimes.Set(giftId, start);

    public DateTime? GetTime(int giftId) => _giftStartTimes.Find(giftId);

    public DateTime GetGameStartTime() => _gameStartTime;

    public void UpdateGameStartTime() => _gameStartTime = Time.UtcNow;
}

public sealed class SavedDayly
{
    [JsonProperty] private readonly StartTimes _daylyStartTimes = [];
    [JsonProperty] private readonly Dictionary<int, bool> _daylyIsPicked = [];
    [JsonProperty] private DateTime _gameStartTime = Time.UtcNow;

    public void UpdateTime(int id, DateTime start) => _daylyStartTimes.Set(id, start);

    public DateTime? GetTime(int id) => _daylyStartTimes.Find(id);

    /// <summary>
    /// A time still to come means that the clock went back, and every day of the round would wait the difference on top:
    /// the round moves back by as much as its latest time lies ahead.
    /// </summary>
    public void CatchUpWith(DateTime now)
    {
        var times = _daylyStartTimes.Keys.ToDictionary(id => id, GetTime);
        if (times.Values.Max() - now is not { Ticks: > 0 } ahead)
            return;

        foreach (var (id, time) in times)
        {
            if (time is { } known)
                UpdateTime(id, known - ahead);
        }
    }

    public void InitializeFirstSession(int count)
    {
        if (_daylyIsPicked.Count > 0)
            return;

        for (var id = 0; id < count; id++)
            _daylyIsPicked[id] = false;
    }

    /// <summary>Whether the day's reward was picked.</summary>
    public bool GetInfo(int id) => _daylyIsPicked.GetValueOrDefault(id);

    public void PickDayly(int id) => _daylyIsPicked[id] = true;

    public void ResetDayly(int id) => _daylyIsPicked[id] = false;

    public bool Has(int id) => _daylyIsPicked.ContainsKey(id);

    public void ResetAll()
    {
        foreach (var id in _daylyIsPicked.Keys.ToArray())
            ResetDayly(id);
    }

    public DateTime GetGameStartTime() => _gameStartTime;

    public void UpdateGameStartTime() => _gameStartTime = Time.UtcNow;
}

public sealed class SavedRouletTimer
{
    [JsonProperty] private readonly StartTimes _rouletStartTimes = [];

    public void UpdateTime(int id, DateTime start) => _rouletStartTimes.Set(id, start);

    public DateTime? GetTime(int id) => _rouletStartTimes.Find(id);
}

/// <summary>Times by id, kept as round-trip text so that one spoilt entry does not cost the whole save.</summary>
internal sealed class StartTimes : Dictionary<int, string>
{
    public void Set(int id, DateTime start) => this[id] = start.ToString("O");

    public DateTime? Find(int id) =>
        DateTime.TryParse(this.GetValueOrDefault(id), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time) ? time : null;
}
