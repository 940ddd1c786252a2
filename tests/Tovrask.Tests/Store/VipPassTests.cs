/*
 * Buys the week-long VIP pass through the shop's own buttons and checks what it lends, what
 * outlives it and how its end is kept. BuyPass fills the purse and clicks the purchase through,
 * while Owned and Deals read the result from the inventory and the shop cards. The term lies in
 * the settings under VipPassTerm.Key, apart from the item file, so tests can spoil one and keep
 * the other. Time passes either on the running clock or as time away during a restart.
 */
using System.Globalization;
using Tovrask.Content.Store;
using Tovrask.Progression.Skins;
using Tovrask.Store.Items;
using Tovrask.Store.Storefront;
using Tovrask.Store.Vip;
using Tovrask.Tools.Driving;
using static Tovrask.Tests.Store.Shopping;

namespace Tovrask.Tests.Store;

public sealed class VipPassTests
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    [Fact]
    public void ThePassLendsEveryItemForSevenDaysAndLeavesWhatWasBought()
    {
        using var game = Customer(coins: 0, Menu);
        // Ninja is bought for good, so it must still be owned when the lent items go.
        game.Resolve<Inventory>().BuyItem(game.Item("Ninja"), PurchaseSourceType.Inventory);
        Assert.Equal((true, false), (game.IsVisible("OpenVip/Price"), game.IsVisible("OpenVip/Active")));

        BuyPass(game);
        Assert.Equal(0, game.Purse.Value);
        Assert.Equal((false, true), (game.IsVisible("OpenVip/Price"), game.IsVisible("OpenVip/Active")));
        Assert.False(game.IsVisible("BuyVip"));
        // The frames run since the purchase have used a fraction of the first second, so seven
        // days read as 6d 23:59:59.
        Assert.Equal("6d 23:59:59 left", game.TextOf("VipWindow/TimeLeft"));
        Assert.Contains(VipPassTerm.Key, File.ReadAllText(game.PathOf(SettingsStore.FileName)));
        game.Resolve<SkinController>().Wear(Skin("King"));

        // One minute of the pass is left here, and the second restart uses it up.
        game.Restart(away: Week - TimeSpan.FromMinutes(1));
        Assert.Equal(ItemTable.All.Count(), Owned(game).Count());
        Assert.Equal("King", game.Save.PlayerData.SelectedSkin);

        game.Restart(away: TimeSpan.FromMinutes(1));
        Assert.Equal(["Rookie", "Ninja"], Owned(game));
        // King was only lent, so the worn skin falls back to Rookie.
        Assert.Equal("Rookie", game.Save.PlayerData.SelectedSkin);
    }

    [Fact]
    public void WhenThePassEndsInPlayTheCardsRefreshAndItCanBeBoughtAgain()
    {
        using var game = Customer(coins: 0, Menu);
        BuyPass(game);
        game.Click("VipWindow/Close");
        game.Wait(0.3);
        game.Tap("OpenGemSkins");
        Assert.False(game.IsVisible("GemSkinsScreen/Daisy/Lock"));

        // The screen stays open while the week runs out, so the lock has to return without
        // reopening it.
        game.Clock.Advance(Week);
        game.Step(2);
        Assert.True(game.IsVisible("GemSkinsScreen/Daisy/Lock"));

        game.Click("GemSkinsScreen/Close");
        Assert.True(game.IsVisible("OpenVip/Price"));
        BuyPass(game);
        // The second pass ends inside a level, where no menu is there to notice it.
        game.GoTo("Tovrask_level_1");
        Assert.Contains("King", Owned(game));

        game.Clock.Advance(Week);
        game.Step();
        Assert.DoesNotContain("King", Owned(game));
    }

    [Fact]
    public void TheDealsStayStockedWhileThePassLendsThemAndAfterItEnds()
    {
        using var game = Customer(coins: 0, Menu);
        BuyPass(game);
        game.Click("VipWindow/Close");
        game.Wait(0.3);
        game.Tap("OpenShop");
        Assert.Equal([true, true, true, true], Deals(game).Select(name => game.IsVisible($"ShopScreen/{name}/Owned")));

        // The last draw of the week is made while the pass still lends every skin.
        game.Tap("ShopScreen/Close");
        game.Clock.Advance(Week - TimeSpan.FromHours(1));
        game.Tap("OpenShop", "ShopScreen/Close");
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Step(2);

        game.Tap("OpenShop");
        Assert.Equal([false, false, false, false], Deals(game).Select(name => game.IsVisible($"ShopScreen/{name}/Owned")));
        // Four deals in the save show that lent skins were not dropped from the stock as already
        // owned.
        Assert.Equal(4, game.Save.ShopState.sectionItemGuids["Deals"].Count);
    }

    [Fact]
    public void APassBoughtUnderAClockAYearAheadEndsNoLaterThanAPassBoughtNow()
    {
        using var game = Customer(coins: 0, Menu);
        var now = game.Clock.GetUtcNow().UtcDateTime;
        game.Quit();
        // The stored end is 365 + 7 = 372 days ahead, and the launch must cut it back to one week.
        game.EditSettings(settings => settings.Set(VipPassTerm.Key, (now.AddDays(365) + Week).ToString("O")));
        game.Boot(scene: Menu);

        Assert.InRange(game.Resolve<VipPassTerm>().TimeLeft, Week - TimeSpan.FromMinutes(1), Week);
        // The settings must hold the shortened end too; the extra minute allows for the time the
        // launch takes.
        Assert.InRange(DateTime.Parse(game.App.Settings.Get(VipPassTerm.Key)!, null, DateTimeStyles.RoundtripKind), now + Week, now + Week + TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void TheItemsFollowTheStoredTermWhenOneOfTheTwoFilesIsSpoilt()
    {
        using var game = Customer(coins: 0, Menu);
        BuyPass(game);
        game.Quit();
        // Without the item file the stored term alone has to lend everything again.
        File.Delete(game.PathOf(ItemFile.FileName));
        game.Boot();
        Assert.Contains("King", Owned(game));

        game.Quit();
        // An unreadable term lends nothing, whatever the item file written by the last run says.
        game.EditSettings(settings => settings.Set(VipPassTerm.Key, "soon"));
        game.Boot();
        Assert.Equal(["Rookie"], Owned(game));
    }

    [Fact]
    public void AClosedShopOpensNoWindowAndTooFewCoinsBuyNoPass()
    {
        using var game = Customer(coins: 0, Menu);
        // The refused purchase logs this error, so it is announced beforehand.
        game.ExpectError("Insufficient funds");
        game.Step();
        game.Resolve<ShopConfig>().IsShopActive = false;
        game.Click("OpenVip");
        game.Wait(0.3);
        Assert.False(game.IsVisible("VipWindow"));

        game.Resolve<ShopConfig>().IsShopActive = true;
        // The price is 1000, as a purse of 1000 ends at 0 in the first test, so 999 is one coin
        // short.
        BuyPass(game, coins: 999);
        Assert.True(game.IsVisible("Shortfall"));
        Assert.False(game.IsVisible("VipWindow/Active"));
        Assert.Equal(["Rookie"], Owned(game));
    }

    /// <summary>
    /// Names are read from the cards now on show, so they follow each new draw.
    /// </summary>
    private static IEnumerable<string> Deals(TestGame game) => game.Widget("ShopScreen/Section 1").Children.Select(card => card.Name);

    private static SkinItemScriptableData Skin(string name) => ItemTable.Get<SkinItemScriptableData>(name);

    private static IEnumerable<string?> Owned(TestGame game) =>
        game.Resolve<Inventory>().Items.Values.Where(item => item.IsAvailable).Select(item => item.ItemName);

    /// <summary>
    /// Sets the purse to exactly this sum and leaves VipWindow open, so a caller must close it
    /// before using the menu again.
    /// </summary>
    private static void BuyPass(TestGame game, int coins = 1000)
    {
        game.Purse.SetValue(coins);
        game.Step();
        game.Click("OpenVip");
        game.Wait(0.3);
        game.Click("BuyVip");
        game.Step();
    }
}
