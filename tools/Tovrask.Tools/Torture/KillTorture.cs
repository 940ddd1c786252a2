namespace Tovrask.Tools.Torture;

public static class KillTorture
{
    public static int Run(CommandLine line) => 0;
}
