/*
 * Plays a customer in the shop, the skin catalogue and the starter offer, and checks the purse,
 * the item records and the save after each purchase. Customer starts a game with a given purse
 * and, if wanted, a scene and a number of passed zones; the tests then press widgets by name. Time
 * is moved by the game's clock or by a restart with time away, so waits of minutes or hours cost
 * nothing. Where a purchase must be durable, the game is killed and booted again, so that only
 * what had already reached the disk counts. RefuseWrites blocks the item file until its result is
 * disposed.
 */
using System.Globalization;
using Tovrask.Content.Store;
using Tovrask.Content.Zones;
using Tovrask.Core.Scenes;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Boosts;
using Tovrask.Progression.Skins;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Tools.Driving;
using static Tovrask.Tests.Store.Shopping;

namespace Tovrask.Tests.Store;

public sealed class CardTests
{
    [Fact]
    public void AFreePackPaysOnceAndIsBackAfterItsWait()
    {
        const string Pack = "Money size of 30";
        using var game = Customer(0);
        game.Tap("OpenShop");
        Assert.Equal("FREE NOW", game.TextOf($"{Pack}/Price"));

        game.Click(Pack);
        // Presses the same spot again while the pack is waiting. The purse must still show 30, not
        // 60.
        game.ClickAt(game.CenterOf(Pack));
        Assert.Equal(("30", "00:10:00"), (game.TextOf("ShopCoins/Amount"), game.TextOf($"{Pack}/Restock")));

        // Nine of the ten minutes pass with the game closed, so the press below must still pay
        // nothing. The last minute passes while the game runs.
        game.Restart(away: TimeSpan.FromMinutes(9), scene: Menu);
        game.Tap("OpenShop", "MainOffersTab");
        game.ClickAt(game.CenterOf(Pack));
        Assert.Equal(30, game.Purse.Value);

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Step();
        game.Tap(Pack, "Money size of 100");
        // The first claim, the second claim and the larger pack add up: 30 + 30 + 100 = 160.
        Assert.Equal("160", game.TextOf("ShopCoins/Amount"));
    }

    [Fact]
    public void DoubleStrengthBoughtInTheMenuWaitsForTheLevelAndAddsUp()
    {
        // 160 is exactly enough for two boosts, as the purse is at 0 after the second.
        using var game = Customer(160, Menu);
        var boosts = game.Overhear<AttackModificator>();
        game.Tap("OpenShop", "DoubleStrength");
        // The boost was bought where there is no level to use it in, and its full five minutes are
        // still there on arrival.
        game.GoTo("Tovrask_level_1");
        Assert.Equal((2, "05:00"), (boosts[^1].Modificator, game.TextOf("BoostTimer/Amount")));

        game.Tap("OpenShop", "DoubleStrength");
        // A second boost lengthens the time but does not multiply the strength: the modifier stays
        // 2 instead of becoming 4.
        Assert.Equal((2, 0), (boosts[^1].Modificator, game.Purse.Value));
        // Two times 300 seconds make 600, less the moment that has run since the level began.
        Assert.InRange(boosts[^1].ModificatorTime, 598, 600);
        Assert.True(game.IsVisible("DoubleStrength/Receipt"));
        game.Wait(1.5);
        Assert.False(game.IsVisible("DoubleStrength/Receipt"));
    }

