using System.Buffers;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tovrask.Core.Saves;

/// <summary>The format of everything that the game stores about a player.</summary>
public static class SaveJson
{
    private static readonly JsonSerializer Writer = new() { Formatting = Formatting.Indented };
    private static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore, Converters = { new SavedNumbers(), new SavedDates() } };

    [ThreadStatic]
    private static (TextWriter Text, JsonTextWriter Json)? _lastWriter;

    /// <summary>Indented, also where the text is kept inside another file: the save's format promises it to whoever reads it.</summary>
    public static string Write(object document)
    {
        // A writer of its own: taking the place of the save's kept writer would make the next save build another.
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        SaveWriter.Write(Writer, new NumberWriter(text), document);
        return text.ToString();
    }

    /// <inheritdoc cref="Write(object)"/>
    public static void Write(object document, TextWriter text)
    {
        // A save writes into the same buffer each time, and so may keep the writer over it.
        if (_lastWriter?.Text != text)
            _lastWriter = (text, new NumberWriter(text));

        try
        {
            SaveWriter.Write(Writer, _lastWriter.Value.Json, document);
        }
        catch
        {
            // Left halfway through a document, it would go on from there.
            _lastWriter = null;
            throw;
        }
    }

    /// <summary>
    /// A null counts as absent at any depth: a member keeps its default, and a list or dictionary goes without the entry.
    /// <paramref name="onEmptyItem"/> hears the path of each list item lost that way. Throws when the text is no such document.
    /// </summary>
    public static T Read<T>(string text, Action<string>? onEmptyItem = null) where T : class
    {
        // Times that are stored as text must come back letter for letter.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var document = JObject.Load(reader);

        // Reading to the end refuses anything but comments after the document.
        while (reader.Read()) { }

        foreach (var empty in document.Descendants().Where(token => token.Type is JTokenType.Null or JTokenType.Undefined).Reverse())
        {
            if (empty.Parent is JArray)
                onEmptyItem?.Invoke(empty.Path);

            (empty.Parent as JProperty ?? empty).Remove();
        }

        return document.ToObject<T>(Reader)!;
    }
}

/// <summary>
/// Writes numbers with fractions as the serializer's own writer does, letter for letter, but straight into the text:
/// that writer makes a string of each, and a save holds many.
/// </summary>
internal sealed class NumberWriter : JsonTextWriter
{
    private readonly TextWriter _text;

    public NumberWriter(TextWriter text) : base(text) => _text = text;

    public override void WriteValue(float value)
    {
        if (float.IsFinite(value))
            WriteFinite(value);
        else
            base.WriteValue(value);
    }

    public override void WriteValue(double value)
    {
        if (double.IsFinite(value))
            WriteFinite(value);
        else
            base.WriteValue(value);
    }

    private void WriteFinite<T>(T value) where T : ISpanFormattable
    {
        Span<char> letters = stackalloc char[32];
        value.TryFormat(letters, out var length, "R", CultureInfo.InvariantCulture);
        Write(letters[..length]);
    }

    private void Write(ReadOnlySpan<char> number)
    {
        // Puts the comma and the indentation before the value, as for any other.
        SetWriteState(JsonToken.Float, null!);
        _text.Write(number);

        // A whole number keeps a decimal place, so that it reads back as a fraction.
        if (number.IndexOfAny('.', 'E', 'e') < 0)
            _text.Write(".0");
    }
}

/// <summary>Text written into one buffer, which keeps its room from one use to the next.</summary>
public sealed class TextBuffer : TextWriter
{
    private readonly ArrayBufferWriter<char> _chars = new();

    public override Encoding Encoding => Encoding.Unicode;
    public override IFormatProvider FormatProvider => CultureInfo.InvariantCulture;
    public ReadOnlySpan<char> Written => _chars.WrittenSpan;

    public void Clear() => _chars.ResetWrittenCount();

    public override void Write(char value)
    {
        _chars.GetSpan(1)[0] = value;
        _chars.Advance(1);
    }

    public override void Write(char[] buffer, int index, int count) => _chars.Write(buffer.AsSpan(index, count));

    public override void Write(ReadOnlySpan<char> buffer) => _chars.Write(buffer);

    public override void Write(string? value) => _chars.Write(value.AsSpan());
}
