/*
 * Shows one item of the skins catalogue and announces clicks on it instead of selling. SetData
 * follows the item's record through ItemCard, then sets the lock and the picture. OnClick
 * publishes the card, its data and the record together, and the record's bought and refund events
 * refresh the lock.
 */
using Tovrask.Progression.Skins;
using Tovrask.Services.Analytics;
using Tovrask.Store.Items;

namespace Tovrask.Store.Cards;

/// <summary>A card of the skins catalogue. A click sends its item to the detail panel, which does the selling.</summary>
public sealed class CatalogItemElement()
    : ItemCard(PurchaseSource.Skins, new KeyedIcon("Failed to load sprite for key {0}. Status: {1}", "Exception while loading sprite for key "))
{
    [Inject] private readonly IPublisher<CatalogItemSelectedEvent> _catalogItemSelectedPublisher = null!;

    private CatalogShopElementData? _catalogShopElementData;

    public SceneObject? LockedFill { get; init; }
    public SceneObject? SelectionOutline { get; init; }

    public override void SetData(ShopElementData? data, Sprite? background, CardPlacement placement)
    {
        base.SetData(data, background, placement);
        if (data is not BaseItemShopElementData itemData)
        {
            Log.Error(data is null ? "Data passed to SetData is null." : $"CatalogItemElement: Data passed is not compatible: {data.GetType().Name}");
            return;
        }

        // The published event needs catalogue data, so plain item data is wrapped in it.
        _catalogShopElementData = itemData as CatalogShopElementData ?? new CatalogShopElementData(itemData);
        CardPlacement = placement;
        Follow(itemData, OnBoughtEvent, OnRefundEvent);
        // Needs the Definition and Item that Follow has just set. The base version shows
        // BoughtLayer while the item is not owned, so here it works as a lock.
        UpdateLockState();
        UpdateView(_catalogShopElementData, Definition?.ItemType ?? default, background);
    }

    public override void OnClick()
    {
        // An item without an inventory record cannot be selected, and its click is not reported
        // either.
        if (_catalogShopElementData is null || Item is null)
            return;

        _catalogItemSelectedPublisher.Publish(new CatalogItemSelectedEvent(this, _catalogShopElementData, Item));
        SendAnalyticsEvent(purchase: false);
    }

    public void OnBoughtEvent()
    {
        UpdateLockState();
        SendAnalyticsEvent(purchase: true);
    }

    public void OnRefundEvent() => UpdateLockState();

    public void UpdateView(CatalogShopElementData data, ItemType type, Sprite? background)
    {
        if (!Enum.IsDefined(ViewType))
        {
            Log.Error($"Unsupported view type: {ViewType}");
            return;
        }

        // A Projection card, or a type without an image, skips the icon and still gets its
        // background.
        if (ViewType == ViewType.Flat && ShowFlat(type) is { } image)
            ShowIcon(image, data, IconSize.Square, "Icon not found for ");

        ShowBackground(background);
    }

    public void SetState(CatalogButtonView.ButtonState state)
    {
        // A number cast to the enum can lie outside its names; it is refused here and not taken
        // for unselected.
        if (!Enum.IsDefined(state))
            throw new ArgumentOutOfRangeException(nameof(state));

        SelectionOutline?.SetActive(state == CatalogButtonView.ButtonState.Selected);
    }

    public void UpdateState() { }

    public Task LoadAndSetIconAsync(Image image, string key) => LoadIcon(image, key);

    protected override void GetUnlockData() => throw new NotImplementedException();

    // It has no timer to listen for.
    protected override void OnCreate() => Initialize();
}
