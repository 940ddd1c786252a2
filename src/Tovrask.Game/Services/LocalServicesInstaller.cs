using Tovrask.Services.Analytics;

namespace Tovrask.Services;

/// <summary>Binds every outside service to an implementation that works offline.</summary>
public sealed class LocalServicesInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        bindings.Create<AnalyticsJournal>();
        bindings.Create<LocalMobileAnalytics>().As<IMobileAnalytics>();
        bindings.Create<LocalGameAnalytics>().As<IGameAnalytics>();
    }
}