    [Fact]
    public void DoubleSpeedHalvesThePunchUntilItRunsOut()
    {
        using var game = Customer(120);
        game.Tap("OpenShop", "DoubleSpeed", "ShopWindow/Close");
        Assert.Equal("04:58", game.TextOf("SpeedTimer/Amount"));
        var hits = game.Overhear<CreatePunchVFXEvent>();
        game.StartAutoAttack();
        Assert.InRange(SecondsPerPunch(), 0.33, 0.4);

        // Cuts the remaining time to a tenth of a second, so that the 0.2 second wait below
        // outlasts it.
        game.Save.PlayerData.BoostTimeSave.UpdateTime(SpeedBoost.SaveKey, 0.1f);
        game.Wait(0.2);
        // About twice the boosted range above, so the punch is back to its normal pace.
        Assert.InRange(SecondsPerPunch(), 0.68, 0.75);
        Assert.False(game.IsVisible("SpeedTimer"));

        // The quickest of a few, since some include the walk to the next wall.
        double SecondsPerPunch() => Enumerable.Range(0, 5).Select(_ =>
        {
            // Old hits are cleared so that the wait ends at a new punch. The first sample starts
            // at an arbitrary moment between two punches and may be too short, so it is dropped.
            // ToList makes that sample run before Skip drops it; without it, Skip could pass over
            // the first number without ever timing a punch.
            hits.Clear();
            return game.WaitUntil(() => hits.Count > 0);
        }).ToList().Skip(1).Min();
    }

    /// <summary>
    /// The pets come from the zone after the last one passed: 2 passed gives zone 3. With 15 passed
    /// the zone is still 15, not 16.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 3)]
    [InlineData(Menu, 15, 15)]
    public void TripleOpenGivesThreePetsOfTheFurthestZone(string? scene, int zonesPassed, int zone)
    {
        using var game = Customer(200, scene, zonesPassed);
        game.Tap("OpenShop", "TripleOpen");
        game.HatchEggs();

        var pets = game.SaveOnDisk.PlayerData.InventoryData.PetsInventoryName;
        Assert.Equal(3, pets.Count);
        // Except leaves the pets that the zone cannot give, so nothing may remain. It also merges
        // repeated names, which is why the count of three is checked separately.
        Assert.Empty(pets.Except(ZoneTable.Of(zone).ChancesPetSpread.ChanceResultPairs.Select(pair => pair.Result.PetName)));
    }

    [Fact]
    public void TheStarterPackGivesAllThatItShowsOnce()
    {
        using var game = Customer(800);
        game.Tap("OpenShop", "StarterPack");
        // A second press on the bought pack must neither charge nor grant again.
        game.ClickAt(game.CenterOf("StarterPack"));
        game.Restart();
        game.Tap("OpenShop");

        // One price and one grant of coins: 800 - 350 + 100 = 550. A second sale would leave 300.
        Assert.Equal(800 - 350 + 100, game.Purse.Value);
        Assert.Equal(BundleType.StarterPack, game.Item("Ninja").Purchases[PurchaseSourceType.Bundle].BundleType);
        Assert.True(game.Save.PlayerData.BoughtLocationsStorage.IsLocationBought(LocationId.BikeTrack));
        Assert.True(game.IsVisible("StarterPack/Owned"));
    }

    /// <summary>
    /// The three items stand for three ways to buy: a shop card, the catalogue panel and a bundle.
    /// Buy picks the way from the item's name.
    /// </summary>
    [Theory]
    [InlineData("Panda", 240)]
    [InlineData("Viking", 450)]
    [InlineData("Ninja", 350)]
    public void AnItemThatCannotBeRecordedIsNotPaidForAndOneThatIsOutlivesAKill(string item, int price)
    {
        using var game = Customer(1500, Menu);
        game.ExpectError("Cannot write Items.json");
        var obstacle = game.RefuseWrites(ItemFile.FileName);
        Buy();
        Assert.Equal((1500, false), (game.Purse.Value, game.Item(item).IsAvailable));

        // Focus is lost before the kill, so that a save made at that moment would be caught too:
        // it must not hold a payment or any part of the bundle.
        game.App.HasFocus = false;
        game.Kill();
        game.Boot(scene: Menu);
        Assert.Equal((1500, false), (game.Purse.Value, game.Item(item).IsAvailable));
        // The other contents of the pack must be held back along with the skin that could not be
        // recorded.
        Assert.False(game.Save.Bundles.IsBundlePurchased(BundleType.StarterPack) || game.Save.PlayerData.BoughtLocationsStorage.IsLocationBought(LocationId.BikeTrack));

        obstacle.Dispose();
        Buy();
        // The kill follows the purchase at once, so both the item and the payment must have been
        // written by the purchase itself, not at quit.
        game.Kill();
        game.Boot(scene: Menu);
        // Panda leaves 1260 and Viking 1050. Ninja comes in the pack, which also pays 100 coins,
        // so it leaves 1250.
        Assert.Equal((1500 - price + (item == "Ninja" ? 100 : 0), true), (game.Purse.Value, game.Item(item).IsAvailable));

        void Buy()
        {
            if (item == "Ninja")
            {
                game.Tap("OpenShop", "StarterPack");
                game.ClickAt(game.CenterOf("StarterPack"));
            }
            else if (item == "Panda")
            {
                game.Tap("OpenShop", "Panda");
            }
            else
            {
                game.Tap("OpenGemSkins", $"Catalogue/{item}", "Details/Buy");
            }
        }
    }

