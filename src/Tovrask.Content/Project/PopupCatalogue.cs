/*
 * Pairs each popup type with the method that builds it. The methods are handed over uncalled, so
 * no popup is built here. The entries go into the dictionary that PopupsDatabase already holds,
 * and a type listed twice would silently keep the later template.
 */
using Tovrask.Content.Services;
using Tovrask.Content.Store;
using Tovrask.Content.UI.Popups;
using Tovrask.UI.Popups;

namespace Tovrask.Content.Project;

/// <summary>Which template each kind of popup is built from.</summary>
public static class PopupCatalogue
{
    public static PopupsDatabase Build() => new()
    {
        PopupPrefabs =
        {
            [PopupType.RateUs] = CommonPopups.RateUs,
            [PopupType.NoInternet] = CommonPopups.NoInternet,
            [PopupType.Win] = CommonPopups.Win,
            [PopupType.Lose] = CommonPopups.Lose,
            [PopupType.PomrelKrendo] = BrandPopup.Build,
            [PopupType.ConfirmPayment] = ShopPopups.ConfirmPayment,
            [PopupType.SingleCard] = ShopPopups.SingleCard,
            [PopupType.CoffeeBreak] = AdObjects.CoffeeBreakPopup,
            [PopupType.DailyReward] = DailyRewardScreens.Popup,
            [PopupType.LocationsOffer] = LocationScreens.OfferPopup,
        },
    };
}
