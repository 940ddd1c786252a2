/*
 * Keeps two GUID-keyed tables, the definitions loaded from the inventory resource and the player's
 * records, and writes the whole record table to the item file after each purchase, refund or newly
 * made record. Initialize has to run before anything that saves: it loads the definitions, then
 * lays the stored records over them, then makes missing ones. Purchases go through Buy and single
 * refunds through TakeBack; both turn an exception into a logged false. A record shares its GUID
 * with its definition, and that GUID is the only link between the two.
 */
using Tovrask.Core.Saves;
using Tovrask.Store.Storefront;

namespace Tovrask.Store.Items;

/// <summary>
/// Knows every item and what the player has of it. Each change rewrites the item file; a file that could not be
/// written is tried again with every save of the snapshot, just before it, and so also at quit.
/// </summary>
public sealed class Inventory : Component, IInitializable
{
    public const string IconFolder = "Images/UI/";

    /// <summary>
    /// Text handed out in place of a name when a GUID belongs to no category; callers get this
    /// word, not a null reference.
    /// </summary>
    private const string Unknown = "null";

    /// <summary>
    /// Insertion order is kept, so records are written back in the order they were read, with newly
    /// made ones at the end.
    /// </summary>
    private readonly OrderedDictionary<Guid, Item> _items = [];
    /// <summary>
    /// Follows the order of the categories and of the items inside them, which is therefore the
    /// order of the lists handed out below.
    /// </summary>
    private readonly OrderedDictionary<Guid, ItemScriptableData> _itemsScriptables = [];
    private ShopConfig _shopConfig = null!;
    /// <summary>
    /// Stays null until Initialize creates it, so SaveJson cannot be called earlier.
    /// </summary>
    private ItemFile _file = null!;

    [Inject] private readonly IItemFactory _itemFactory = null!;
    [Inject] private readonly DataFolder _dataFolder = null!;
    [Inject] private readonly ISubscriber<GameSaveData> _saves = null!;

    public bool IsDebug { get; init; }

    /// <summary>Sounds set beside the inventory. Nothing plays them.</summary>
    public IReadOnlyList<AudioClip> AudioPresets { get; init; } = [];

    public bool IsInitialized { get; private set; }
    public Action? InitializedEvent { get; set; }
    /// <summary>
    /// Starts with no categories, so searches by name or GUID before Initialize find nothing
    /// instead of failing on null.
    /// </summary>
    public InventoryData InventoryData { get; private set; } = new() { Categories = [] };
    public IReadOnlyDictionary<Guid, Item> Items => _items;
    public IReadOnlyDictionary<Guid, ItemScriptableData> ItemsScriptables => _itemsScriptables;

    [Inject]
    public void Construct(ShopConfig shopConfig) => _shopConfig = shopConfig;

    public void Initialize()
    {
        // Stays false until the last step, so an exception on the way, such as a missing inventory
        // resource, leaves it false.
        IsInitialized = false;
        _items.Clear();
        _file = new ItemFile(_dataFolder);
        // Has to come before the stored records are restored, because Restore looks up each
        // record's definition.
        LoadDefinitions();

        // Null covers both a missing file and an unreadable one; in either case the records are
        // built from the definitions alone.
        if (_file.Read() is { } stored)
            stored.Items.ForEach(Restore);
        else
            Log.Info("Creating Inventory File");

        // Definitions behind the first known one of their category get their record when they are first looked up.
        HashSet<Guid> known = [.. _items.Keys];
        foreach (var category in InventoryData.Categories)
        {
            // With definitions A, B, C, D and only C stored, A and B get records, the walk stops
            // at C, and D waits for its first lookup. With nothing stored, the whole category gets
            // records. The set is a copy, so records added during the walk do not end it, and
            // OfType drops the empty slots.
            foreach (var definition in category.ItemsInCategory.OfType<ItemScriptableData>().TakeWhile(item => !known.Contains(item.ScriptableGuid)))
                RecordOf(definition);
        }

        // One write covers the restored and the new records together, since neither Restore nor
        // RecordOf saves.
        SaveJson();
        IsInitialized = true;
    }

    public string GetPath(string name) => _dataFolder.PathOf(name);

