using Tovrask.Tools;
using Tovrask.Tools.Screenshots;

try
{
    return args switch
    {
        ["screenshots", .. var rest] => ScreenshotCommand.Run(new CommandLine(rest)),
        _ => throw new UsageException($"Commands:\n  {ScreenshotCommand.Usage}"),
    };
}
catch (UsageException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
