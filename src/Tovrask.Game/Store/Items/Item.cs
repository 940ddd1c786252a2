/*
 * Records which sources gave the player an item; ownership is not stored separately but follows
 * from having at least one purchase. Inventory adds and removes purchases, saves, and then calls
 * OnGetBought or OnGetLocked, which tell the item's own subscribers first and the game-wide ones
 * after. Changing purchases raises no event by itself. Also here are the factory that makes new
 * records and two derived kinds of item.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Tovrask.Core.Project;
using Tovrask.Store.Cards;

namespace Tovrask.Store.Items;

/// <summary>What the player has of one item definition, as the item file stores it. It is owned while it has a purchase.</summary>
public class Item
{
    public const int CurrentVersion = 2;

    /// <summary>
    /// Resolved from the container at the first purchase, because items read from the file are not
    /// built with it.
    /// </summary>
    private IPublisher<ItemGotBoughtEvent>? _boughtPublisher;

    /// <summary>
    /// Lets the JSON reader create an item and then fill in its properties.
    /// </summary>
    public Item() { }

    public Item(Guid guid, bool isAvailable, string? itemName, bool toShowInInventory, bool wasViewed, bool toShowInMainShop,
        ShopCardRareness shopCardRareness)
    {
        (Guid, ItemName, ShopCardRareness) = (guid, itemName, shopCardRareness);
        (ToShowInInventory, ToShowInMainShop, WasViewed) = (toShowInInventory, toShowInMainShop, wasViewed);
        // Ownership from the start is an ordinary purchase with source Default, so it counts in
        // HasPurchases and IsKept.
        if (isAvailable)
            AddPurchase(PurchaseSourceType.Default);
    }

    public event Action? onBought;

    public event Action? onRefund;

    /// <summary>
    /// Holds at most one purchase per source. An item can be held by Inventory and Subscription at
    /// once, and losing one leaves it owned through the other.
    /// </summary>
    public Dictionary<PurchaseSourceType, PurchaseInfo> Purchases { get; } = [];
    public Guid Guid { get; set; }
    public bool IsAvailable => HasPurchases();
    public bool IsFavorite { get; set; }
    public string? ItemName { get; set; }
    public ShopCardRareness ShopCardRareness { get; set; }
    public bool ToShowInInventory { get; set; }
    public bool ToShowInMainShop { get; set; }
    public bool WasViewed { get; set; }
    public int RewardedWatches { get; set; }

    /// <summary>Owned for good, rather than only lent by a pass.</summary>
    [JsonIgnore] public bool IsKept => Purchases.Keys.Any(source => source != PurchaseSourceType.Subscription);

    /// <summary>
    /// Left out of the file; Inventory loads it again whenever it restores or makes a record.
    /// </summary>
    [JsonIgnore] public Sprite? Icon { get; set; }
    [JsonIgnore] public int DataVersion { get; set; } = CurrentVersion;
    /// <summary>
    /// May be null, in which case a refund reaches only the subscribers of onRefund.
    /// </summary>
    [JsonIgnore] public IPublisher<ItemGotRefundedEvent>? RefundedPublisher { get; set; }

    public bool HasPurchases() => Purchases.Count > 0;

    /// <summary>
    /// Replaces an earlier purchase of the same source, with its time and kinds; callers that must
    /// not overwrite check Purchases first.
    /// </summary>
    public void AddPurchase(PurchaseSourceType source, BundleType? bundleType = null, SubscriptionType? subscriptionType = null) =>
        Purchases[source] = new PurchaseInfo(source, Time.UtcNow, bundleType, subscriptionType);

    /// <summary>Removes the purchase of that source only if it is of exactly these kinds.</summary>
    public bool RemovePurchase(PurchaseSourceType source, BundleType? bundleType, SubscriptionType? subscriptionType) =>
        Purchases.GetValueOrDefault(source)?.IsOf(bundleType, subscriptionType) == true && RemovePurchase(source);

    /// <summary>
    /// False when there was no purchase of that source, which lets RefundAll pick out the items it
    /// really changed.
    /// </summary>
    public bool RemovePurchase(PurchaseSourceType source) => Purchases.Remove(source);

    public void OnGetBought()
    {
        // Runs before the publisher is resolved, so these subscribers are told even if the
        // container cannot supply one.
        onBought?.Invoke();
        InitializeDependencies();
        _boughtPublisher.Publish(new ItemGotBoughtEvent { item = this });
    }

    public void OnGetLocked()
    {
        // Losing one source need not lock the item: with Inventory and Subscription held, removing
        // Subscription ends here without an event.
        if (HasPurchases())
            return;

        onRefund?.Invoke();
        RefundedPublisher?.Publish(new ItemGotRefundedEvent { item = this });
    }

    public void Migrate()
    {
        if (DataVersion == 1)
            DataVersion = CurrentVersion;
    }

    public override string ToString() => $"{ItemName}: {Guid}";

    [MemberNotNull(nameof(_boughtPublisher))]
    private void InitializeDependencies() => _boughtPublisher ??= DIContainerRef.Container.Resolve<IPublisher<ItemGotBoughtEvent>>();
}

public sealed class CharacterItem : Item
{
    public CharacterItem() { }

    public CharacterItem(Guid guid, bool isAvailable, string? itemName, bool toShowInInventory, bool wasViewed, bool toShowInMainShop,
        ShopCardRareness shopCardRareness) : base(guid, isAvailable, itemName, toShowInInventory, wasViewed, toShowInMainShop, shopCardRareness) { }
}

public sealed class PetItem : Item
{
    public PetItem() { }

    public PetItem(Guid guid, bool isAvailable, string? itemName, bool toShowInInventory, bool wasViewed, bool toShowInMainShop,
        ShopCardRareness shopCardRareness) : base(guid, isAvailable, itemName, toShowInInventory, wasViewed, toShowInMainShop, shopCardRareness) { }
}

public sealed record CharacterData(string Name, string ImagePath, string AudioPath);

public interface IItemFactory
{
    Item Create(Guid guid, bool isAvailable, string? itemName, bool toShowInInventory, bool wasViewed, bool toShowInMainShop,
        ShopCardRareness shopCardRareness);
}

/// <summary>
/// Makes a plain Item whatever the definition's type, and saves nothing; Inventory adds the result
/// to its table.
/// </summary>
public sealed class ItemFactory : IItemFactory
{
    public Item Create(Guid guid, bool isAvailable, string? itemName, bool toShowInInventory, bool wasViewed, bool toShowInMainShop,
        ShopCardRareness shopCardRareness) => new(guid, isAvailable, itemName, toShowInInventory, wasViewed, toShowInMainShop, shopCardRareness);
}