    /// <summary>
    /// A lookup that can write: a GUID with a definition but no record gets one, which is saved at
    /// once. A failed save still returns the item, as the file stays dirty and is retried. Null
    /// means that neither a record nor a definition exists.
    /// </summary>
    public Item? GetItemByScriptableGUID(Guid guid)
    {
        if (_items.TryGetValue(guid, out var item))
            return item;

        if (GetScriptableByScriptableGUID(guid) is not { } definition)
        {
            Log.Warn($"Item with GUID {guid} not found in items or itemsScriptables.");
            return null;
        }

        item = RecordOf(definition);
        SaveJson();
        return item;
    }

    public ItemScriptableData? GetScriptableByScriptableGUID(Guid guid) => _itemsScriptables.GetValueOrDefault(guid);

    /// <summary>
    /// Null for an unknown GUID, and also for a definition marked as an addressable asset, whose
    /// Prefab reads as null.
    /// </summary>
    public Template? GetPrefabByScriptableGUID(Guid guid) => GetScriptableByScriptableGUID(guid)?.Prefab;

    /// <summary>
    /// Names are not checked for uniqueness; the first exact, case-sensitive match in category
    /// order wins.
    /// </summary>
    public ItemScriptableData? GetItemScriptableDataByName(string name) => _itemsScriptables.Values.FirstOrDefault(item => item.ItemName == name);

    public List<ItemScriptableData> GetAllItems() => [.. _itemsScriptables.Values];

    public List<ItemScriptableData> GetCharacterItems() => ItemsOf(ItemType.Character);

    public List<ItemScriptableData> GetWeaponItems() => ItemsOf(ItemType.Weapon);

    public List<ItemScriptableData> GetPetItems() => ItemsOf(ItemType.Pet);

    public List<ItemScriptableData> GetFaceItems() => ItemsOf(ItemType.Face);

    public List<ItemScriptableData> GetAccessoryItems() => ItemsOf(ItemType.Accessory);

    /// <summary>
    /// The id is a position in the Categories array, not a CategoryType value, and one out of range
    /// throws.
    /// </summary>
    public int GetCategoryItemsLimit(int categoryId) => InventoryData.Categories[categoryId].SpawnLimit;

    /// <summary>
    /// An unknown name gives -1, which is also the limit of a category that sets none, so the
    /// result does not tell the two apart.
    /// </summary>
    public int GetCategoryItemsLimit(string categoryName) =>
        Array.Find(InventoryData.Categories, category => category.CategoryName == categoryName)?.SpawnLimit ?? -1;

    /// <summary>Returns the item's name.</summary>
    public string? GetCategoryNameFromScriptableGUID(Guid guid, out string categoryName)
    {
        // The first category that holds the GUID wins, so a definition listed in two categories
        // reports the earlier one.
        var home = Array.Find(InventoryData.Categories, category => category.GetItemByGUID(guid) is not null);
        categoryName = home?.CategoryName ?? Unknown;
        return home is null ? Unknown : home.GetItemByGUID(guid)!.ItemName;
    }

    /// <summary>False for a second purchase from one source, and also when the file could not be written: the next write then has it.</summary>
    public bool BuyItem(Item item, PurchaseSourceType source, BundleType? bundleType = null, SubscriptionType? subscriptionType = null) =>
        Buy(item, source, bundleType, subscriptionType, keepsUnwritten: true);

    /// <summary>
    /// For an item that the player has paid for. One whose record cannot be written is not bought at all, so that the
    /// payment can be given back: a purchase that lived only in memory would be lost at the next start.
    /// </summary>
    public bool BuyPaidItem(Item item, PurchaseSourceType source, BundleType? bundleType = null) =>
        Buy(item, source, bundleType, subscriptionType: null, keepsUnwritten: false);

    /// <summary>
    /// The kinds must match those the purchase was made with, or it stays. A failed write returns
    /// false although the purchase is already gone from memory; the file stays dirty and the next
    /// write catches up.
    /// </summary>
    public bool RefundItem(Item item, PurchaseSourceType source, BundleType? bundleType = null, SubscriptionType? subscriptionType = null) =>
        TakeBack(item, "refunded", () =>
        {
            item.RemovePurchase(source, bundleType, subscriptionType);
            var isStored = SaveJson();
            // Called whether or not the write succeeded, because the item in memory has changed
            // either way. It stays silent if another purchase still holds the item.
            item.OnGetLocked();
            return isStored;
        });

