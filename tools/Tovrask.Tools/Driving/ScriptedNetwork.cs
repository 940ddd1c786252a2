using Tovrask.Services.Network;

namespace Tovrask.Tools.Driving;

/// <summary>Stands in for the machine's network, so that a run does not depend on having one.</summary>
public sealed class ScriptedNetwork : IReachability, IInstaller
{
    public bool IsInternetReachable { get; set; } = true;

    public void InstallBindings(Bindings bindings) => bindings.FromInstance(this).As<IReachability>();
}
