/*
 * Maps a kind of shop card, with a place and a size, to the template it is built from. The
 * registry picks the definition that supports a card type, and the definition searches its list
 * for a matching entry. Plain definitions are searched through the general Enum overload;
 * location, bundle and subscription definitions answer through typed overloads, and their general
 * one yields null. A failed search returns null, and whether it is logged depends on the debug
 * flags and on the definition.
 */
using Tovrask.Core.Configs;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;

namespace Tovrask.Store.Presenters;

public enum PurchasingItemPlace { None, Shop }

public enum PurchasingItemSize { None, Shop }

public enum CatalogPlace { None, SkinsScreen }

public enum CatalogSize { None, Catalog }

public enum MoneyCardPlace { None, Shop }

public enum MoneyCardSize { None, Shop }

public enum ItemCardPlace { None, Boosts }

public enum ItemCardSize { None, Catalog }

public enum SubscriptionPlace { None, Shop }

public enum SubscriptionSize { None, Small, Large }

public enum BundlePlace { None = 0, Shop = 10 }

public enum BundleSize { None = 0, Shop = 10 }

public enum LocationPlace { None, LevelSelector, Popup }

public enum LocationSize { None, Small }

public sealed record PrefabInfo<TPlace, TSize>(TPlace Place, TSize Size, Template Prefab);

public sealed record PrefabInfo<TKind, TPlace, TSize>(TKind Kind, TPlace Place, TSize Size, Template Prefab);

/// <summary>Which template a kind of card has in each place and size.</summary>
public abstract class CardDefinitionBase : ConfigBase
{
    public IReadOnlyList<ShopElementType>? SupportedElementTypes { get; init; }
    public bool IsDebug { get; init; }

    /// <summary>
    /// A definition with no list of types supports nothing, so the registry passes over it.
    /// </summary>
    public bool IsCompatible(ShopElementType type) => SupportedElementTypes?.Contains(type) == true;

    /// <summary>Both arguments are of the definition's own enumerations.</summary>
    public abstract Template? GetPrefab(Enum place, Enum size);

    /// <summary>
    /// Returns null in every case so that it can close a lookup expression; the flags decide just
    /// whether the error is logged.
    /// </summary>
    protected Template? NoPrefab(string error, bool always = false)
    {
        if (always || IsDebug)
            Log.Error(error);

        return null;
    }
}

/// <summary>
/// The text in noMatch opens the error message, and the place and size are added to it.
/// </summary>
public abstract class CardDefinition<TPlace, TSize>(string noMatch) : CardDefinitionBase where TPlace : Enum where TSize : Enum
{
    public IReadOnlyList<PrefabInfo<TPlace, TSize>> PrefabInfos { get; init; } = [];

    /// <summary>
    /// Equals on boxed enums compares the type as well as the number. MoneyCardPlace.Shop and
    /// PurchasingItemPlace.Shop are both 1 but do not match, so values from another kind's enums
    /// find nothing. Of several matching entries the first wins.
    /// </summary>
    public override Template? GetPrefab(Enum place, Enum size) =>
        PrefabInfos.FirstOrDefault(info => info.Place.Equals(place) && info.Size.Equals(size))?.Prefab
        ?? NoPrefab($"{noMatch} for place={place}, size={size}");
}

public sealed class PurchasingItemCardDefinition()
    : CardDefinition<PurchasingItemPlace, PurchasingItemSize>("[PurchasingItemCardDefinition] No prefab");

public sealed class CatalogCardDefinition() : CardDefinition<CatalogPlace, CatalogSize>("[SkinCatalogCardDefinition] No prefab");

public sealed class MoneyCardDefinition() : CardDefinition<MoneyCardPlace, MoneyCardSize>("[MoneyCardDefinition] No prefab");

public sealed class BoostItemCardDefinition() : CardDefinition<ItemCardPlace, ItemCardSize>("[BoostCatalogCardDefinition] No prefab");

public sealed class LocationCardDefinition() : CardDefinition<LocationPlace, LocationSize>("[LocationCardDefinition] No prefab found")
{
    /// <summary>
    /// The base qualifier matters: without it the call would pick this same overload and recurse
    /// without end.
    /// </summary>
    public Template? GetPrefab(LocationPlace place, LocationSize size) => base.GetPrefab(place, size);

