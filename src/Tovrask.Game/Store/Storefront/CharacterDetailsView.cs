/*
 * Runs the panel that shows one skin of the catalogue. The base class keeps the chosen entry with
 * its inventory item and decides between the locked and unlocked hooks; CharacterDetailsView fills
 * these with the labels, the portrait and the worn mark. A selection event reaches SetData, which
 * puts an owned skin on or shows the price of any other. A buy click goes to PurchaseService,
 * which calls OnPurchaseCompleted after payment and gives the price back if that returns false.
 */
using Tovrask.Progression.Skins;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Purchases;
using Tovrask.UI.States;

namespace Tovrask.Store.Storefront;

/// <summary>
/// Has no code of its own: it ties the button to the event type that CharacterDetailsView listens
/// for.
/// </summary>
public sealed class BuySkinInSkinsButton : InteractableUIElement<BuyCurrentSkinButtonInteractionEvent>;

/// <summary>The rules of a panel that shows one item of the catalogue: an owned one is put on, any other can be bought.</summary>
public class CharacterDetailsViewBase : Component
{
    protected const string NothingToBuy = "No character data available for purchase.";

    [Inject] private readonly Inventory _inventory = null!;

    /// <summary>
    /// Null when the entry has no definition or the inventory does not know its GUID.
    /// OnPurchaseCompleted then returns false, and EquipItem only logs an error.
    /// </summary>
    private Item? _item;

    [field: Inject] protected PurchaseService PurchaseService { get; } = null!;
    [field: Inject] protected SkinController SkinController { get; } = null!;

    protected CatalogShopElementData? CharacterData { get; private set; }

    /// <summary>
    /// Null data is logged and leaves the previous entry and item in place.
    /// </summary>
    public virtual void SetData(CatalogShopElementData? data)
    {
        if (data is null)
        {
            Log.Error("Character data is null.");
            return;
        }

        // The entry and item are stored before the hooks run, because the hooks read them.
        CharacterData = data;
        _item = data.ItemScriptableData is { } definition ? _inventory.GetItemByScriptableGUID(definition.ScriptableGuid) : null;
        UpdateUI();
        if (SkinController.Owns(data.ItemScriptableData, _item))
            OnCharacterUnlocked();
        else
            OnCharacterLocked();
    }

    public virtual void UpdateUI() { }

    public virtual void OnCharacterUnlocked() { }

    public virtual void OnCharacterLocked() { }

    public virtual void EquipItem()
    {
        if (_item is null)
            Log.Error("No item data available to equip.");
        else
            EquipCharacter();
    }

    public virtual void OnPurchaseButtonClicked()
    {
        if (CharacterData is not { } data)
        {
            Log.Error(NothingToBuy);
            return;
        }

        // PurchaseEvent puts a plain entry like this one in the InventoryItem category.
        // OnPurchaseCompleted returns a bool, so the overload that can refund is the one called.
        var plain = new ShopElementData { Price = data.Price, PurchasingType = data.PurchasingType, ItemScriptableData = data.ItemScriptableData };
        PurchaseService.ExecutePurchase(plain, OnPurchaseCompleted);
    }

    /// <summary>False when the skin could not be recorded, and so was not bought.</summary>
    public virtual bool OnPurchaseCompleted()
    {
        // Recording comes first because false makes PurchaseService refund the price, so nothing
        // may be given before this point. The price is already paid by now, and BuyPaidItem's own
        // result decides whether the purchase stands.
        if (_item is null || !_inventory.BuyPaidItem(_item, PurchaseSourceType.Inventory))
            return false;

        EquipItem();
        UpdateUIAfterPurchase();
        return true;
    }

    public virtual void UpdateUIAfterPurchase() { }

    public virtual void EquipCharacter()
    {
        if (CharacterData is null)
            Log.Error("No character data available to equip.");
        else
            SkinController.Wear(CharacterData.ItemScriptableData);
    }
}

