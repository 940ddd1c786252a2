/*
 * Pins down what the project's container holds: which services are bound and in what order, which
 * message types are registered, and which configuration answers to which class. The first test
 * launches a game and compares the live bindings with the two word lists, by class name. The
 * second starts a game and resolves each configuration by its own type. Both read the static
 * container, so a game has to be running first.
 */
using Tovrask.Content.Project;
using Tovrask.Core.Configs;
using Tovrask.Core.Project;
using Tovrask.Core.Scenes;

namespace Tovrask.Tests.Core;

public sealed class InstallerTests
{
    /// <summary>
    /// Class names in binding order. Moving, adding or renaming a service means changing this list
    /// too, and the count of 28 below when the number changes.
    /// </summary>
    private const string Managers = """
        ScenesManager DataLoader SessionController SoftCurrencyController FirstEntryEventSender RateUsManager CoffeeBreakManager
        PopupService PlatformService SnapshotManager SkinController PickupController GraphicsQualityService ScreenBlocker PurchaseService
        AppLovinAdsManager CursorVisibilityManager Inventory GameParameterFactory AudioSystem AddressableLoadingScreenManager
        AddressablesCoroutineBuilder GameStateManager PriceTextService ShopElementPresenterFactory TimerUnlockService MoneyPurchaseHandler
        LocationPurchaseManager
        """;

    /// <summary>
    /// Message class names in the order of registration. The blank lines between groups have no
    /// effect on the test, since Words drops empty pieces, but the order across groups counts.
    /// </summary>
    private const string Messages = """
        QualityButtonEvent ScrollRectBeginDragEvent ScrollRectEndDragEvent

        PetsOrderUpdatedEvent AddPetsToInventoryEvent DisplayEggsOpenerScreenEvent OpenedPetsCanBeSpawnedEvent JoystickMovedEvent
        OpenEggsEvent ClickedAddPetSlotEvent AddedPetSlotEvent PetSlotCostUpdatedEvent InitializedSlotsCountEvent
        PlayerSoftMoneyAccountValueChangedEvent PlayerHardMoneyAccountValueChangedEvent NotifyNotEnoughSoftValueEvent
        NotifyNotEnoughHardValueEvent GameSceneStartedEvent AddHardValueEvent AddSoftValueEvent CustomDebugEvent
        NextLocationPriceChangedEvent NextLocationOpenProgressChangedEvent ClickedOpenNextLocationEvent CollectedMoneyFoNextLocationEvent
        PlayerPickupIncomeUpdatedEvent NextLocationOpenedEvent PlayerEnteredLocationEvent SetStatusTeleportToEggsButtonEvent
        SetStatusTeleportToLatestLocationButtonEvent TeleportToEggsButtonClickedEvent TeleportToLatestLocationButtonClickedEvent
        ShowTeleportationBlackScreenEvent HideTeleportationBlackScreenEvent OpenInventoryButtonClickedEvent InventoryOpenedEvent
        InventoryClosedEvent BuyEggsRequestEvent EggToBuyChosenEvent ClickedOnEggEvent DisplayBuyEggsNumberPopupEvent
        BuyEggsNumberPopupStatusChangedEvent SetStatusOpenInventoryButtonNotificationEvent SetFocusOnAppEvent

        MovementSpeedUpdateEvent AttackModificator AutoAttackSpeedUpdateEvent OpenTrailsButtonClickedEvent TrailsMenuOpenedEvent
        TrailsMenuClosedEvent OpenRouletButtonClickedEvent RouletMenuOpenedEvent RouletMenuClosedEvent OpenGlovesButtonClickedEvent
        GlovesMenuOpenedEvent GlovesMenuClosedEvent FreeGiftEvent OpenFreeGiftButtonClickedEvent HideFreeGiftMenuEvent
        FreeGiftMenuOpenedEvent FreeGiftMenuClosedEvent UpdatePowerHudEvent UpdateThropyesEvent UpdateRebirthHudEvent AutoAttackEvent
        InfoPanelCloseEvent ClickedSlotEvent OpenEggEvent EquipPetsEvent DequipPetsEvent EquipTopPetsEvent CraftAllPetsEvent
        TutorialStartEvent TutorialEndEvent CreatePunchVFXEvent RebirthAnimationWindow RebirthMenuClosedEvent RebirthMenuOpenedEvent
        OpenRebirthButtonClickedEvent RebirthEvent OpenShopButtonClickedEvent ShopMenuOpenedEvent ShopMenuClosedEvent
        OpenDaylyButtonClickedEvent DaylyMenuOpenedEvent DaylyMenuClosedEvent UpdateRRWallView ReConfigurateWallConfig OpenHeapEvent
        HideHeapEvent GetRewardForScore BuyGoldBagEvent

        ShowRateUsEvent LevelWinEvent MainMenuPanelActivityChangedEvent SetFakeMultiplayerEvent InteractionButtonEvent
        InteractionButtonResponseEvent InteractionButtonRequestEvent AddedInventoryItemInRuntineEvent ItemGotBoughtEvent GameSaveData
        AdjustCursorVisibilityEvent SkinChangeEvent EquipSkinEvent RemoveAdsHintButtonInteractionEvent CatalogItemSelectedEvent
        CloseRemoveAdsHintButtonInteractionEvent BuyCurrentSkinButtonInteractionEvent SetCharacterByDataEvent FirstEntryEvent
        ApplyCameraRenderFarEvent InterstitialAdShownEvent InterstitialAdClosedEvent RewardedAdShownEvent RewardedAdReceivedRewardEvent
        RequestShowInterstitialAdEvent GraphicsQualityChangedEvent PlayerDeathEvent PlayerRespawnEvent CheckpointReachedEvent
        ShowInterstitialAdWithCountdownEvent AppOpenAdShownEvent BannerAdShownEvent RequestShowRewardedAdEvent
        SetAddressableLoadingScreenEvent AdWatchedEvent DuelNextRoundEvent DuelWinEvent DuelLoseEvent TeamMatchButtonEvent AttackEvent
        TeamMatchCountEvent TeamMatchTimerEvent OpenVipPassButtonInteractionEvent RemoteConfigLoadedEvent ShopOpenedEvent
        OnGameSceneLoadedEvent WinNextEvent DoubleCoinsRewardedEvent SpawnUICoinsEvent SurvivalWinEvent SurvivalLoseEvent
        SurvivalNextRoundEvent SurvivalNewRoundEvent SceneLoadedEvent PurchaseEvent TimerExpiredEvent
        """;

