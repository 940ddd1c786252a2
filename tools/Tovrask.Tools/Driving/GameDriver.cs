using Microsoft.Extensions.Time.Testing;

namespace Tovrask.Tools.Driving;

/// <summary>
/// Plays the real game in a temporary data folder, with a clock, a seed, a keyboard and a pointer of its own.
/// Any error that the game logs is thrown at the caller, unless it was expected.
/// </summary>
public class GameDriver : IDisposable
{
    private readonly AppDefinition _definition;
    // Room for a long game, so that the record does not grow in the middle of a frame that is being measured.
    private readonly List<LogEntry> _log = new(1024);
    private readonly List<string> _expectedErrors = [];
    private readonly List<string> _unexpectedErrors = [];
    private readonly bool _ownsDataPath;
    private App? _app;
    private int _launchCount;

    /// <param name="dataPath">A folder that outlives the driver, for a run that goes on in another process; a temporary one by default.</param>
    public GameDriver(AppDefinition definition, string? dataPath = null)
    {
        _definition = definition;
        _ownsDataPath = dataPath is null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("tovrask-").FullName;
    }

    public string DataPath { get; }
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));

    /// <summary>How far the game's clock is set from <see cref="Clock"/>, as a player sets theirs: it may go back, which <see cref="Clock"/> never does.</summary>
    public TimeSpan ClockOffset { get; set; }

    /// <summary>The clock that the game reads.</summary>
    public TimeProvider GameClock => field ??= new SetClock(this);
    public int Seed { get; init; } = 1;
    public Vector2 ScreenSize { get; init; } = new(1280, 720);
    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Bindings that replace the game's own from the next launch on.</summary>
    public List<IInstaller> Installers { get; } = [];

    /// <summary>Called when a frame is ready to be seen.</summary>
    public Action? Draw { get; set; }

    /// <summary>Everything logged, over all launches.</summary>
    public IReadOnlyList<LogEntry> Logged => _log;

    public App App => _app ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>Starts the game and stops before its first frame.</summary>
    public void Launch()
    {
        _app = new App(_definition, new AppHost { DataPath = DataPath, Clock = GameClock, Seed = Seed + 1000 * _launchCount++, Installers = Installers });
        try
        {
            _app.LogBook.Written += Record;
            _app.Devices.ScreenSize = ScreenSize;
            _app.Start();
            ThrowOnErrors();
        }
        catch
        {
            // Nobody holds the driver yet when a first launch fails, and the next game needs the process to itself.
            _app.Dispose();
            _app = null;
            throw;
        }
    }

    public void Quit()
    {
        _app?.Dispose();
        _app = null;
        ThrowOnErrors();
    }

    /// <summary>
    /// Ends the game as a kill between two frames would: nothing that it holds only in memory reaches the disk, not even
    /// its quit save, and the next launch finds the files as they were at this moment.
    /// </summary>
    public void Kill()
    {
        // The lock is held while the game runs, and a killed game lets go of it as a quitting one does.
        const string Lock = ".lock";
        var written = Directory.GetFiles(DataPath).Where(path => Path.GetFileName(path) != Lock).ToDictionary(path => path, File.ReadAllBytes);
        Quit();
        foreach (var path in Directory.GetFiles(DataPath).Where(path => !written.ContainsKey(path) && Path.GetFileName(path) != Lock))
            File.Delete(path);

        foreach (var (path, bytes) in written.Where(file => !File.ReadAllBytes(file.Key).AsSpan().SequenceEqual(file.Value)))
            File.WriteAllBytes(path, bytes);
    }

    /// <summary>From now on, errors that contain this text are not failures.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    public int CountLogged(string fragment) => _log.Count(entry => entry.Message.Contains(fragment, StringComparison.Ordinal));

    public T Resolve<T>() where T : class => App.Container.Resolve<T>();

    public void Publish<T>(T message) => Resolve<IPublisher<T>>().Publish(message);

    /// <summary>A list that fills with the messages of a type as they are published.</summary>
    public List<T> Overhear<T>()
    {
        List<T> heard = [];
        Resolve<ISubscriber<T>>().Subscribe(heard.Add);
        return heard;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            App.RunFrame(FrameSeconds, Draw);
            AfterFrame();
            ThrowOnErrors();
        }
    }

    /// <summary>Plays on for some real seconds.</summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Plays on until the condition holds, and returns the real seconds that took.</summary>
    public double WaitUntil(Func<bool> condition, double timeoutSeconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = 0.0;
        for (; !condition(); waited += FrameSeconds)
        {
            if (waited >= timeoutSeconds)
                throw new TimeoutException($"Waited {timeoutSeconds} s for {what}");

            Step();
        }

        return waited;
    }

    public void Press(Key key) => Hold(key, FrameSeconds);

    public void Hold(Key key, double seconds)
    {
        App.Devices.SetKey(key, true);
        Wait(seconds);
        App.Devices.SetKey(key, false);
        Step();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Quit();
        }
        finally
        {
            if (_ownsDataPath)
                Directory.Delete(DataPath, recursive: true);
        }
    }

    protected virtual void AfterFrame() { }

    private void Record(LogEntry entry)
    {
        _log.Add(entry);
        if (entry.Level == LogLevel.Error && !_expectedErrors.Any(entry.Message.Contains))
            _unexpectedErrors.Add(entry.Message);
    }

    private void ThrowOnErrors()
    {
        if (_unexpectedErrors.Count == 0)
            return;

        var errors = string.Join(Environment.NewLine, _unexpectedErrors);
        _unexpectedErrors.Clear();
        throw new InvalidOperationException($"The game logged an error:{Environment.NewLine}{errors}");
    }

    /// <summary>The driver's clock, moved by its offset.</summary>
    private sealed class SetClock(GameDriver driver) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => driver.Clock.LocalTimeZone;
        public override long TimestampFrequency => driver.Clock.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => driver.Clock.GetUtcNow() + driver.ClockOffset;

        public override long GetTimestamp() => driver.Clock.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            driver.Clock.CreateTimer(callback, state, dueTime, period);
    }
}
