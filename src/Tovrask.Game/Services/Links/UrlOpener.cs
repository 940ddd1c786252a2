using System.ComponentModel;
using System.Diagnostics;

namespace Tovrask.Services.Links;

public interface IUrlOpener
{
    void OpenUrl(string url);
}

/// <summary>Hands web addresses to the system's browser. Any other address could start any program, so it is only logged.</summary>
public sealed class LocalUrlOpener : IUrlOpener
{
    public Action<ProcessStartInfo> Launch { get; init; } = program => Process.Start(program)?.Dispose();

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Info($"[UrlOpener] Not a web address, so not opened: {url}");
            return;
        }

        try
        {
            Launch(OpenerOf(address.AbsoluteUri));
        }
        catch (Win32Exception exception)
        {
            Log.Warn($"[UrlOpener] Cannot open {address.AbsoluteUri}: {exception.Message}");
        }
    }

    /// <summary>The address is one argument of a program that is started directly, so no shell ever reads it.</summary>
    private static ProcessStartInfo OpenerOf(string address) => OperatingSystem.IsWindows()
        ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", address])
        : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address]);
}
