using System.Diagnostics;
using Tovrask.Services.Links;

namespace Tovrask.Tools.Driving;

/// <summary>Notes the programs that the game would start to open a link, and starts none.</summary>
public sealed class ScriptedBrowser : IInstaller
{
    public List<ProcessStartInfo> Launches { get; } = [];

    public IEnumerable<string> Addresses => Launches.Select(launch => launch.ArgumentList[^1]);

    public void InstallBindings(Bindings bindings) => bindings.FromInstance(new LocalUrlOpener { Launch = Launches.Add }).As<IUrlOpener>();
}
