/*
 * Shows the daily, gift and wheel windows in states that take time or a claim to reach. Scripts
 * move the game clock instead of waiting, and InZone surrounds them with the boot and a last half
 * second in which the window can settle.
 */
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

public sealed class RewardViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        InZone("rewards-daily", 14, game =>
        {
            game.ClaimDay(1);
            // The clock moves after the first claim, so the window opens with day 1 taken and two
            // more days gone by.
            game.Clock.Advance(TimeSpan.FromDays(2));
            game.OpenWindow("Daily");
        }),
        InZone("rewards-gifts", 3, game =>
        {
            game.Clock.Advance(TimeSpan.FromMinutes(4));
            game.Wait(1);
            game.OpenWindow("Gifts");
            game.Click("Gift1/Pick");
        }),
        InZone("rewards-wheel", 3, game => game.OpenWindow("Roulette")),
        InZone("rewards-wheel-spun", 9, game =>
        {
            game.SpinWheel();
            game.OpenWindow("Roulette");
        }),
    ];

    private static View InZone(string name, int zone, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot();
        game.Wait(1);
        script(game);
        game.Wait(0.5);
    })
    {
        // Level progress counts from zero: zone 14 is saved as 13.
        Prepare = game => game.EditSave(save =>
        {
            (save.PlayerData.LevelProgress, save.ShowedRateUs) = (zone - 1, true);
            save.SkipTutorial();
        }),
    };
}
