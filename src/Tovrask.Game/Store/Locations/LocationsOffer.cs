/*
 * Offers a fixed list of locations in a popup when the scene starts. The installer binds the
 * service's interfaces if something in the list is still unbought, Initialize then asks for the
 * popup, and SetData fills it with cards. The popup closes on its button or when a scene load is
 * announced while it is active.
 */
using Tovrask.Core.Project;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Store.Presenters;
using Tovrask.UI.Buttons;
using Tovrask.UI.Popups;

namespace Tovrask.Store.Locations;

/// <summary>Offers some locations in a popup, at most once in its life.</summary>
public sealed class LocationsOfferService : Component, IInitializable
{
    private const int Priority = 600;

    [Inject] private readonly PopupService _popupService = null!;

    private bool _hasShownPopup;

    public required IReadOnlyList<LocationId> LocationsToOffer { get; init; }

    public void Initialize() => ShowLocationsOfferPopup();

    public void ShowLocationsOfferPopup()
    {
        if (_hasShownPopup)
            return;

        // Set before the popup is requested, so a request that yields no popup also uses up the
        // one attempt.
        _hasShownPopup = true;
        _popupService.GetPopup<LocationsOfferPopup>(PopupType.LocationsOffer, Priority)?.SetData(LocationsToOffer);
    }
}

/// <summary>Starts the offer on its object with the scene, unless the player has all of it already.</summary>
public sealed class LocationsOfferInstaller : Component, IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        var offer = Get<LocationsOfferService>();
        // With two of three locations owned the offer still starts, and the popup lists all three
        // because nothing filters them. An empty list counts as fully owned, so nothing is bound.
        if (!offer.LocationsToOffer.All(DIContainerRef.Container.Resolve<DataLoader>().PlayerData.BoughtLocationsStorage.IsLocationBought))
            bindings.FromInstance(offer).WithInterfaces();
    }
}

/// <summary>Lists location cards until it is closed or one of them is played.</summary>
public sealed class LocationsOfferPopup : BasePopup
{
    [Inject] private readonly LocationCardList _cards = null!;
    [Inject] private readonly ISubscriber<SceneLoadedEvent> _sceneLoads = null!;

    /// <summary>
    /// Empty until SetData, so populating earlier just clears the container.
    /// </summary>
    private IReadOnlyList<LocationId> _locationsToShow = [];

    public required SceneObject LocationsContainer { get; init; }
    public required BaseButton CloseButton { get; init; }
    public LocationPlace LocationPlace { get; init; } = LocationPlace.Popup;
    public LocationSize LocationSize { get; init; } = LocationSize.Small;

    public void SetData(IReadOnlyList<LocationId> locations)
    {
        _locationsToShow = locations;
        PopulateLocations();
    }

    public void PopulateLocations() => _cards.Populate(LocationsContainer, _locationsToShow, LocationPlace, LocationSize);

    public void OnCloseButtonClicked() => Close();

    public void OnSceneLoaded(SceneLoadedEvent message)
    {
        // Scene loads still arrive while the popup is inactive, and must not close it then.
        if (!Owner.IsActive)
            return;

        Log.Info("[LocationsOfferPopup] Scene loaded, closing popup.");
        Close();
    }

    protected override void OnAwake()
    {
        CloseButton.OnClick += OnCloseButtonClicked;
        Lifetime.Add(() => CloseButton.OnClick -= OnCloseButtonClicked);
        Listen(_sceneLoads, OnSceneLoaded);
    }
}
