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

    /// <summary>
    /// Brings every time still to come back to now, and says whether one was: the clock went back, and a start ahead of it
    /// would add the difference to the wait, or, as the game's start, set every gift going again at each showing.
    /// </summary>
    public bool CatchUpWith(DateTime now)
    {
        var changed = _giftStartTimes.CatchUpWith(now);
        if (_gameStartTime <= now)
            return changed;

        _gameStartTime = now;
        return true;
    }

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
    /// Brings every claim still to come back to now, and says whether one was: the clock went back, and every day of the
    /// round would wait the difference on top. Moving the whole round back instead would open a new one at once after a
    /// clock that went forward and back.
    /// </summary>
    public bool CatchUpWith(DateTime now)
    {
        var changed = _daylyStartTimes.CatchUpWith(now);
        if (_gameStartTime <= now)
            return changed;

        _gameStartTime = now;
        return true;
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

    /// <summary>Whether any time lay ahead of <paramref name="now"/>; each that did is now.</summary>
    public bool CatchUpWith(DateTime now)
    {
        var ahead = Keys.Where(id => Find(id) > now).ToArray();
        foreach (var id in ahead)
            Set(id, now);

        return ahead.Length > 0;
    }
}
