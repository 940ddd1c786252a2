using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovrask.Content.Tables;

public sealed class TableException(string table, string entry, string problem) : Exception($"{table}.json, {entry}: {problem}");

/// <summary>Says that the class reads a table, or every table of a folder when the name ends in a slash, as <paramref name="shape"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ReadsTableAttribute(string name, Type shape) : Attribute
{
    public string Name => name;
    public Type Shape => shape;
}

/// <summary>
/// Reads the JSON tables of this folder; every call gives new objects. Members are matched whatever their case and enumerations
/// go by name. An unknown member, a missing required one and a null that the type does not allow are all refused.
/// </summary>
public static class Table
{
    private const string Prefix = "Tables/";
    private const string Extension = ".json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new HexColorConverter() },
    };

    private static readonly Dictionary<string, string> ResourceOfTable = typeof(Table).Assembly.GetManifestResourceNames()
        .Where(resource => resource.StartsWith(Prefix, StringComparison.Ordinal))
        .ToDictionary(resource => resource[Prefix.Length..^Extension.Length].Replace('\\', '/'));

    /// <summary>A table that is one object. <paramref name="check"/> says what is wrong with it, or null.</summary>
    public static T Load<T>(string name, Func<T, string?>? check = null)
    {
        var table = Parse<T>(name, TextOf(name));
        return check?.Invoke(table) is { } problem ? throw new TableException(name, "$", problem) : table;
    }

    /// <summary>A table that is a list. <paramref name="check"/> says what is wrong with a row, or null.</summary>
    public static List<T> Rows<T>(string name, Func<T, string?>? check = null) => ParseRows(name, TextOf(name), check);

    public static IEnumerable<string> Names => ResourceOfTable.Keys;

    public static IEnumerable<string> NamesIn(string folder) =>
        Names.Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    /// <summary>
    /// Reads every table that a class says it reads, on other threads, and drops what they hold: when the game reads them
    /// itself, the runtime has already compiled and looked up what that takes, which is most of the cost. The game starts
    /// this before it opens its window. Gives the names that it read; a table that fails is the game's own read to report.
    /// </summary>
    public static Task<string[]> ReadAhead() => Task.Run(() =>
    {
        var tables = typeof(Table).Assembly.GetTypes()
            .SelectMany(type => type.GetCustomAttributes<ReadsTableAttribute>())
            .SelectMany(reads => reads.Name.EndsWith('/')
                ? NamesIn(reads.Name[..^1]).Select(name => (Name: name, reads.Shape))
                : [(reads.Name, reads.Shape)])
            .ToArray();
        Parallel.ForEach(tables, table => JsonSerializer.Deserialize(TextOf(table.Name), table.Shape, Options));
        return Array.ConvertAll(tables, table => table.Name);
    });

    public static List<T> ParseRows<T>(string name, string json, Func<T, string?>? check = null)
    {
        var rows = Parse<List<T>>(name, json);
        for (var i = 0; i < rows.Count; i++)
        {
            if ((rows[i] is null ? "The row is empty." : check?.Invoke(rows[i])) is { } problem)
                throw new TableException(name, $"$[{i}]", problem);
        }

        return rows;
    }

    private static T Parse<T>(string name, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The table is empty.");
        }
        catch (JsonException exception)
        {
            throw new TableException(name, exception.Path ?? "$", exception.Message);
        }
    }

    private static string TextOf(string name)
    {
        var resource = ResourceOfTable.GetValueOrDefault(name) ?? throw new TableException(name, "$", "There is no such table.");
        using var reader = new StreamReader(typeof(Table).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    /// <summary>Colours are six hex digits, as in "FF8800".</summary>
    private sealed class HexColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() is { Length: 6 } hex && int.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var rgb)
                ? Color.Hex(rgb)
                : throw new JsonException("A colour is six hex digits.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
    }
}
