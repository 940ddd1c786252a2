/*
 * Makes presenters for callers that hold only a config entry, a card definition, a place and a
 * size, and adds the shared services to them. Each call returns a new presenter and spawns
 * nothing: the card appears only when SpawnView is called on it. IsDebug starts off, so a caller
 * who wants the quieter errors logged must set it in between.
 */
using Tovrask.Store.Cards;

namespace Tovrask.Store.Presenters;

/// <summary>Hands each new presenter the card factory and, where it needs them, the card sprites.</summary>
public sealed class ShopElementPresenterFactory(CardFactory cardFactory, CardSprites cardSprites)
{
    /// <summary>
    /// Presenters built on RarityCardPresenter get the sprites as well, because they choose a
    /// background from the rareness of the entry.
    /// </summary>
    public PurchasingItemPresenter CreatePurchasingItemPresenter(
        ShopElementConfig config, PurchasingItemCardDefinition definition, PurchasingItemPlace place, PurchasingItemSize size) =>
        new(config, cardFactory, cardSprites, definition, place, size);

    public CatalogItemPresenter CreateCatalogPresenter(
        ShopElementConfig config, CatalogCardDefinition definition, CatalogPlace place, CatalogSize size) =>
        new(config, cardFactory, cardSprites, definition, place, size);

    public MoneyCardPresenter CreateMoneyPresenter(
        ShopElementConfig config, MoneyCardDefinition definition, MoneyCardPlace place, MoneyCardSize size) =>
        new(config, cardFactory, cardSprites, definition, place, size);

    public BoostItemCardPresenter CreateBoostItemPresenter(
        ShopElementConfig config, BoostItemCardDefinition definition, ItemCardPlace place, ItemCardSize size) =>
        new(config, cardFactory, cardSprites, definition, place, size);

    /// <summary>
    /// No sprites are passed from here on: the keyed presenters hand the card a null sprite.
    /// </summary>
    public SubscriptionPresenter CreateSubscriptionPresenter(
        ShopElementConfig config, SubscriptionCardDefinition definition, SubscriptionPlace place, SubscriptionSize size) =>
        new(config, cardFactory, definition, place, size);

    public BundlePresenter CreateBundlePresenter(ShopElementConfig config, BundleCardDefinition definition, BundlePlace place, BundleSize size) =>
        new(config, cardFactory, definition, place, size);

    public LocationPresenter CreateLocationPresenter(
        ShopElementConfig config, LocationCardDefinition definition, LocationPlace place, LocationSize size) =>
        new(config, cardFactory, definition, place, size);
}
