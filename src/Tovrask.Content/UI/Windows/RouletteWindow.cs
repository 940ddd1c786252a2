/*
 * Builds the prize wheel and, beside it, the list of odds and the spin buttons. AddTo takes one
 * reward collection and Fill uses it for the sectors, the odds and the RouletView, so what is
 * drawn, what is promised and what is drawn by lot come from the same data. The order of the
 * rewards decides both the sector and the colour of each prize.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Rewards;
using Tovrask.Core.Coins;
using Tovrask.Progression.Roulette;
using Tovrask.UI.Windows;

namespace Tovrask.Content.UI.Windows;

/// <summary>The wheel of prizes.</summary>
public static class RouletteWindow
{
    public static Color Color => Palette.Pink;

    public static WindowBase AddTo(Hud hud)
    {
        var frame = Dialog.Window(hud, "RouletteWindow", "Lucky Wheel", Icon.Roulette, Color);
        Fill(frame.Body, RewardTable.Sectors(RewardTable.Frontier));
        return frame.Root.Owner.Add(new RouletAnimationWindow { CloseButton = frame.Close, RootCanvasGroup = frame.Group, RootRectTransform = frame.Root });
    }

    private static void Fill(UiRect body, RouletRewardCollection rewards)
    {
        var stand = body.AddGroup("Stand").Around(Anchor.Left, 330, -14, 610, 610);
        stand.AddIcon(Frames.Disc, Palette.Ink with { A = 0.25f }).Fill(0, -12, 0, 12);
        var wheel = stand.AddIcon(WheelArt.Face).Named("Wheel");
        // Each group is turned about the wheel's centre, so its contents can all be placed
        // straight up. With sectors of 45 degrees, index 2 would be tilted by -90.
        UiRect[] sectors = [.. rewards.RouletReward.Select((_, i) => wheel.AddGroup($"Sector{i}").Tilted(-i * RouletRewardCollection.SectorDegrees))];
        stand.AddIcon(Frames.Knob(Palette.Gold)).Named("Hub").Sized(104, 104).AddIcon(Icon.Star).Fill(20);
        // Has no size and lies at the rim, so it turns about that point, with the picture hanging
        // 16 below it.
        var pointer = stand.AddGroup("Pointer").Around(Anchor.Top, 0, -4, 0, 0).With(new Ratchet { Wheel = wheel.Owner });
        pointer.AddIcon(WheelArt.Pointer).Around(Anchor.Center, 0, -16, 100, 100);

        var side = body.AddGroup("Side").At(Anchor.Right, 0, 0, 450, 644);
        // The height is that of five rows of 72 with four gaps of 8, which makes 392.
        AddOdds(side.AddColumn("Odds", spacing: 8).Across(Anchor.Top, 0, 392), rewards);
        // Serves both as the view's SpinButton and as the time manager's FreeSpinButton. The ad
        // button has exactly the same place and size, so move them together.
        var spin = side.AddButton("Spin", Palette.Green, "Spin!", Icon.Roulette).Across(Anchor.Bottom, 0, 140);
        body.With(new RouletView
        {
            Wheel = wheel.Owner,
            Pointer = pointer.Owner,
            RouletImageElements = [.. sectors.Select(sector => sector.AddIcon(null).Around(Anchor.Center, 0, 130, 112, 112))],
            RouletTextElements = [.. sectors.Select(sector => sector.AddLabel("", 42).Around(Anchor.Center, 0, 208, 190, 50))],
            RouletModel = body.Owner.Add(new RouletModel()),
            RouletCollection = rewards,
            RouletTimeManager = body.Owner.Add(new RouletTimeManager
            {
                FreeSpinButton = spin,
                FreeSpinAdButton = side.AddButton("SpinForAd", Palette.Blue, "+1 Spin", Icon.Video).Across(Anchor.Bottom, 0, 140),
                TimerText = side.AddPill("SpinTimer").Across(Anchor.Bottom, 156, 76).AddLabel("", 38).Fill(18, 8, 18, 8),
            }),
            SpinButton = spin,
        });
    }

    private static void AddOdds(UiRect list, RouletRewardCollection rewards)
    {
        // Probabilities are weights and need not add up to 1: a weight of 3 in a total of 12 is
        // shown as a share of 0.25.
        var total = rewards.RouletReward.Sum(reward => reward.Probability);
        // Zip stops at the shorter list, so there must be at least as many colours as rewards for
        // each prize to get its row.
        foreach (var (reward, color) in rewards.RouletReward.Zip(WheelArt.Colors))
        {
            var row = list.AddImage("Prize", Frames.Rounded, color.Lighter(0.7f)).Sized(450, 72);
            var name = RewardTable.NameOf(reward.Reward);
            row.AddIcon(reward.RouletElementIcon).Around(Anchor.Left, 44, 0, 64, 64);
            row.AddText(reward.IsAmountVisible ? $"{reward.Description} {name}" : name, 32, Anchor.Left).Fill(88, 12, 100, 12);
            // Starts at 350, just where the name's text ends, 100 short of the row's 450.
            row.AddText(SoftCurrencyController.FormatPercentForUI(reward.Probability / total), 32, Anchor.Right).Fill(350, 12, 18, 12);
        }
    }
}
