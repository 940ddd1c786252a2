/*
 * Decides when to offer a single card and shows it in a popup. On start the offer takes its moment
 * from the fallback setting or, in a test, from a remote value, for which it waits if the remote
 * config has not loaded yet. Both routes meet in Arm, which listens for shop openings and can show
 * the popup at once. The popup window then has the card factory create the card, in place of any
 * it held before.
 */
using Tovrask.Core.Saves;
using Tovrask.Services.RemoteValues;
using Tovrask.Store.Cards;
using Tovrask.Store.Presenters;
using Tovrask.UI.Animations;
using Tovrask.UI.Buttons;
using Tovrask.UI.Popups;

namespace Tovrask.Store.Storefront;

/// <summary>Offers one card in a window of its own, at most once in its life.</summary>
public sealed class StarterPackOffer : Component
{
    [Inject] private readonly PopupService _popupService = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly ISubscriber<ShopOpenedEvent> _shopOpenings = null!;
    [Inject] private readonly ISubscriber<RemoteConfigLoadedEvent> _remoteLoads = null!;

    /// <summary>
    /// Holds only the wait for the remote config. It ends when the values arrive or the component
    /// is destroyed, whichever comes first.
    /// </summary>
    private readonly DisposableBag _remoteWait = new();
    private bool _hasShownPopup;

    public required ShopElementConfig Card { get; init; }

    /// <summary>Remote values choose the moment, in place of <see cref="FallbackOfferType"/>.</summary>
    public bool IsABTest { get; init; }

    public OfferStarterPackType FallbackOfferType { get; init; }

    /// <summary>
    /// Does not test _hasShownPopup itself; its callers in this class do. The flag is set before
    /// the window is requested, so it counts as shown even if the service returns none.
    /// </summary>
    public void ShowStarterPackPopup()
    {
        _hasShownPopup = true;
        _popupService.GetPopup<SingleCardWindow>(PopupType.SingleCard)?.CreateSingleCard(Card);
    }

    public void OnShopOpened(ShopOpenedEvent message) { }

    public void OnShopOpenedFallback(ShopOpenedEvent message)
    {
        // The handler is also attached for the other offer types, so the type is tested again
        // here. Only the opening with index 1 counts.
        if (message.ShopOpenIndex == 1 && FallbackOfferType == OfferStarterPackType.FirstOpenShop && !_hasShownPopup)
            ShowStarterPackPopup();
    }

    protected override void OnStart()
    {
        if (!IsABTest)
            Arm(FallbackOfferType, OnShopOpenedFallback);
        else if (GameAnalyticsRemoteConfigHandler.IsLoaded)
            ArmByRemoteValue();
        else
            _remoteWait.Add(_remoteLoads.Subscribe(_ => ArmByRemoteValue()));
    }

    protected override void OnDestroy() => _remoteWait.Dispose();

    private void ArmByRemoteValue()
    {
        // Ending the wait first keeps a second load event from arming the offer twice.
        _remoteWait.Dispose();
        Arm(GameAnalyticsRemoteConfigHandler.OfferStarterPackPlace, OnShopOpened);
    }

    private void Arm(OfferStarterPackType type, Action<ShopOpenedEvent> onShopOpened)
    {
        if (type == OfferStarterPackType.None)
            return;

        Listen(_shopOpenings, onShopOpened);
        // This moment does not depend on the shop being opened, so it is tested at once. Only
        // session 2 counts: a player who starts in session 3 gets no popup from here.
        if (type == OfferStarterPackType.SecondSession && _dataLoader.PlayerData.SessionNumber == 2 && !_hasShownPopup)
            ShowStarterPackPopup();
    }
}

/// <summary>A popup around one card.</summary>
public sealed class SingleCardWindow : BasePopup
{
    [Inject] private readonly CardFactory _cardFactory = null!;

    private OnEnableTransparentAnimation _onEnableTransparentAnimation = null!;
    private ShopElementBase? _cardInstance;

    public ShopElementConfig? SingleCardConfig { get; set; }
    public required SceneObject CardParent { get; init; }
    public required BaseButton CloseButton { get; init; }

    public void CreateSingleCard(ShopElementConfig? config)
    {
        SingleCardConfig = config;
        // Checked before the old card is destroyed, so a null config leaves the card on show in
        // place.
        if (config is null)
        {
            Log.Error("singleCardConfig не назначен! Заполните поле в инспекторе или передайте конфиг в CreateSingleCard().");
            return;
        }

        // The old card goes before the new one is made. If the factory then returns null, the
        // window stays empty and the next call has nothing to destroy.
        _cardInstance?.Owner.Destroy();
        _cardInstance = _cardFactory.Create(config, CardParent, CardPlacement.SingleCardWindow);
        if (_cardInstance is null)
            Log.Error("Не удалось создать карточку из singleCardConfig.");
    }

    /// <summary>The fade destroys the window when it ends.</summary>
    public void OnClickClose() => _onEnableTransparentAnimation.Disappear();

    /// <summary>
    /// Fetched ahead of OnStart, so the animation is there before the close button can call for it.
    /// </summary>
    protected override void OnAwake() => _onEnableTransparentAnimation = Get<OnEnableTransparentAnimation>();

    protected override void OnStart() => CloseButton.OnClick += OnClickClose;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CloseButton.OnClick -= OnClickClose;
    }
}
