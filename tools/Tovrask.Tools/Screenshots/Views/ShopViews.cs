/*
 * Opens the shop's screens by clicking through them as a player would. Clicking calls Arrive,
 * which boots into a scene and sets the coins, and then clicks the named widgets in order; the
 * confirmation instead calls the purchase service directly.
 */
using Tovrask.Content.Store;
using Tovrask.Core.Coins;
using Tovrask.Store.Purchases;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>Both shop layouts, the catalogue, the starter offer and the confirmation.</summary>
public sealed class ShopViews : IViewSet
{
    private const string Menu = "MainMenuCanvas";

    public IEnumerable<View> Views =>
    [
        Clicking("shop-nested", null, "OpenShop"),
        Clicking("shop-nested-bought", null, "OpenShop", "Money size of 100", "StarterPack", "DoubleSpeed", "DoubleStrength"),
        Clicking("shop-hint", null, "OpenShop", "Hint"),
        Clicking("shop-main", Menu, "OpenShop"),
        Clicking("shop-main-deals", Menu, "OpenShop", "DealsTab"),
        Clicking("shop-main-extras", Menu, "OpenShop", "ExtrasTab"),
        Clicking("shop-catalogue", Menu, "OpenGemSkins", "Catalogue/Viking"),
        Clicking("shop-offer", Menu) with { Prepare = game => game.EditSave(save => save.PlayerData.SessionNumber = 1) },
        new("shop-confirmation", game =>
        {
            Arrive(game, Menu);
            game.Resolve<PurchaseService>().ExecutePurchase(ShopTable.StarterOffer.GetActiveElementData(), null, overrideAutoBuy: false);
            game.Wait(1);
        }),
    ];

    private static View Clicking(string name, string? scene, params string[] widgets) => new(name, game =>
    {
        Arrive(game, scene);
        foreach (var widget in widgets)
        {
            // Order matters, since a later widget may exist only once an earlier click has opened
            // its window; the pause gives it time to. With no widgets, as for the offer, the view
            // shows the scene as it is on arrival.
            game.Click(widget);
            game.Wait(0.7);
        }
    });

    private static void Arrive(TovraskDriver game, string? scene)
    {
        game.FinishBoot(scene);
        // The coins are set after the boot, when the factory can be resolved, and before the wait,
        // so the screens have time to show them.
        game.Resolve<GameParameterFactory>().ShopCoins.SetValue(1250);
        game.Wait(2);
    }
}
