/*
 * Holds what the different kinds of card sell: price, currency, name, icon and rarity. The base
 * class supplies neutral defaults, and each subclass overrides those that its kind can answer.
 * Item entries read through to their item definition, titled entries look their title up by a
 * localization path, and pictured ones carry a sprite. Cards receive the base type and match on
 * the subclass they can show.
 */
using Tovrask.Core.Scenes;
using Tovrask.Store.Items;

namespace Tovrask.Store.Cards;

/// <summary>What a card sells, and for what.</summary>
public class ShopElementData
{
    /// <summary>
    /// Read only by the base Name, so it has no effect on a subclass that overrides Name.
    /// </summary>
    private string _name = "";

    public float Price { get; set; }
    public PurchasingType PurchasingType { get; set; } = PurchasingType.None;
    public int AmountOfRewardedAds { get; set; }
    public bool UseTimerUnlock { get; set; }

    /// <summary>Real seconds.</summary>
    public float UnlockDuration { get; set; }

    public virtual string Name => _name;
    public virtual ItemScriptableData? ItemScriptableData { get; set; }

    public void SetItemName(string name) => _name = name;

    /// <summary>
    /// Asking for an icon that a kind does not have is logged as an error here. Kinds that have
    /// none by design override this to return null quietly.
    /// </summary>
    public virtual Sprite? GetIcon(IconSize size)
    {
        Log.Error("Not Found Icon");
        return null;
    }

    /// <summary>Whether the icon has to be fetched from the asset catalogue.</summary>
    public virtual bool IsAddressableAsset(IconSize size) => false;

    public virtual ShopCardRareness GetRareness() => ShopCardRareness.None;
}

/// <summary>An entry that takes its name, icons and rarity from an item definition.</summary>
public class BaseItemShopElementData : ShopElementData
{
    /// <summary>
    /// Worked out on each read, as are the icon and rarity, so assigning another item changes them
    /// all at once. The placeholder appears when there is no item or the item has no name.
    /// </summary>
    public override string Name => ItemScriptableData?.ItemName ?? "_______UnnamedBaseItemShopElementData";

    public override Sprite? GetIcon(IconSize size) => ItemScriptableData?.GetIcon(size);

    /// <summary>
    /// Vertical cards go by the flag of the large icon, and the other sizes share that of the
    /// ordinary one. An item with only LargeIconAddressableAsset set gives true for Vertical and
    /// false for Square. Without an item the answer is false.
    /// </summary>
    public override bool IsAddressableAsset(IconSize size) =>
        ItemScriptableData is { } item && (size == IconSize.Vertical ? item.LargeIconAddressableAsset : item.IconAddressableAsset);

    public override ShopCardRareness GetRareness() => ItemScriptableData?.ShopCardRareness ?? ShopCardRareness.None;
}

public sealed class BuyItemShopElementData : BaseItemShopElementData;

public sealed class CatalogShopElementData : BaseItemShopElementData
{
    public CatalogShopElementData() { }

    /// <summary>
    /// Takes over the item, price and currency only. Timer unlock, its duration and the number of
    /// rewarded ads stay at their defaults, whatever the source entry holds.
    /// </summary>
    public CatalogShopElementData(BaseItemShopElementData item) =>
        (ItemScriptableData, Price, PurchasingType) = (item.ItemScriptableData, item.Price, item.PurchasingType);
}

public sealed class VipPassCardData : BaseItemShopElementData
{
    public int CoinAmount { get; init; }
}

/// <summary>An entry whose title has a term of its own.</summary>
public abstract class TitledShopElementData : ShopElementData
{
    public string? LocalizationPath { get; init; }

    /// <summary>
    /// Looked up on every read rather than stored, so TitledCard.UpdateText gets the new wording
    /// just by reading it again after a language change. Without a path the untranslated Name is
    /// used: a pack of 500 coins reads "Money size of 500".
    /// </summary>
    public string Title => string.IsNullOrEmpty(LocalizationPath) ? Name : Localization.Get(LocalizationPath);
}

public sealed class MoneyShopElementData : TitledShopElementData
{
    /// <summary>
    /// Selects the picture, while MoneyAmount is the number printed on the card. Nothing here ties
    /// the two together, so whoever fills the entry must keep them in step.
    /// </summary>
    public MoneyPackAmount MoneyPackAmount { get; init; }
    public int MoneyAmount { get; init; }

    public override string Name => $"Money size of {MoneyAmount}";

    /// <summary>
    /// The picture comes from the card's own MoneyPacks, looked up by MoneyPackAmount.
    /// </summary>
    public override Sprite? GetIcon(IconSize size) => null;

    public override ShopCardRareness GetRareness() => ShopCardRareness.Rare;
}

public sealed class BundleShopElementData : TitledShopElementData
{
    public BundleType BundleType { get; init; }

    public override string Name => BundleType.ToString();
}

/// <summary>An entry that brings its own picture.</summary>
public abstract class PicturedShopElementData : TitledShopElementData
{
    public Sprite? Icon { get; init; }

    /// <summary>
    /// The same picture serves every size, and a missing one gives null without an error.
    /// </summary>
    public override Sprite? GetIcon(IconSize size) => Icon;
}

public sealed class NoAdsShopElementData : PicturedShopElementData;

public sealed class SocialShopElementData : PicturedShopElementData;

public sealed class BoostCardShopElementData : PicturedShopElementData
{
    public BoostCardType BoostCardType { get; init; }
}

public sealed class SubscriptionShopElementData : ShopElementData
{
    public SubscriptionType SubscriptionType { get; init; }
    public bool OpenFullScreenOnClick { get; init; }

    public override string Name => SubscriptionType.ToString();

    public override Sprite? GetIcon(IconSize size) => null;

    public override ShopCardRareness GetRareness() => ShopCardRareness.Common;
}

public sealed class VipPassOpenButtonCardData : ShopElementData
{
    public SubscriptionType SubscriptionType { get; init; }

    public override string Name => "GamePassOpenButtonCardData";
}

public sealed class VipPassData : ShopElementData
{
    public override string Name => "VipPassData";
}

public sealed class LocationShopElementData : ShopElementData
{
    /// <summary>
    /// The location is fixed here, as it has no setter, while price and currency can still be
    /// changed afterwards.
    /// </summary>
    public LocationShopElementData(LocationId locationId, PurchasingType purchasingType, float price) =>
        (LocationID, PurchasingType, Price) = (locationId, purchasingType, price);

    public LocationId LocationID { get; }
}

public sealed class LocationPassData : ShopElementData
{
    public BundleType BundleType { get; init; }

    public override string Name => "LocationPassData";
}

public sealed class CustomItemShopElementData : ShopElementData
{
    /// <summary>
    /// Name is not overridden, so it stays empty until SetItemName is called.
    /// </summary>
    public CustomItemShopElementData(float price, PurchasingType purchasingType) => (Price, PurchasingType) = (price, purchasingType);

    public override Sprite? GetIcon(IconSize size) => null;
}
