namespace Tovrask.DevTools.Diagnostics;

/// <summary>Shows the latest entries of the log, and follows new ones unless the reader has scrolled up.</summary>
public sealed class LogConsole : Component
{
    private const int MostEntries = 80;
    private const int LongestEntry = 400;

    private readonly List<Label> _lines = [];
    private bool _isStale;

    public required ScrollView List { get; init; }

    /// <summary>Has a label on its root.</summary>
    public required Template LineTemplate { get; init; }

    private static LogBook LogBook => App.Current.LogBook;

    protected override void OnEnable()
    {
        LogBook.Written += MarkStale;
        _isStale = true;
    }

    protected override void OnDisable() => LogBook.Written -= MarkStale;

    protected override void OnFrame()
    {
        if (!_isStale)
            return;

        _isStale = false;
        var isAtEnd = List.VerticalPosition < 0.01f;
        foreach (var (index, (level, message)) in LogBook.Recent.TakeLast(MostEntries).ToArray().Index())
        {
            if (index == _lines.Count)
                _lines.Add(LineTemplate.Instantiate(List.Content.Owner).Get<Label>());

            _lines[index].Text = message.Length > LongestEntry ? message[..LongestEntry] + "..." : message;
            _lines[index].Color = Color.Hex(level switch { LogLevel.Error => 0xFF7B7B, LogLevel.Warn => 0xFFE23D, _ => 0xFFFFFF });
        }

        if (isAtEnd)
            List.VerticalPosition = 0;
    }

    private void MarkStale(LogEntry entry) => _isStale = true;
}

/// <summary>Has the log console start switched on in a debug build, and off in any other.</summary>
public sealed class InGameConsoleHandler : Component
{
#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif

    public required SceneObject InGameConsole { get; init; }

    protected override void OnStart() => InGameConsole.SetActive(IsDebugBuild);
}
