/*
 * Opens each menu surface from a freshly booted level and leaves it time to finish its animation.
 * InLevel waits 2 seconds before the action and 3 after it; Popup builds on it and asks the popup
 * service directly. The loading view alone never finishes the boot, as it wants the state after
 * ten steps.
 */
using Tovrask.Tools.Driving;
using Tovrask.UI.Popups;
using NoInternetPopup = Tovrask.UI.Offline.NoInternetPopup;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>The loading view, the HUD, every window and popup, and the main menu.</summary>
public sealed class MenuViews : IViewSet
{
    /// <summary>Long enough for the wipe that opens a scene.</summary>
    private const double SettleSeconds = 2;

    /// <summary>
    /// Each name serves twice and must match a button: Gloves clicks OpenGloves and names the view
    /// window-gloves.
    /// </summary>
    private static readonly string[] Windows = ["Gloves", "Trails", "Pets", "Rebirth", "Gifts", "Daily", "Roulette", "Shop"];

    public IEnumerable<View> Views =>
    [
        new("loading", game => game.Step(10)),
        InLevel("hud", _ => { }),
        InLevel("main-menu", game => game.Click("Home")),
        .. Windows.Select(window => InLevel($"window-{window.ToLowerInvariant()}", game => game.Click($"Open{window}"))),
        Popup<LosePopup>("popup-lose", PopupType.Lose),
        Popup<WinPopup>("popup-win", PopupType.Win),
        Popup<NoInternetPopup>("popup-no-internet", PopupType.NoInternet),
        Popup<RateUsPopup>("popup-rate-us", PopupType.RateUs),
        Popup<PomrelKrendoPopup>("popup-brand", PopupType.PomrelKrendo),
    ];

    /// <summary>
    /// The popup that comes back is not used; asking for it is what brings it up.
    /// </summary>
    private static View Popup<T>(string name, PopupType type) where T : BasePopup => InLevel(name, game => game.Resolve<PopupService>().GetPopup<T>(type));

    private static View InLevel(string name, Action<TovraskDriver> act) => new(name, game =>
    {
        game.FinishBoot();
        game.Wait(SettleSeconds);
        act(game);
        game.Wait(SettleSeconds + 1);
    });
}
