using System.Globalization;
using Newtonsoft.Json;

namespace Tovrask.Core.Saves;

/// <summary>
/// Reads each number of a save. One that is no number at all (NaN, an infinity) is read as 0, and one past what its member
/// can hold as the nearest that it can, each with a warning: kept, the first would stay in the save for good, and the
/// second would cost the player the whole save.
/// </summary>
internal sealed class SavedNumbers : JsonConverter
{
    private static readonly Type[] Kinds = [typeof(int), typeof(long), typeof(float), typeof(double)];

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => Array.IndexOf(Kinds, Nullable.GetUnderlyingType(objectType) ?? objectType) >= 0;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var kind = Nullable.GetUnderlyingType(objectType) ?? objectType;
        if (reader.TokenType == JsonToken.Null && kind != objectType)
            return null;

        var read = Number(reader) ?? throw new JsonSerializationException($"{reader.Path} holds no number: {reader.Value}");
        var kept = !double.IsFinite(read) ? 0
            : kind == typeof(int) ? Math.Clamp(Math.Round(read), int.MinValue, int.MaxValue)
            : kind == typeof(long) ? Math.Clamp(Math.Round(read), long.MinValue, long.MaxValue)
            : kind == typeof(float) ? Math.Clamp(read, float.MinValue, float.MaxValue)
            : read;

        if (kept != read && !(kind == typeof(long) && reader.Value is long))
            Log.Warn($"The save's {reader.Path} held {reader.Value}, which is read as {kept.ToString(CultureInfo.InvariantCulture)}.");

        if (kind == typeof(int))
            return (int)kept;

        if (kind == typeof(long))
            return reader.Value is long whole ? whole : (long)kept;

        return kind == typeof(float) ? (object)(float)kept : kept;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    /// <summary>The game writes a number that is no number as text, and so may a person.</summary>
    private static double? Number(JsonReader reader) => reader.TokenType switch
    {
        JsonToken.Integer when reader.Value is BigInteger huge => (double)huge,
        JsonToken.Integer or JsonToken.Float => Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture),
        JsonToken.String when double.TryParse((string)reader.Value!, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => number,
        _ => null,
    };
}
