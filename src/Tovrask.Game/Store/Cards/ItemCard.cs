/*
 * Gives item cards their link to the player's inventory, their picture and their analytics. A
 * subclass calls Follow from its SetData, which finds the definition and the record and hooks the
 * subclass's handlers to the record's events. After that IsBought, ShopEntry and the analytics
 * have what they read. Pictures go through ShowFlat, which picks the image, and ShowIcon, which
 * fills it.
 */
using Tovrask.Core.Loading;
using Tovrask.Progression.Skins;
using Tovrask.Services.Analytics;
using Tovrask.Store.Items;
using Tovrask.Store.Storefront;

namespace Tovrask.Store.Cards;

public enum ViewType { Flat, Projection }

/// <summary>What the shop's item card and the catalogue's have in common: an item record to follow, its picture, and analytics.</summary>
public abstract class ItemCard(PurchaseSource source, KeyedIcon icon) : ShopElementBase
{
    private const string AnalyticsCategory = "CharacterSkin";

    [Inject] private readonly ShopConfig _shopConfig = null!;
    [Inject] private readonly AddressablesCoroutineBuilder _addressablesCoroutineBuilder = null!;
    [Inject] private readonly SkinController _skins = null!;

    /// <summary>One image for each type of item, so that each can be framed in its own way.</summary>
    public Dictionary<ItemType, Image> Images { get; init; } = [];

    public ViewType ViewType { get; init; }
    public Image? CharacterRawImage { get; init; }
    public SceneObject? Icons { get; init; }

    [field: Inject] protected Inventory? Inventory { get; }

    protected Item? Item { get; private set; }
    protected ItemScriptableData? Definition { get; private set; }
    /// <summary>
    /// Looked up again at each read, and by Definition.Guid, whereas the inventory record is found
    /// by ScriptableGuid.
    /// </summary>
    protected ShopElementConfig? ShopEntry => Definition is null ? null : _shopConfig.GetShopElementConfigByGuid(Definition.Guid);

    public override bool IsBought() => _skins.Owns(Definition, Item);

    /// <summary>Leaves only the image of that type on, and returns it.</summary>
    public Image? EnableSingleElement(ItemType type)
    {
        foreach (var (key, image) in Images)
            image.Owner.SetActive(key == type);

        // Null when no image is set up for the type; by then the others are already off.
        return Images.GetValueOrDefault(type);
    }

    public void SendAnalyticsEvent(bool purchase)
    {
        // Any payment but SoftValue is reported as an empty type. The purchase source goes out
        // with a purchase and not with a click.
        var type = ShopEntry?.GetActiveElementData()?.PurchasingType == PurchasingType.SoftValue ? nameof(PurchasingType.SoftValue) : "";
        var name = Definition?.ItemName ?? "";
        if (purchase)
            AnalyticsEventsHandler.SendProductBuyEvent(type, AnalyticsCategory, name, source);
        else
            AnalyticsEventsHandler.SendProductClickEvent(type, AnalyticsCategory, name);
    }

    /// <summary>Shows the item's name and follows its record for as long as the card lives.</summary>
    protected void Follow(BaseItemShopElementData data, Action onBought, Action onRefund)
    {
        if (TitleText is null)
            Log.Error("TitleText is not assigned in the inspector.");
        else
            TitleText.Text = data.Name;

        Definition = data.ItemScriptableData;
        if (Inventory is null)
            Log.Error("_inventory is not injected or assigned.");

        // Stays null without a definition or an inventory. The card then keeps its name but hooks
        // no events.
        Item = Definition is null ? null : Inventory?.GetItemByScriptableGUID(Definition.ScriptableGuid);
        if (Item is not { } item)
            return;

        item.onBought += onBought;
        item.onRefund += onRefund;
        // The lambdas hold the local variable, not the Item property, so they unhook from this
        // same record even if Item has changed since.
        Lifetime.Add(() => item.onBought -= onBought);
        Lifetime.Add(() => item.onRefund -= onRefund);
    }

    protected Image? ShowFlat(ItemType type)
    {
        CharacterRawImage?.Owner.SetActive(false);
        Icons?.SetActive(true);
        return EnableSingleElement(type);
    }

    protected void ShowIcon(Image image, BaseItemShopElementData data, IconSize size, string missingPrefix)
    {
        // An addressable icon comes first and loads in the background, so the image fills in
        // later; otherwise the sprite held by the data is used at once, and an error is logged if
        // there is none.
        if (data.ItemScriptableData is { } item && data.IsAddressableAsset(size))
            LoadIcon(image, size == IconSize.Vertical ? item.LargeIconAddressableName : item.IconAddressableName).Forget();
        else if (data.GetIcon(size) is { } sprite)
            image.Sprite = sprite;
        else
            Log.Error(missingPrefix + data.Name);
    }

    protected Task LoadIcon(Image image, string key) => icon.LoadInto(image, key, _addressablesCoroutineBuilder);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Releases the loaded sprite. A load still under way sees that the icon is disposed and
        // releases its result without touching the image.
        icon.Dispose();
    }
}
