/*
 * Turns shop entries into card objects under a parent. Create picks a template by type and size,
 * finds the active data and a background, and passes them to InstantiateCard, which adds the card
 * and fills it. Other methods take templates from the definition registry or the bundle config.
 * They share one helper that runs the template, looks for the expected card component and attaches
 * the object. Callers must be ready for null from any method that builds a card.
 */
using Tovrask.Store.Cards;
using Tovrask.Store.DailyRewards;
using Tovrask.Store.Vip;

namespace Tovrask.Store.Presenters;

/// <summary>Builds cards from templates. Whatever goes wrong is logged, and gives no card.</summary>
public sealed class CardFactory : Component
{
    [Inject] private readonly BundleConfigData _bundleConfigData = null!;
    [Inject] private readonly CardSprites _cardSprites = null!;
    [Inject] private readonly CardDefinitionRegistry _definitionRegistry = null!;

    /// <summary>The templates of the cards that are built without a presenter.</summary>
    public required Dictionary<ShopElementType, Dictionary<ShopCardSize, Template>> SlotElementPrefabs { get; init; }

    /// <summary>
    /// Affects the trace in CreateBundle and nothing else here; errors are logged either way.
    /// </summary>
    public bool IsDebug { get; init; }

    public static ShopCardRareness DetermineRareness(ShopElementConfig config, ShopElementData data) => config.DetermineRareness(data);

    /// <summary>
    /// Everything a card cannot do without is checked before the template runs, so a failed check
    /// leaves the parent as it was.
    /// </summary>
    public ShopElementBase? Create(ShopElementConfig? config, SceneObject parent, CardPlacement placement)
    {
        if (config is null)
            return Fail("ShopElementConfig is null");

        var (type, size) = (config.ShopElementType, config.ShopCardSize);
        if (!SlotElementPrefabs.TryGetValue(type, out var sizes))
            return Fail($"No prefabs for ShopElementType: {type}");

        if (!sizes.TryGetValue(size, out var prefab))
            return Fail($"No prefab for {type} with size {size}");

        if (config.GetActiveElementData() is not { } data)
            return Fail("No valid ShopElementData found for config");

        var rarity = DetermineRareness(config, data);
        var background = _cardSprites.GetCardSprite(type, size, rarity);
        // A missing background is the exception to the no-card rule: it is logged, and the card is
        // built with a null sprite.
        if (background is null)
            Log.Error($"No sprite found for {data.Name}, rareness={rarity}");

        return InstantiateCard(prefab, parent, type, data, background, placement);
    }

    public ShopElementBase? InstantiateCard(Template prefab, SceneObject parent, ShopElementType type, ShopElementData data, Sprite? background,
        CardPlacement placement)
    {
        var missing = $"Failed to instantiate card for ShopElementType: {type}";
        // The type decides which component the template must carry, so a Money template without a
        // MoneyShopElement fails. Types without a branch, Location among them, end in the last
        // one; a new card type needs its own line here.
        var card = type switch
        {
            ShopElementType.PurchasingItem => Instantiate<BuyItemShopElement>(prefab, parent, _ => missing),
            ShopElementType.DailyReward => Instantiate<DailyRewardCard>(prefab, parent, _ => missing),
            ShopElementType.NoAdsCard => Instantiate<NoAdsShopElement>(prefab, parent, _ => missing),
            ShopElementType.Money => Instantiate<MoneyShopElement>(prefab, parent, _ => missing),
            ShopElementType.Social => Instantiate<SocialShopElement>(prefab, parent, _ => missing),
            ShopElementType.VipPassOpenButton => Instantiate<VipPassOpenButtonCard>(prefab, parent, _ => missing),
            ShopElementType.SkinCatalog => Instantiate<CatalogItemElement>(prefab, parent, _ => missing),
            ShopElementType.Boosters => Instantiate<BoostItemCardElement>(prefab, parent, _ => missing),
            _ => Fail("Unhandled ShopElementType"),
        };
        // Runs after the card has been attached to its parent, and is skipped when the build
        // failed.
        card?.SetData(data, background, placement);
        return card;
    }

    /// <summary>
    /// Checks that the parent is alive before the template runs, which InstantiateShopElementBase
    /// does not do. Neither sets data on the card.
    /// </summary>
    public ShopElementBase? InstantiatePrefabAsShopElement(Template? prefab, SceneObject parent) =>
        prefab is null ? Fail("[CardFactory] prefab is null")
        : !parent.IsAlive ? Fail("[CardFactory] Failed to instantiate prefab")
        : Instantiate<ShopElementBase>(prefab, parent, name => $"[CardFactory] Prefab {name} does not have a ShopElementBase component");

    public ShopElementBase? InstantiateShopElementBase(Template? prefab, SceneObject parent) => prefab is null
        ? Fail("Prefab is null, can't InstantiateShopElementBase")
        : Instantiate<ShopElementBase>(prefab, parent, name => $"Prefab {name} does not have a ShopElementBase component");

    /// <summary>
    /// Goes through the general Enum overload, so definitions that need typed arguments, such as
    /// those for locations and bundles, give null here.
    /// </summary>
    public Template? GetPrefab(ShopElementType type, Enum place, Enum size) => _definitionRegistry.GetDefinition(type)?.GetPrefab(place, size);

    /// <summary>
    /// The card comes back without data, so the caller has to call SetData. A missing template
    /// gives null with no message from this method.
    /// </summary>
    public ShopElementBase? CreateCard(ShopElementType type, Enum place, Enum size, SceneObject parent) =>
        GetPrefab(type, place, size) is { } prefab ? Instantiate<ShopElementBase>(prefab, parent, _ => "Prefab has no ShopElementBase") : null;

    /// <summary>
    /// Reads the same table as Create but builds nothing. A null sizes means the type is unknown;
    /// otherwise the type exists and the size is what is missing.
    /// </summary>
    public Template? GetPrefabFor(ShopElementType type, ShopCardSize size)
    {
        var sizes = SlotElementPrefabs.GetValueOrDefault(type);
        var prefab = sizes?.GetValueOrDefault(size);
        if (prefab is null)
            Log.Error(sizes is null ? $"No prefabs found for ShopElementType: {type}" : $"No prefab found for {type} with size {size}");

        return prefab;
    }

    /// <summary>A bundle card always counts as standing in the shop, whatever <paramref name="placement"/> says.</summary>
    public ShopElementBase? CreateBundle(BundleShopElementData bundleData, SceneObject parent, CardPlacement placement)
    {
        if (IsDebug)
            Log.Info("CreateBundle=" + bundleData.Name);

        // A bundle type without an entry gives null with no error logged here.
        if (_bundleConfigData.GetEntry(bundleData.BundleType) is not { } entry)
            return null;

        var card = Instantiate<BuyBundleShopElement>(entry.BundlePrefab, parent, name => $"Prefab {name} is no bundle card");
        card?.SetData(bundleData, null, CardPlacement.Shop);
        return card;
    }

    private static ShopElementBase? Instantiate<T>(Template prefab, SceneObject parent, Func<string, string> missing) where T : ShopElementBase
    {
        var instance = prefab();
        // The component is looked for before the object is attached, so a template of the wrong
        // kind does not end up under the parent.
        if (instance.Find<T>() is not { } card)
            return Fail(missing(instance.Name));

        parent.AddChild(instance);
        return card;
    }

    /// <summary>
    /// Typed as a card so that a failure can stand as a return value or a switch branch.
    /// </summary>
    private static ShopElementBase? Fail(string error)
    {
        Log.Error(error);
        return null;
    }
}
