/*
 * Describes an item as designed, apart from what the player has of it: identity, names, shop
 * visibility, placement sizes and icons. Inventory indexes definitions by GUID and fills new
 * records from them. A definition can take over another's values through CopyData, either from
 * LoadFrom when LoadData is called or into a new object by Clone. Those copies keep the GUID and
 * share the icon table with their source.
 */
using Tovrask.Store.Cards;

namespace Tovrask.Store.Items;

public enum ItemType
{
    Character,
    Weapon,
    Pet,
    Face,
    Accessory,
}

public enum IconSize
{
    Square,
    Vertical,
}

/// <summary>The definition of something that the shop sells or a reward grants. The item file knows it by its GUID.</summary>
public class ItemScriptableData
{
    private const int GuidLength = 16;

    /// <summary>
    /// CopyData hands this same dictionary to the copy, so an icon set or removed on one of them
    /// changes the other too.
    /// </summary>
    private Dictionary<IconSize, Sprite> _iconBySize = [];

    /// <summary>The asset's own name, as opposed to the item's.</summary>
    public string Name { get; init; } = "";

    public Guid ScriptableGuid { get; set; }
    public string Guid => ScriptableGuid.ToString();

    public byte[] SerializedGuid
    {
        get => ScriptableGuid.ToByteArray();
        // The Guid constructor throws for any length but 16 bytes, so other input, an empty array
        // included, leaves the GUID as it was.
        init => ScriptableGuid = value.Length == GuidLength ? new Guid(value) : ScriptableGuid;
    }

    /// <summary>Owned from the start.</summary>
    public bool DefaultAvailable { get; set; }

    /// <summary>None for an item whose template comes from the asset catalogue.</summary>
    public Template? Prefab { get => AddressableAsset ? null : field; set; }

    /// <summary>
    /// While true, Prefab reads as null even if a template was set.
    /// </summary>
    public bool AddressableAsset { get; init; }
    public string AddressableName { get; init; } = "";
    public string? ItemName { get; set; }
    public bool ABTestItem { get; init; }
    public string? ABTestItemId { get; init; }
    public bool ToShowInInventory { get; set; }
    public bool IconAddressableAsset { get; init; }
    public string IconAddressableName { get; init; } = "";
    public bool LargeIconAddressableAsset { get; init; }
    public string LargeIconAddressableName { get; init; } = "";
    public bool ToShowInMainShop { get; set; } = true;
    public Vector3 SpawnCubeSize { get; set; }
    public Vector3 PivotOffset { get; set; }
    public Vector3 RotationPointersPivotOffset { get; set; }
    public Template? ObjectShell { get; set; }
    public bool PlaceGrid { get; set; }
    public Vector3 GridCellSize { get; set; }
    public float PropsCheckRadius { get; set; }
    public string? LocalizationPath { get; set; }
    public bool IsAvailableInDailyRewards { get; set; } = true;
    public ShopCardRareness ShopCardRareness { get; set; }
    public bool AssignScriptableOnSpawn { get; init; }
    /// <summary>
    /// A definition that sets no type counts as Character, the enum's zero value, and so appears in
    /// GetCharacterItems.
    /// </summary>
    public ItemType ItemType { get; set; }

    /// <summary>The icons that the definition comes with; <see cref="SetIcon"/> and the others change them afterwards.</summary>
    public IReadOnlyDictionary<IconSize, Sprite> IconBySize
    {
        get => _iconBySize;
        // Copies the given dictionary, so later changes to the caller's one do not reach the
        // definition.
        init => _iconBySize = new(value);
    }

    public ItemScriptableData? LoadFrom { get; init; }

    /// <summary>
    /// Overwrites the listed values only. Properties that can be set only at creation, such as
    /// AddressableAsset and the addressable names, cannot be assigned here, and ItemType and
    /// LocalizationPath also stay as they were in the target.
    /// </summary>
    public static void CopyData(ItemScriptableData from, ItemScriptableData into)
    {
        into.ScriptableGuid = from.ScriptableGuid;
        into.DefaultAvailable = from.DefaultAvailable;
        // Read through the getter, so an addressable source passes on null.
        into.Prefab = from.Prefab;
        into.ItemName = from.ItemName;
        into.ToShowInInventory = from.ToShowInInventory;
        into._iconBySize = from._iconBySize;
        into.ToShowInMainShop = from.ToShowInMainShop;
        into.SpawnCubeSize = from.SpawnCubeSize;
        into.PivotOffset = from.PivotOffset;
        into.RotationPointersPivotOffset = from.RotationPointersPivotOffset;
        into.ObjectShell = from.ObjectShell;
        into.PlaceGrid = from.PlaceGrid;
        into.GridCellSize = from.GridCellSize;
        into.PropsCheckRadius = from.PropsCheckRadius;
        into.ShopCardRareness = from.ShopCardRareness;
    }

    public void LoadData()
    {
        if (LoadFrom is not null)
            CopyData(LoadFrom, this);
    }

    /// <summary>
    /// The clone has the source's GUID, so Inventory would skip it as a repeat unless
    /// RegenerateGUID is called first. Properties that a derived type adds keep their defaults, as
    /// CopyData knows only this base type.
    /// </summary>
    public T Clone<T>() where T : ItemScriptableData, new()
    {
        var clone = new T();
        CopyData(this, clone);
        return clone;
    }

    /// <summary>
    /// The namespace is spelled out because Guid alone means the string property here. Stored
    /// records are matched by GUID, so one saved under the old value no longer finds this
    /// definition.
    /// </summary>
    public void RegenerateGUID() => ScriptableGuid = System.Guid.NewGuid();

    public void NameSameAsFile() => ItemName = Name;

    public Sprite? GetIcon(IconSize size) => _iconBySize.GetValueOrDefault(size);

    public bool TryGetIcon(IconSize size, out Sprite? sprite) => _iconBySize.TryGetValue(size, out sprite);

    public void SetIcon(IconSize size, Sprite sprite) => _iconBySize[size] = sprite;

    public bool RemoveIcon(IconSize size) => _iconBySize.Remove(size);

    public void RemoveAllIcons() => _iconBySize.Clear();

    /// <summary>
    /// Returns a copy, so the caller may change it without touching the definition or its clones.
    /// </summary>
    public Dictionary<IconSize, Sprite> GetAllIcons() => new(_iconBySize);

    public override string ToString() => $"{ItemName}: {Guid}";
}
