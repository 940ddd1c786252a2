/*
 * Turns the rows of the item table into the inventory's definitions and finds them by name. Rows
 * are read and checked once and then kept, while Loaded makes the item objects from them for each
 * run. All, Get and AddTo go through Loaded, so they deal in the same objects. Skins must be
 * loadable first, because both the check and the conversion look them up in SkinTable.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Skins;
using Tovrask.Content.Tables;
using Tovrask.Progression.Skins;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Content.Store;

/// <summary>The item definitions. A skin item takes its looks and rarity from the skin of its name.</summary>
[ReadsTable("Items", typeof(List<CategoryRow>))]
public static class ItemTable
{
    private const string TableName = "Items";

    private static readonly PerRun<InventoryData> Loaded = new(() => new InventoryData { Categories = [.. Rows.Select(ToCategory)] });

    /// <summary>This run's definitions, the same objects that the inventory has.</summary>
    public static IEnumerable<ItemScriptableData> All =>
        Loaded.Value.Categories.SelectMany(category => category.ItemsInCategory).OfType<ItemScriptableData>();

    private static List<CategoryRow> Rows => field ??= Table.Rows<CategoryRow>(TableName, Check);

    /// <summary>
    /// Filters by type before name, so an item of another kind with the right name still counts as
    /// missing. If names repeat, the first in table order wins.
    /// </summary>
    public static T Get<T>(string name) where T : ItemScriptableData =>
        All.OfType<T>().FirstOrDefault(item => item.ItemName == name) ?? throw new TableException(TableName, name, $"It is no {typeof(T).Name}.");

    /// <summary>
    /// Puts the inventory and one square icon per item in the library. The list of icons is settled
    /// here, but GetIcon runs only when the library calls the lambda.
    /// </summary>
    public static void AddTo(AssetLibrary library)
    {
        library.AddResource(InventoryData.ResourcePath, () => Loaded.Value);
        foreach (var item in All)
            library.AddResource(Inventory.IconFolder + item.ItemName, () => item.GetIcon(IconSize.Square)!);
    }

    /// <summary>
    /// Gives the first problem in the category, or null if there is none. A category with no kind
    /// of item here fails as soon as it has a row, which ToItem counts on.
    /// </summary>
    private static string? Check(CategoryRow row) => row.Items
        .Select(item => row.Category switch
        {
            CategoryType.Skins => SkinOf(item) is null ? $"{item.Name} is no skin." : null,
            CategoryType.PowerPacks => item.Power > 0 ? null : $"{item.Name} gives no power.",
            CategoryType.Dummies or CategoryType.Eggs => null,
            _ => $"There is no kind of item for {row.Category}.",
        })
        .FirstOrDefault(problem => problem is not null);

    private static CharacterSkinData? SkinOf(ItemRow row) => SkinTable.Collection.Skins.FirstOrDefault(skin => skin.Name == row.Name);

    private static InventoryCategoryData ToCategory(CategoryRow row) => new()
    {
        CategoryName = row.Category.ToString(),
        CategoryType = row.Category,
        ShowInCatalogue = row.Category == CategoryType.Skins,
        ItemsInCategory = [.. row.Items.Select(item => ToItem(row.Category, item))],
    };

    /// <summary>
    /// Relies on Check having passed: the skin is taken to exist, and whatever is not a skin, power
    /// pack or dummy becomes an egg. A new category needs a case in both methods.
    /// </summary>
    private static ItemScriptableData ToItem(CategoryType category, ItemRow row)
    {
        var item = category switch
        {
            CategoryType.Skins => Skin(SkinOf(row)!),
            CategoryType.PowerPacks => SpotItem(new PowerItemScriptableData { PowerItem = new PowerItem(row.Power) }, row, Icon.Power),
            CategoryType.Dummies => SpotItem(new PunchingScriptableData(), row, Icon.Crown),
            _ => SpotItem(new LocationPremiumEggScriptableData(), row, Icon.Egg),
        };
        (item.ScriptableGuid, item.ItemName) = (row.Guid, row.Name);
        return item;
    }

    /// <summary>
    /// A skin that is open from the start is kept out of the daily rewards, since the player would
    /// gain nothing. Rarities beyond Epic all become Legend.
    /// </summary>
    private static SkinItemScriptableData Skin(CharacterSkinData skin)
    {
        var item = new SkinItemScriptableData
        {
            SkinData = skin,
            Prefab = skin.Prefab,
            DefaultAvailable = skin.OpenedByDefault,
            IsAvailableInDailyRewards = !skin.OpenedByDefault,
            ToShowInInventory = true,
            ShopCardRareness = skin.Rarity switch
            {
                SkinRarity.Common => ShopCardRareness.Common,
                SkinRarity.Uncommon => ShopCardRareness.Uncommon,
                SkinRarity.Rare => ShopCardRareness.Rare,
                SkinRarity.Epic => ShopCardRareness.Epic,
                _ => ShopCardRareness.Legend,
            },
        };
        item.SetIcon(IconSize.Square, skin.SmallIcon);
        item.SetIcon(IconSize.Vertical, skin.LargeIcon);
        return item;
    }

    /// <summary>Only its spot in the world gives such an item an effect, so no card or daily reward hands it out.</summary>
    private static ItemScriptableData SpotItem(ItemScriptableData item, ItemRow row, Sprite icon)
    {
        (item.ToShowInMainShop, item.IsAvailableInDailyRewards) = (false, false);
        (item.ItemType, item.ShopCardRareness, item.LocalizationPath) = (ItemType.Accessory, row.Rareness, $"Items/{row.Name}");
        // A spot item has one picture, so it serves both shapes; a skin has a small and a large
        // one.
        item.SetIcon(IconSize.Square, icon);
        item.SetIcon(IconSize.Vertical, icon);
        return item;
    }

    private sealed record CategoryRow(CategoryType Category, ItemRow[] Items);

    /// <summary>
    /// Skins use only the guid and the name and get their rarity from the skin. Power defaults to
    /// 0, which Check refuses for a power pack.
    /// </summary>
    private sealed record ItemRow(Guid Guid, string Name, ShopCardRareness Rareness = ShopCardRareness.None, float Power = 0);
}