/// <summary>The detail panel of the skins catalogue.</summary>
public sealed class CharacterDetailsView : CharacterDetailsViewBase
{
    [Inject] private readonly PriceTextService _priceTextService = null!;
    [Inject] private readonly ISubscriber<BuyCurrentSkinButtonInteractionEvent> _buyClicks = null!;
    [Inject] private readonly ISubscriber<CatalogItemSelectedEvent> _selections = null!;

    private CatalogItemElement? _selectedCard;

    public required Label CharacterNameText { get; init; }
    public required Label CharacterCostText { get; init; }
    public required BuySkinInSkinsButton PurchaseButton { get; init; }
    public required Image Portrait { get; init; }

    /// <summary>Stands in for the buy button while the skin is worn.</summary>
    public required SceneObject WornMark { get; init; }

    public bool IsDebug { get; init; }

    public void OnCatalogItemSelected(CatalogItemSelectedEvent message)
    {
        // The old card is released before the new one is marked. If the same card is picked twice,
        // the reverse order would leave it looking unselected.
        _selectedCard?.SetState(CatalogButtonView.ButtonState.Unlocked);
        _selectedCard = message.SelectedItem;
        _selectedCard.SetState(CatalogButtonView.ButtonState.Selected);
        SetData(message.CatalogData);
    }

    public override void SetData(CatalogShopElementData? data)
    {
        base.SetData(data);
        // Matches Weapon and every value numbered above Accessory, so the order of ItemType
        // matters here. It only logs; the panel still shows the item.
        if (IsDebug && data?.ItemScriptableData is { ItemType: ItemType.Weapon or > ItemType.Accessory } item)
            Log.Error($"Unsupported item type: {item.ItemType}");

        UpdateUI();
    }

    public override void UpdateUI()
    {
        if (CharacterData is null)
            return;

        CharacterNameText.Text = CharacterData.Name;
        Portrait.Sprite = CharacterData.GetIcon(IconSize.Vertical);
    }

    /// <summary>
    /// Picking an owned skin puts it on at once, with no further click.
    /// </summary>
    public override void OnCharacterUnlocked()
    {
        ShowAsWorn(true);
        EquipCharacter();
    }

    public override void OnCharacterLocked()
    {
        // CharacterData cannot be null when SetData calls this hook, since it is assigned just
        // before.
        CharacterCostText.Text = _priceTextService.GetPriceText(CharacterData!.PurchasingType, CharacterData);
        ShowAsWorn(false);
    }

    /// <summary>
    /// Only the button and the mark change here, because OnPurchaseCompleted has already called
    /// EquipItem.
    /// </summary>
    public override void UpdateUIAfterPurchase() => ShowAsWorn(true);

    public void OnClickBuyCurrentSkin()
    {
        // Passing true skips the confirmation popup whatever DetermineAutoBuy says. Unlike the
        // base method, this sends the catalogue entry itself.
        if (CharacterData is not null)
            PurchaseService.ExecutePurchase(CharacterData, OnPurchaseCompleted, true);
        else if (IsDebug)
            Log.Error(NothingToBuy);
    }

    protected override void OnCreate()
    {
        Listen(_selections, OnCatalogItemSelected);
        Listen(_buyClicks, message =>
        {
            // The event can also report interactions other than a click, and those must not buy.
            if (message.IsClick)
                OnClickBuyCurrentSkin();
        });
    }

    // Other screens sell and change skins too, so each visit starts from the one that is worn now.
    protected override void OnEnable()
    {
        _selectedCard?.SetState(CatalogButtonView.ButtonState.Unlocked);
        // Hides the buy button until a locked skin is picked, so the entry kept from the last
        // visit cannot be bought through it by mistake.
        ShowAsWorn(true);
        // With no skin selected, the name and portrait stay as they were.
        if (SkinController.GetSelectedSkin() is { } worn)
            (CharacterNameText.Text, Portrait.Sprite) = (worn.Name, worn.LargeIcon);
    }

    /// <summary>
    /// Keeps exactly one of the two active, so a worn skin does not offer a buy button.
    /// </summary>
    private void ShowAsWorn(bool isWorn)
    {
        PurchaseButton.Owner.SetActive(!isWorn);
        WornMark.SetActive(isWorn);
    }
}
