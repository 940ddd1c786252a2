/*
 * Shows a boost in the shop and grants it each time the purchase calls back. SetData picks the
 * picture, background and title by boost kind and lets BoostGranter write the description; OnClick
 * starts the purchase, whose callback OnBought has BoostGranter give the boost.
 */
namespace Tovrask.Store.Cards;

/// <summary>Sells a boost, as often as it is paid for.</summary>
public sealed class BoostItemCardElement : TitledCard<BoostCardShopElementData>
{
    public IReadOnlyDictionary<BoostCardType, Sprite> BoostType { get; init; } = new Dictionary<BoostCardType, Sprite>();
    public IReadOnlyDictionary<BoostCardType, Sprite> BoostBackGround { get; init; } = new Dictionary<BoostCardType, Sprite>();
    public required BoostGranter Granter { get; init; }

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        if (data is not BoostCardShopElementData boost)
            return;

        (Data, CardPlacement) = (boost, placement);
        ShopElementIcon?.Sprite = BoostType.GetValueOrDefault(boost.BoostCardType);
        ShowBackground(BoostBackGround.GetValueOrDefault(boost.BoostCardType));
        var title = boost.BoostCardType switch
        {
            BoostCardType.DoubleStrength => "Double Strength",
            BoostCardType.DoubleSpeed => "Double Punch Speed",
            _ => "Triple Open",
        };
        TitleText?.Text = title;
        Log.Info($"<b>SHOP {title}</b>");
        Granter.Describe(boost.BoostCardType);
        UpdateText();
    }

    /// <summary>
    /// Without a localization path the base update is skipped, which leaves the title from SetData
    /// in place.
    /// </summary>
    public override void UpdateText()
    {
        if (!string.IsNullOrEmpty(Data?.LocalizationPath))
            base.UpdateText();
    }

    public override void OnClick() => PurchaseService.ExecutePurchase(Data, OnBought);

    /// <summary>
    /// A boost does not sell out, so the layer is hidden whatever was bought before.
    /// </summary>
    public override void UpdateLockState() => BoughtLayer?.SetActive(false);

    public void OnBought() => Granter.Grant(Data!.BoostCardType);
}
