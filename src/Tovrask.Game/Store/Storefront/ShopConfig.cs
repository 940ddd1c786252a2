/*
 * Holds the shop's catalogue: sections of entries, the screens each section belongs to, and the
 * settings of the rotation. Shop screens read the sections, while the rotation reads their card
 * limits and the interval text. The lookups walk the entries in section order and give the first
 * match or null. Other methods edit the catalogue by adding sections and entries or renaming
 * entries, and they change the same lists that the readers use.
 */
using Tovrask.Core.Configs;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Store.Storefront;

/// <summary>The screens that show shop sections.</summary>
[Flags]
public enum ShopType
{
    None = 0,
    /// <summary>
    /// Each screen has a bit of its own, so a section can be on both: 1 | 2 = 3. A further screen
    /// would need 4.
    /// </summary>
    MainMenuShop = 1,
    MainMenuSkins = 2,
}

public enum ShopSectionFilterType { All, Weapons, Passes, Bundles, Characters, Rare, Epic, Mythic, Legendary, Packs, Events }

public sealed record ShopSectionFilterData(string LocalizationPath, ShopSectionFilterType FilterType);

/// <summary>A run of entries under one tab.</summary>
public sealed class ShopSectionConfig
{
    /// <summary>The key of its saved rotation, and of its slot in the nested layout.</summary>
    public required string Name { get; init; }

    public string LocalizationPath { get; init; } = "";
    public Sprite? Icon { get; init; }
    /// <summary>
    /// When set, the skin tab shows Icon first and then loads the asset called IconAddressableName.
    /// </summary>
    public bool IconAddressableAsset { get; init; }
    public string IconAddressableName { get; init; } = "";
    public Vector2 IconSizeDefault { get; init; }
    public Vector2 IconSizeSelected { get; init; }
    public float BorderOffset { get; init; }
    /// <summary>
    /// A section left at None is not shown on a screen that has a bit set.
    /// </summary>
    public ShopType ShopsDisplayedIn { get; init; }
    public List<ShopElementConfig> ShopElementConfigs { get; init; } = [];
    public List<ShopSectionFilterData> ShopSectionFilters { get; init; } = [];

    /// <summary>How many entries a rotation draws. With 0 or less the section takes no part in it.</summary>
    public int MaxCardsToDisplay { get; init; } = 5;
}

/// <summary>What the shop sells.</summary>
public sealed class ShopConfig : ConfigBase
{
    public bool IsDebug { get; init; }
    public bool IsShopActive { get; set; } = true;
    /// <summary>
    /// The order is that of the tabs, and a section's index becomes its id on a screen, so
    /// reordering the list does not change the ids of sections already built.
    /// </summary>
    public List<ShopSectionConfig> ShopSections { get; init; } = [];
    public IReadOnlyList<BundleType> EventBundles { get; init; } = [];
    public IReadOnlyList<BundleType> PackBundles { get; init; } = [];
    public IReadOnlyList<BundleType> Bundles { get; init; } = [];
    public float RefreshIntervalHours { get; init; } = 4;
    public string ResourcesPathFaces { get; init; } = "";
    public string ResourcesPathPets { get; init; } = "";
    public string ResourcesPathAccessories { get; init; } = "";
    public string ResourcesPathDummies { get; init; } = "";
    public ItemType SelectedItemType { get; set; }

    /// <summary>The time between rotations, as days:hours:minutes:seconds.</summary>
    public string RefreshIntervalString { get; set; } = "00:04:00:00";

    public bool OverrideExistingElements { get; init; }

    /// <summary>
    /// Read lazily, so new entries are seen by the next search. Adding to one of the lists in the
    /// middle of a walk would throw.
    /// </summary>
    private IEnumerable<ShopElementConfig> Entries => ShopSections.SelectMany(section => section.ShopElementConfigs);

    /// <summary>
    /// An entry with no active data or no item yields null, which equals no real guid, so it is
    /// passed over.
    /// </summary>
    public ShopElementConfig? GetShopElementConfigByGuid(string guid) =>
        Entries.FirstOrDefault(entry => entry.GetActiveElementData()?.ItemScriptableData?.Guid == guid);

    /// <summary>
    /// Compares ScriptableGuid, a Guid value, where the search above compares the text in Guid.
    /// Entries without purchase data become null in the sequence and do not match.
    /// </summary>
    public BuyItemShopElementData? GetBuyItemShopElementByGuid(Guid guid) =>
        Entries.Select(entry => entry.BuyItemShopElementData).FirstOrDefault(data => data?.ItemScriptableData?.ScriptableGuid == guid);

    /// <summary>
    /// An entry without bundle data compares as null and so matches no type, not even the type's
    /// default value.
    /// </summary>
    public ShopElementConfig? GetBundleShopElementConfig(BundleType type) =>
        Entries.FirstOrDefault(entry => entry.BundleShopElementData?.BundleType == type);

    /// <summary>Names every entry after what it sells.</summary>
    public void OnValidate()
    {
        foreach (var entry in Entries)
        {
            // An entry with no active data, or whose data has no name, keeps the name it had.
            entry.Name = entry.GetActiveElementData()?.Name ?? entry.Name;
            Log.Info($"Shop entry: {entry.Name}");
        }
    }

    /// <summary>
    /// Names are compared exactly, case included, so a second call with the same name returns the
    /// first section. A new one has no entries and ShopsDisplayedIn at None.
    /// </summary>
    public ShopSectionConfig FindOrCreateSection(string name)
    {
        if (ShopSections.Find(section => section.Name == name) is { } existing)
            return existing;

        Log.Info("Creating new section: " + name);
        ShopSections.Add(new ShopSectionConfig { Name = name });
        return ShopSections[^1];
    }

    /// <summary>
    /// Items are matched by ItemName and not by guid, so two different items with one name count as
    /// the same. Entries without an item are skipped.
    /// </summary>
    public ShopElementConfig? FindExistingElement(ShopSectionConfig section, ItemScriptableData item) =>
        section.ShopElementConfigs.Find(entry => entry.GetActiveElementData()?.ItemScriptableData is { } sold && sold.ItemName == item.ItemName);

    /// <summary>
    /// Adds without looking for a duplicate. A caller that wants one entry per item has to ask
    /// FindExistingElement first.
    /// </summary>
    public void CreateNewElement(ShopSectionConfig section, ItemScriptableData item)
    {
        Log.Info("Creating new element for item: " + item.ItemName);
        section.ShopElementConfigs.Add(new ShopElementConfig(ShopCardSize.Portrait, new BuyItemShopElementData { ItemScriptableData = item }));
    }

    public void FillSectionWithItems()
    {
        if (GetItemsByType(SelectedItemType).Count == 0)
            Log.Warn("No items found for the selected item type!");
    }

    public IReadOnlyList<ItemScriptableData> GetItemsByType(ItemType type)
    {
        if (type is ItemType.Weapon or > ItemType.Accessory)
            Log.Warn("Unknown ItemType selected");

        return [];
    }

    public IReadOnlyList<ItemScriptableData> LoadItemsFromFolder(string path) => [];
}
