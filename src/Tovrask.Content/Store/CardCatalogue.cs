using Tovrask.Core.Configs;
using Tovrask.Store.Cards;
using Tovrask.Store.Presenters;

namespace Tovrask.Content.Store;

/// <summary>Which template each kind of card is built from.</summary>
public static class CardCatalogue
{
    public static IEnumerable<ConfigBase> Configs() =>
        [new CardDefinitionRegistry(), new CardSprites(), new CardRarityConfig(), new BundleConfigData()];

    public static CardFactory Factory() => new() { SlotElementPrefabs = [] };
}
