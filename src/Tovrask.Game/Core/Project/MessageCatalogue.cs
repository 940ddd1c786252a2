/*
 * Registers message types with the broker, one call per type, so that services can publish and
 * subscribe by type without knowing each other. ProjectInstaller makes the broker and calls the
 * four methods while it installs, the button messages first and the Obby list last, with service
 * bindings in between. The methods keep no state and differ only in their lists. A new message
 * needs a line in one of them besides its own type. The using directives matter as well, since
 * they decide which type a short name means when two namespaces declare the same one.
 */
using Tovrask.Core.Coins;
using Tovrask.Core.Loading;
using Tovrask.Core.Quality;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Bots;
using Tovrask.Gameplay.Checkpoints;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.MiniGames;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Walking;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Eggs;
using Tovrask.Progression.Gifts;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Rebirth;
using Tovrask.Progression.Skins;
using Tovrask.Progression.Tutorials;
using Tovrask.Services.Ads;
using Tovrask.Services.Analytics;
using Tovrask.Services.Heaps;
using Tovrask.Services.RemoteValues;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Purchases;
using Tovrask.Store.Timers;
using Tovrask.UI.Animations;
using Tovrask.UI.Popups;
using Tovrask.UI.States;
using Tovrask.UI.Windows;

namespace Tovrask.Core.Project;

/// <summary>Every message that can be sent. The types themselves live with their features.</summary>
public static class MessageCatalogue
{
    /// <summary>
    /// Runs after the managers are bound, although GraphicsQualityService among them subscribes to
    /// the first type. The binding only has to be complete once installation ends, so keep this
    /// call inside InstallBindings.
    /// </summary>
    public static void BindButtonMessages(MessageBroker broker)
    {
        // GraphicButton fills this message with its level, and GraphicsQualityService acts on it
        // when the interaction is a click.
        broker.Register<QualityButtonEvent>();
        broker.Register<ScrollRectBeginDragEvent>();
        broker.Register<ScrollRectEndDragEvent>();
    }

    /// <summary>
    /// Called after the factories are bound and directly before BindTovraskMessages. Both lists go
    /// into the same broker, so a type can move from one to the other without a change to its
    /// publishers or subscribers.
    /// </summary>
    public static void BindFauncrestMessages(MessageBroker broker)
    {
        broker.Register<PetsOrderUpdatedEvent>();
        broker.Register<AddPetsToInventoryEvent>();
        broker.Register<DisplayEggsOpenerScreenEvent>();
        broker.Register<OpenedPetsCanBeSpawnedEvent>();
        broker.Register<JoystickMovedEvent>();
        // A different type from OpenEggEvent in BindTovraskMessages. The names differ by one
        // letter, and a subscriber to one does not hear the other.
        broker.Register<OpenEggsEvent>();
        broker.Register<ClickedAddPetSlotEvent>();
        broker.Register<AddedPetSlotEvent>();
        broker.Register<PetSlotCostUpdatedEvent>();
        broker.Register<InitializedSlotsCountEvent>();
        // Soft and hard money have separate types for a changed account, for a shortage and for an
        // addition. Code that follows both kinds of money has to subscribe twice.
        broker.Register<PlayerSoftMoneyAccountValueChangedEvent>();
        broker.Register<PlayerHardMoneyAccountValueChangedEvent>();
        broker.Register<NotifyNotEnoughSoftValueEvent>();
        broker.Register<NotifyNotEnoughHardValueEvent>();
        // Not to be confused with OnGameSceneLoadedEvent and SceneLoadedEvent in BindObbyMessages.
        // These are three separate types, and publishing one does not raise the others.
        broker.Register<GameSceneStartedEvent>();
        broker.Register<AddHardValueEvent>();
        broker.Register<AddSoftValueEvent>();
        broker.Register<CustomDebugEvent>();
        broker.Register<NextLocationPriceChangedEvent>();
        broker.Register<NextLocationOpenProgressChangedEvent>();
        broker.Register<ClickedOpenNextLocationEvent>();
        broker.Register<CollectedMoneyFoNextLocationEvent>();
        broker.Register<PlayerPickupIncomeUpdatedEvent>();
        broker.Register<NextLocationOpenedEvent>();
        broker.Register<PlayerEnteredLocationEvent>();
        // Each of the two teleport buttons has a status type here and a click type below, so the
        // four lines belong together.
        broker.Register<SetStatusTeleportToEggsButtonEvent>();
        broker.Register<SetStatusTeleportToLatestLocationButtonEvent>();
        broker.Register<TeleportToEggsButtonClickedEvent>();
        broker.Register<TeleportToLatestLocationButtonClickedEvent>();
        broker.Register<ShowTeleportationBlackScreenEvent>();
        broker.Register<HideTeleportationBlackScreenEvent>();
        broker.Register<OpenInventoryButtonClickedEvent>();
        broker.Register<InventoryOpenedEvent>();
        broker.Register<InventoryClosedEvent>();
        broker.Register<BuyEggsRequestEvent>();
        broker.Register<EggToBuyChosenEvent>();
        broker.Register<ClickedOnEggEvent>();
        broker.Register<DisplayBuyEggsNumberPopupEvent>();
        broker.Register<BuyEggsNumberPopupStatusChangedEvent>();
        broker.Register<SetStatusOpenInventoryButtonNotificationEvent>();
        broker.Register<SetFocusOnAppEvent>();
    }

