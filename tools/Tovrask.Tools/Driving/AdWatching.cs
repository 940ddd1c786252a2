using Tovrask.Services.Ads;

namespace Tovrask.Tools.Driving;

/// <summary>Deals with full-screen ads by their close button, as a player does.</summary>
public static class AdWatching
{
    extension(TovraskDriver game)
    {
        /// <summary>The local service, whose formats can be told to fail.</summary>
        public LocalAdMediation Ads => game.Resolve<LocalAdMediation>();

        /// <summary>Sits through the rewarded ad that was just asked for until it pays, and closes it.</summary>
        public void WatchAd()
        {
            game.WaitUntil(() => game.Ads is { Showing.Type: AdType.Rewarded, HasPaidReward: true });
            game.CloseAd();
        }

        /// <summary>Closes the ad at once, and plays on until the next one is loaded.</summary>
        public void CloseAd()
        {
            game.WaitUntil(() => game.Ads.Showing is not null, timeoutSeconds: 1);
            game.Click("Placard/Close");
            game.Step(2);
        }
    }
}
