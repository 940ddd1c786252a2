using System.Runtime.InteropServices;

namespace Tovrask.Tools.Benchmarks;

/// <summary>
/// The processor time used so far, which tells a frame that waits on the graphics driver's own threads from one that
/// keeps the game's thread busy. Zero where the system does not say.
/// </summary>
internal static class ProcessorTime
{
    private const int WholeProcess = 2;
    private const int ThisThread = 3;

    public static double ThreadMilliseconds => Read(ThisThread);
    public static double ProcessMilliseconds => Read(WholeProcess);

    private static double Read(int clock) =>
        OperatingSystem.IsLinux() && ClockGetTime(clock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
