using Tovrask.Core.Configs;
using Tovrask.Store.Cards;

namespace Tovrask.Store.Storefront;

public enum UiLayoutElement { None = 0, ShopRoot = 10, BaseGrid = 20 }

/// <summary>A place for cards. The section of the same name fills it.</summary>
public enum UiSlotId { None = 0, MainOffers = 10, SaleBanner = 20 }

/// <summary>Marks an object of a layout as the parent of a slot's cards, of a further layout, or of both.</summary>
public sealed class UIElementId : Component
{
    public UiSlotId ElementId { get; init; }
    public UiLayoutElement ChildPrefabId { get; init; }
}

public sealed class LayoutPrefabDatabase : ConfigBase
{
    public required IReadOnlyList<(UiLayoutElement PrefabId, Template? Prefab)> Records { get; init; }

    /// <summary>The last record of an id wins.</summary>
    public Template? GetPrefab(UiLayoutElement id) =>
        id == UiLayoutElement.None ? null : Records.LastOrDefault(record => record.PrefabId == id && record.Prefab is not null).Prefab;
}

public static class NestedLayoutBuilder
{
    /// <summary>Unfolds the layouts under <paramref name="root"/> and fills their slots.</summary>
    public static void BuildRecursive(
        SceneObject root, LayoutPrefabDatabase database, IReadOnlyDictionary<UiSlotId, List<ShopElementConfig>> slots, Shop shop)
    {
        for (var i = 0; i < root.Children.Count; i++)
        {
            var child = root.Children[i];
            if (child.Find<UIElementId>() is { } marker)
            {
                database.GetPrefab(marker.ChildPrefabId)?.Instantiate(child).Name = $"Spawned_{marker.ChildPrefabId}";
                foreach (var entry in slots.GetValueOrDefault(marker.ElementId) ?? [])
                    shop.TryCreateCard(entry, child);
            }

            BuildRecursive(child, database, slots, shop);
        }
    }
}