    /// <summary>
    /// Takes away only the purchase with source Inventory; an item that also came from a bundle or
    /// a subscription remains owned.
    /// </summary>
    public bool RefundItem(Item item) => TakeBack(item, "sold", () =>
    {
        item.RemovePurchase(PurchaseSourceType.Inventory);
        return SaveJson();
    });

    /// <summary>A subscription or bundle kind, when given, decides the source.</summary>
    public void UnlockAll(PurchaseSourceType source, BundleType? bundleType = null, SubscriptionType? subscriptionType = null)
    {
        Log.Info("UnlockAll");
        // Walks a copy, because a listener told of a purchase may look up another item and so add
        // a record, and changing the dictionary during the walk would throw.
        foreach (var item in _items.Values.ToArray())
        {
            if (subscriptionType is not null)
                BuyItem(item, PurchaseSourceType.Subscription, null, subscriptionType);
            else
                BuyItem(item, bundleType is null ? source : PurchaseSourceType.Bundle, bundleType);
        }

        if (subscriptionType is null && bundleType is null)
            SaveJson();
    }

    /// <summary>Each item that stops being owned says so, which refreshes its cards.</summary>
    public void RefundAll(PurchaseSourceType source, BundleType? bundleType = null, SubscriptionType? subscriptionType = null)
    {
        // ToList makes the removals happen here, before the save; left lazy, the file would be
        // written with the purchases still in it.
        var refunded = _items.Values.Where(Remove).ToList();
        SaveJson();
        refunded.ForEach(item => item.OnGetLocked());

        // The source is used as given, unlike in UnlockAll, so undoing a subscription unlock takes
        // the source Subscription along with the same kind. With no kind given, the purchase of
        // that source goes whatever its kind.
        bool Remove(Item item) =>
            subscriptionType is not null ? item.RemovePurchase(source, null, subscriptionType)
            : bundleType is not null ? item.RemovePurchase(source, bundleType, null)
            : item.RemovePurchase(source);
    }

    public void OnPurchaseCompleteSoft(SoftPurchaseEvent message)
    {
        // Checked before the item lookup, so a GUID that the shop does not sell never gets a
        // record made and saved for it.
        if (_shopConfig.GetBuyItemShopElementByGuid(message.guid) is null)
        {
            Log.Error($"ITEM {message.guid}-FAILED BOUGHT");
        }
        else if (GetItemByScriptableGUID(message.guid) is { } item)
        {
            Log.Info($"ITEM {item.ItemName}-{message.guid} JUST BOUGHT");
            BuyItem(item, PurchaseSourceType.Inventory);
        }
        else
        {
            Log.Error($"ITEM {message.guid}  NOT FOUND");
        }
    }

    /// <summary>
    /// Writes every record, not just the changed one. The list is new but holds the same Item
    /// objects, so a list that the file keeps for a later rewrite shows their state at that time.
    /// </summary>
    internal bool SaveJson() => _file.Write(new ItemListJSON { Items = [.. _items.Values] });

    // Heard before the snapshot is written, so that the items reach the disk first.
    protected override void OnCreate() => Listen(_saves, _ =>
    {
        // The pattern is also false for null, so a snapshot saved before Initialize passes without
        // harm.
        if (_file is { IsDirty: true })
            SaveJson();
    });

    private bool Buy(Item item, PurchaseSourceType source, BundleType? bundleType, SubscriptionType? subscriptionType, bool keepsUnwritten)
    {
        try
        {
            if (IsDebug)
            {
                Log.Info($"Attempting to buy item: {item.ItemName}, Type: {item.GetType().Name}, purchaseSourceType= {source}, "
                    + $"bundleType={bundleType}, subscriptionType={subscriptionType}");
            }

            // AddPurchase would overwrite an entry of the same source, so this check protects the
            // first purchase. Another source is let through: an item held by Subscription can
            // still be bought with Inventory.
            if (item.Purchases.ContainsKey(source))
            {
                Log.Warn($"Item '{item.ItemName}' has already been purchased with source '{source}'.");
                return false;
            }

            // Written before anybody is told, so that a failing listener cannot cost the player what they paid for.
            item.AddPurchase(source, bundleType, subscriptionType);
            var isStored = SaveJson();
            if (!isStored && !keepsUnwritten)
            {
                // Removes just what was added above, since the check at the top ruled out an older
                // entry of this source. The file stays dirty, and later writes no longer contain
                // the purchase.
                item.RemovePurchase(source);
                return false;
            }

            item.OnGetBought();
            return isStored;
        }
        catch (Exception exception)
        {
            Log.Error($"Error buying item: {exception.Message} \nStack Trace: {exception.StackTrace}");
            return false;
        }
    }

