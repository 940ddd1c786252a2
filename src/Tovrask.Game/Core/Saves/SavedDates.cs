using System.Globalization;
using Newtonsoft.Json;

namespace Tovrask.Core.Saves;

/// <summary>
/// Reads each time of a save, in a member of its own or among the start times kept as text. One so near either end of the
/// calendar that nothing can be added to it (the years 1 and 9999, or an offset that carries it past them) is read as now,
/// with a warning, and the next save holds now: kept, every wait that counts from it would throw, frame after frame.
/// </summary>
internal sealed class SavedDates : JsonConverter
{
    /// <summary>Far more than any wait or offset that the game adds to a saved time, and far nearer the ends than any true time.</summary>
    private static readonly TimeSpan Margin = TimeSpan.FromDays(10 * 366);

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(DateTime) || objectType == typeof(DateTime?) || objectType == typeof(StartTimes);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (objectType == typeof(StartTimes))
        {
            var times = existingValue as StartTimes ?? [];
            var path = reader.Path;
            foreach (var (id, text) in serializer.Deserialize<Dictionary<int, string>>(reader) ?? [])
                times[id] = IsOffTheCalendar(text) ? Now(path + "." + id, text).ToString("O") : text;

            return times;
        }

        if (reader.TokenType == JsonToken.Null && objectType == typeof(DateTime?))
            return null;

        var written = reader.Value is DateTime time ? time.ToString("O") : Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? "";
        if (IsOffTheCalendar(written))
            return Now(reader.Path, written);

        return DateTime.TryParse(written, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var read)
            ? read
            : throw new JsonSerializationException($"{reader.Path} holds no time: {written}");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    /// <summary>A text that is no time at all is left to whoever reads it; one of a year at the calendar's end is not.</summary>
    private static bool IsOffTheCalendar(string text)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
        {
            var utc = time.Kind == DateTimeKind.Unspecified ? time : time.ToUniversalTime();
            return utc < DateTime.MinValue + Margin || utc > DateTime.MaxValue - Margin;
        }

        // An offset that carries the time past either end leaves it unreadable, though it names a year.
        return text.Length > 4 && text[4] == '-' && int.TryParse(text.AsSpan(0, 4), NumberStyles.None, CultureInfo.InvariantCulture, out var year)
            && (year <= DateTime.MinValue.Year + Margin.Days / 365 || year >= DateTime.MaxValue.Year - Margin.Days / 365);
    }

    private static DateTime Now(string path, string text)
    {
        Log.Warn($"The save's {path} held {text}, a time at the end of the calendar, which is read as now.");
        return Time.UtcNow;
    }
}
