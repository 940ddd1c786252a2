using System.Diagnostics;
using System.Text;

namespace Tovrask.Engine.Core;

/// <summary>This run's log: the file, and the latest entries for whoever wants to show them.</summary>
/// <remarks>
/// The file stays small whatever happens in a run. An entry longer than <see cref="LongestEntry"/> is cut, saying how
/// long it was; a warning or an error that comes again and again, such as a failure in every frame, is written the first
/// time and then once every <see cref="RepeatSeconds"/> with the count of its repeats (information is not counted: the
/// lines of analytics events repeat by design); and when the file reaches
/// <see cref="MaxFileBytes"/> it takes the previous run's place and a new one begins, so that the two together hold the
/// latest few megabytes.
/// </remarks>
public sealed class LogBook : IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.previous.log";
    public const int MaxFileBytes = 4 << 20;
    public const int LongestEntry = 8000;
    public const double RepeatSeconds = 60;

    private const int RecentLimit = 300;

    /// <summary>
    /// More different entries than this, each repeated, and the counts so far are written and forgotten. A fault in a
    /// component of every wall or pet slot names each owner, so the room is for a few hundred at once: with too little,
    /// the whole table is forgotten in every frame and every entry written in full again.
    /// </summary>
    private const int RepeatsKept = 1024;

    // Every line carries the level, also those of a stack trace, so the file can be filtered line by line.
    private static readonly string[] LevelNames = [.. Enum.GetValues<LogLevel>().Select(level => level.ToString().ToUpperInvariant())];
    private static readonly string[] LineStarts = [.. LevelNames.Select(name => $"{Environment.NewLine}{name} ")];

    // Room for all at once, or it would grow by doubling as the entries come, in the middle of play.
    private readonly Queue<LogEntry> _recent = new(RecentLimit);
    private readonly Dictionary<LogEntry, Repeats> _repeats = [];
    private readonly DataFolder _folder;
    private StreamWriter? _file;
    private long _fileBytes;
    private long _lastTally = Stopwatch.GetTimestamp();
    private bool _hasUnflushedLines;

    internal LogBook(DataFolder folder)
    {
        _folder = folder;
        WithFile(Begin);
        folder.MadeAgain += _ => WithFile(() =>
        {
            _file?.Dispose();
            Begin();
            WriteLine(LogLevel.Warn, "The data folder went away while the game ran, with the log so far.");
        });
    }

    public event Action<LogEntry>? Written;

    public IReadOnlyCollection<LogEntry> Recent => _recent;

    public void Dispose()
    {
        WriteTallies();
        WithFile(() => _file?.Dispose());
        _file = null;
    }

    internal void Write(LogEntry entry)
    {
        if (_recent.Count == RecentLimit)
            _recent.Dequeue();

        _recent.Enqueue(entry);
        _hasUnflushedLines = true;

        if (entry.Level == LogLevel.Info)
            WriteEntry(entry);
        else if (_repeats.TryGetValue(entry, out var repeats))
            repeats.Count++;
        else
            WriteFirst(entry);

        Written?.Invoke(entry);
    }

    internal void Flush()
    {
        if (!_hasUnflushedLines)
            return;

        // Called each frame that logged something, so without the closure of WithFile.
        _hasUnflushedLines = false;
        if (Stopwatch.GetElapsedTime(_lastTally).TotalSeconds >= RepeatSeconds)
            WriteTallies();

        try
        {
            _file?.Flush();
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            LoseFile(exception);
        }
    }

    private void Begin()
    {
        var path = _folder.PathOf(FileName);
        if (File.Exists(path))
            File.Move(path, _folder.PathOf(PreviousFileName), overwrite: true);

        _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
        _fileBytes = 0;
    }

    private void WriteFirst(LogEntry entry)
    {
        if (_repeats.Count == RepeatsKept)
            WriteTallies();

        _repeats[entry] = new Repeats();
        WriteEntry(entry);
    }

    private void WriteEntry(LogEntry entry)
    {
        if (entry.Message.Length <= LongestEntry)
        {
            WriteLine(entry.Level, entry.Message);
            return;
        }

        WriteLine(entry.Level, $"{entry.Message.AsSpan(0, LongestEntry)}... (cut: {entry.Message.Length:N0} characters in all)");
    }

    /// <summary>Writes how often each entry came again since it was last written, and forgets those that did not.</summary>
    private void WriteTallies()
    {
        _lastTally = Stopwatch.GetTimestamp();
        foreach (var (entry, repeats) in _repeats)
        {
            if (repeats.Count > 0)
                WriteLine(entry.Level, $"...(repeated {repeats.Count:N0} times) {FirstLineOf(entry.Message)}");
        }

        _repeats.Clear();

        static string FirstLineOf(string message)
        {
            var line = message.AsSpan(0, Math.Min(message.Length, 200));
            return line[..(line.IndexOfAny('\r', '\n') is >= 0 and var end ? end : line.Length)].ToString();
        }
    }

    private void WriteLine(LogLevel level, string message)
    {
        if (_file is null)
            return;

        try
        {
            // Another copy's log is not this one's to move.
            if (_fileBytes >= MaxFileBytes && _folder.IsTakenByAnother)
                return;

            if (_fileBytes >= MaxFileBytes)
            {
                _file.WriteLine($"{LevelNames[(int)LogLevel.Warn]} The log is full; it goes on in a new {FileName}, and this one is {PreviousFileName}.");
                _file.Dispose();
                Begin();
                _file!.WriteLine($"{LevelNames[(int)LogLevel.Warn]} The log went on past {MaxFileBytes:N0} bytes; what came before is in {PreviousFileName}.");
            }

            // Written piece by piece, so that a line makes no text of its own.
            _file.Write(LevelNames[(int)level]);
            _file.Write(' ');
            _file.WriteLine(message.ReplaceLineEndings(LineStarts[(int)level]));
            _fileBytes += Encoding.UTF8.GetByteCount(message) + LevelNames[(int)level].Length + 2;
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

    private sealed class Repeats
    {
        public int Count;
    }
}
