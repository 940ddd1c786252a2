/*
 * Defines the messages that cards and shop buttons send to their listeners. The button events add
 * nothing to their base class, so a listener tells them apart by type.
 */
using Tovrask.Store.Items;
using Tovrask.UI.States;

namespace Tovrask.Store.Cards;

/// <summary>
/// CatalogItemElement publishes it on a click, once it has both its data and an item record.
/// </summary>
public sealed record CatalogItemSelectedEvent(CatalogItemElement SelectedItem, CatalogShopElementData CatalogData, Item Item);

public sealed class CatalogButtonClicked
{
    public required CatalogItemElement CatalogItemElement { get; set; }
}

public sealed class BuyCurrentSkinButtonInteractionEvent : BaseButtonInteractionEvent;

public sealed class RemoveAdsHintButtonInteractionEvent : BaseButtonInteractionEvent;

public sealed class CloseRemoveAdsHintButtonInteractionEvent : BaseButtonInteractionEvent;

public sealed class OpenVipPassButtonInteractionEvent : BaseButtonInteractionEvent;

public readonly record struct ShopOpenedEvent(int ShopOpenIndex);
