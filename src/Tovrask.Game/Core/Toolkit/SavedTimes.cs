namespace Tovrask.Core.Toolkit;

/// <summary>
/// Keeps saved times within reach of the clock. A clock that was set ahead and then back leaves ends in the future, and an
/// end further off than the wait that it ends would add the difference to that wait.
/// </summary>
public static class SavedTimes
{
    /// <summary>An end further ahead than <paramref name="length"/> comes back to now plus that length.</summary>
    public static DateTime EndWithin(DateTime end, DateTime now, TimeSpan length) => end - now > length ? now + length : end;

    /// <inheritdoc cref="EndWithin(DateTime, DateTime, TimeSpan)"/>
    public static long EndWithin(long endSeconds, long nowSeconds, long lengthSeconds) =>
        endSeconds > nowSeconds && endSeconds - nowSeconds > lengthSeconds ? nowSeconds + lengthSeconds : endSeconds;

    /// <summary>Whether Unix seconds name a moment of the calendar from which <paramref name="wait"/> can still be counted.</summary>
    public static bool IsInReach(long unixSeconds, TimeSpan wait) =>
        unixSeconds >= MinUnixSeconds && unixSeconds <= MaxUnixSeconds - (long)wait.TotalSeconds;

    private static long MinUnixSeconds => (long)(DateTime.MinValue - DateTime.UnixEpoch).TotalSeconds;
    private static long MaxUnixSeconds => (long)(DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds;
}
