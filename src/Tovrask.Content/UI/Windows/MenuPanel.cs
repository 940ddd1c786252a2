/*
 * Builds the menu panel with its buttons, the toggle that slides it, and the windows behind the
 * buttons. AddTo goes from buttons to windows, because the pets and gifts windows take their
 * opening buttons as arguments. ButtonController holds the buttons and WindowController the
 * windows, so a new window needs an entry in both.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The sliding panel of menu buttons, and the windows that they open.</summary>
public static class MenuPanel
{
    /// <summary>
    /// The grid's width of 262 and 20 more, so that no edge of it stays in view. Widen the two
    /// together.
    /// </summary>
    private static readonly Vector2 OffScreen = new(-282, 0);

    public static void AddTo(Hud hud)
    {
        var panel = hud.Menu.AddGroup("MenuPanel");
        // Holds two columns of four: 2 * 128 + 6 is the full width of 262, and 4 * 136 + 3 * 6 =
        // 562 fits in the height of 570.
        var grid = panel.AddGrid("MenuButtons", 128, 136, spacing: 6).At(Anchor.Left, 0, 0, 262, 570);
        var buttons = panel.Owner.Add(new ButtonController
        {
            OpenGlovesButton = grid.AddTileButton("OpenGloves", GlovesWindow.Color, "Gloves", Icon.Gloves),
            OpenTrailsButton = grid.AddTileButton("OpenTrails", TrailsWindow.Color, "Trails", Icon.Trails),
            OpenInventoryButton = grid.AddTileButton("OpenPets", PetsWindow.Color, "Pets", Icon.Pets),
            OpenRebirthButton = grid.AddTileButton("OpenRebirth", RebirthWindow.Color, "Rebirth", Icon.Rebirth),
            OpenFreeGiftButton = grid.AddTileButton("OpenGifts", GiftsWindow.Color, "Gifts", Icon.Gift),
            OpenDaylyButton = grid.AddTileButton("OpenDaily", DailyWindow.Color, "Daily", Icon.Daily),
            OpenRouletButton = grid.AddTileButton("OpenRoulette", RouletteWindow.Color, "Wheel", Icon.Roulette),
            OpenShopButton = grid.AddTileButton("OpenShop", ShopWindow.Color, "Shop", Icon.Shop),
        });
        panel.With(new AnimatedButtonPanel
        {
            RootRectTransform = panel,
            OpenPosition = Vector2.Zero,
            ClosePosition = OffScreen,
            StateBtn = panel.AddIconButton("ToggleMenu", Palette.Navy, Icon.ArrowRight).Around(Anchor.Right, -34, 0, 58, 104),
        });
        // Each AddTo call builds its window while this list is being filled, so the windows are
        // made in the order written.
        hud.Windows.With(new WindowController
        {
            WindowList =
            [
                GlovesWindow.AddTo(hud),
                TrailsWindow.AddTo(hud),
                PetsWindow.AddTo(hud, buttons.OpenInventoryButton),
                RebirthWindow.AddTo(hud),
                GiftsWindow.AddTo(hud, buttons.OpenFreeGiftButton),
                DailyWindow.AddTo(hud),
                RouletteWindow.AddTo(hud),
                ShopWindow.AddTo(hud),
            ],
        });
    }
}