    [Fact]
    public void The_project_binds_its_services_and_messages_in_their_order()
    {
        using var game = new TestGame();
        game.Launch();
        // Read after the launch, because the container is filled while the game starts.
        var bindings = DIContainerRef.Container.Bindings;
        // The services are found by position: they follow the binding of ProjectInstaller itself
        // and end before the first generic implementation. A generic binding placed among them
        // would cut the list short, and the count below would fail.
        var managers = bindings.SkipWhile(binding => binding.Implementation != typeof(ProjectInstaller)).Skip(1)
            .TakeWhile(binding => !binding.Implementation.IsGenericType).ToList();
        var messages = Scene.Get<ProjectInstaller>().Options.RegisteredTypes;

        // Counting distinct types shows up a message registered twice in place of another. Fixed
        // numbers also guard against a list and the bindings being shortened together.
        Assert.Equal((28, 148), (managers.Count, messages.Distinct().Count()));
        Assert.Equal(Words(Managers), NamesOf(managers));
        // Compares simple names without namespaces, in sequence, so two swapped registrations fail
        // as well.
        Assert.Equal(Words(Messages), messages.Select(type => type.Name));
        // PurchaseService alone among these services waits to be built; the other 27 are built at
        // the start.
        Assert.Equal(["PurchaseService"], NamesOf(managers.Where(binding => !binding.IsBuiltAtStart)));
        // These are the services bound under IInitializable as well. The filter keeps the binding
        // order, so this list must follow the order of the one above.
        Assert.Equal(
            Words("FirstEntryEventSender AppLovinAdsManager Inventory GameParameterFactory GameStateManager "
                + "MoneyPurchaseHandler LocationPurchaseManager"),
            NamesOf(managers.Where(binding => binding.Contracts.Contains(typeof(IInitializable)))));
    }

    [Fact]
    public void Each_configuration_is_found_under_its_own_class_and_no_other()
    {
        using var game = TestGame.Start();
        var configs = ProjectContent.Configuration().Configs;

        // A lookup by class can return a single configuration, so two of one class would leave one
        // of them out of reach.
        Assert.Equal(configs.Count, configs.DistinctBy(config => config.GetType()).Count());
        // IsType demands the exact class and does not accept a derived one, so a configuration
        // answering for its base would fail.
        Assert.All(configs, config => Assert.IsType(config.GetType(), DIContainerRef.Container.Resolve(config.GetType())));
        // The shared base class is not bound, so asking for it gives null and not some arbitrary
        // configuration.
        Assert.Null(DIContainerRef.Container.TryResolve<ConfigBase>());

        // A missing configuration gives null and one log entry, not an exception. This repository
        // is made by hand with a single entry, apart from the one in the game.
        Assert.Null(new ConfigRepository { Configs = [new DebugSettings()] }.GetConfig<ScenesConfig>());
        Assert.Equal(1, game.CountLogged("Config of type ScenesConfig not found."));
    }

    /// <summary>
    /// Splits at both kinds of line break, so the lists read the same however the source file was
    /// checked out.
    /// </summary>
    private static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<string> NamesOf(IEnumerable<Binding> bindings) => bindings.Select(binding => binding.Implementation.Name);
}
