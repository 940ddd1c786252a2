/*
 * Lays out the heap offer once, with blank title and amount, and puts two components on the
 * dialog's root. HeapAnimationPoupUp receives the buttons, the canvas group and the open position,
 * while Offer fills in the texts and picture whenever an OpenHeapEvent arrives. The event carries
 * only the heap type used here; the amount is read from the static RewardedAdForScore.Entered,
 * which must therefore be set before the event is published.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Core.Coins;
using Tovrask.Services.Heaps;

namespace Tovrask.Content.Services;

/// <summary>The offer of the heap that the player has walked into.</summary>
public static class HeapPopup
{
    /// <summary>
    /// The dialog's place is shifted by -150 - 100 = -250 and the open position adds 150 back, so
    /// the open dialog rests at -100 whatever the slide is.
    /// </summary>
    private const float Slide = 150;

    public static void AddTo(Hud hud)
    {
        // Between the tutorial's hint and the banner, and behind any menu window that the player opens meanwhile.
        var place = hud.Windows.AddGroup("HeapPopupPlace").Around(Anchor.Center, 0, -Slide - 100, 0, 0);
        place.Owner.SiblingIndex = 0;
        var dialog = Dialog.In(place.AddGroup("HeapPopup").Sized(720, 660).With(new CanvasGroup()), "", Icon.Gift, Palette.Orange);
        var prize = dialog.Body.AddGroup("Prize").Around(Anchor.Top, 0, -120, 200, 200);
        prize.AddRays(Palette.Orange).Fill(-70);
        dialog.Root.With(new Offer
        {
            Title = dialog.Title,
            Picture = prize.AddIcon(Icon.Power).With(new Throbbing { Swell = 0.03f, Seconds = 1.6f }),
            Amount = dialog.Body.AddLabel("", 88, Palette.Gold).Named("Amount").Across(Anchor.Bottom, 134, 104),
        });
        dialog.Root.With(new HeapAnimationPoupUp
        {
            GetRewardedButton = dialog.Body.AddButton("Claim", Palette.Green, "Watch ad", Icon.Video).At(Anchor.Bottom, 0, 0, 440, 116),
            CloseButton = dialog.Close,
            RootCanvasGroup = dialog.Group,
            RootRectTransform = dialog.Root,
            OpenPosition = new Vector2(0, Slide),
        });
    }

    private sealed class Offer : Component
    {
        [Inject] private readonly ISubscriber<OpenHeapEvent> _openings = null!;

        public required Label Title { get; init; }
        public required Image Picture { get; init; }
        public required Label Amount { get; init; }

        protected override void OnCreate() => Listen(_openings, message =>
        {
            (Title.Text, Picture.Sprite) = message.HeapType == HeapType.Power ? ("Free power!", Icon.Power) : ("Free trophies!", Icon.Trophy);
            // The cast drops the fraction, so 12.9 is shown as 12, and with no entered heap the
            // amount is left blank.
            Amount.Text = RewardedAdForScore.Entered is { } heap ? $"+{SoftCurrencyController.FormatForUI((int)heap.AdScriptableData.RewardedCount)}" : "";
        });
    }
}