    /// <summary>
    /// The last list before the inventory and player stats save components are bound.
    /// </summary>
    public static void BindTovraskMessages(MessageBroker broker)
    {
        broker.Register<MovementSpeedUpdateEvent>();
        // A message type like its neighbours, though its name lacks the usual ending. Register
        // goes by the type alone, so a search for names that end in Event misses this line, as it
        // does RebirthAnimationWindow, UpdateRRWallView, ReConfigurateWallConfig and
        // GetRewardForScore below.
        broker.Register<AttackModificator>();
        broker.Register<AutoAttackSpeedUpdateEvent>();
        // Trails, roulet, gloves, rebirth, shop and dayly have three types each: the button click,
        // the menu opened and the menu closed. The free gift menu has a fourth, for hiding it. A
        // subscriber that tracks whether a menu is open needs both the opened and the closed type.
        broker.Register<OpenTrailsButtonClickedEvent>();
        broker.Register<TrailsMenuOpenedEvent>();
        broker.Register<TrailsMenuClosedEvent>();
        broker.Register<OpenRouletButtonClickedEvent>();
        broker.Register<RouletMenuOpenedEvent>();
        broker.Register<RouletMenuClosedEvent>();
        broker.Register<OpenGlovesButtonClickedEvent>();
        broker.Register<GlovesMenuOpenedEvent>();
        broker.Register<GlovesMenuClosedEvent>();
        broker.Register<FreeGiftEvent>();
        broker.Register<OpenFreeGiftButtonClickedEvent>();
        broker.Register<HideFreeGiftMenuEvent>();
        broker.Register<FreeGiftMenuOpenedEvent>();
        broker.Register<FreeGiftMenuClosedEvent>();
        broker.Register<UpdatePowerHudEvent>();
        broker.Register<UpdateThropyesEvent>();
        broker.Register<UpdateRebirthHudEvent>();
        broker.Register<AutoAttackEvent>();
        broker.Register<InfoPanelCloseEvent>();
        broker.Register<ClickedSlotEvent>();
        broker.Register<OpenEggEvent>();
        broker.Register<EquipPetsEvent>();
        broker.Register<DequipPetsEvent>();
        broker.Register<EquipTopPetsEvent>();
        broker.Register<CraftAllPetsEvent>();
        broker.Register<TutorialStartEvent>();
        broker.Register<TutorialEndEvent>();
        broker.Register<CreatePunchVFXEvent>();
        broker.Register<RebirthAnimationWindow>();
        broker.Register<RebirthMenuClosedEvent>();
        broker.Register<RebirthMenuOpenedEvent>();
        broker.Register<OpenRebirthButtonClickedEvent>();
        broker.Register<RebirthEvent>();
        broker.Register<OpenShopButtonClickedEvent>();
        broker.Register<ShopMenuOpenedEvent>();
        broker.Register<ShopMenuClosedEvent>();
        broker.Register<OpenDaylyButtonClickedEvent>();
        broker.Register<DaylyMenuOpenedEvent>();
        broker.Register<DaylyMenuClosedEvent>();
        broker.Register<UpdateRRWallView>();
        broker.Register<ReConfigurateWallConfig>();
        broker.Register<OpenHeapEvent>();
        broker.Register<HideHeapEvent>();
        broker.Register<GetRewardForScore>();
        broker.Register<BuyGoldBagEvent>();
    }

