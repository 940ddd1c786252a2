/*
 * Builds the popups for losing, winning, being offline and rating the game, all on one frame.
 * Notice makes the dialog and its message, AddEmblem or the row of stars fills the upper part, and
 * AddButtonRow holds the choices at the bottom. Each public method then puts the popup's own
 * component on the dialog's root, wires the buttons into it and returns that root's object.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.UI.Menu;
using Tovrask.UI.Popups;
using NoInternetPopup = Tovrask.UI.Offline.NoInternetPopup;

namespace Tovrask.Content.UI.Popups;

/// <summary>The popups that say one thing and offer a button or two.</summary>
public static class CommonPopups
{
    /// <summary>
    /// Limited by width: five stars of 136 with gaps of 10 take 720 of the 776 units in the well,
    /// and a sixth would need 866.
    /// </summary>
    private const int StarCount = 5;

    public static SceneObject Lose()
    {
        var dialog = Notice("LosePopup", "Knocked out!", Icon.Heart, Palette.Red, "Shake it off, champ. Have another go!");
        AddEmblem(dialog, Icon.Skull, Palette.Red);
        var buttons = AddButtonRow(dialog);
        // Root is the shaded full-screen object, not the panel, so the component governs the shade
        // and the dialog together. Respawn isn't among the close buttons; the component gets it
        // separately.
        return dialog.Root.With(new LosePopup
        {
            CloseButtons = [dialog.Close.Base],
            RespawnButton = buttons.AddButton("Respawn", Palette.Green, "Respawn", Icon.Retry).Sized(400, 116),

            // There is nothing to skip to, so the player is not offered it.
            SkipButton = buttons.AddButton("Skip", Palette.Blue, "Skip", Icon.Skip).Hidden(),
        }).Owner;
    }

    public static SceneObject Win()
    {
        var dialog = Notice("WinPopup", "You win!", Icon.Crown, Palette.Gold, "What a run! Ready for the next one?");
        AddEmblem(dialog, Icon.Trophy, Palette.Orange);
        var buttons = AddButtonRow(dialog);
        // Has two roles: HomeButton sits on it, and the popup also knows it as its menu button and
        // as one that closes it.
        var menu = buttons.AddButton("Menu", Palette.Blue, "Menu", Icon.Home).With(new HomeButton());
        var next = buttons.AddButton("Next", Palette.Green, "Next", Icon.Play);
        return dialog.Root.With(new WinPopup { CloseButtons = [dialog.Close.Base, menu.Base, next.Base], MenuButton = menu, NextButton = next }).Owner;
    }

    public static SceneObject NoInternet()
    {
        var dialog = Notice("NoInternetPopup", "No internet", Icon.Alert, Palette.Blue, "Check your connection, or play on without it.");
        AddEmblem(dialog, Icon.WifiOff, Palette.Sky);
        var playOn = AddButtonRow(dialog).AddButton("PlayOffline", Palette.Green, "Play offline", Icon.Play).Sized(440, 116);
        // Playing on is listed only as a way to close, so here it differs from the close button in
        // nothing but its look.
        return dialog.Root.With(new NoInternetPopup { CloseButtons = [dialog.Close.Base, playOn.Base] }).Owner;
    }

    public static SceneObject RateUs()
    {
        var dialog = Notice("RateUsPopup", "Having fun?", Icon.Heart, Palette.Purple, "Click a star to tell us how we're doing!");
        var row = dialog.Body.AddWell("StarWell").Across(Anchor.Top, -30, 220, margin: 10).AddRow("Stars", spacing: 10);
        return dialog.Root.With(new RateUsPopup
        {
            CloseButtons = [dialog.Close.Base],
            // Counted from one, so that a star's index is the rating it gives: the fourth star sends 4 and leads to the review.
            Stars = [.. Enumerable.Range(1, StarCount).Select(index => AddStar(row, index))],
            RateButton = AddButtonRow(dialog).AddButton("Rate", Palette.Green, "Rate us", Icon.Star).Sized(400, 116),
        }).Owner;
    }

    /// <summary>
    /// The message stands 134 above the bottom of the body, which leaves a gap of 18 over the
    /// button row's 116. Change the two heights together.
    /// </summary>
    private static Dialog Notice(string name, string title, Sprite icon, Color color, string message)
    {
        var dialog = Dialog.Popup(name, title, icon, color, height: 680);
        dialog.Body.AddText(message, 34).Across(Anchor.Bottom, 134, 70);
        return dialog;
    }

    private static void AddEmblem(Dialog dialog, Sprite emblem, Color glow)
    {
        var place = dialog.Body.AddGroup("Emblem").Around(Anchor.Top, 0, -145, 230, 230);
        // The negative margin carries the rays 70 past each side, making them 370 across behind an
        // emblem of 230. They go in first so that the emblem covers their middle.
        place.AddRays(glow).Fill(-70);
        place.AddIcon(emblem).With(new Throbbing { Swell = 0.03f, Seconds = 1.6f });
    }

    /// <summary>
    /// Stretches across the body, so one or two buttons are centred in it without further placing.
    /// Call it once for a dialog, as a second row would lie on top of the first.
    /// </summary>
    private static UiRect AddButtonRow(Dialog dialog) => dialog.Body.AddRow("Buttons", spacing: 30).Across(Anchor.Bottom, 0, 116);

    private static RateUsStarButton AddStar(UiRect row, int index)
    {
        // Starts with the same sprite as NonactiveSprite, so a new popup shows no rating. The star
        // component sits on the button's own object and is given that button's image to work on.
        var button = row.AddBareButton($"Star{index}", Icon.StarEmpty).Sized(136, 136);
        return button.Owner.Add(new RateUsStarButton
        {
            Index = index,
            Button = button,
            Image = button.Get<Image>(),
            ActiveSprite = Icon.Star,
            NonactiveSprite = Icon.StarEmpty,
        });
    }
}
