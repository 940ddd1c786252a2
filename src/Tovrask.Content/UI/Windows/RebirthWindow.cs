/*
 * Builds the rebirth window, which shows one of two pages: the offer of the next rank, or a crown
 * when there is none. AddOffer lays out the offer and returns the RebirthSystem that fills its
 * labels, and AddTopRank draws the crown page, hidden at first. The system and the TopRankSwitch
 * go on the same object beside the window, so both work while it is closed. Each rank announcement
 * makes the switch choose the page again.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Equipment;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Rebirth;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>Where power is traded for the next rank.</summary>
public static class RebirthWindow
{
    public static Color Color => Palette.Purple;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "RebirthWindow", "Rebirth", Icon.Rebirth, Color);
        var offer = frame.Body.AddGroup("Offer");

        // Beside the window, which switches itself off. The HUD comes after the zones, so their gates hear the rank announced.
        var place = frame.Root.Owner.Parent!;
        place.Add(AddOffer(offer));
        // Must share an object with the RebirthSystem, which it looks up there with Get.
        place.Add(new TopRankSwitch { Offer = offer.Owner, TopRank = AddTopRank(frame.Body).Owner });
        return frame.Root.Owner.Add(new RebirthAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }

    private static RebirthSystem AddOffer(UiRect offer)
    {
        var ranks = offer.AddGroup("Ranks").Across(Anchor.Top, -4, 76);
        ranks.AddIcon(Icon.ArrowRight).Sized(76, 76);
        // An empty unit leaves the number bare, while the gain below is written with an x before
        // it, as a multiplier.
        var loss = AddChange(offer.AddCard("Loss", Palette.Red).At(Anchor.TopLeft, 0, -94, 558, 250), "You lose", "all your power", Icon.Power, "");
        var gain = AddChange(offer.AddCard("Gain", Palette.Green).At(Anchor.TopRight, 0, -94, 558, 250), "You gain", "more power per punch", Icon.Rebirth, "x");
        offer.AddText($"You keep your trophies, pets, gloves and trails.\n{ZonesOpened()}", 30).Across(Anchor.Top, -352, 88);
        var bar = offer.AddProgressBar("Progress", Palette.Gold).Across(Anchor.Bottom, 128, 68);
        var button = offer.AddButton("BeReborn", Palette.Slate, "Rebirth!", Icon.Rebirth).Around(Anchor.Bottom, 0, 56, 420, 114);

        var system = new RebirthSystem
        {
            CurrentPower = loss.Before,
            NeedPower = loss.After,
            CurrentBoost = gain.Before,
            NeedBoost = gain.After,
            CurrentRangName = ranks.AddPill("Current").Span(0.12f, 0, 0.44f, 1).AddLabel("", 46).Fill(16, 8, 16, 8),
            NextRangName = ranks.AddPill("Next", Color).Span(0.56f, 0, 0.88f, 1).AddLabel("", 46, Palette.Gold).Fill(16, 8, 16, 8),
            StrenghtProgressBarText = bar.AddLabel("", 38).Fill(20, 8, 20, 8),
            StrenghtProgressBar = bar,
            RebirthButton = button,
            RebirthConfigList = [.. GearTables.Ranks],
        };
        // Added after the system because the colour is read from it. It is a function and not a
        // fixed colour, so the button follows CanBeReborn as power grows.
        button.With(new ButtonTint { Color = () => system.CanBeReborn ? Palette.Green : Palette.Slate });
        return system;
    }

    /// <summary>
    /// Lays out one card and returns its two value labels, still empty, for the RebirthSystem to
    /// fill.
    /// </summary>
    private static (Label Before, Label After) AddChange(Image card, string title, string what, Sprite icon, string unit)
    {
        card.AddLabel(title, 50).Across(Anchor.Top, -16, 60);
        card.AddLabel(what, 34).Across(Anchor.Top, -76, 44);
        card.AddIcon(icon).Around(Anchor.TopLeft, 60, -58, 88, 88).Tilted(8);
        var row = card.AddPill("Change").Across(Anchor.Bottom, 24, 92, margin: 24);
        row.AddIcon(Icon.ArrowRight).Sized(60, 60);
        // The values take 4% to 42% and 58% to 96% of the pill. The 16% between them is about 82
        // of its 510, enough for the arrow of 60.
        return (AddValue("Before", 0.04f, Color.White), AddValue("After", 0.58f, Palette.Gold));

        Label AddValue(string name, float left, Color color)
        {
            var room = row.AddGroup($"{name}Room").Span(left, 0.14f, left + 0.38f, 0.86f);
            if (unit == "")
                return room.AddLabel("", 54, color).Named(name);

            // The unit is aligned right and ends at 36%, the number is aligned left and starts at
            // 38%, so they read as one, like x5, however long the number is.
            room.AddLabel(unit, 44, color, Anchor.Right).Span(0, 0, 0.36f, 1);
            return room.AddLabel("", 54, color, Anchor.Left).Named(name).Span(0.38f, 0, 1, 1);
        }
    }

    private static string ZonesOpened()
    {
        // Only zones opened by rebirths count. The sentence is put together from the zone table,
        // so it follows changes there.
        var gates = ZoneTable.Zones.ZoneConfigs.Where(zone => zone.NeedRewardType == ZoneRewardType.Reberth);
        // Levels count from zero and players from one: level 2 with a needed count of 1 becomes
        // "zone 3 takes 1".
        return $"Rebirths open new zones: {string.Join(", ", gates.Select(zone => $"zone {zone.CurrentLevel + 1} takes {zone.NeedRewardCount}"))}.";
    }

    private static UiRect AddTopRank(UiRect body)
    {
        // Takes the last entry as the highest rank, so the table must not be empty and must run
        // from lowest to highest. Hidden until the switch learns that the top is reached.
        var (top, rank) = (body.AddGroup("TopRank").Hidden(), GearTables.Ranks[^1]);
        top.AddRays(Palette.Gold).Around(Anchor.Top, 0, -220, 440, 440);
        top.AddIcon(Icon.Crown).Around(Anchor.Top, 0, -220, 280, 280);
        top.AddLabel(rank.RebirthRangName, 96, Palette.Gold).Across(Anchor.Bottom, 120, 116);
        top.AddText($"There is no higher rank. Every punch gives x{rank.RebirthBooster} power.", 38).Across(Anchor.Bottom, 30, 80);
        return top;
    }

    /// <summary>Puts the crown in the place of the offer once there is no rank left to reach.</summary>
    private sealed class TopRankSwitch : Component
    {
        [Inject] private readonly ISubscriber<UpdateRebirthHudEvent> _ranks = null!;

        public required SceneObject Offer { get; init; }
        public required SceneObject TopRank { get; init; }

        /// <summary>
        /// Subscribes on creation, so that it already listens when ranks are announced later.
        /// </summary>
        protected override void OnCreate() => Listen(_ranks, _ =>
        {
            // No next rank means the top is reached. The two pages get opposite states, so exactly
            // one of them is on after each announcement.
            var isAtTheTop = Get<RebirthSystem>().NextRang is null;
            Offer.SetActive(!isAtTheTop);
            TopRank.SetActive(isAtTheTop);
        });
    }
}
