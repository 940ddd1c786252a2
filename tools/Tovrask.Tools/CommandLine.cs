namespace Tovrask.Tools;

public sealed class UsageException(string message) : Exception(message);

/// <summary>The arguments of a command. Take the options first; the names are what is left.</summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    private readonly List<string> _rest = [.. arguments];

    public string? Option(string name)
    {
        var at = _rest.IndexOf(name);
        if (at < 0)
            return null;

        var value = at + 1 < _rest.Count ? _rest[at + 1] : throw new UsageException($"{name} needs a value.");
        _rest.RemoveRange(at, 2);
        return value;
    }

    /// <summary>The next name, or null when none is left.</summary>
    public string? Take()
    {
        if (_rest.Count == 0)
            return null;

        var name = _rest[0];
        _rest.RemoveAt(0);
        return name;
    }

    /// <summary>The choices that the arguments name, where "pets*" stands for all that start so. All of them when none is named.</summary>
    public List<T> Choose<T>(IReadOnlyList<T> choices, Func<T, string> nameOf)
    {
        return _rest.Count == 0 ? [.. choices] : [.. _rest.SelectMany(Named).Distinct()];

        List<T> Named(string pattern) =>
            choices.Where(choice => System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(pattern, nameOf(choice))).ToList() is [_, ..] found
                ? found
                : throw new UsageException($"Nothing is called '{pattern}'. There are: {string.Join(", ", choices.Select(nameOf))}");
    }

    /// <summary>Whether the option stands among the arguments; it is taken away.</summary>
    public bool Flag(string name) => _rest.Remove(name);
}
