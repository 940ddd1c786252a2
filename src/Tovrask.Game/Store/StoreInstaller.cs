using Tovrask.Core.Scenes;
using Tovrask.Core.Toolkit;
using Tovrask.Store.DailyRewards;
using Tovrask.Store.Locations;
using Tovrask.Store.Purchases;
using Tovrask.Store.Storefront;
using Tovrask.Store.Vip;

namespace Tovrask.Store;

/// <summary>
/// Binds what the location cards, the pass, the shop's rotation and the daily reward need, after the project's own services. The pass is bound
/// for the whole run because it can end in any scene.
/// </summary>
public sealed class StoreInstaller : Component, IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        bindings.FromHierarchy<GlobalSceneLoader>().AtStart();
        bindings.FromHierarchy<ShortfallNotice>();
        bindings.Create<LocationCardList>();
        bindings.Create<VipPassTerm>().WithInterfaces();
        bindings.FromHierarchy<VipPassService>();
        bindings.Create<TimeService>().WithInterfaces();
        bindings.Create<DailyRewardService>().WithInterfaces();
        bindings.Create<ShopRotation>().WithInterfaces();
    }
}
