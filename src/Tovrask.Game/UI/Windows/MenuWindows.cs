/*
 * Binds six menu windows to their messages; the behaviour itself is inherited. AnimatedWindow
 * opens on the first type argument and publishes the second from Open and the third from Hide.
 * Gloves, Trails and Rebirth derive from it directly, while Roulet, Shop and Dayly go through
 * BannerWindow, which also takes the banner away.
 */
namespace Tovrask.UI.Windows;

/// <summary>
/// The type arguments must belong to the same window: a wrong one would still compile, and the
/// window would answer another's button.
/// </summary>
public sealed class GlovesAnimationWindow : AnimatedWindow<OpenGlovesButtonClickedEvent, GlovesMenuOpenedEvent, GlovesMenuClosedEvent>
{
    public void OpenGlovesMenu() => Open();

    public void HideGlovesMenu() => Hide();

    /// <summary>
    /// The message carries no data, so its arrival is all that counts.
    /// </summary>
    public void OnOpenGlovesMenu(OpenGlovesButtonClickedEvent message) => Open();
}

public sealed class TrailsAnimationWindow : AnimatedWindow<OpenTrailsButtonClickedEvent, TrailsMenuOpenedEvent, TrailsMenuClosedEvent>
{
    public void OpenTrailsMenu() => Open();

    public void HideTrailsMenu() => Hide();

    public void OnOpenTrailsMenu(OpenTrailsButtonClickedEvent message) => Open();
}

public sealed class RebirthAnimationWindow : AnimatedWindow<OpenRebirthButtonClickedEvent, RebirthMenuOpenedEvent, RebirthMenuClosedEvent>
{
    /// <summary>
    /// Open switches this window's object on, and the end of the hiding slide switches it off.
    /// </summary>
    protected override bool DeactivatesWhenHidden => true;

    public void OpenRebirthMenu() => Open();

    public void HideRebirthMenu() => Hide();

    public void OnOpenRebirthMenu(OpenRebirthButtonClickedEvent message) => Open();
}

public sealed class RouletAnimationWindow : BannerWindow<OpenRouletButtonClickedEvent, RouletMenuOpenedEvent, RouletMenuClosedEvent>
{
    public void OpenRouletMenu() => Open();

    public void HideRouletMenu() => Hide();

    public void OnOpenRouletMenu(OpenRouletButtonClickedEvent message) => Open();
}

public sealed class ShopAnimationWindow : BannerWindow<OpenShopButtonClickedEvent, ShopMenuOpenedEvent, ShopMenuClosedEvent>
{
    public void OpenShopMenu() => Open();

    public void HideShopMenu() => Hide();

    public void OnOpenShopMenu(OpenShopButtonClickedEvent message) => Open();
}

public sealed class DaylyAnimationWindow : BannerWindow<OpenDaylyButtonClickedEvent, DaylyMenuOpenedEvent, DaylyMenuClosedEvent>
{
    public void OpenDaylyMenu() => Open();

    public void HideDaylyMenu() => Hide();

    public void OnOpenDaylyMenu(OpenDaylyButtonClickedEvent message) => Open();
}
