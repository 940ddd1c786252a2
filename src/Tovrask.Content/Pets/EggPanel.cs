/*
 * Builds the egg panels, one kind for a zone's own egg and one for the premium egg. Both public
 * methods call AddParts for the common frame, title, row of chances and buy button, then add their
 * own price pill and hand the pieces to a view component. That view sits on the outer place
 * object, which stays active while the panel inside it starts hidden. The entry methods are passed
 * on as templates for the rows.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Models;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Windows;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Eggs;

namespace Tovrask.Content.Pets;

/// <summary>The panel that opens beside the player at an egg stand.</summary>
public static class EggPanel
{
    public static LocationEggView AddTo(Hud hud, ZoneConfig zone)
    {
        // The egg's look is chosen from the zone's level at the time of building, and nothing here
        // changes it afterwards.
        var parts = AddParts(hud, $"{zone.Name} Egg", EggLooks.OfZone(zone.CurrentLevel), PetsWindow.Color);
        var level = parts.Popup.AddPill("Level").At(Anchor.BottomLeft, 28, 160, 200, 64);
        // The pill is 200 wide: the word fills 18 to 114 and the number below fills 116 to 182, so
        // the two never overlap.
        level.AddLabel("Zone", 34).Fill(18, 8, 86, 8);
        var price = parts.Popup.AddPill("Price").At(Anchor.BottomRight, -28, 160, 250, 64);
        // The level label and the price row are created empty, for the view and its currency
        // display to fill in.
        return parts.Root.Add(new LocationEggView
        {
            CurrentZoneConfig = zone,
            EggDetailsPopup = parts.Popup,
            PetsChancesDisplay = parts.Chances,
            BuyButton = parts.Buy,
            LevelLabel = level.AddLabel("", 40, Palette.Gold).Named("Number").Fill(116, 6, 18, 6),
            EggCostDisplay = price.Owner.Add(new SoftCurrencyDisplay
            {
                Root = price.Rect,
                LayoutGroup = price.AddRow("Currencies").Get<LayoutGroup>(),
                EntryTemplate = PriceEntry,
                MoneyIcon = Icon.Trophy,
            }),
        });
    }

    /// <summary>
    /// The price is a fixed label, so this view is given neither a currency display nor a level
    /// label.
    /// </summary>
    public static LocationEggView AddPremiumTo(Hud hud, ZoneConfig zone)
    {
        var parts = AddParts(hud, "Premium Egg", EggLooks.Premium, Palette.Purple);
        parts.Popup.AddPill("Price").At(Anchor.Bottom, 0, 160, 250, 64).AddLabel("FREE", 40, Palette.Gold);
        return parts.Root.Add(new LocationPremiumEggView
        {
            CurrentZoneConfig = zone,
            EggDetailsPopup = parts.Popup,
            PetsChancesDisplay = parts.Chances,
            BuyButton = parts.Buy,
        });
    }

    private static Parts AddParts(Hud hud, string title, EggLook egg, Color color)
    {
        // A fixed place for the panel. Its position is set here, so the panel inside can be shown
        // and hidden without losing it.
        var root = hud.Stands.AddGroup("EggPanelPlace").Around(Anchor.Center, 410, -20, 520, 510);
        var panel = root.AddPanel("EggPanel").With(new ComingForward()).Hidden();
        // The negative margin makes the bar stick out 8 units past the panel on each side.
        var bar = panel.AddImage("TitleBar", Frames.Button(color)).Across(Anchor.Top, 0, 100, margin: -8);
        bar.AddIcon(egg.Icon).Around(Anchor.Left, 64, 14, 124, 124).Tilted(8);
        // Starts at 126 because the icon, centred on 64 and 124 wide, ends there.
        bar.AddLabel(title, 48).Named("Title").Fill(126, 24, 24, 8);

        // As high as one chance entry. Four entries take 4 * 114 + 3 * 6 = 474 of the panel's 520;
        // a fifth would not fit.
        var row = panel.AddRow("Chances", spacing: 6).Across(Anchor.Top, -112, 162);
        // Begins fully transparent, so that the popup can fade in from nothing.
        var group = panel.Owner.Add(new CanvasGroup { Alpha = 0 });
        return new Parts(
            root.Owner,
            panel.Owner.Add(new AnimatedPopup { CanvasGroup = group, Fade = true }),
            row.Owner.Add(new ChancesDisplay { LayoutGroup = row.Get<HorizontalLayoutGroup>(), EntryTemplate = ChanceEntry }),
            panel.AddButton("BuyEgg", Palette.Green, "Hatch!", Icon.Egg).At(Anchor.Bottom, 0, 36, 360, 112));
    }

    /// <summary>
    /// A blank card: the icon has no picture and the label no text until ChanceEntryView sets them.
    /// </summary>
    private static SceneObject ChanceEntry()
    {
        var entry = Widgets.Root("Chance").Sized(114, 162);
        var card = entry.AddCard("Card", Palette.Sky);
        entry.With(new ChanceEntryView
        {
            Icon = card.AddIcon(null).At(Anchor.Top, 0, -4, 112, 112),
            Text = card.AddLabel("", 36).Across(Anchor.Bottom, 12, 42, margin: 10),
        });
        return entry.Owner;
    }

    /// <summary>
    /// Sized like the price pill it goes into, 250 by 64, so one entry fills the pill.
    /// </summary>
    private static SceneObject PriceEntry()
    {
        var entry = Widgets.Root("Currency").Sized(250, 64);
        entry.With(new FauncrestSoftValueCurrencyEntryView
        {
            Icon = entry.AddIcon(null).At(Anchor.Left, 2, 2, 76, 76),
            Text = entry.AddLabel("", 42).Fill(78, 6, 18, 6),
        });
        return entry.Owner;
    }

    private sealed record Parts(SceneObject Root, AnimatedPopup Popup, ChancesDisplay Chances, Button Buy);

    /// <summary>Covers the panel of the stand next door, which stays up for a moment after the player has left it.</summary>
    private sealed class ComingForward : Component
    {
        /// <summary>
        /// Moves the parent, because siblings are ordered within their own parent and the panel's
        /// rivals are under other place objects. It runs each time the panel is shown, and relies
        /// on the panel having a parent.
        /// </summary>
        protected override void OnEnable() => Owner.Parent!.SiblingIndex = int.MaxValue;
    }
}
