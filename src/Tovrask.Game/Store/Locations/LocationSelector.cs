/*
 * Rebuilds a container's location cards from a list of ids, taking the shop entry for each id from
 * the scenes config and the view from a presenter. LocationSelector runs this once at start for
 * the active game scenes, with its own object as the container, so other children placed there are
 * removed too.
 */
using Tovrask.Core.Scenes;
using Tovrask.Store.Cards;
using Tovrask.Store.Presenters;

namespace Tovrask.Store.Locations;

/// <summary>Fills a container with location cards.</summary>
public sealed class LocationCardList(ShopElementPresenterFactory presenterFactory, LocationCardDefinition definition, ScenesConfig scenesConfig)
{
    public void Populate(SceneObject container, IEnumerable<LocationId> locations, LocationPlace place, LocationSize size)
    {
        // The array is a copy, so the loop does not depend on Children staying unchanged while
        // cards are destroyed.
        foreach (var card in container.Children.ToArray())
        {
            card.SetActive(false);
            card.Destroy();
        }

        foreach (var id in locations)
        {
            // An id without an entry costs its own card and no other.
            if (scenesConfig.GetLocationShopElementDataByLocationId(id) is not { } data)
            {
                Log.Error($"LocationShopElementData not found for {id}");
                continue;
            }

            var entry = new ShopElementConfig { ShopElementType = ShopElementType.Location, LocationShopElementData = data };
            presenterFactory.CreateLocationPresenter(entry, definition, place, size).SpawnView(container)?.Owner.Name = $"{id}Card";
        }
    }
}

/// <summary>Puts a card for every playable location under its object.</summary>
public sealed class LocationSelector : Component
{
    [Inject] private readonly LocationCardList _cards = null!;
    [Inject] private readonly ScenesConfig _scenesConfig = null!;

    protected override void OnStart() => _cards.Populate(
        Owner, _scenesConfig.GetActiveGameScenes().Select(scene => scene.Location), LocationPlace.LevelSelector, LocationSize.Small);
}