    /// <summary>
    /// The last step of installation. It also holds messages that services bound much earlier
    /// depend on, such as those for graphics quality and the loading screen, so it cannot be left
    /// out when only the other lists seem relevant.
    /// </summary>
    public static void BindObbyMessages(MessageBroker broker)
    {
        broker.Register<ShowRateUsEvent>();
        broker.Register<LevelWinEvent>();
        broker.Register<MainMenuPanelActivityChangedEvent>();
        broker.Register<SetFakeMultiplayerEvent>();
        broker.Register<InteractionButtonEvent>();
        broker.Register<InteractionButtonResponseEvent>();
        broker.Register<InteractionButtonRequestEvent>();
        broker.Register<AddedInventoryItemInRuntineEvent>();
        broker.Register<ItemGotBoughtEvent>();
        // Registered as a message in its own right, despite a name that reads like stored data.
        broker.Register<GameSaveData>();
        broker.Register<AdjustCursorVisibilityEvent>();
        broker.Register<SkinChangeEvent>();
        broker.Register<EquipSkinEvent>();
        broker.Register<RemoveAdsHintButtonInteractionEvent>();
        broker.Register<CatalogItemSelectedEvent>();
        broker.Register<CloseRemoveAdsHintButtonInteractionEvent>();
        broker.Register<BuyCurrentSkinButtonInteractionEvent>();
        broker.Register<SetCharacterByDataEvent>();
        broker.Register<FirstEntryEvent>();
        broker.Register<ApplyCameraRenderFarEvent>();
        broker.Register<InterstitialAdShownEvent>();
        broker.Register<InterstitialAdClosedEvent>();
        broker.Register<RewardedAdShownEvent>();
        broker.Register<RewardedAdReceivedRewardEvent>();
        broker.Register<RequestShowInterstitialAdEvent>();
        // GraphicsQualityService publishes this each time a level is set, even when it equals the
        // one before, so a subscriber must cope with repeats.
        broker.Register<GraphicsQualityChangedEvent>();
        broker.Register<PlayerDeathEvent>();
        broker.Register<PlayerRespawnEvent>();
        broker.Register<CheckpointReachedEvent>();
        // The short name means the type in Services.Ads, through the using directive above.
        // Core.Messages declares another type of the same name, and importing that namespace here
        // as well would make the name ambiguous and stop the build.
        broker.Register<ShowInterstitialAdWithCountdownEvent>();
        broker.Register<AppOpenAdShownEvent>();
        broker.Register<BannerAdShownEvent>();
        broker.Register<RequestShowRewardedAdEvent>();
        // AddressableLoadingScreenManager publishes this and AddressableLoadingScreenView shows or
        // hides its view by it. Both take it by injection, so the loading screen depends on this
        // line.
        broker.Register<SetAddressableLoadingScreenEvent>();
        broker.Register<AdWatchedEvent>();
        broker.Register<DuelNextRoundEvent>();
        broker.Register<DuelWinEvent>();
        broker.Register<DuelLoseEvent>();
        broker.Register<TeamMatchButtonEvent>();
        broker.Register<AttackEvent>();
        broker.Register<TeamMatchCountEvent>();
        broker.Register<TeamMatchTimerEvent>();
        broker.Register<OpenVipPassButtonInteractionEvent>();
        broker.Register<RemoteConfigLoadedEvent>();
        broker.Register<ShopOpenedEvent>();
        broker.Register<OnGameSceneLoadedEvent>();
        broker.Register<WinNextEvent>();
        broker.Register<DoubleCoinsRewardedEvent>();
        broker.Register<SpawnUICoinsEvent>();
        broker.Register<SurvivalWinEvent>();
        broker.Register<SurvivalLoseEvent>();
        // SurvivalNextRoundEvent and SurvivalNewRoundEvent are two types, so choose with care
        // which one to publish or follow.
        broker.Register<SurvivalNextRoundEvent>();
        broker.Register<SurvivalNewRoundEvent>();
        broker.Register<SceneLoadedEvent>();
        broker.Register<PurchaseEvent>();
        broker.Register<TimerExpiredEvent>();
    }
}
