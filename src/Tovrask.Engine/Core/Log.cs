/*
 * Passes messages to the log book of the current run, and lets Guard turn a callback's exception
 * into an error entry there.
 */
namespace Tovrask.Engine.Core;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warn, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, object? source = null) =>
        Error(source is null ? exception.ToString() : $"{source}: {exception}");

    /// <summary>
    /// Without a run the message is dropped, where App.Current would throw; that includes messages
    /// logged while the App constructor is still working.
    /// </summary>
    private static void Write(LogLevel level, string message) => App.CurrentOrNull?.LogBook.Write(new LogEntry(level, message));
}

/// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            // The subject's text goes before the exception, to show whose callback failed.
            Log.Exception(exception, subject);
        }
    }
}
