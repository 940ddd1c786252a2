using Tovrask.Core.Configs;
using Tovrask.Store.Cards;

namespace Tovrask.Store.Storefront;

/// <summary>What the shop sells.</summary>
public sealed class ShopConfig : ConfigBase
{
    public IReadOnlyList<BuyItemShopElementData> ItemEntries { get; init; } = [];

    public BuyItemShopElementData? GetBuyItemShopElementByGuid(Guid guid) =>
        ItemEntries.FirstOrDefault(entry => entry.ItemScriptableData?.ScriptableGuid == guid);
}
