/*
 * Builds the window of daily rewards and wires it to the progression code. AddTo makes the frame,
 * lays a row of streak markers over a grid of day cells, and hands both to a DaylyRewardView
 * together with the reward collection. Cell goes in as a method rather than a finished object, so
 * the view can make a cell whenever it needs one. The caller gets the animation window that sits
 * on the frame's root.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Rewards;
using Tovrask.Progression.DailyRewards;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The week of daily rewards.</summary>
public static class DailyWindow
{
    public static Color Color => Palette.Sky;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "DailyWindow", "Daily Rewards", Icon.Daily, Color);
        frame.Body.AddPill("WeekLine", Palette.Slate).Around(Anchor.Top, 0, -36, 900, 22);
        var week = frame.Body.AddRow("Week", spacing: 78).Across(Anchor.Top, 0, 72);
        // As large as a grid cell, 272 by 274, and set in the bottom right corner, so that it
        // reads as one more cell. Resize the two together.
        var note = frame.Body.AddWell("Note").At(Anchor.BottomRight, -6, 1, 272, 274);
        note.AddIcon(Icon.Timer).Around(Anchor.Top, 0, -76, 104, 104);
        note.AddText("A new reward every day!", 34).Fill(18, 20, 18, 140);
        frame.Body.With(new DaylyRewardView
        {
            DaylyStreakElements = [.. Enumerable.Range(0, DaylyRewardConfig.DaysInRound).Select(_ => AddMarker(week))],
            CellTemplate = Cell,
            CellContent = frame.Body.AddGrid("Days", 272, 274, spacing: 12).Fill(0, 0, 0, 82).Owner,
            StartCollection = RewardTable.Frontier.ZoneDaylyCollection,
        });
        return frame.Root.Owner.Add(new DaylyAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }

    private static DaylyStreakElements AddMarker(UiRect week)
    {
        // The lit and unlit knobs share one spot in the marker, one for each state.
        var marker = week.AddGroup("Marker").Sized(72, 72);
        return marker.Owner.Add(new DaylyStreakElements
        {
            ActiveElement = marker.AddIcon(Frames.Knob(Palette.Green)).Named("Lit").Owner,
            DeactiveElement = marker.AddIcon(Frames.Knob(Palette.Slate)).Named("Unlit").Owner,
            RewardIcon = marker.AddIcon(null).Fill(12),
        });
    }

    private static SceneObject Cell()
    {
        var cell = Widgets.Root("Day").With(new Image { Sprite = Frames.Card(Color) });
        var ready = cell.AddCard("Ready", Palette.Green);
        // A child of the ready card, so it comes and goes with ReadyMark. It has the icon's
        // centre, and the two must move together.
        ready.AddRays(Color.White).Around(Anchor.Center, -72, -4, 150, 150);
        var icon = cell.AddIcon(null).Around(Anchor.Center, -72, -4, 84, 84);

        // Gold, because an unavailable day's button is tinted pure red, which would turn green or blue to black.
        var button = cell.AddButton("Claim", Palette.Gold, "").Across(Anchor.Bottom, 10, 74, margin: 16);
        // The texts start empty and are filled through these references. Count is centred 46 right
        // of the middle and is 164 wide, so it ends at 128, within the 136 of half a cell.
        return cell.With(new DaylyRewardPrefab
        {
            Title = cell.AddLabel("", 32).Named("Title").Across(Anchor.Top, -12, 74, margin: 16),
            // As wide as the icon leaves room for: a later zone's amounts run to seven figures.
            Count = cell.AddLabel("", 54).Named("Count").Around(Anchor.Center, 46, -4, 164, 70),
            ButtonTitle = button.Caption,
            Icon = icon,
            Button = button,
            ReadyMark = ready.Owner,
            ClaimedMark = cell.AddIcon(Icon.Check).Named("Claimed").Around(Anchor.TopRight, -32, -30, 64, 64).Owner,
        }).Owner;
    }
}
