namespace Tovrask.Engine.Core;

/// <summary>This run's log: the file, and the latest entries for whoever wants to show them.</summary>
public sealed class LogBook : IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";

    private const int RecentLimit = 300;

    // Every line carries the level, also those of a stack trace, so the file can be filtered line by line.
    private static readonly string[] LevelNames = [.. Enum.GetValues<LogLevel>().Select(level => level.ToString().ToUpperInvariant())];
    private static readonly string[] LineStarts = [.. LevelNames.Select(name => $"{Environment.NewLine}{name} ")];

    // Room for all at once, or it would grow by doubling as the entries come, in the middle of play.
    private readonly Queue<LogEntry> _recent = new(RecentLimit);
    private StreamWriter? _file;
    private bool _hasUnflushedLines;

    internal LogBook(DataFolder folder) => WithFile(() =>
    {
        var path = folder.PathOf(FileName);
        if (File.Exists(path))
            File.Move(path, folder.PathOf(PreviousFileName), overwrite: true);

        _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
    });

    public event Action<LogEntry>? Written;

    public IReadOnlyCollection<LogEntry> Recent => _recent;

    public void Dispose()
    {
        WithFile(() => _file?.Dispose());
        _file = null;
    }

    internal void Write(LogEntry entry)
    {
        if (_recent.Count == RecentLimit)
            _recent.Dequeue();

        _recent.Enqueue(entry);
        _hasUnflushedLines = true;

        WriteLine(entry);
        Written?.Invoke(entry);
    }

    internal void Flush()
    {
        if (!_hasUnflushedLines)
            return;

        // Called each frame that logged something, so without the closure of WithFile.
        _hasUnflushedLines = false;
        try
        {
            _file?.Flush();
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            LoseFile(exception);
        }
    }

    // Written piece by piece, so that a line makes no text of its own.
    private void WriteLine(LogEntry entry)
    {
        if (_file is null)
            return;

        try
        {
            _file.Write(LevelNames[(int)entry.Level]);
            _file.Write(' ');
            _file.WriteLine(entry.Message.ReplaceLineEndings(LineStarts[(int)entry.Level]));
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            LoseFile(exception);
        }
    }

    /// <summary>A full or read-only disk costs the log file, not the game.</summary>
    private void WithFile(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            LoseFile(exception);
        }
    }

    private void LoseFile(Exception exception)
    {
        _file = null;
        Console.Error.WriteLine($"Cannot write {FileName}: {exception.Message}");
    }
}
