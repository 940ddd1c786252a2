namespace Tovrask.Tools.Driving;

/// <summary>Deals with the main menu's daily reward.</summary>
public static class Claiming
{
    private const double SecondsUntilClicksCount = 2.1;

    extension(TovraskDriver game)
    {
        /// <summary>Goes to the main menu, and waits until the popup has opened by itself and takes clicks.</summary>
        public void AwaitDailyPopup()
        {
            game.SkipsOffers = false;
            game.GoTo("MainMenuCanvas");
            game.WaitUntil(() => game.IsVisible("DailyRewardPopup"));
            game.Wait(SecondsUntilClicksCount);
        }
    }
}
