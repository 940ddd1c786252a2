/*
 * Runs the tool named by the first argument, passes it the remaining arguments and returns its
 * result as the exit code. An unknown or missing name throws a UsageException that lists the
 * commands, caught below like one thrown by a command.
 */
using Tovrask.Tools;
using Tovrask.Tools.Benchmarks;
using Tovrask.Tools.Playthrough;
using Tovrask.Tools.Recording;
using Tovrask.Tools.Screenshots;
using Tovrask.Tools.Torture;

try
{
    return args switch
    {
        ["screenshots", .. var rest] => ScreenshotCommand.Run(new CommandLine(rest)),
        ["bench", .. var rest] => BenchCommand.Run(new CommandLine(rest)),
        ["record-bots", .. var rest] => RecordBotsCommand.Run(new CommandLine(rest)),
        ["playthrough", .. var rest] => PlaythroughCommand.Run(new CommandLine(rest)),
        ["torture", .. var rest] => TortureCommand.Run(new CommandLine(rest)),
        _ => throw new UsageException(string.Join("\n  ",
        [
            "Commands:",
            ScreenshotCommand.Usage,
            BenchCommand.Usage,
            RecordBotsCommand.Usage,
            PlaythroughCommand.Usage,
            TortureCommand.Usage,
        ])),
    };
}
catch (UsageException exception)
{
    Console.Error.WriteLine(exception.Message);
    // Differs from the 1 that commands return for failed checks.
    return 2;
}
