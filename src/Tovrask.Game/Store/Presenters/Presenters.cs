/*
 * Turns a shop config entry into a card placed under a scene object. Two paths share the base
 * class: RarityCardPresenter finds its prefab from place and size and reads the data afterwards,
 * while KeyedCardPresenter reads the data first, because its subclasses may need it to pick the
 * prefab. The sealed classes fix the definition, place and size types, and the keyed ones also
 * supply Choose. SpawnView gives null when no card could be made, so its caller has to check the
 * result.
 */
using Tovrask.Store.Cards;

namespace Tovrask.Store.Presenters;

/// <summary>Builds the card of one shop entry.</summary>
public abstract class ShopElementPresenter(ShopElementConfig config)
{
    /// <summary>Turns on the errors that would otherwise pass in silence.</summary>
    public bool IsDebug { get; set; }

    protected ShopElementConfig Config => config;

    public abstract ShopElementBase? SpawnView(SceneObject parent);

    /// <summary>
    /// With always set, the error reaches the log even while IsDebug is off; otherwise it is
    /// dropped unless IsDebug was turned on before SpawnView ran.
    /// </summary>
    protected void Report(string error, bool always = false)
    {
        if (always || IsDebug)
            Log.Error(error);
    }
}

/// <summary>Builds a card on the background of its rarity.</summary>
public abstract class RarityCardPresenter(
    ShopElementConfig config, CardFactory factory, CardSprites sprites, CardDefinitionBase definition, Enum place, Enum size)
    : ShopElementPresenter(config)
{
    public override ShopElementBase? SpawnView(SceneObject parent)
    {
        if (definition.GetPrefab(place, size) is not { } prefab)
        {
            Report($"{GetType().Name}: no prefab for place={place}, size={size}");
            return null;
        }

        if (factory.InstantiatePrefabAsShopElement(prefab, parent) is not { } card)
            return null;

        // Missing data does not stop the card: it is still returned, only without a SetData call.
        // The sprite has to wait for the data because the rareness is worked out from it.
        if (Config.GetActiveElementData() is { } data)
            card.SetData(data, sprites.GetCardSprite(Config.ShopElementType, Config.ShopCardSize, Config.DetermineRareness(data)), CardPlacement.Shop);
        else
            Report($"No active data in config {Config.ShopElementType}");

        return card;
    }
}

/// <summary>
/// The base takes place and size as plain Enum values, so these typed parameters are what keeps a
/// definition from being paired with the place or size of another kind of card.
/// </summary>
public sealed class PurchasingItemPresenter(ShopElementConfig config, CardFactory factory, CardSprites sprites,
    PurchasingItemCardDefinition definition, PurchasingItemPlace place, PurchasingItemSize size)
    : RarityCardPresenter(config, factory, sprites, definition, place, size);

public sealed class CatalogItemPresenter(ShopElementConfig config, CardFactory factory, CardSprites sprites,
    CatalogCardDefinition definition, CatalogPlace place, CatalogSize size)
    : RarityCardPresenter(config, factory, sprites, definition, place, size);

public sealed class MoneyCardPresenter(ShopElementConfig config, CardFactory factory, CardSprites sprites,
    MoneyCardDefinition definition, MoneyCardPlace place, MoneyCardSize size)
    : RarityCardPresenter(config, factory, sprites, definition, place, size);

public sealed class BoostItemCardPresenter(ShopElementConfig config, CardFactory factory, CardSprites sprites,
    BoostItemCardDefinition definition, ItemCardPlace place, ItemCardSize size)
    : RarityCardPresenter(config, factory, sprites, definition, place, size);

/// <summary>Builds a card that needs data of one class, and keeps its template's background.</summary>
public abstract class KeyedCardPresenter<TData>(ShopElementConfig config, CardFactory factory, string subject, bool alwaysLogs)
    : ShopElementPresenter(config) where TData : ShopElementData
{
    public override ShopElementBase? SpawnView(SceneObject parent)
    {
        // The type test fails on null too, so an entry without active data and one with data of
        // another class end in the same message.
        if (Config.GetActiveElementData() is not TData data)
            return Fail($"ShopElementConfig does not contain {typeof(TData).Name}");

        var (prefab, key) = Choose(data);
        if (prefab is null)
            return Fail($"Prefab not found for {key}");

        if (factory.InstantiateShopElementBase(prefab, parent) is not { } card)
            return Fail($"Failed to instantiate prefab for {subject}");

        // Runs before SetData, so an override must take what it needs from the data argument and
        // not from the card.
        Animate(card, data);
        card.SetData(data, null, CardPlacement.Shop);
        return card;
    }

    /// <summary>
    /// A null Prefab ends the spawn. Key is used only in that error's text, so it should tell what
    /// was searched for.
    /// </summary>
    protected abstract (Template? Prefab, string Key) Choose(TData data);

    protected virtual void Animate(ShopElementBase card, TData data) { }

    /// <summary>
    /// The result is null in every case, which lets a failing step report and leave in one
    /// statement. With alwaysLogs true the error is logged even when IsDebug is off.
    /// </summary>
    private ShopElementBase? Fail(string error)
    {
        Report($"[{GetType().Name}] {error}", alwaysLogs);
        return null;
    }
}

/// <summary>
/// Failures here are logged only while IsDebug is on, unlike those of bundles and locations.
/// </summary>
public sealed class SubscriptionPresenter(
    ShopElementConfig config, CardFactory factory, SubscriptionCardDefinition definition, SubscriptionPlace place, SubscriptionSize size)
    : KeyedCardPresenter<SubscriptionShopElementData>(config, factory, "subscription", alwaysLogs: false)
{
    protected override (Template?, string) Choose(SubscriptionShopElementData data) =>
        (definition.GetPrefab(data.SubscriptionType, place, size), data.Name);
}

public sealed class BundlePresenter(
    ShopElementConfig config, CardFactory factory, BundleCardDefinition definition, BundlePlace place, BundleSize size)
    : KeyedCardPresenter<BundleShopElementData>(config, factory, "bundle", alwaysLogs: true)
{
    protected override (Template?, string) Choose(BundleShopElementData data) => (definition.GetPrefab(data.BundleType, place, size), data.Name);
}

/// <summary>A location that has a price pulses for attention.</summary>
public sealed class LocationPresenter(
    ShopElementConfig config, CardFactory factory, LocationCardDefinition definition, LocationPlace place, LocationSize size)
    : KeyedCardPresenter<LocationShopElementData>(config, factory, "location", alwaysLogs: true)
{
    /// <summary>
    /// The pulse starts at 0.95 of normal size and grows to 1.1, so the card dips slightly below
    /// its normal size as well as above it.
    /// </summary>
    private const float SmallestScale = 0.95f;
    private const float LargestScale = 1.1f;
    private const float PulseSeconds = 3;

    protected override (Template?, string) Choose(LocationShopElementData data) => (definition.GetPrefab(place, size), $"place={place}, size={size}");

    protected override void Animate(ShopElementBase card, LocationShopElementData data)
    {
        // A price of 0 or less leaves the card still; a price of 50 goes on to the tween.
        if (data.Price <= 0)
            return;

        card.Owner.TweenScale(new Vector3(LargestScale), PulseSeconds).From(new Vector3(SmallestScale))
            .WithEase(Ease.InOutSine).Looping(LoopType.BackAndForth);
    }
}