    [Fact]
    public void ABundleOfTwoItemsIsRecordedWholeOrNotAtAll()
    {
        using var game = Customer(1500, Menu);
        game.ExpectError("Cannot write Items.json");
        var obstacle = game.RefuseWrites(ItemFile.FileName);
        Buy();
        // With the very first write refused, neither item is given and no money is taken.
        Assert.Equal((1500, false, false), Holdings());
        game.Kill();
        game.Boot(scene: Menu);

        // The disk fills up as soon as the first item is on it.
        obstacle.Dispose();
        // The handler blocks the file as soon as Ninja counts as bought. If Viking needed a later
        // write of its own, it would be missing after the kill; finding both shows that they were
        // on the disk before the event. It is attached after the boot because it must sit on the
        // record of the running game, and it stores the new obstacle so that the Dispose below
        // lifts that one.
        game.Item("Ninja").onBought += () => obstacle = game.RefuseWrites(ItemFile.FileName);
        Buy();
        obstacle.Dispose();
        game.Kill();
        game.Boot(scene: Menu);
        Assert.Equal((1500 - 350 + 100, true, true), Holdings());

        void Buy()
        {
            var bundles = game.Resolve<BundleConfigData>().BundleEntries;
            var pack = bundles[BundleType.StarterPack];
            BundleElement viking = new()
            {
                ShopElementType = ShopElementType.PurchasingItem,
                BuyItemShopElementData = new() { ItemScriptableData = ItemTable.Get<ItemScriptableData>("Viking") },
            };
            // Buy runs twice, so a Viking that is already in the pack is filtered out before one
            // is added. Elements without item data, such as coins, compare as null and are kept.
            bundles[BundleType.StarterPack] = pack with { Elements = [.. pack.Elements.Where(element => element.BuyItemShopElementData?.ItemScriptableData?.ItemName != "Viking"), viking] };
            game.Tap("OpenShop", "StarterPack");
            game.ClickAt(game.CenterOf("StarterPack"));
        }

        (float, bool, bool) Holdings() => (game.Purse.Value, game.Item("Ninja").IsAvailable, game.Item("Viking").IsAvailable);
    }

    [Fact]
    public void NoAdsExplainsItselfForFreeAndIsSoldOnce()
    {
        using var game = Customer(3000);
        // The hint lies on the card itself, so a press on it must open the explanation without
        // also buying: the purse stays at 3000.
        game.Tap("OpenShop", "NoAdsCard/Hint");
        Assert.True(game.IsVisible("RemoveAdsHint"));
        game.Tap("RemoveAdsHint/Close");
        Assert.Equal((false, 3000), (game.IsVisible("RemoveAdsHint"), game.Purse.Value));

        game.Click("NoAdsCard");
        // The second press must not charge again: 3000 - 1500 leaves 1500, not 0.
        game.ClickAt(game.CenterOf("NoAdsCard"));
        Assert.Equal((true, 1500), (game.SaveOnDisk.Purchases.NoAdsPurchased, game.Purse.Value));
        Assert.True(game.IsVisible("NoAdsCard/Owned"));
    }

