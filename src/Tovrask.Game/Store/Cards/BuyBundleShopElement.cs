namespace Tovrask.Store.Cards;

/// <summary>A card of the shop.</summary>
public sealed class BuyBundleShopElement : ShopElementBase
{
    protected override void GetUnlockData() => throw new NotImplementedException();
}