    /// <summary>
    /// Runs the change and logs success only if it returns true. False can mean a failed write or
    /// an exception, and nothing removed by the change is put back here.
    /// </summary>
    private static bool TakeBack(Item item, string verb, Func<bool> change)
    {
        try
        {
            if (!change())
                return false;

            Log.Info($"Successfully {verb} {item.ItemName}");
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    private List<ItemScriptableData> ItemsOf(ItemType type) => [.. _itemsScriptables.Values.Where(item => item.ItemType == type)];

    private void LoadDefinitions()
    {
        InventoryData = Resources.Load<InventoryData>(InventoryData.ResourcePath)
            ?? throw new InvalidOperationException($"There is no resource '{InventoryData.ResourcePath}'.");
        // Without this, a second Initialize would report each definition as a repeated GUID.
        _itemsScriptables.Clear();
        foreach (var category in InventoryData.Categories)
        {
            foreach (var (index, definition) in category.ItemsInCategory.Index())
            {
                // An empty slot is logged and passed over but stays in the category's array, so
                // code that walks ItemsInCategory has to expect null.
                if (definition is null)
                {
                    Log.Error($"Item in category '{category.CategoryName}' at GUID '{index}' is null or failed to load.");
                    Log.Warn("Consider load all items in inventory using Load All Items In All Categories");
                }
                else if (!_itemsScriptables.TryAdd(definition.ScriptableGuid, definition))
                {
                    Log.Error($"Item '{definition}' in category '{category.CategoryName}' repeats a GUID and is skipped.");
                }
            }
        }
    }

    /// <summary>An entry that is an empty text comes as null.</summary>
    private void Restore(Item? item)
    {
        // The order matters: TryAdd is reached only by an entry with a usable GUID, and it also
        // does the adding. Of two entries with one GUID the first is kept, and the second is
        // dropped at the next write.
        if (item is null || item.Guid == Guid.Empty || !_items.TryAdd(item.Guid, item))
        {
            Log.Warn($"{ItemFile.FileName}: the entry '{item}' is empty or repeats a GUID, and is skipped.");
            return;
        }

        if (GetScriptableByScriptableGUID(item.Guid) is { } definition)
        {
            // A stored name wins over the definition's, while visibility in the inventory is taken
            // from the definition at each start.
            item.ItemName = string.IsNullOrEmpty(item.ItemName) ? definition.ItemName : item.ItemName;
            item.ToShowInInventory = definition.ToShowInInventory;
            if (definition.DefaultAvailable)
                item.AddPurchase(PurchaseSourceType.Inventory);
        }
        else
        {
            // The record stays in the table and is written back, so what the player owns survives
            // while its definition is absent.
            Log.Warn($"__{item} is null, corresponding ItemScriptableData not found.");
        }

        // The icon is not stored in the file and is found by name, so this must follow the step
        // that fills in an empty name.
        item.Icon = Resources.Load<Sprite>(IconFolder + item.ItemName);
    }

    /// <summary>
    /// Does not save, so that Initialize can make many records with one write; a caller outside
    /// that loop has to save itself. A definition that is available by default comes back already
    /// owned, through the Item constructor.
    /// </summary>
    private Item RecordOf(ItemScriptableData definition)
    {
        if (_items.TryGetValue(definition.ScriptableGuid, out var item))
            return item;

        item = _itemFactory.Create(definition.ScriptableGuid, definition.DefaultAvailable, definition.ItemName, definition.ToShowInInventory,
            wasViewed: false, definition.ToShowInMainShop, definition.ShopCardRareness);
        item.Icon = Resources.Load<Sprite>(IconFolder + item.ItemName);
        _items.Add(item.Guid, item);
        return item;
    }
}
