using Tovrask.Content.Store;
using Tovrask.Core.Coins;
using Tovrask.Store.Items;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Store;

/// <summary>What the shop's stories have in common.</summary>
public static class Shopping
{
    public const string Menu = "MainMenuCanvas";
    public const string Gem = "<sprite index=FFFE>";

    /// <summary>A regular, whom no offer greets any more.</summary>
    public static TestGame Customer(int coins, string? scene = null, int zonesPassed = 0)
    {
        var game = TestGame.Start(
            save => (save.PlayerData.SessionNumber, save.PlayerData.LevelProgress, save.ShowedRateUs) = (5, zonesPassed, true), scene);
        game.Purse.SetValue(coins);
        return game;
    }

    extension(TestGame game)
    {
        public GameParameter Purse => game.Resolve<GameParameterFactory>().ShopCoins;

        public Item Item(string name) => game.Resolve<Inventory>().GetItemByScriptableGUID(ItemTable.Get<ItemScriptableData>(name).ScriptableGuid)!;

        /// <summary>Clicks each in turn, and lets what it moves come to rest.</summary>
        public void Tap(params string[] widgets)
        {
            foreach (var widget in widgets)
            {
                game.Click(widget);
                game.Wait(0.6);
            }
        }
    }
}
