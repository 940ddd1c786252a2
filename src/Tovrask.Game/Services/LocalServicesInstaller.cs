/*
 * Registers the local services with the container, so that the rest of the game can ask for
 * interfaces such as IMobileAnalytics without knowing which class answers.
 */
using Tovrask.Services.Ads;
using Tovrask.Services.Analytics;
using Tovrask.Services.Attribution;
using Tovrask.Services.Links;
using Tovrask.Services.Network;
using Tovrask.Services.RemoteValues;
using Tovrask.Services.Reviews;

namespace Tovrask.Services;

/// <summary>Binds every outside service to an implementation that works offline.</summary>
public sealed class LocalServicesInstaller(Dictionary<string, string> packagedRemoteValues) : IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        // The mobile, game and attribution services below take the journal in their constructors
        // by its class, so it must be resolvable as that and not only by an interface.
        bindings.Create<AnalyticsJournal>().WithInterfaces();
        bindings.Create<LocalMobileAnalytics>().As<IMobileAnalytics>();
        bindings.Create<LocalGameAnalytics>().As<IGameAnalytics>();
        bindings.Create<LocalAdMediation>().WithInterfaces();
        // The packaged values are handed over as a constructor argument.
        bindings.Create<LocalRemoteValues>(packagedRemoteValues).WithInterfaces();
        bindings.Create<LocalMobileRemoteConfig>().As<IMobileRemoteConfig>();
        bindings.Create<LocalAttribution>().As<IAttribution>();
        bindings.Create<LocalUrlOpener>().As<IUrlOpener>();
        bindings.Create<LocalStoreReview>().As<IStoreReview>();
        bindings.Create<LocalReachability>().As<IReachability>();
    }
}
