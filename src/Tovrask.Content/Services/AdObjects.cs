using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Services.Interstitials;

namespace Tovrask.Content.Services;

/// <summary>Where ads are drawn, and what brings them on.</summary>
public static class AdObjects
{
    /// <summary>Hangs under the project object, so that the banner stays through scene changes.</summary>
    public static SceneObject Screens()
    {
        var ads = new SceneObject("Ads");
        var placards = ads.AddCanvas("Placards", CanvasOrder.Ads);
        var overlay = placards.AddImage("CoffeeBreak", null, Palette.Shade).Hidden();
        ads.Add(new CoffeeBreak { CanvasGroup = overlay.Owner.Add(new CanvasGroup()), Label = AddCountdown(overlay) });
        ads.Add(new AdScreens
        {
            BannerCanvas = ads.AddCanvas("Banners", CanvasOrder.Banner),
            PlacardCanvas = placards,

            // Over the debug menu that opens it.
            DebuggerCanvas = ads.AddCanvas("AdDebugger", CanvasOrder.Debug + 1),
        });
        return ads;
    }

    /// <summary>For every scene with a player. Its clocks start anew with the scene, so nobody arrives to an ad.</summary>
    public static SceneObject Triggers()
    {
        var triggers = new SceneObject("AdTriggers");
        triggers.Add(new CoffeeTimeShower());
        triggers.Add(new LateStart { Trigger = triggers.Add(new IdleAdTrigger { AfkTimer = AdTable.Current.IdleTime, Enabled = false }) });
        return triggers;
    }

    public static SceneObject CoffeeBreakPopup()
    {
        var root = Widgets.Root("CoffeeBreakPopup").With(new Image { Color = Palette.Shade });
        return root.With(new CoffeeBreakPopup { TimerText = AddCountdown(root) }).Owner;
    }

    private static Label AddCountdown(Component parent)
    {
        var panel = parent.AddPanel("Panel", Palette.Cream).Sized(720, 580).With(new PoppingIn());
        panel.AddRays(Palette.Orange).Around(Anchor.Center, 0, 10, 420, 420);
        panel.AddIcon(Icon.Coffee).Around(Anchor.Center, 0, 20, 250, 250).With(new Throbbing { Swell = 0.04f });
        panel.AddLabel("Coffee break", 76, Palette.Gold).Across(Anchor.Top, -30, 100);
        return panel.AddLabel("", 76).Named("Countdown").Across(Anchor.Bottom, 56, 100, margin: 40);
    }

    /// <summary>
    /// The coffee clock starts a second into the scene. Were the idle clock ahead of it, a player who touches nothing would get
    /// two ads in a row; behind it, the coffee break comes first and sets the idle clock back.
    /// </summary>
    private sealed class LateStart : Component
    {
        private const float Seconds = 2;

        public required IdleAdTrigger Trigger { get; init; }

        protected override void OnStart() => After(Seconds, () => Trigger.Enabled = true);
    }
}
