/*
 * Sets up the project container: it publishes the container through DIContainerRef, makes the
 * message broker, and then binds services and registers messages in alternating steps.
 * InstallBindings drives all of this and the private methods only hold the lists. The same
 * component is bound as IInvokeRunner, so other services can have one of its methods run later by
 * name.
 */
using System.Reflection;
using Tovrask.Core.Audio;
using Tovrask.Core.Coins;
using Tovrask.Core.Loading;
using Tovrask.Core.Quality;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Core.Toolkit;
using Tovrask.Gameplay.Interactions;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Skins;
using Tovrask.Services.Ads;
using Tovrask.Services.Analytics;
using Tovrask.Services.Interstitials;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Locations;
using Tovrask.Store.Presenters;
using Tovrask.Store.Purchases;
using Tovrask.Store.Timers;
using Tovrask.UI.Offline;
using Tovrask.UI.Popups;

namespace Tovrask.Core.Project;

/// <summary>Runs one of its own operations, by name, after some game time.</summary>
public interface IInvokeRunner
{
    void Invoke(string method, float time);
}

/// <summary>Fills the project container. The order matters: services are built, and then initialised, as they stand here.</summary>
public sealed class ProjectInstaller : Component, IInstaller, IInvokeRunner
{
    /// <summary>
    /// Null until InstallBindings sets it, so it cannot be read before installation.
    /// </summary>
    public MessageBroker Options { get; private set; } = null!;

    public void InstallBindings(Bindings bindings)
    {
        // Comes first, because DIContainerRef throws when it is read before a container is set.
        DIContainerRef.Container = bindings.Container;
        // The broker must exist before the MessageCatalogue calls below, which all register into
        // it.
        Options = new MessageBroker(bindings);
        PackagedFiles.Initialize();
        BindUtils(bindings);
        BindManagers(bindings);
        MessageCatalogue.BindButtonMessages(Options);
        BindFactories(bindings);
        MessageCatalogue.BindFauncrestMessages(Options);
        MessageCatalogue.BindTovraskMessages(Options);
        BindTovraskProject(bindings);
        MessageCatalogue.BindObbyMessages(Options);
    }

    /// <summary>
    /// Does nothing, because InstallBindings registers the messages between its other steps.
    /// </summary>
    public void BindMessages() { }

    /// <summary>
    /// Finds an instance method without parameters, public or not. "BindMessages" would be found,
    /// while "BindUtils" would not, as it takes an argument. Renaming a method breaks its callers
    /// only at run time.
    /// </summary>
    public void Invoke(string method, float time)
    {
        // The lookup happens now, so a wrong name throws at the call and not after the delay.
        var operation = typeof(ProjectInstaller).GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])
            ?? throw new ArgumentException($"{nameof(ProjectInstaller)} has no operation '{method}'.", nameof(method));
        After(time, () => operation.Invoke(this, null));
    }

    private void BindUtils(Bindings bindings)
    {
        // AddressableLoadingScreenManager and AddressablesCoroutineBuilder take this runner in
        // their constructors.
        bindings.FromHierarchy<CoroutineRunnerProvider>().As<ICoroutineRunner>().AtStart();
        bindings.Create<BootInfo>().AtStart();
        bindings.FromInstance(this).As<IInvokeRunner>().AtStart();
    }

    private static void BindManagers(Bindings bindings)
    {
        bindings.Create<ScenesManager>().AtStart();
        bindings.Create<DataLoader>().AtStart();
        bindings.Create<SessionController>().AtStart();
        bindings.Create<SoftCurrencyController>().AtStart();
        bindings.Create<FirstEntryEventSender>().WithInterfaces().AtStart();
        bindings.Create<RateUsManager>().AtStart();
        bindings.Create<CoffeeBreakManager>().AtStart();
        bindings.FromHierarchy<PopupService>().AtStart();
        bindings.FromHierarchy<PlatformService>().AtStart();
        bindings.FromHierarchy<SnapshotManager>().AtStart();
        bindings.FromHierarchy<SkinController>().AtStart();
        bindings.FromHierarchy<PickupController>().AtStart();
        bindings.FromHierarchy<GraphicsQualityService>().AtStart();
        bindings.Create<ScreenBlocker>().AtStart();
        // The only binding in this method without AtStart.
        bindings.Create<PurchaseService>();
        // Bound under the abstract type, so consumers need not name the concrete manager.
        bindings.Create<AppLovinAdsManager>().As<AbstractAdsManager>().As<IInitializable>().AtStart();
        bindings.Create<CursorVisibilityManager>().AtStart();
        bindings.FromHierarchy<Inventory>().WithInterfaces().AtStart();
        bindings.FromHierarchy<GameParameterFactory>().WithInterfaces().AtStart();
        bindings.FromHierarchy<AudioSystem>().WithInterfaces().AtStart();
        // Its publisher needs SetAddressableLoadingScreenEvent, which BindObbyMessages registers
        // later in the installation.
        bindings.Create<AddressableLoadingScreenManager>().AtStart();
        bindings.Create<AddressablesCoroutineBuilder>().AtStart();
        bindings.FromHierarchy<GameStateManager>().WithInterfaces().AtStart();
        bindings.Create<PriceTextService>().AtStart();
        bindings.Create<ShopElementPresenterFactory>().AtStart();
        bindings.FromHierarchy<TimerUnlockService>().WithInterfaces().AtStart();
        bindings.Create<MoneyPurchaseHandler>().WithInterfaces().AtStart();
        bindings.Create<LocationPurchaseManager>().WithInterfaces().AtStart();
    }

    private static void BindFactories(Bindings bindings)
    {
        bindings.FromHierarchy<CardFactory>().WithInterfaces().AtStart();
        // Consumers ask for the interface. Unlike the card factory, it is bound without AtStart.
        bindings.Create<ItemFactory>().As<IItemFactory>();
    }

    private static void BindTovraskProject(Bindings bindings)
    {
        bindings.FromHierarchy<InventorySaveManager>().AtStart();
        bindings.FromHierarchy<PlayerStatsSave>().AtStart();
    }
}
