/*
 * Assembles what the game needs before any scene: the object that carries the services, the list
 * of configurations and the contents of the asset library. The three public methods do not call
 * each other, but they draw on the same tables. Economy gives its starting balances to
 * ProjectObject and its coin values to Configuration, and CardCatalogue likewise supplies a
 * factory to the one and configurations to the other.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Bots;
using Tovrask.Content.Pets;
using Tovrask.Content.Pickups;
using Tovrask.Content.Players;
using Tovrask.Content.Quality;
using Tovrask.Content.Services;
using Tovrask.Content.Skins;
using Tovrask.Content.Sounds;
using Tovrask.Content.Store;
using Tovrask.Content.UI;
using Tovrask.Core.Coins;
using Tovrask.Core.Configs;
using Tovrask.Core.Loading;
using Tovrask.Core.Project;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Core.Toolkit;
using Tovrask.Gameplay.Interactions;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Skins;
using Tovrask.Services.Ads;
using Tovrask.Store.Items;
using Tovrask.Store.Timers;
using Tovrask.UI.Popups;

namespace Tovrask.Content.Project;

/// <summary>What lasts for the whole run: the service components, the configuration, and the assets that are asked for by a text.</summary>
public static class ProjectContent
{
    /// <summary>
    /// Services that need no object of their own sit directly on the root; those that come with a
    /// hierarchy are built elsewhere and hung below it, so that they share the root's lifetime.
    /// </summary>
    public static SceneObject ProjectObject()
    {
        var project = new SceneObject("Project");
        project.Add(new ProjectInstaller());
        project.Add(new CoroutineRunnerProvider());
        project.Add(new PlatformService { PlatformType = PlatformType.Android });
        project.Add(new SnapshotManager());
        project.Add(new SkinController());
        project.Add(new PickupController());
        project.Add(new Inventory());
        // Economy.Load refuses a table without a SoftValue, so the factory can count on that
        // balance being among its presets.
        project.Add(new GameParameterFactory { StartParams = Economy.Load().StartParams });
        // The canvas is created as a child of the project object, so open popups belong to it and
        // not to a scene.
        project.Add(new PopupService { PopupAnchor = project.AddCanvas("Popups", CanvasOrder.Popups).Owner });
        project.Add(new GameStateManager());
        project.Add(new TimerUnlockService());
        project.Add(CardCatalogue.Factory());
        project.Add(new InventorySaveManager());
        project.Add(new PlayerStatsSave());
        project.AddChild(QualityObjects.Quality());
        project.AddChild("GlobalSceneLoader").Add(new GlobalSceneLoader());
        project.AddChild(StoreServices.Build());
        project.AddChild(AudioObject.Build());
        project.AddChild(AnalyticsObject.Build());
        project.AddChild(AdObjects.Screens());
        project.AddChild(StorageNoticeObject());
        return project;
    }

    /// <summary>Over the loading view too: a save put aside is found while the game loads.</summary>
    private static SceneObject StorageNoticeObject()
    {
        var root = new SceneObject("StorageNotice");
        var canvas = root.AddCanvas("Faults", CanvasOrder.Faults);
        var notice = canvas.AddPill("Notice", Palette.Red).Around(Anchor.Top, 0, -100, 1300, 150);
        // The notice only informs, so it must not catch touches meant for what lies under it.
        var group = notice.Owner.Add(new CanvasGroup { BlocksRaycasts = false });
        notice.Owner.Add(new PoppingIn());
        notice.Hidden();
        var message = notice.AddLabel("", 38).Named("Message").Fill(50, 18, 50, 18);
        message.Wraps = true;
        // Sits on the canvas and not on the notice, because the notice starts hidden and this
        // component has to bring it up.
        canvas.Owner.Add(new StorageNotice { Notice = group, Message = message });
        return root;
    }

    /// <summary>
    /// Entries are evaluated when this runs. The player's settings are therefore a copy of the look
    /// sensitivity at that moment, and a later change of PlayerTable.Current does not reach them.
    /// The spread puts the card configurations in the same flat list as the others.
    /// </summary>
    public static ConfigRepository Configuration() => new()
    {
        Configs =
        [
            LocationTable.Load(),
            Economy.Load().Coins,
            Collectibles.Config,
            PetTable.Collection,
            SkinTable.Collection,
            SkinTable.Rarities,
            PlayerTable.Current.Settings,
            BotTable.Config,
            new DebugSettings(),
            AdTable.Current.Delays,
            new AdsConfig(),
            ShopTable.Config,
            VipScreens.Config(),
            DailyRewardScreens.Config(),
            new TimeServiceSettings(),
            .. CardCatalogue.Configs(),
            PopupCatalogue.Build(),
        ],
    };

    /// <summary>
    /// The loading icon is registered as a function, so it is fetched when its path is asked for
    /// and not while the library is being filled.
    /// </summary>
    public static void AddAssets(AssetLibrary library)
    {
        library.Package = typeof(ProjectContent).Assembly;
        library.Texts = TextTable.All;
        library.AddResource(SpriteLoader.LoadingIconPath, () => Icon.Loading);
        ItemTable.AddTo(library);
    }
}
