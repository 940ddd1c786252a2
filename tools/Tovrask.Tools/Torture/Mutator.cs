/*
 * Makes damaged variants of a file's content at three depths. Bytes spoils raw bytes with no
 * regard for format, and Text does the same to a string; Json parses the document and changes its
 * tree, so that the result is still JSON; Numbers swaps values in the text by pattern, so that the
 * result may not be. All draw from the one Random given to the constructor, so a result depends on
 * every draw made before it, and an instance must not be used by several threads at once.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tovrask.Tools.Torture;

/// <summary>Spoils files as disks, editors and curious players do: bytes at random, or a value of the document swapped for a nasty one.</summary>
public sealed partial class Mutator(Random random)
{
    /// <summary>What a hand that edits a save puts in place of a number: more than a number can hold, less than nothing, or none at all.</summary>
    private static readonly string[] NastyNumbers =
    [
        "NaN", "Infinity", "-Infinity", "1e39", "-1e39", "9.9e307", "3000000000", "-3000000000", "2147483647", "-2147483648",
        "2147483000", "1.5e9", "-1", "-0.5", "9223372036854775807", "-9223372036854775808",
    ];

    /// <summary>Times that are no time that the game could be at: the first and the last that can be written, and beyond.</summary>
    private static readonly string[] NastyTimes =
    [
        "0001-01-01T00:00:00", "0001-01-01T00:00:00.0000000Z", "9999-12-31T23:59:59.9999999Z", "9999-12-31T23:59:59", "0001-01-01T00:00:00+14:00",
    ];

    /// <summary>Seconds since 1970 for the stored instants, from long before there were clocks to long after.</summary>
    private static readonly string[] NastyInstants = ["-1e15", "1e15", "-1", "-9223372036854775808", "9223372036854775807", "253402300800"];

    /// <summary>
    /// Each entry must be valid JSON, because Nasty parses it; a bare NaN belongs in NastyNumbers,
    /// which goes into the text unparsed.
    /// </summary>
    private static readonly string[] NastyValues =
    [
        "null", "0", "-1", "1", "2147483647", "-2147483648", "2147483648", "9223372036854775807", "-9223372036854775809",
        "1e308", "-1e308", "1e-320", "0.5", "-0.0", "1e39", "\"\"", "\"x\"", "\"-1\"", "\"NaN\"", "\"Infinity\"", "\"00000000-0000-0000-0000-000000000000\"",
        "true", "false", "[]", "{}", "[null]", "[{}]", "{\"\":null}", "\"\\u0000\"", "\"" + new string('x', 5000) + "\"",
    ];

    /// <summary>
    /// Characters with a meaning in JSON or its numbers, so that one overwritten byte can shift
    /// where a string, list or number ends.
    /// </summary>
    private static ReadOnlySpan<byte> Delimiters => "\"{}[],:\\\0 0-e."u8;

    /// <summary>
    /// Makes one to four changes, each on the result of the last, in a copy that leaves the
    /// caller's array alone. Cases that need a byte to work on fall to the default when nothing is
    /// left, so an empty file can grow again.
    /// </summary>
    public byte[] Bytes(byte[] original)
    {
        var bytes = new List<byte>(original);
        var times = 1 + random.Next(4);
        for (var i = 0; i < times; i++)
        {
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0 when bytes.Count > 0:
                    // Flips a single bit: the lowest one turns the digit 0 (0x30) into 1 (0x31),
                    // which leaves a readable file with a wrong value.
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    // Cuts the file off, as a write that stopped halfway would; at position 0
                    // nothing remains.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.InsertRange(at, Enumerable.Range(0, 1 + random.Next(16)).Select(_ => (byte)random.Next(256)));
                    break;
                case 3 when bytes.Count > 0:
                    // Clipped at the end of the list: at 90 of 100 bytes, a draw of 64 removes
                    // only 10.
                    bytes.RemoveRange(at, Math.Min(1 + random.Next(64), bytes.Count - at));
                    break;
                case 4 when bytes.Count > 0:
                    bytes.InsertRange(at, bytes.GetRange(at, Math.Min(1 + random.Next(256), bytes.Count - at)));
                    break;
                case 5 when bytes.Count > 0:
                    bytes[at] = Delimiters[random.Next(Delimiters.Length)];
                    break;
                default:
                    // Nine bytes of UTF-8: a byte order mark, a letter of two bytes and an emoji
                    // of four. They can land in the middle of another character.
                    bytes.InsertRange(at, "\uFEFF\u00e9\U0001F600"u8.ToArray());
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>The document with one to three of its values, members or elements changed. Null when it is no document.</summary>
    public string? Json(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            // Null means only that the text did not parse; a document that is or becomes a JSON
            // null comes back as the text "null".
            return null;
        }

        var times = 1 + random.Next(3);
        for (var i = 0; i < times; i++)
            root = Change(root);

        return root?.ToJsonString() ?? "null";
    }

    /// <summary>The document with one to three of its numbers, times or instants swapped for ones that no number or time can be.</summary>
    public string Numbers(string text)
    {
        var times = 1 + random.Next(3);
        for (var i = 0; i < times; i++)
        {
            var (pattern, values) = random.Next(3) switch
            {
                0 => (Time(), NastyTimes),
                1 => (Instant(), NastyInstants),
                _ => (Number(), NastyNumbers),
            };
            var found = pattern.Matches(text);
            // A round whose pattern finds nothing is skipped, so the text can come back unchanged.
            if (found.Count == 0)
                continue;

            var at = found[random.Next(found.Count)];
            // The value goes in without parsing: "coins": 12 may become "coins": NaN. Matches are
            // sought anew each round, since a swap moves all that follows.
            text = string.Concat(text.AsSpan(0, at.Index), values[random.Next(values.Length)], text.AsSpan(at.Index + at.Length));
        }

        return text;
    }

    /// <summary>A time's text, within its quotes.</summary>
    [GeneratedRegex(@"(?<="")\d{4}-\d\d-\d\dT[^""]*(?="")")]
    private static partial Regex Time();

    /// <summary>
    /// Only the digits match; the member's name is looked at but stays in place.
    /// </summary>
    [GeneratedRegex(@"(?<=""(LastClaimTimestamp|nextRefreshTimestamp)"":\s*)-?\d+")]
    private static partial Regex Instant();

    /// <summary>
    /// Finds numbers that are the direct value of a member: in {"a": 12.5, "b": [3]} it finds 12.5
    /// but not the 3. What must follow keeps it from taking only the 12.
    /// </summary>
    [GeneratedRegex(@"(?<=""[^""]+"":\s*)-?\d+(\.\d+)?([eE][+-]?\d+)?(?=\s*[,}\r\n])")]
    private static partial Regex Number();

    /// <summary>
    /// Bytes that are no longer valid UTF-8 are decoded as replacement characters, so the result is
    /// a proper string whatever was spoiled.
    /// </summary>
    public string Text(string text) => Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Changes one node, each being equally likely, and returns the root to go on with. {"a":[1,2]}
    /// has four nodes, so one time in four the root itself is drawn and the whole document becomes
    /// a nasty value. A case that does not fit the node drawn falls to the default, which makes a
    /// plain replacement the commonest change.
    /// </summary>
    private JsonNode? Change(JsonNode? root)
    {
        List<JsonNode?> nodes = [root];
        Collect(root, nodes);
        var node = nodes[random.Next(nodes.Count)];
        if (node?.Parent is not { } parent)
            return Nasty();

        switch (random.Next(6))
        {
            case 0 when parent is JsonObject members:
                members.Remove(node.GetPropertyName());
                break;
            case 1 when parent is JsonArray elements:
                var copies = random.Next(2) == 0 ? 2 : 2000;
                var at = node.GetElementIndex();
                // Each copy must be a clone, because a JsonNode can have only one parent. The 2000
                // copies try a list far longer than expected.
                for (var i = 0; i < copies; i++)
                    elements.Insert(at, node.DeepClone());
                break;
            case 2 when node is JsonArray array:
                array.Clear();
                break;
            case 3 when node is JsonValue value && value.TryGetValue(out string? word):
                // "gold" becomes "goldgold" or a shorter beginning such as "go"; an empty string,
                // which cannot be shortened, becomes "x".
                Replace(node, JsonValue.Create(random.Next(2) == 0 ? word + word : word.Length > 0 ? word[..random.Next(word.Length)] : "x"));
                break;
            // Negated, a thousandfold or one more. JSON cannot write an infinity, so a product
            // that overflows, as 1e306 * 1000 does, goes to the default instead.
            case 4 when node is JsonValue value && value.TryGetValue(out double number) && random.Next(3) switch { 0 => -number, 1 => number * 1000, _ => number + 1 } is var other && double.IsFinite(other):
                Replace(node, JsonValue.Create(other));
                break;
            default:
                Replace(node, Nasty());
                break;
        }

        return root;
    }

    /// <summary>
    /// Parsed anew at each call, so the node has no parent yet and can be put into a tree. The
    /// entry "null" gives a null reference, which the tree stores as a JSON null.
    /// </summary>
    private JsonNode? Nasty() => JsonNode.Parse(NastyValues[random.Next(NastyValues.Length)]);

    /// <summary>
    /// Assigns through the parent, by name or index, so the place in the document stays the same. A
    /// node without a parent is left as it is; Change deals with the root before it gets here.
    /// </summary>
    private static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject members:
                members[node.GetPropertyName()] = with;
                break;
            case JsonArray elements:
                elements[node.GetElementIndex()] = with;
                break;
        }
    }

    /// <summary>
    /// Adds all descendants, each before its own children, but not the node itself, which is why
    /// Change starts the list with the root.
    /// </summary>
    private static void Collect(JsonNode? node, List<JsonNode?> into)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray elements => elements,
            _ => [],
        };
        // OfType drops JSON nulls, which are null references with no parent to reach them by.
        foreach (var child in children.OfType<JsonNode>().ToList())
        {
            into.Add(child);
            Collect(child, into);
        }
    }
}
