/*
 * Builds the full-screen view of one advert: a backdrop, three ware cards, a close button and a
 * progress bar. The service holds the state of the ad. The close button calls its CloseAd, and the
 * Countdown component reads its elapsed time and paid flag in each late frame. This code only
 * displays that state; it neither pays the reward nor ends the ad when the time is up.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Services.Ads;

namespace Tovrask.Content.Services;

/// <summary>A full-screen ad, with a bar that says when it pays or ends.</summary>
public static class Placard
{
    public static SceneObject Build(Advert advert, LocalAdMediation service)
    {
        var root = Widgets.Root("Placard").With(new Image { Color = advert.Color.Darker(0.25f) });
        root.AddIcon(Frames.Glow, advert.Color.Lighter(0.5f)).Sized(2000, 2000);
        root.AddRays(Color.White with { A = 0.3f }).Sized(2300, 2300);
        var poster = root.AddGroup("Poster").Sized(1600, 1000).With(new PoppingIn());
        poster.AddLabel(advert.Headline, 120, Palette.Gold).Named("Headline").Across(Anchor.Top, 0, 150);
        // Three wares are read without a check, so an advert with fewer throws here. The last,
        // which is the finest, gets the large card in the middle.
        AddWare(poster, advert.Wares[0], Palette.Green).Around(Anchor.Center, -500, 0, 400, 480).Tilted(7);
        AddWare(poster, advert.Wares[1], Palette.Pink).Around(Anchor.Center, 500, 0, 400, 480).Tilted(-7);
        AddWare(poster, advert.Wares[2], Palette.Gold).Around(Anchor.Center, 0, 14, 480, 550).With(new Throbbing { Swell = 0.02f, Seconds = 1.6f });
        poster.AddLabel(advert.Hint, 62).Across(Anchor.Bottom, 140, 80);

        root.AddPill("Mark").At(Anchor.TopLeft, 30, -34, 110, 64).AddLabel("Ad", 38);
        root.AddIconButton("Close", Palette.Red, Icon.Close).At(Anchor.TopRight, -30, -26, 116, 122).Clicked += service.CloseAd;
        var bar = poster.AddProgressBar("Countdown", Palette.Green).At(Anchor.Bottom, 0, 24, 760, 80);
        return root.With(new Countdown { Service = service, Bar = bar, Label = bar.AddLabel("", 42) }).Owner;
    }

    private static Image AddWare(UiRect poster, Advert.Ware ware, Color color)
    {
        var card = poster.AddCard("Ware", color);
        card.AddIcon(ware.Picture).Span(0.06f, 0.2f, 0.94f, 0.94f);
        card.AddLabel(ware.Name, 60).Span(0.07f, 0.05f, 0.93f, 0.2f);
        // Gloves come without a boast, and their cards then get no pill.
        if (ware.Boast is { } boast)
            card.AddPill("Boast").Around(Anchor.Top, 0, -6, 230, 72).AddLabel(boast, 42).Fill(12, 6, 12, 6);

        return card;
    }

    private sealed class Countdown : Component
    {
        /// <summary>
        /// The countdown yields 0 or more, so -1 differs from its first result and makes the first
        /// frame write the label.
        /// </summary>
        private int _secondsLeft = -1;

        public required LocalAdMediation Service { get; init; }
        public required Slider Bar { get; init; }
        public required Label Label { get; init; }

        protected override void OnLateFrame()
        {
            var isRewarded = Service.Showing == Service.Rewarded;
            var length = isRewarded ? LocalAdMediation.SecondsToReward : LocalAdMediation.SecondsToClose;
            // Zero is kept for a paid reward. With 5 seconds to go through and 3.2 shown, 1.8
            // rounds up to 2; once the time has run out the count stays at 1 until the service
            // reports the payment, so the label does not announce a reward too early.
            var secondsLeft = Service.HasPaidReward ? 0 : Math.Max((int)MathF.Ceiling(length - Service.SecondsShown), 1);
            // The bar moves on every frame, while the label below is rewritten only when the whole
            // second changes.
            Bar.Value = Service.SecondsShown / length;
            if (secondsLeft == _secondsLeft)
                return;

            _secondsLeft = secondsLeft;
            Label.Text = secondsLeft == 0 ? "The reward is yours!" : isRewarded ? $"Reward in {secondsLeft}" : $"Back to the game in {secondsLeft}";
        }
    }
}
