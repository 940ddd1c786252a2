using System.Net.NetworkInformation;

namespace Tovrask.Services.Network;

public interface IReachability
{
    bool IsInternetReachable { get; }
}

/// <summary>Asks the operating system whether any network is up. It sends nothing.</summary>
public sealed class LocalReachability : IReachability
{
    public bool IsInternetReachable => NetworkInterface.GetIsNetworkAvailable();
}
