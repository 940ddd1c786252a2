/*
 * Takes the daily-reward popup through claiming, waiting, doubling by an ad, interrupted writes
 * and damaged saves, and tests the reward generator and a single day card on their own. Most tests
 * set CurrentDay in the save, call AwaitDailyPopup, press a card and then compare the purse, the
 * item records and the save on disk. CurrentDay counts from 1, while dayNumber in the schedule
 * counts from 0, so dayNumber 2 is shown as "Day 3". On a skin day the claim writes the item
 * before it advances the day, and the tests with a kill or a refused write depend on that order.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Store;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Store.Cards;
using Tovrask.Store.DailyRewards;
using Tovrask.Store.Items;
using Tovrask.Store.Vip;
using Tovrask.Tools.Driving;
using static Tovrask.Tests.Store.Shopping;

namespace Tovrask.Tests.Store;

public sealed class DailyRewardCardTests
{
    private const string Popup = "DailyRewardPopup";

    [Fact]
    public void ANewPlayerClaimsDayOneAndThenWaitsADay()
    {
        using var game = TestGame.Start(scene: Menu, prepare: g => g.SkipsOffers = false);
        game.WaitUntil(() => game.IsVisible(Popup));
        game.Wait(1.5);
        Assert.Equal(("Day 1", "200"), (game.TextOf("Day1/DayNumber"), game.TextOf("Day1/Reward")));
        Assert.True(game.IsVisible("Day1/Due") && game.IsVisible("Day2/Locked"));

        game.Click("Day1");
        game.Wait(0.6);
        // Neither the first press on Day 1 nor this one on the locked Day 2 has paid anything; the
        // next press on Day 1 does.
        game.Click("Day2");
        Assert.Equal(0, Coins(game));

        game.Click("Day1");
        Assert.Equal((200, 2), (Coins(game), game.SaveOnDisk.DailyRewardProgress.CurrentDay));
        Assert.False(game.IsVisible(Popup));

        // One hour short of a full day, so nothing is due yet and the timer shows a little under
        // an hour.
        game.Restart(away: TimeSpan.FromHours(23), editSave: NoStarterOffer, scene: Menu);
        game.Wait(1);
        Assert.False(game.IsVisible(Popup) || game.IsVisible("OpenDailyReward/Badge"));
        game.Click("OpenDailyReward");
        game.Wait(2.1);
        Assert.StartsWith("00:59:", game.TextOf($"{Popup}/Timer"));
        Assert.True(game.IsVisible("Day1/Claimed") && game.IsVisible("Day2/Locked"));
        game.Click("Day2");
        // With nothing due, a press beside the popup only closes it.
        game.ClickAt(new Vector2(5, 360));
        Assert.Equal((200, false), (Coins(game), game.IsVisible(Popup)));

        // Missed days are not lost, and a tap beside the popup claims too.
        game.Clock.Advance(TimeSpan.FromDays(5));
        game.AwaitDailyPopup();
        game.ClickAt(new Vector2(5, 360));
        // Day 2 adds 300 to the 200 from Day 1. The five days away neither skip ahead to a later
        // reward nor pay more than one.
        Assert.Equal(500, Coins(game));
    }

    [Fact]
    public void OnlyAWatchedAdDoublesTheLastDayAndANewWeekFollows()
    {
        using var game = TestGame.Start(save => save.DailyRewardProgress.CurrentDay = 7);
        // Kept by reference so that the last assertion can tell a newly made week from the old
        // one.
        var week = game.Save.DailyRewardProgress.CurrentRewardsSchedule;
        game.AwaitDailyPopup();
        game.Click("Double");
        game.CloseAd();
        // An ad closed early pays nothing, not even the single reward, and the popup stays for
        // another try.
        Assert.Equal((0, true), (Coins(game), game.IsVisible(Popup)));

        game.Click("Double");
        game.WatchAd();
        // 3000 is twice the day's 1500, and the day goes from 7 back to 1.
        Assert.Equal((3000, 1, false), (Coins(game), game.SaveOnDisk.DailyRewardProgress.CurrentDay, game.IsVisible(Popup)));
        Assert.NotSame(week, game.Save.DailyRewardProgress.CurrentRewardsSchedule);
    }

    /// <summary>
    /// The skin of the day is not owned, bought for good, or only lent by the pass.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(PurchaseSourceType.Inventory)]
    [InlineData(PurchaseSourceType.Subscription)]
    public void ADoubledSkinDayGivesTwoSkinsThatThePlayerWouldNotOtherwiseKeep(PurchaseSourceType? ownedBy)
    {
        using var game = TestGame.Start(save => save.DailyRewardProgress.CurrentDay = 3);
        var inventory = game.Resolve<Inventory>();
        // Day 3 gives a single skin, so Single fails loudly if the schedule ever holds another
        // number of items.
        var skin = inventory.Items[Guid.Parse(game.Resolve<DailyRewardService>().GetCurrentReward()!.itemGuids.Single())];
        if (ownedBy == PurchaseSourceType.Subscription)
            game.Resolve<VipPassTerm>().Activate();
        else if (ownedBy is { } source)
            inventory.BuyItem(skin, source);

        // A skin bought since the week was drawn would make the day give nothing, so another takes its place; a lent one does not.
        game.AwaitDailyPopup();
        var shown = game.TextOf("Day3/Reward");
        Assert.Equal(ownedBy == PurchaseSourceType.Inventory, shown != skin.ItemName);
        game.Click("Double");
        game.WatchAd();

        game.Restart(away: TimeSpan.FromDays(8));
        var items = game.Resolve<Inventory>().Items;
        Assert.True(items.Values.Single(item => item.ItemName == shown).IsAvailable);
        // Two items carry the DailyReward source: the skin shown and the extra one from doubling.
        // A lent skin must have gained that source too, so that it does not depend on the pass.
        Assert.Equal(2, items.Values.Count(item => item.Purchases.ContainsKey(PurchaseSourceType.DailyReward)));
    }

    [Fact]
    public void ASkinDayKilledBetweenItsSkinAndItsDayIsClaimedAgainForNothingMore()
    {
        using var game = TestGame.Start(save => save.DailyRewardProgress.CurrentDay = 3);
        var inventory = game.Resolve<Inventory>();
        var skin = inventory.Items[Guid.Parse(game.Resolve<DailyRewardService>().GetCurrentReward()!.itemGuids.Single())];

        // The claim's first write, and no more.
        Assert.True(inventory.BuyPaidItem(skin, PurchaseSourceType.DailyReward));
        game.Kill();
        game.Boot();

        // The skin is already owned, but through the daily reward itself, so it is shown again and
        // not replaced as a bought one would be. The claim then only has to advance the day.
        game.AwaitDailyPopup();
        Assert.Equal(skin.ItemName, game.TextOf("Day3/Reward"));
        game.Click("Day3");
        Assert.Equal(4, game.SaveOnDisk.DailyRewardProgress.CurrentDay);
        Assert.Equal(1, game.Resolve<Inventory>().Items.Values.Count(item => item.Purchases.ContainsKey(PurchaseSourceType.DailyReward)));
    }

    [Fact]
    public void ASkinDayWhoseSkinCannotBeRecordedStaysToBeClaimed()
    {
        using var game = TestGame.Start(save => save.DailyRewardProgress.CurrentDay = 3);
        game.ExpectError("Cannot write Items.json");
        var skin = game.Resolve<Inventory>().Items[Guid.Parse(game.Resolve<DailyRewardService>().GetCurrentReward()!.itemGuids.Single())];
        var obstacle = game.RefuseWrites(ItemFile.FileName);
        game.AwaitDailyPopup();
        game.Click("Day3");
        game.Kill();

        obstacle.Dispose();
        game.Boot();
        // The day must not advance without its skin. The record is looked up again by its GUID
        // because the boot made a new inventory.
        Assert.Equal((3, false), (game.Save.DailyRewardProgress.CurrentDay, game.Resolve<Inventory>().Items[skin.Guid].IsAvailable));
        game.AwaitDailyPopup();
        game.Click("Day3");
        Assert.Equal((4, true), (game.SaveOnDisk.DailyRewardProgress.CurrentDay, game.Resolve<Inventory>().Items[skin.Guid].IsAvailable));
    }

    [Fact]
    public void ThePopupWaitsForAnAdAndForTheMainMenu()
    {
        using var game = TestGame.Start(prepare: g => g.SkipsOffers = false);
        game.Wait(1);
        // With loads failing, closing this ad leaves no other one ready, and the popup stays away
        // even in the main menu.
        game.Ads.Rewarded.FailsLoads = true;
        game.Resolve<DailyRewardService>().ShowRewardedAd(() => { });
        game.CloseAd();
        game.GoTo(Menu);
        game.Wait(1);
        Assert.False(game.IsVisible(Popup));

        game.Ads.Rewarded.FailsLoads = false;
        game.WaitUntil(() => game.IsVisible(Popup), timeoutSeconds: 20);
        // Removed so that the checks below can only see a popup opened by the new controller.
        game.Widget(Popup).Destroy();

        game.GoTo("Tovrask_level_1");
        Scene.Root.AddChild("Controller").Add(new DailyRewardController());
        game.Wait(0.5);
        Assert.False(game.IsVisible(Popup));
        // The controller was created outside the menu and showed nothing; entering the menu is
        // what makes it open the popup.
        game.Resolve<GameStateManager>().StateMachine.Fire(GameTrigger.EnterMainMenu);
        Assert.True(game.IsVisible(Popup));
    }

    [Fact]
    public void RandomRulesRepeatNoItemAndDropTheDaysThatTheyCannotFill()
    {
        using var game = TestGame.Start(prepare: g => g.ExpectError("No items of type Weapon"));
        var service = game.Resolve<DailyRewardService>();
        // Rule 0 finds no weapon, rule 1 takes 6 items, rule 2 asks for 99 and gets all that are
        // left, so rule 3 finds none. Rule 4 needs no item. Days 1, 2 and 4 remain and keep their
        // own numbers.
        game.Resolve<DailyRewardData>().RandomRewardConfigs =
        [
            new(0, RewardType.Items, 1, ItemType.Weapon), new(1, RewardType.Items, 6), new(2, RewardType.Items, 99),
            new(3, RewardType.Items, 1), new(4, RewardType.Coins, 5),
        ];
        var days = service.GenerateRandomRewards();
        Assert.Equal([1, 2, 4], days.Select(day => day.dayNumber));
        // Both sides are sorted and compared in full, so a repeated item fails the test just as a
        // missing one does.
        Assert.Equal(ItemTable.All.Where(item => item.IsAvailableInDailyRewards).Select(item => item.Guid).Order(),
            days.SelectMany(day => day.itemGuids).Order());

        game.Resolve<DailyRewardData>().DailyRewardGenerationType = DailyRewardGenerationType.Preset;
        service.GenerateRewardsSchedule();
        // There is no reward for the current day here. Claiming must then neither throw nor start
        // the wait for the next day.
        service.ClaimReward(isDoubleReward: false);
        Assert.Null(service.GetCurrentReward());
        Assert.True(service.IsRewardAvailable());
    }

    [Fact]
    public void SpoiltGuidsInTheSaveAreSkippedAndTheRestIsGranted()
    {
        using var game = TestGame.Start(prepare: g => g.ExpectError("GUID"));
        var king = ItemTable.Get<ItemScriptableData>("King");
        // The first entry does not parse as a GUID and the second parses but matches no item. Only
        // the third may be shown and granted.
        game.Save.DailyRewardProgress.CurrentRewardsSchedule[0] =
            new() { rewardType = RewardType.Items, itemGuids = ["junk", $"{Guid.Empty}", king.Guid] };
        game.AwaitDailyPopup();
        Assert.Equal("King", game.TextOf("Day1/Reward"));

        // The close button also claims a reward that is due.
        game.Click($"{Popup}/Close");
        Assert.True(game.Resolve<Inventory>().Items[king.ScriptableGuid].IsAvailable);
    }

    [Fact]
    public void ADaySpoiltBeyondReadingIsDroppedAndTheRestOfTheWeekIsShownAndClaimed()
    {
        // The second day is an empty string where an object belongs. It has to be in the settings
        // before the game starts, because the save is read from there.
        using var game = TestGame.Start(prepare: g => g.EditSettings(settings => settings.Set(DataLoader.KEY, """
            {"DailyRewardProgress":{"CurrentDay":1,"LastClaimTimestamp":0,"CurrentRewardsSchedule":[
             {"dayNumber":0,"rewardType":0,"amount":200},"",{"dayNumber":2,"rewardType":0,"amount":700}]}}
            """)));
        game.AwaitDailyPopup();
        // The second card shows the third day: the spoilt entry is dropped, and the days after it
        // keep their numbers.
        Assert.Equal(("Day 1", "Day 3"), (game.TextOf("Day1/DayNumber"), game.TextOf("Day2/DayNumber")));

        game.Click("Day1");
        Assert.Equal((200, 2), (Coins(game), game.SaveOnDisk.DailyRewardProgress.CurrentDay));
        Assert.Equal(2, game.SaveOnDisk.DailyRewardProgress.CurrentRewardsSchedule.Count);
    }

    [Fact]
    public void ADayCardCanFetchItsCoinByKeyAndPulseWhileItIsDue()
    {
        using var game = TestGame.Start(prepare: g => g.ExpectError("Failed to load sprite for key Missing"));
        game.App.Assets.AddAsset("Gem", () => Icon.ShopCoin);
        var card = Scene.Root.AddChild(DailyRewardScreens.Day()).Get<DailyRewardCard>();
        (card.CoinAddressableAsset, card.AvailabilityType) = (true, AvailabilityType.Animation);
        // "Missing" has no asset, so the icon must end up without a sprite and an error is logged.
        // "Gem" is registered above, and the same card must then show its coin.
        foreach (var (key, shown) in new[] { ("Missing", null), ("Gem", Icon.ShopCoin) })
        {
            card.CoinAddressableName = key;
            card.SetData(new DailyRewardCardData { RewardItem = new() { amount = 5 } }, null, CardPlacement.DailyReward);
            game.Wait(0.2);
            Assert.Same(shown, card.RewardIcons[0].IconImage!.Sprite);
        }

        card.SetAvailable(true);
        game.Wait(0.3);
        Assert.NotEqual(Vector3.One, card.Owner.LocalScale);
        card.SetClaimed();
        game.Wait(0.3);
        // Claiming has to end the pulse and also restore the size, or the card would stay at
        // whatever scale it had reached.
        Assert.Equal(Vector3.One, card.Owner.LocalScale);
    }

    private static int Coins(TestGame game) => game.Purse.ValueInt;

    /// <summary>
    /// The starter offer belongs to the second session, so a saved number of 2 puts the next launch
    /// past it and leaves the daily popup alone on the screen.
    /// </summary>
    private static void NoStarterOffer(Snapshot save) => save.PlayerData.SessionNumber = 2;
}