    /// <summary>
    /// Reached through a CardDefinitionBase reference, even if the boxed values are a LocationPlace
    /// and a LocationSize. It logs regardless of IsDebug, so callers must hold the concrete type to
    /// get a template.
    /// </summary>
    public override Template? GetPrefab(Enum place, Enum size) => NoPrefab("Use GetPrefab(LocationPlace, LocationSize) instead.", always: true);
}

/// <summary>A definition whose templates also differ by the kind of bundle or pass.</summary>
public abstract class CardDefinition<TKind, TPlace, TSize>(bool alwaysLogs) : CardDefinitionBase
    where TKind : Enum
    where TPlace : Enum
    where TSize : Enum
{
    public IReadOnlyList<PrefabInfo<TKind, TPlace, TSize>> PrefabInfos { get; init; } = [];

    /// <summary>
    /// All three values must match, and the first such entry wins. A bundle miss is logged every
    /// time, a subscription miss when IsDebug is set, because of the alwaysLogs value each passes.
    /// </summary>
    public Template? GetPrefab(TKind kind, TPlace place, TSize size) =>
        PrefabInfos.FirstOrDefault(info => info.Kind.Equals(kind) && info.Place.Equals(place) && info.Size.Equals(size))?.Prefab
        ?? NoPrefab($"[{GetType().Name}] No prefab found for type={kind}, place={place}, size={size}", alwaysLogs);

    /// <summary>
    /// A place and a size cannot tell which kind is meant, so this gives null instead of guessing
    /// one.
    /// </summary>
    public override Template? GetPrefab(Enum place, Enum size) =>
        NoPrefab($"Use GetPrefab({typeof(TKind).Name}, {typeof(TPlace).Name}, {typeof(TSize).Name}) instead.", alwaysLogs);
}

public sealed class SubscriptionCardDefinition() : CardDefinition<SubscriptionType, SubscriptionPlace, SubscriptionSize>(alwaysLogs: false);

public sealed class BundleCardDefinition() : CardDefinition<BundleType, BundlePlace, BundleSize>(alwaysLogs: true);

public sealed class CardDefinitionRegistry : ConfigBase
{
    public IReadOnlyList<CardDefinitionBase> Definitions { get; init; } = [];
    /// <summary>
    /// Governs the registry's own message; each definition has a separate flag for its lookups.
    /// </summary>
    public bool IsDebug { get; init; }

    public CardDefinitionBase? GetDefinition(ShopElementType type)
    {
        // List order decides when two definitions support the same type.
        var definition = Definitions.FirstOrDefault(candidate => candidate.IsCompatible(type));
        if (definition is null && IsDebug)
            Log.Error($"No CardDefinition that supports {type}");

        return definition;
    }
}

/// <summary>How a shop screen builds one kind of card. Only the place and size of the definition's own kind count.</summary>
public sealed record ShopCardDefinitionSetup(CardDefinitionBase? CardDefinition)
{
    /// <summary>
    /// Properties left unset hold None, the zero value of their enum, which matches a template
    /// entry only if that entry is also registered under None.
    /// </summary>
    public PurchasingItemPlace PurchasingItemPlace { get; init; }
    public PurchasingItemSize PurchasingItemSize { get; init; }
    public CatalogPlace CatalogPlace { get; init; }
    public CatalogSize CatalogSize { get; init; }
    public MoneyCardPlace MoneyPlace { get; init; }
    public MoneyCardSize MoneySize { get; init; }
    public SubscriptionPlace SubscriptionPlace { get; init; }
    public SubscriptionSize SubscriptionSize { get; init; }
    public BundlePlace BundlePlace { get; init; }
    public BundleSize BundleSize { get; init; }
    public LocationPlace LocationPlace { get; init; }
    public LocationSize LocationSize { get; init; }
    public ItemCardPlace BoostPlace { get; init; }
    public ItemCardSize BoostSize { get; init; }
}

/// <summary>
/// Holds one setup per card type; reading a missing type through the indexer throws, so look it up
/// with TryGetValue when it may be absent.
/// </summary>
public sealed class ShopCardDefinitionSetupMap : Dictionary<ShopElementType, ShopCardDefinitionSetup>;