    [Fact]
    public void TheSocialCardOpensOurChannel()
    {
        using var game = Customer(0, Menu);
        game.Tap("OpenShop", "Social");
        Assert.Equal([ShopTable.ChannelAddress], game.Browser.Addresses);
    }

    [Fact]
    public void TheStarterOfferComesInTheSecondSessionOnlyAndItsSkinCanBeWorn()
    {
        using var game = TestGame.Start(scene: Menu);
        Assert.False(game.IsVisible("OfferPopup"));
        // One short of the offer's price of 225, so that the first attempt fails by the smallest
        // amount.
        game.Purse.SetValue(224);

        game.Restart(scene: Menu);
        game.Wait(0.5);
        string[] labels = ["Price", "OriginalPrice", "Ribbon"];
        // The ribbon agrees with the two prices: 225 is half of 450.
        Assert.Equal([$"{Gem} 225.00", $"{Gem} 450.00", "-50%"], labels.Select(label => game.TextOf($"OfferPopup/{label}")));

        game.ExpectError("Insufficient funds");
        game.Tap("ItemCard");
        Assert.False(game.Item("Astronaut").IsAvailable);

        game.Purse.ChangeValue(1);
        game.Tap("ItemCard");
        Assert.Equal((0, false), (game.Purse.Value, game.IsVisible("OfferPopup/Ribbon")));
        game.Tap("ItemCard/Wear", "OfferPopup/Close");
        // Closing the popup must also remove its card from the scene, not just hide it.
        Assert.Null(Scene.Find<BuyItemShopElement>());

        game.Restart(scene: Menu);
        game.Wait(0.5);
        Assert.Equal(("Astronaut", false), (game.Save.PlayerData.SelectedSkin, game.IsVisible("OfferPopup")));
    }

    /// <summary>
    /// The wait ends either while the game is closed or while the card is on screen. Both must lead
    /// to the same single Timer purchase.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATimedSkinUnlocksWhetherOrNotItsCardSawTheEnd(bool quits)
    {
        using var game = Customer(0, Menu);
        game.Tap("OpenShop");
        game.Restart(away: TimeSpan.FromMinutes(20), scene: Menu);
        game.Tap("OpenShop");
        // Twenty minutes of the hour have passed while the game was closed. Only the minutes are
        // compared, since the restart and the tap take some seconds.
        Assert.StartsWith("00:39:", game.TextOf("Panda/Price"));

        if (quits)
        {
            game.Restart(away: TimeSpan.FromMinutes(40), scene: Menu);
            game.Tap("OpenShop");
        }
        else
        {
            game.Clock.Advance(TimeSpan.FromMinutes(40));
            game.Step(2);
        }

        Assert.Equal([PurchaseSourceType.Timer], game.Item("Panda").Purchases.Keys);
        // The end time is removed once the skin is granted, so the same wait cannot grant it
        // again.
        Assert.Empty(game.SaveOnDisk.TimerUnlockData.unlockEndTimes);
        game.Tap("Panda", "Panda/Wear");
        Assert.Equal("Panda", game.Save.PlayerData.SelectedSkin);
    }

