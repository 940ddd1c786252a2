using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Tovrask.Core.Saves;

namespace Tovrask.DevTools.Diagnostics;

/// <summary>Writes out the live save, field by field, whenever it is switched on.</summary>
public sealed class SnapshotPrinter : Component
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Inject(Optional = true)] private readonly DataLoader? _dataLoader = null;

    private readonly HashSet<object> _entered = new(ReferenceEqualityComparer.Instance);

    public Label? OutputLabel { get; init; }

    public string GetObjectData(object? obj, int indentLevel)
    {
        if (obj is null)
            return "";

        var indent = new string(' ', 2 * indentLevel);
        if (!CanEnter(obj))
            return indent + TextOf(obj);

        var text = new StringBuilder();
        _entered.Add(obj);
        foreach (var member in obj.GetType().GetFields(InstanceFields).OrderBy(member => member.MetadataToken))
        {
            var (name, value) = (NameOf(member), member.GetValue(obj));
            if (value is IEnumerable elements and not string)
            {
                text.Append($"{indent}{name}: [\n");
                foreach (var element in elements)
                    text.Append(GetObjectData(element, indentLevel + 2)).Append('\n');

                text.Append($"{indent}]\n");
            }
            else
            {
                text.Append(CanEnter(value) ? $"{indent}{name}:\n{GetObjectData(value, indentLevel + 1)}\n" : $"{indent}{name}: {TextOf(value)}\n");
            }
        }

        _entered.Remove(obj);
        return text.ToString();
    }

    protected override void OnEnable()
    {
        if (OutputLabel is null)
            Log.Error("Output label is not assigned.");
        else if (_dataLoader is null)
            Log.Error("DataLoader is not assigned.");
        else
            OutputLabel.Text = GetObjectData(_dataLoader.Snapshot, 0);
    }

    /// <summary>The field behind a property goes by the property's name.</summary>
    private static string NameOf(FieldInfo member) =>
        member.IsDefined(typeof(CompilerGeneratedAttribute)) && member.Name is ['<', .. var rest] ? rest[..rest.IndexOf('>')] : member.Name;

    /// <summary>
    /// Numbers and dates read the same on every machine, a date to the tick and without a doubt over day and month.
    /// A type's full name is too long to read, and is all that most objects have to say; a generic one goes without its count of arguments.
    /// </summary>
    private static string? TextOf(object? value) => value switch
    {
        DateTime or DateTimeOffset => ((IFormattable)value).ToString("O", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() is { } text && text != value.GetType().ToString() ? text : value?.GetType().Name.Split('`')[0],
    };

    /// <summary>
    /// Only the game's own records: through a listener, a publisher or a component the whole running scene could be reached.
    /// An entry of a dictionary is opened when its value has more to show than one line, such as the purchases of a location.
    /// </summary>
    private bool CanEnter(object? value) => value switch
    {
        null or Enum or Delegate or Component => false,
        _ when IsEntry(value, out var entryValue) => entryValue is IEnumerable and not string || CanEnter(entryValue),
        _ => value.GetType().Assembly == typeof(Snapshot).Assembly && !_entered.Contains(value),
    };

    private static bool IsEntry(object value, out object? entryValue)
    {
        var isEntry = value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);
        entryValue = isEntry ? value.GetType().GetProperty(nameof(KeyValuePair<,>.Value))!.GetValue(value) : null;
        return isEntry;
    }
}
