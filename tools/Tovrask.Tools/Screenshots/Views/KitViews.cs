/*
 * Puts the interface building blocks on one screen: tabs, a progress bar, buttons, cards and
 * icons. The view boots into the main menu, hides it, adds a menu built by Sampler in its place
 * and opens that menu's only screen by its button.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Menu;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>A sampler of the UI kit, with every icon.</summary>
public sealed class KitViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        new("kit", game =>
        {
            game.FinishBoot("MainMenuCanvas");
            // The sampler brings a menu of its own, so the real one must not show or take the
            // click.
            game.Widget("MainMenu").SetActive(false);
            Scene.Root.AddChild(Sampler());
            game.Click("OpenKit");
            game.Wait(2);
        }),
    ];

    private static SceneObject Sampler()
    {
        var root = new SceneObject("Sampler");
        var menu = new MainMenu(root.AddCanvas("Menu"));
        menu.Wallet.AddCurrency("Coins", Icon.Coin, "12.5k");
        menu.Wallet.AddCurrency("ShopCoins", Icon.ShopCoin, "300");
        var body = menu.AddScreen("Kit", "The kit", Icon.Craft, Palette.Teal).Body;

        var row = body.AddRow("Controls").Across(Anchor.Top, 0, 100);
        row.AddTab("Chosen", Palette.Orange, Icon.Star).ForceSetActiveState();
        row.AddTab("Other", Palette.Orange, Icon.Crown);
        row.AddProgressBar("Bar", Palette.Green).Sized(400, 52).Value = 0.6f;
        row.AddButton("Buy", Palette.Green, "<sprite index=FFFE> 150").Sized(260, 92).AddBadge();
        row.AddButton("Locked", Palette.Green, "Locked", Icon.Lock).Sized(280, 92).Interactable = false;

        Color[] colors = [Palette.Blue, Palette.Purple, Palette.Gold, Palette.Green, Palette.Pink];
        var cards = body.AddScrollRow("Cards").Across(Anchor.Bottom, 0, 190).Content;
        // The five colours are used twice, and ten cards 200 wide need 2000 units, enough to put
        // the scroll row to use.
        foreach (var color in colors.Concat(colors))
            cards.AddCard("Card", color).Sized(200, 140).AddRibbon("NEW", Palette.Red);

        // The insets keep clear of the other two rows: 204 above the 190-high cards and 110 below
        // the 100-high controls.
        var icons = body.AddScrollGrid("Icons", 82, 82, spacing: 6).Fill(0, 204, 0, 110).Content;
        // Reads the icons by reflection, so a new one turns up here by itself. Reading with null
        // works for static properties only; values that are not sprites are dropped.
        foreach (var icon in typeof(Icon).GetProperties().Select(property => property.GetValue(null)).OfType<Sprite>())
            icons.AddIcon(icon);

        return root;
    }
}
