/*
 * Supplies the current UTC time, either from the real clock or from a simulated one that moves
 * with each tick. The public methods that change the time all go through TryWind, which refuses
 * outside debug mode, and then Simulate, which stores the new moment. Initialize decides whether
 * the simulated clock starts from the settings, so it belongs before the first tick.
 */
using Tovrask.Core.Configs;

namespace Tovrask.Core.Toolkit;

/// <summary>A calendar that testers can wind.</summary>
public interface ITimeService
{
    DateTime UtcNow { get; }
    bool IsDebugMode { get; }

    void AdvanceTime(TimeSpan span);

    void SetTime(DateTime time);

    void ResetTime();
}

public sealed class TimeServiceSettings : ConfigBase
{
    public bool EnableDebugTime { get; init; }
    /// <summary>
    /// Unless a value is given, this is the moment at which the settings object was created.
    /// </summary>
    public DateTime SimulatedTime { get; set; } = Time.UtcNow;
    public bool ResetTimeOnStart { get; init; } = true;
}

/// <summary>Real time, or in debug mode a simulated one that runs with game time.</summary>
public sealed class TimeService(TimeServiceSettings settings) : ITimeService, IInitializable, ITickable, IDisposable
{
    /// <summary>
    /// Null means that UtcNow reads the real clock and that Tick has nothing to move.
    /// </summary>
    private DateTime? _simulatedTime;

    public bool IsDebug { get; init; }
    public DateTime UtcNow => _simulatedTime ?? Time.UtcNow;
    public bool IsDebugMode => settings.EnableDebugTime;

    public void Initialize()
    {
        _simulatedTime = IsDebugMode && settings.ResetTimeOnStart ? settings.SimulatedTime : null;
        if (!IsDebug)
            return;

        Log.Info(!IsDebugMode ? "TimeService initialized with real time."
            : settings.ResetTimeOnStart ? $"TimeService initialized with simulated time: {UtcNow}"
            : $"TimeService continues with existing simulated time: {UtcNow}");
    }

    public void Tick()
    {
        // Adds the length of the frame, so the simulated clock advances only as fast as ticks
        // arrive.
        if (_simulatedTime is { } time)
            Simulate(time.AddSeconds(Time.Delta));
    }

    public void AdvanceTime(TimeSpan span)
    {
        // Counts from whatever UtcNow shows, so the first call may start from real time: at 10:00,
        // a span of two hours gives 12:00. A negative span winds back.
        if (TryWind("advance", UtcNow + span))
            Log.Info($"Time advanced by {span}. Current simulated time: {UtcNow}");
    }

    public void SetTime(DateTime time)
    {
        if (TryWind("set", time))
            Log.Info($"Simulated time set to: {time}");
    }

    public void ResetTime()
    {
        if (TryWind("reset", settings.SimulatedTime))
            Log.Info($"Simulated time reset to: {UtcNow}");
    }

    public void Dispose() { }

    /// <summary>
    /// The verb only completes the warning. The result tells the caller whether the time was
    /// changed, so that success is logged only then.
    /// </summary>
    private bool TryWind(string verb, DateTime time)
    {
        if (IsDebugMode)
            Simulate(time);
        else
            Log.Warn($"TimeService: Cannot {verb} time when debug mode is disabled.");

        return IsDebugMode;
    }

    /// <summary>
    /// Writes the settings too, so they hold the latest simulated moment after each tick or change.
    /// </summary>
    private void Simulate(DateTime time) => _simulatedTime = settings.SimulatedTime = time;
}

public interface IBuildValidator
{
    bool Validate(out string? message);
}

public sealed class TimeServiceBuildValidator : IBuildValidator
{
    public bool Validate(out string? message)
    {
        message = null;
        return true;
    }
}
