/*
 * Cards for coin packs, for the removal of ads and for the link to a channel, on a shared base
 * that keeps the title in the current language. SetData takes the general entry, and the selling
 * cards go on only if it is of their own type. A click then goes to the PurchaseService or the URL
 * opener, and what follows a purchase is drawn again from the lock state.
 */
using Tovrask.Services.Ads;
using Tovrask.Services.Links;
using Tovrask.Store.Purchases;

namespace Tovrask.Store.Cards;

/// <summary>A card without a timer, whose title follows the language.</summary>
public abstract class TitledCard<TData> : ShopElementBase where TData : TitledShopElementData
{
    /// <summary>
    /// Null until a matching entry has been accepted, and UpdateText leaves the title alone until
    /// then.
    /// </summary>
    public TData? Data { get; set; }

    /// <summary>
    /// The property has no setter, so the attribute is aimed at its backing field, which injection
    /// fills.
    /// </summary>
    [field: Inject] protected PurchaseService PurchaseService { get; } = null!;

    public virtual void UpdateText()
    {
        if (Data is not null)
            TitleText?.Text = Data.Title;
    }

    /// <summary>For what is bought only once: afterwards the layer covers the card, and the price and the button are off.</summary>
    protected void ShowWhetherSoldOut()
    {
        // Read once so that layer, price and button agree. It works in both directions: if the
        // answer is false, the layer goes and the price and button come back.
        var isSoldOut = IsBought();
        BoughtLayer?.SetActive(isSoldOut);
        PriceLabel?.Owner.SetActive(!isSoldOut);
        BaseButton?.IsInteractable = !isSoldOut;
    }

    protected sealed override void GetUnlockData() => throw new NotImplementedException();

    protected override void OnCreate()
    {
        base.OnCreate();
        Localization.LanguageChanged += UpdateText;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event would otherwise keep a destroyed card referenced and go on calling its
        // UpdateText.
        Localization.LanguageChanged -= UpdateText;
    }
}

/// <summary>Sells a pack of shop coins, which the <see cref="MoneyPurchaseHandler"/> pays in.</summary>
public sealed class MoneyShopElement : TitledCard<MoneyShopElementData>
{
    public IReadOnlyDictionary<MoneyPackAmount, Sprite> MoneyPacks { get; init; } = new Dictionary<MoneyPackAmount, Sprite>();
    public required Label AmountMoney { get; init; }

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        if (data is not MoneyShopElementData pack)
            return;

        (Data, CardPlacement) = (pack, placement);
        // A pack size without a picture gives a null sprite instead of an exception.
        ShopElementIcon?.Sprite = MoneyPacks.GetValueOrDefault(pack.MoneyPackAmount);
        AmountMoney.Text = $"{pack.MoneyAmount}";
        ShowBackground(background);
        UpdateText();
    }

    public override void OnClick() => PurchaseService.ExecutePurchase(Data, OnBought);

    /// <summary>
    /// A pack can be bought again and again, so the layer that marks a sold-out card stays off.
    /// </summary>
    public override void UpdateLockState() => BoughtLayer?.SetActive(false);

    public void OnBought() { }
}

/// <summary>Sells the end of the ads that the player did not ask for.</summary>
public sealed class NoAdsShopElement : TitledCard<NoAdsShopElementData>
{
    [Inject] private readonly AbstractAdsManager _adsManager = null!;

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        if (data is not NoAdsShopElementData noAds)
            return;

        (Data, CardPlacement) = (noAds, placement);
        UpdateLockState();
        // Ads can also be disabled by something other than this card's own click, and the card
        // must then show as sold out too.
        _adsManager.AdsDisabled += OnBought;
        Lifetime.Add(() => _adsManager.AdsDisabled -= OnBought);
        UpdateText();
    }

    public override bool IsBought() => _adsManager.NoAds;

    public override void UpdateLockState() => ShowWhetherSoldOut();

    public override void OnClick()
    {
        // Also stops a second purchase when this is called without going through the button, which
        // is off by then.
        if (IsBought())
            return;

        PurchaseService.ExecutePurchase(Data, () =>
        {
            // The manager is told first because OnBought redraws the card from the manager's NoAds
            // flag.
            _adsManager.OnBoughtNoAds();
            OnBought();
        });
    }

    public void OnBought() => UpdateLockState();
}

/// <summary>Leads to our channel. Its title comes with its template, not with the entry.</summary>
public sealed class SocialShopElement : TitledCard<NoAdsShopElementData>
{
    [Inject] private readonly IUrlOpener _urlOpener = null!;

    public required string ChannelAddress { get; init; }

    /// <summary>
    /// Accepts any entry and leaves Data unset, so UpdateText finds nothing to write and the
    /// template's title remains.
    /// </summary>
    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        CardPlacement = placement;
        UpdateText();
    }

    public override void OnClick() => _urlOpener.OpenUrl(ChannelAddress);
}
