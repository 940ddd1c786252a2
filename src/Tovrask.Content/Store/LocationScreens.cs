/*
 * Builds the location card and the places that show it. AddTo lays out a menu screen whose card
 * row carries the LocationSelector, while AddOffer puts a service with two chosen locations in a
 * scene, and OfferPopup builds the window whose card row is handed to LocationsOfferPopup as its
 * container. Both rows are left empty here; the cards come from the Card template, which
 * Definition registers for the level selector and for the popup.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Menu;
using Tovrask.Core.Scenes;
using Tovrask.Store.Cards;
using Tovrask.Store.Locations;
using Tovrask.Store.Presenters;

namespace Tovrask.Content.Store;

/// <summary>The location cards, on their screen of the main menu and in the offer that greets the player in the lobby.</summary>
public static class LocationScreens
{
    /// <summary>A card that has a price swells by a tenth, and needs the room.</summary>
    private const float Spacing = 44;

    /// <summary>
    /// Card is passed as a method and not called, so no card is built until a receiver runs the
    /// template. Both places share it, so a change to Card shows in the menu and in the popup.
    /// </summary>
    public static LocationCardDefinition Definition() => new()
    {
        SupportedElementTypes = [ShopElementType.Location],
        PrefabInfos = [new(LocationPlace.LevelSelector, LocationSize.Small, Card), new(LocationPlace.Popup, LocationSize.Small, Card)],
    };

    public static void AddTo(MainMenu menu) =>
        menu.AddScreen("Locations", "Places", Icon.Map, Palette.Teal).Body.AddWell("Well").AddRow("Cards", Spacing).With(new LocationSelector());

    public static void AddOffer(SceneObject scene) => scene.AddChild("LocationsOffer")
        .Add(new LocationsOfferService { LocationsToOffer = [LocationId.ObbyCourse, LocationId.BikeTrack] }).With(new LocationsOfferInstaller());

    public static SceneObject OfferPopup()
    {
        var dialog = Dialog.Popup("LocationsOfferPopup", "Try a new place!", Icon.Map, Palette.Teal, 1000, 840);
        var cards = dialog.Body.AddWell("Well").AddRow("Cards", Spacing);
        return dialog.Root.With(new LocationsOfferPopup { LocationsContainer = cards.Owner, CloseButton = dialog.Close.Base }).Owner;
    }

    private static SceneObject Card()
    {
        var card = Widgets.Root("LocationCard").Sized(372, 560).With(new Image { Sprite = Frames.Card(Palette.Sky) });
        card.AddIcon(Frames.Glow, Color.White with { A = 0.8f }).Named("Glow").Around(Anchor.Center, 0, 24, 360, 360);
        var picture = card.AddIcon(null).Named("Picture").Around(Anchor.Center, 0, 24, 356, 356);

        // The lock and the countdown hang under one group that goes to the element as BoughtLayer,
        // so a single switch shows or hides them together. Despite that name, the layer holds what
        // a locked card shows.
        var locked = card.AddGroup("Locked");
        locked.AddIcon(Icon.Lock).Around(Anchor.TopRight, -54, -122, 88, 88).Tilted(-8);
        var wait = locked.AddPill("Wait").Across(Anchor.Bottom, 122, 58, margin: 18);
        wait.AddLabel("or free in", 28).Span(0.05f, 0.14f, 0.45f, 0.86f);

        // The buy button lies over the play button for as long as it shows.
        var play = card.AddButton("Play", Palette.Green, "Play", Icon.Play).Across(Anchor.Bottom, 14, 104, margin: 16);
        // Play and Buy share the same anchor, offset, height and margin. Change them together, or
        // an edge of Play shows from under Buy.
        var buy = card.AddButton("Buy", Palette.Orange, "").Across(Anchor.Bottom, 14, 104, margin: 16);
        buy.ShowsFeedback = false;
        return card.With(new DualButtonLocationShopElement
        {
            TitleText = card.AddLabel("", 46).Named("Title").Across(Anchor.Top, -16, 58, margin: 20),
            ShopElementIcon = picture,
            BoughtLayer = locked.Owner,
            PriceLabel = wait.AddLabel("", 36, Palette.Gold).Named("Countdown").Span(0.46f, 0.12f, 0.95f, 0.88f),
            PlayButton = play.Base,
            BuyButton = buy.Base,
            PriceText = buy.Caption,
        }).Owner;
    }
}
