/*
 * Covers the store from the main menu, the daily cards, and the booths in the level. InMenu sets
 * the coins and clicks through windows, Daily fixes the day before the popup appears, and the
 * remaining views boot or teleport for themselves.
 */
using Tovrask.Content.Levels;
using Tovrask.Content.Store;
using Tovrask.Core.Coins;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

public sealed class StoreViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        InMenu("store-menu", coins: 0),
        InMenu("store-vip", coins: 0, "OpenVip"),
        InMenu("store-vip-active", coins: 5000, "OpenVip", "BuyVip"),
        InMenu("store-locations", coins: 0, "OpenLocations"),
        new("store-locations-offer", game =>
        {
            // Set before the boot, so that the offer can come up while the lobby is loading.
            game.SkipsOffers = false;
            game.FinishBoot("Lobby");
            game.Wait(3);
        }),
        Daily("store-daily", _ => { }),
        Daily("store-daily-waiting", game =>
        {
            game.Click("Day4");
            game.Wait(1);
            game.Click("OpenDailyReward");
            game.Wait(1);
        }),
        new("store-strength-spot", game =>
        {
            // Announced before the walk, because stepping onto the spot without enough money logs
            // this error, which is expected here.
            game.ExpectError("Insufficient funds");
            game.FinishBoot();
            game.WalkTo("StrengthSpot", Spots.DoorOf(game.Nearest("StrengthSpot")));
            game.Wait(0.5);
            game.Teleport(GroundPlan.StrengthSpot.Position + new Vector3(5, 0, 1), -90);
            game.Wait(1);
        }),
        new("store-gold-spot", game =>
        {
            game.FinishBoot();
            game.Wait(1);
            View.LookFrom(GroundPlan.GoldBagSpot.Position + new Vector3(9, 4.5f, 5), GroundPlan.GoldBagSpot.Position + Vector3.UnitY * 2);
        }),
        .. ((int[])[1, 2, 6, 7, 11, 12]).Select(zone => View.InZone($"store-spots-zone-{zone:00}", zone, _ => { }, game =>
        {
            // As a player sees the booths who walks over from the spawn point.
            game.Teleport(GroundPlan.OriginOf((zone - 1) % GroundPlan.ZonesPerLevel) + new Vector3(-6, 0, 9), -110);
            game.Wait(1.5);
        })),
    ];

    private static View InMenu(string name, int coins, params string[] clicks) => new(name, game =>
    {
        game.FinishBoot("MainMenuCanvas");
        game.Resolve<GameParameterFactory>().ShopCoins.SetValue(coins);
        game.Wait(3);
        foreach (var button in clicks)
        {
            game.Click(button);
            game.Wait(3);
        }
    });

    private static View Daily(string name, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot();
        // The day must be set before the popup is awaited, and it matches the Day4 card that the
        // waiting view clicks.
        game.Save.DailyRewardProgress.CurrentDay = 4;
        game.AwaitDailyPopup();
        script(game);
    });
}