    [Fact]
    public void ATimedSkinThatCannotBeRecordedKeepsItsEndedWaitUntilItCanBe()
    {
        using var game = Customer(0, Menu);
        game.ExpectError("Cannot write Items.json");
        game.Tap("OpenShop");
        // Refused only after the shop has been opened and the wait is running, so that the failure
        // falls on the grant.
        var obstacle = game.RefuseWrites(ItemFile.FileName);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Step(2);

        // Still refused at quit, so nothing of the skin is on the disk but its wait.
        game.Restart(scene: Menu);
        Assert.False(game.Item("Panda").IsAvailable);
        // The ended wait is the only trace that the skin is owed. If it were cleared before the
        // skin is recorded, the skin would be lost.
        Assert.NotEmpty(game.SaveOnDisk.TimerUnlockData.unlockEndTimes);

        obstacle.Dispose();
        // Opening the shop again is enough to retry the grant, and this time the wait is cleared
        // with it.
        game.Tap("OpenShop");
        Assert.Equal([PurchaseSourceType.Timer], game.Item("Panda").Purchases.Keys);
        Assert.Empty(game.SaveOnDisk.TimerUnlockData.unlockEndTimes);
        game.Restart(scene: Menu);
        Assert.True(game.Item("Panda").IsAvailable);
    }

    [Fact]
    public void AfterTheClockWentBackATimedSkinAndAFreePackWaitNoLongerThanTheirOwnLength()
    {
        const string Pack = "Money size of 30";
        using var game = Customer(0, Menu);
        game.Tap("OpenShop", "MainOffersTab");
        game.ClickAt(game.CenterOf(Pack));
        game.Quit();
        // Moving each end a day later has the same effect as setting the clock back a day. The
        // keys are copied first because the loop writes to the dictionary that it would be
        // walking.
        game.EditSave(save =>
        {
            var ends = save.TimerUnlockData.unlockEndTimes;
            foreach (var key in ends.Keys.ToList())
                ends[key] = DateTime.Parse(ends[key], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).AddDays(1).ToString("O");
        });

        game.Boot(scene: Menu);
        game.Tap("OpenShop");
        // Without a limit the card would show more than a day. The pattern accepts the full hour
        // or up to ten seconds less, and the one for the pack does the same with ten minutes.
        Assert.Matches("^(01:00:00|00:59:5)", game.TextOf("Panda/Price"));
        game.Tap("MainOffersTab");
        Assert.Matches("^00:(10:00|09:5)", game.TextOf($"{Pack}/Restock"));
    }

    [Fact]
    public void ATimedSkinPaidForDuringItsWaitIsBoughtOnce()
    {
        using var game = Customer(240, Menu);
        game.Tap("OpenShop", "Panda");
        // Taken after the purchase, so it holds the reports of the paid sale. The same number
        // after the hour shows that the end of the wait reported no second one.
        var told = Told();
        Assert.Equal(0, game.Purse.Value);
        Assert.NotEqual(0, told);

        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Step(2);

        // The wait was dropped when the skin was paid for, so no Timer source joins the Inventory
        // one.
        Assert.Equal([PurchaseSourceType.Inventory], game.Item("Panda").Purchases.Keys);
        Assert.Equal(told, Told());
        Assert.Empty(game.SaveOnDisk.TimerUnlockData.unlockEndTimes);

        int Told() => File.ReadLines(game.PathOf("analytics.jsonl")).Count(line => line.Contains("product_buy") && line.Contains("Panda"));
    }

    [Fact]
    public void ACardFollowsAnItemThatComesAndGoesByAnotherWay()
    {
        using var game = Customer(500, Menu);
        var (inventory, skin) = (game.Resolve<Inventory>(), ItemTable.Get<SkinItemScriptableData>("Panda").SkinData);
        game.Tap("OpenShop");

        // The item arrives past the shop while its card is on screen. The card must notice by
        // itself, and the tap below must not charge for it.
        inventory.BuyItem(game.Item("Panda"), PurchaseSourceType.Cheat);
        game.Tap("Panda");
        Assert.Equal((true, true, 500), (game.IsVisible("Panda/Owned"), game.Resolve<SkinController>().IsCharacterUnlocked(skin), game.Purse.Value));

        // Taking back the only source makes the item purchasable again, so the next tap costs 240
        // and leaves 260.
        inventory.RefundAll(PurchaseSourceType.Cheat);
        Assert.Equal((false, false), (game.IsVisible("Panda/Owned"), game.Resolve<SkinController>().IsCharacterUnlocked(skin)));
        game.Tap("Panda");
        Assert.Equal(260, game.Purse.Value);
    }

