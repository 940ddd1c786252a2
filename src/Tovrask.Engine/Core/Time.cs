namespace Tovrask.Engine.Core;

/// <summary>The frame clock and the calendar.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Game seconds that this frame covers; inside a physics step, the step.</summary>
    public static float Delta => Clock.IsStepping ? PhysicsStep : Clock.Delta;

    /// <summary>Seconds that this frame covers, whatever the time scale.</summary>
    public static float RealDelta => Clock.RealDelta;

    /// <summary>Game seconds since the start; inside a physics step, that step's moment.</summary>
    public static double Seconds => Clock.IsStepping ? Clock.StepSeconds : Clock.Seconds;

    public static double RealSeconds => Clock.RealSeconds;
    public static long FrameCount => Clock.FrameCount;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(value, 0);
    }

    public static DateTime UtcNow => Clock.Calendar.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.Calendar.GetLocalNow().DateTime, DateTimeKind.Local);

    private static FrameClock Clock => App.Current.Clock;
}

internal sealed class FrameClock(TimeProvider calendar)
{
    private const double LongestFrame = 1.0 / 3;
    private const double Step = 0.02;
    private const double Tolerance = 1e-9;

    private long _stepCount;

    public TimeProvider Calendar { get; } = calendar;
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Seconds { get; private set; }
    public double RealSeconds { get; private set; }
    public long FrameCount { get; private set; }
    public bool IsStepping { get; private set; }
    public double StepSeconds => _stepCount * Step;

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float StepBlend => (float)Math.Clamp((Seconds - StepSeconds) / Step, 0, 1);

    public void BeginFrame(double realSeconds)
    {
        var real = Math.Clamp(realSeconds, 0, LongestFrame);
        RealDelta = (float)real;
        Delta = (float)(real * Scale);
        RealSeconds += real;
        Seconds += real * Scale;
        FrameCount++;
    }

    public bool TryBeginStep()
    {
        IsStepping = StepSeconds + Step <= Seconds + Tolerance;
        if (IsStepping)
            _stepCount++;

        return IsStepping;
    }

    public void EndStep() => IsStepping = false;
}
