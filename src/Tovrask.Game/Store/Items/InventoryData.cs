/*
 * Holds the catalogue of definitions as an array of categories, each with an array of slots that
 * may be empty. Categories and items are addressed by array position or found by GUID, and a
 * CategoryType value is never used as a position.
 */
namespace Tovrask.Store.Items;

public enum CategoryType
{
    Dummies = 0,
    Characters = 10,
    Weapons = 20,
    Pets = 30,
    Eggs = 40,
    PowerPacks = 50,
    Boosts = 60,
    Gloves = 70,
    Trails = 80,
    Vehicles = 90,
    Props = 100,
    Buildings = 110,
    Effects = 120,
    Emotes = 130,
    Hats = 140,
    Backs = 150,
    Faces = 160,
    Accessories = 170,
    Skins = 171,
}

/// <summary>The item definitions of one category.</summary>
public sealed class InventoryCategoryData
{
    public required string CategoryName { get; init; }
    public required ItemScriptableData?[] ItemsInCategory { get; init; }
    public CategoryType CategoryType { get; init; }
    public Sprite? Icon { get; init; }
    public bool ShowInCatalogue { get; init; }
    public int SpawnLimit { get; init; } = -1;

    /// <summary>
    /// An empty slot yields a null GUID, which equals no real one, so it is passed over.
    /// </summary>
    public ItemScriptableData? GetItemByGUID(Guid guid) => Array.Find(ItemsInCategory, item => item?.ScriptableGuid == guid);

    /// <summary>
    /// Sorts the array in place, so positions used with the indexer point elsewhere afterwards.
    /// Empty slots come first, and items of equal rareness may change order.
    /// </summary>
    public void SortItemsByRareness() => Array.Sort(ItemsInCategory, (a, b) => Nullable.Compare(a?.ShopCardRareness, b?.ShopCardRareness));

    public void LoadAllItemsInCategory() { }
}

/// <summary>Every item definition, by category.</summary>
public sealed class InventoryData
{
    public const string ResourcePath = "Inventory/InventoryData";

    public required InventoryCategoryData[] Categories { get; init; }

    public ItemScriptableData? this[int categoryId, int itemId] => Categories[categoryId].ItemsInCategory[itemId];

    public ItemScriptableData? this[int categoryId, Guid guid] => Categories[categoryId].GetItemByGUID(guid);
}