    [Fact]
    public void TheCoinPricedScreensKnowOfASkinThatWasBoughtWithGems()
    {
        using var game = Customer(1200, Menu);
        // Both coin-priced screens are opened once before the purchase, so any state they keep
        // from that first visit would show up as stale below.
        game.Tap("OpenSkins", "SkinsScreen/Close", "OpenSkinShop", "SkinShopScreen/Close");
        // The name is read from the offer, so the test follows whichever skin is on sale.
        var name = game.Widget("Offer1").Get<ShopButtonView>().SkinData!.Name;

        game.Tap("OpenGemSkins", $"Catalogue/{name}", "Details/Buy", "GemSkinsScreen/Close", "OpenSkinShop");
        Assert.True(game.IsVisible("Offer1/Owned"));

        game.Tap("SkinShopScreen/Close", "OpenSkins");
        // Single also checks that no second entry is outlined, such as the skin worn before.
        var outlined = Assert.Single(game.Widget("SkinsScreen").FindAllInChildren<CatalogButtonView>(), entry => entry.SelectionOutline.IsActive);
        Assert.Equal((name, false), (outlined.NameLabel.Text, outlined.LockedFill.IsActive));
    }

    [Fact]
    public void ASkinGivenAtAStandOrBoughtForCoinsIsNotSoldAgainForGems()
    {
        using var game = Customer(1500, Menu);
        // The skins are put only in the save's list of unlocked skins, with no purchase on their
        // item records. The gem shop has to honour that list as well.
        game.Restart(scene: Menu, editSave: save => save.PlayerData.UnlockedSkins.AddRange(["Panda", "Viking"]));
        game.Tap("OpenShop", "Panda");
        Assert.Equal((1500, true), (game.Purse.Value, game.IsVisible("Panda/Owned")));

        // Choosing an owned skin in the catalogue puts it on at once, so there is no button to buy
        // it.
        game.Tap("ShopScreen/Close", "OpenGemSkins", "Catalogue/Viking");
        Assert.False(game.IsVisible("Details/Buy"));
        Assert.Equal((1500, "Viking"), (game.Purse.Value, game.Save.PlayerData.SelectedSkin));
    }

    [Fact]
    public void TheCatalogueSellsFromItsPanelAndPutsOwnedSkinsOn()
    {
        using var game = Customer(1500, Menu);
        game.Tap("OpenGemSkins", "Catalogue/Viking");
        Assert.Equal(("Viking", $"{Gem} 450"), (game.TextOf("Details/Name"), game.TextOf("Details/Buy")));
        // Choosing a skin that is not owned only shows its details; the worn one stays.
        Assert.Equal("Rookie", game.Save.PlayerData.SelectedSkin);

        game.Tap("Details/Buy");
        // Buying also puts the skin on, and 1500 - 450 leaves 1050.
        Assert.Equal((1050, "Viking"), (game.Purse.Value, game.Save.PlayerData.SelectedSkin));
        Assert.False(game.IsVisible("Details/Buy") || game.IsVisible("Catalogue/Viking/Lock"));
        Assert.Contains("CharacterSkin", File.ReadAllText(game.PathOf("analytics.jsonl")));

        game.Tap("Catalogue/Rookie");
        Assert.Equal("Rookie", game.Save.PlayerData.SelectedSkin);

        game.Tap("Catalogue/Wizard", "Details/Buy");
        game.Restart(scene: Menu);
        game.Tap("OpenGemSkins", "Catalogue/Viking");
        // After the restart the two bought skins stand ahead of the two that are still for sale.
        Assert.Equal(["Viking", "Wizard", "Astronaut", "Robot"], game.Widget("Catalogue/Viking").Parent!.Children.Select(card => card.Name));
        Assert.Equal("Viking", game.Save.PlayerData.SelectedSkin);
    }
}
