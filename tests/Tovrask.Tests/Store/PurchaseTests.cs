/*
 * Checks the way from a price to a granted item: payment, confirmation, icon loading, rewarded
 * ads, and the buttons and cards that offer the goods. Tests about payment call PurchaseService or
 * a handler directly and then compare the purse, the save on disk, the callbacks and the log.
 * Those about cards build them through the factories with data made on the spot. ExpectError only
 * permits a logged error, as rows without any error use it too, so the number of messages is
 * asserted separately through CountLogged.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Store;
using Tovrask.Content.UI;
using Tovrask.Core.Scenes;
using Tovrask.Services.Ads;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Presenters;
using Tovrask.Store.Purchases;
using Tovrask.Tools.Driving;
using static Tovrask.Tests.Store.Shopping;

namespace Tovrask.Tests.Store;

public sealed class PurchaseTests
{
    /// <summary>
    /// In the first row 300 coins less the price of 100 give 200, the pack of 500 gives 700, and
    /// the callback then still finds 300 on disk, noted as -300. The free row has no payment, so
    /// its first change is 500. In the refused rows the list stays empty: no change of the purse
    /// and no callback.
    /// </summary>
    [Theory]
    [InlineData(PurchasingType.SoftValue, 300, new float[] { 200, 700, -300 }, null)]
    [InlineData(PurchasingType.SoftValue, 100, new float[] { 0, 500, -100 }, null)]
    [InlineData(PurchasingType.Free, 0, new float[] { 500, -0 }, null)]
    [InlineData(PurchasingType.SoftValue, 99, new float[0], "Insufficient funds")]
    [InlineData(PurchasingType.RewardedAds, 300, new float[0], "RewardedAds handler not implemented")]
    [InlineData(PurchasingType.HardValue, 300, new float[0], "Unsupported purchasing type")]
    public void APackIsPaidThenPaidInAndOnlyThenCallsBack(PurchasingType type, int coins, float[] expected, string? error)
    {
        using var game = Customer(coins);
        game.ExpectError("[PurchaseService]");
        List<float> seen = [];
        // Subscribed after Customer has filled the purse, so the starting balance is not among the
        // recorded changes.
        game.Purse.OnValueChange += () => seen.Add(game.Purse.Value);

        // The callback notes what the disk has, with a minus to tell it from the changes: the payment is not on it yet, and
        // reaches it with all that was bought, after the callback.
        game.Resolve<PurchaseService>().ExecutePurchase(new MoneyShopElementData { PurchasingType = type, Price = 100, MoneyAmount = 500 },
            () => seen.Add(-game.SaveOnDisk.GameParamData.GameParams![0].Value));

        Assert.Equal(expected, seen);
        // Once ExecutePurchase has returned, disk and purse must agree, also where the purchase
        // was refused.
        Assert.Equal(game.Purse.Value, game.SaveOnDisk.GameParamData.GameParams![0].Value);
        Assert.Equal(1, game.CountLogged(error ?? "Added 500"));
        // The shortfall message belongs to the row with 99 coins alone; the other two failures are
        // not about money.
        Assert.Equal(coins == 99, game.IsVisible("Shortfall"));
    }

    [Fact]
    public void TheConfirmationWaitsForEnoughCoinsAndPaysOnce()
    {
        // The offer costs 225, so 224 is the largest purse that must leave the Buy button
        // disabled.
        using var game = Customer(224);
        var (purchases, grants) = (game.Overhear<PurchaseEvent>(), 0);
        Ask();
        Assert.False(Scene.Get<ConfirmPaymentPopupUI>().BuyButton.IsInteractable);
        game.Tap("ConfirmPaymentPopup/Close");

        game.Purse.SetValue(500);
        Ask();
        // The purse still holds 500 here: showing the confirmation takes nothing. Buy then leaves
        // 500 - 225 = 275, with one event and one callback, although the offer was asked for
        // twice.
        Assert.Equal(("Astronaut", "225", 500), (game.TextOf("ConfirmPaymentPopup/Title"), game.TextOf("ConfirmPaymentPopup/Amount"), game.Purse.Value));
        game.Tap("ConfirmPaymentPopup/Buy");
        Assert.Equal((275, 1, 1, false), (game.Purse.Value, purchases.Count, grants, game.IsVisible("ConfirmPaymentPopup")));

        void Ask()
        {
            // Passing false for overrideAutoBuy brings up the confirmation instead of paying at
            // once, and the wait lets the popup settle before it is used.
            game.Resolve<PurchaseService>().ExecutePurchase(ShopTable.StarterOffer.GetActiveElementData(), () => grants++, overrideAutoBuy: false);
            game.Wait(0.4);
        }
    }

    [Theory]
    [InlineData("Crown", null)]
    [InlineData("Missing", "Failed to load asset Missing")]
    [InlineData("Broken", "Exception while loading asset Broken: Out of paint")]
    public void AnIconFromTheCatalogueShowsOrSaysWhyNot(string key, string? error)
    {
        using var game = Customer(0);
        game.ExpectError($"asset {key}");
        // One asset loads, one throws while it is made, and "Missing" is never registered, which
        // covers the three outcomes.
        game.App.Assets.AddAsset("Crown", () => Icon.Crown);
        game.App.Assets.AddAsset("Broken", () => throw new InvalidOperationException("Out of paint"));
        var item = new ItemScriptableData { IconAddressableAsset = true, IconAddressableName = key };

        game.Resolve<PurchaseService>().ExecutePurchase(
            new BuyItemShopElementData { ItemScriptableData = item, PurchasingType = PurchasingType.Free }, null, overrideAutoBuy: false);
        // The icon is not there as soon as the call returns, so a few frames pass before the image
        // is read.
        game.Step(3);

        // A failed load must leave the image without a sprite, while the popup itself still opens.
        Assert.Same(error is null ? Icon.Crown : null, Scene.Get<ConfirmPaymentPopupUI>().ItemImage.Sprite);
        Assert.Equal(error is null ? 0 : 1, game.CountLogged(error ?? $"asset {key}"));
    }

    [Fact]
    public void AnAdPaysForAnItemOnlyIfItIsWatched()
    {
        using var game = Customer(0);
        var handler = new RewardedAdPurchaseHandler(
            game.Resolve<AbstractAdsManager>(), ShopTable.StarterOffer.GetActiveElementData()!, game.Resolve<Inventory>());
        var grants = 0;
        // An ad has to be loaded before the handler can show it.
        game.WaitUntil(() => game.Ads.Rewarded.IsLoaded);

        handler.Purchase(() => grants++);
        game.CloseAd();
        Assert.False(game.Item("Astronaut").IsAvailable);

        handler.Purchase(() => grants++);
        game.WatchAd();
        game.Restart();
        // The count of 1 covers both attempts, so the ad that was closed early did not call back.
        // Reading the item after a restart shows that it was saved.
        Assert.Equal((1, true), (grants, game.Item("Astronaut").IsAvailable));
    }

    [Fact]
    public void APurchaseButtonSellsOnlyWhatItWasLastGiven()
    {
        using var game = Customer(100);
        var face = Scene.Root.AddCanvas("Offer", CanvasOrder.Ads).AddImage("PurchaseButton", null).Sized(300, 100).With(new Button());
        var button = face.Owner.Add(new PurchaseButton { ButtonText = face.AddLabel("", 40) });
        List<string> sold = [];
        button.SetData(new() { PurchasingType = PurchasingType.Free }, () => sold.Add("gift"));
        // The second SetData has to replace the first offer wholly. If the earlier action stayed
        // attached, one click would also add "gift" and Assert.Single would fail.
        button.SetData(new() { PurchasingType = PurchasingType.SoftValue, Price = 40 }, () => sold.Add("hat"));
        game.Step();
        game.Click("PurchaseButton");

        Assert.Equal(($"40{Gem}", 60, "hat"), (button.ButtonText.Text, game.Purse.Value, Assert.Single(sold)));
    }

    [Fact]
    public void TheFactoryBuildsWhatItCanAndSaysWhatItCannot()
    {
        using var game = Customer(0);
        var (factory, parent) = (game.Resolve<CardFactory>(), Scene.Root.AddCanvas("Cards").Owner);
        var pack = new MoneyShopElementData { PurchasingType = PurchasingType.SoftValue, Price = 2.5f };
        var card = factory.Create(
            new ShopElementConfig(ShopCardSize.Portrait, pack) { OverrideRareness = true, ShopCardRareness = ShopCardRareness.Epic },
            parent, CardPlacement.Shop)!;
        Assert.Same(ShopArt.Backgrounds.GetCardSprite(ShopElementType.Money, ShopCardSize.Portrait, ShopCardRareness.Epic), card.ShopElementBackground!.Sprite);
        // Hours do not roll over into days: 90,000 seconds are 25 hours and are shown as such.
        Assert.Equal(($"{Gem} 2.5", "25:00:00"), (card.PriceLabel!.Text, card.FormatTime(90_000)));

        // Puts the money card where the no-ads card is expected, so that the last case below gets
        // a card which cannot take its data.
        factory.SlotElementPrefabs[ShopElementType.NoAdsCard][ShopCardSize.Portrait] = ShopCards.Money;
        (ShopElementConfig? Entry, string Error)[] failures =
        [
            (null, "ShopElementConfig is null"),
            (new() { ShopElementType = ShopElementType.MiniSection }, "No prefabs for ShopElementType: MiniSection"),
            (new(ShopCardSize.VipPass, pack), "No prefab for Money with size VipPass"),
            (new() { ShopElementType = ShopElementType.Money, ShopCardSize = ShopCardSize.Portrait }, "No valid ShopElementData"),
            (new(ShopCardSize.Portrait, new NoAdsShopElementData()), "Failed to instantiate card for ShopElementType: NoAdsCard"),
        ];
        // Each entry fails for a different reason, but the contract is the same: null is returned
        // and the reason is logged once.
        foreach (var (entry, error) in failures)
        {
            game.ExpectError(error);
            Assert.Null(factory.Create(entry, parent, CardPlacement.Shop));
            Assert.Equal(1, game.CountLogged(error));
        }

        // Just the card made first is left under the parent, so a failed attempt leaves no
        // half-built card behind.
        Assert.Single(parent.Children);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1.1f)]
    public void OnlyALocationWithAPricePulses(float price, float scale)
    {
        using var game = Customer(0);
        var entry = new ShopElementConfig
        {
            ShopElementType = ShopElementType.Location,
            LocationShopElementData = new(LocationId.BikeTrack, PurchasingType.SoftValue, price),
        };
        // The one prefab is listed under the same place and size that the presenter is asked for
        // below.
        var definition = new LocationCardDefinition { PrefabInfos = [new(LocationPlace.Popup, LocationSize.Small, ShopCards.Social)] };
        var card = game.Resolve<ShopElementPresenterFactory>().CreateLocationPresenter(entry, definition, LocationPlace.Popup, LocationSize.Small)
            .SpawnView(Scene.Root.AddCanvas("Cards").Owner)!;

        // Gives the pulse time to reach its full size. A free location stays at scale 1, a priced
        // one stands at 1.1 by then.
        game.Wait(3);
        Assert.Equal(scale, card.Owner.LocalScale.X, 0.01);
    }
}
