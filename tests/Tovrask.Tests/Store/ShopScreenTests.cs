/*
 * Checks the shop screen and the draw that stocks it: when deals change, which items are picked,
 * how tabs and list move together, and how bad table entries are refused. The time of the next
 * draw and the guids last drawn live in ShopState, which tests edit through a restart or directly,
 * while ShopTimer keeps its own time in the settings. Most of the tests then open the shop and
 * read its widgets; the test of the draw rules runs ShopRotation alone on a made-up config.
 */
using System.Globalization;
using Tovrask.Content.Store;
using Tovrask.Content.Tables;
using Tovrask.Core.Saves;
using Tovrask.Progression.Skins;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Storefront;
using Tovrask.Tools.Driving;
using Tovrask.UI.Tabs;
using static Tovrask.Tests.Store.Shopping;

namespace Tovrask.Tests.Store;

public sealed class ShopScreenTests
{
    /// <summary>
    /// Matched as part of the logged message, so it has to change together with that text.
    /// </summary>
    private const string Malformed = "Неверный формат времени";

    [Fact]
    public void DealsAndOffersSetAYearAheadByTheClockTurnWithinTheirOwnInterval()
    {
        using var game = Customer(0, Menu);
        var (now, here) = (game.Clock.GetUtcNow(), game.Clock.GetLocalNow().DateTime);
        // The deals' time is kept in the save and is set a year and four hours ahead, far beyond
        // the interval of four hours.
        game.Restart(scene: Menu, editSave: save => save.ShopState.nextRefreshTimestamp = now.AddDays(365).AddHours(4).ToUnixTimeSeconds());
        // The settings are edited while the game is shut down, between Quit and Boot, so that the
        // next start reads the new value.
        game.Quit();
        game.EditSettings(settings => settings.Set(ShopTimer.NextShopUpdateKey, here.AddDays(365).ToString(CultureInfo.CurrentCulture)));
        game.Boot(scene: Menu);

        // Brought back as the game starts: a player who never opens the shop must not keep the year in the save.
        Assert.InRange(game.SaveOnDisk.ShopState.nextRefreshTimestamp - now.AddHours(4).ToUnixTimeSeconds(), 0, 60);
        game.Tap("OpenShop");
        Assert.Matches(@"^(04:00:00|03:59:\d\d)$", game.TextOf("RotationTime"));
        // RotationTime shows the time of the deals; this reads the other timer, whose end was set
        // through the settings. Both must be back within four hours.
        Assert.InRange(Scene.Get<ShopTimer>().GetTimeRemaining(), TimeSpan.FromHours(3.9), TimeSpan.FromHours(4));
    }

    /// <summary>
    /// As seconds since 1970 both extremes lie outside what a DateTimeOffset can hold, so a plain
    /// conversion would throw at startup.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void ADrawSavedAtATimeThatTheCalendarCannotHoldIsDueAtTheStart(long saved)
    {
        using var game = Customer(0, Menu);
        game.Restart(scene: Menu, editSave: save => save.ShopState.nextRefreshTimestamp = saved);

        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        // Whatever was saved, the new time may lie at most one interval, 4 * 3600 seconds, ahead.
        // The 60 seconds below allow for one that has just come due.
        Assert.InRange(game.SaveOnDisk.ShopState.nextRefreshTimestamp, now - 60, now + 4 * 3600);
    }

    [Fact]
    public void TheDealsOutlastARestartAndTurnToOthersEveryFourHours()
    {
        using var game = Customer(0, Menu);
        // King is owned from here on, so no draw may offer it.
        game.Resolve<Inventory>().BuyItem(game.Item("King"), PurchaseSourceType.Cheat);
        game.Tap("OpenShop");
        var deals = Deals(game);
        Assert.Equal("04:00:00", game.TextOf("RotationTime"));

        game.Restart(away: TimeSpan.FromHours(3.5), scene: Menu);
        game.Tap("OpenShop");
        Assert.Equal(deals, Deals(game));
        // Of the four hours 3.5 are gone. The remaining half hour is shown without an hours field,
        // as 29:5x.
        Assert.StartsWith("29:5", game.TextOf("RotationTime"));

        for (var turn = 0; turn < 5; turn++)
        {
            game.Clock.Advance(TimeSpan.FromHours(4));
            game.Wait(1.1);
            // All four deals must be new against the turn just before, and none may be King. Items
            // from earlier turns may return.
            Assert.Equal(4, Deals(game).Except([.. deals, "King"]).Count());
            deals = Deals(game);
        }
    }

    [Fact]
    public void ADrawByAnotherScreenStocksTheMainShopWhoseTimerRunsAgainWhenItShows()
    {
        using var game = Customer(0, Menu);
        // Opens and closes the main shop once, so that it already holds cards and a timer when the
        // draw happens elsewhere.
        game.Tap("OpenShop", "ShopScreen/Close");
        var before = game.Save.ShopState.sectionItemGuids["Deals"];

        game.Clock.Advance(TimeSpan.FromHours(5));
        // With the interval overdue, opening the gem skins causes the draw. The main shop must
        // then show that same stock and not draw again.
        game.Tap("OpenGemSkins", "GemSkinsScreen/Close", "OpenShop");
        var drawn = game.SaveOnDisk.ShopState.sectionItemGuids["Deals"];
        Assert.Equal(4, drawn.Except(before).Count());
        Assert.Equal(drawn.Order(), Deals(game).Select(name => ItemTable.Get<ItemScriptableData>(name).Guid).Order());

        var shown = game.TextOf("RotationTime");
        game.Wait(1.1);
        // The text has to change within about a second, which shows that the countdown is running
        // and was not just set once.
        Assert.NotEqual(shown, game.TextOf("RotationTime"));
    }

    [Fact]
    public void ADrawTakesWhatWasNotShownLastTimeWhileThereIsEnoughOfItAndNeverAnOwnedItem()
    {
        using var game = Customer(0);
        // The order matters: sections take the first so many names, and King stands last, so
        // guids[..10] is everything not owned.
        string[] names = ["Daisy", "Skater", "Ninja", "Pirate", "Panda", "Viking", "Astronaut", "Robot", "Wizard", "Dragon", "King"];
        var guids = Array.ConvertAll(names, name => ItemTable.Get<ItemScriptableData>(name).Guid);
        game.Resolve<Inventory>().BuyItem(game.Item("King"), PurchaseSourceType.Cheat);
        var config = new ShopConfig
        {
            ShopSections =
            [
                Section("Few", items: 3),
                Section("Eight", items: 8),
                Section("Ten", items: 10),
                Section("Mixed", items: 10, others: 2),
                Section("Everything", items: 11, max: 11),
                Section("Off", items: 10, max: 0),
            ],
        };
        var state = game.Save.ShopState;
        (state.nextRefreshTimestamp, state.sectionItemGuids) = (0, new() { ["Eight"] = [.. guids[..5]], ["Ten"] = [.. guids[..5]] });

        new ShopRotation(config, game.Resolve<Inventory>(), game.Resolve<DataLoader>()).CheckAndRefreshShop();

        var picks = game.SaveOnDisk.ShopState.sectionItemGuids;
        Assert.Equal(guids[..3].Order(), picks["Few"].Order());
        Assert.Equal(5, picks["Eight"].Count);
        // Eight items less the five shown leave three fresh ones for five places, so at least two
        // old ones must be picked.
        Assert.True(picks["Eight"].Intersect(guids[..5]).Count() >= 2, "Three fresh items are too few, so the draw is from all eight.");
        Assert.Empty(picks["Eight"].Except(guids[..8]));
        // Ten items less the five shown leave exactly five fresh ones, so the result is certain.
        Assert.Equal(guids[5..10].Order(), picks["Ten"].Order());
        // Five of twelve entries are drawn, and up to two of them may be no-ads cards, which have
        // no item guid to save. That leaves three to five guids.
        Assert.InRange(picks["Mixed"].Count, 3, 5);
        // There is room for all eleven, yet ten come back, because King is owned.
        Assert.Equal(guids[..10].Order(), picks["Everything"].Order());
        Assert.False(picks.ContainsKey("Off"));

        ShopSectionConfig Section(string name, int items, int others = 0, int max = 5) => new()
        {
            Name = name,
            MaxCardsToDisplay = max,
            ShopElementConfigs =
            [
                .. Enumerable.Range(0, others).Select(_ => new ShopElementConfig(ShopCardSize.Portrait, new NoAdsShopElementData())),
                .. names.Take(items).Select(item =>
                    new ShopElementConfig(ShopCardSize.Portrait, new BuyItemShopElementData { ItemScriptableData = ItemTable.Get<ItemScriptableData>(item) })),
            ],
        };
    }

    /// <summary>
    /// The interval needs four fields, days first. With three, as in 04:00:00, or with a word among
    /// them it counts as malformed and the timer shows 00. Leading zero fields are dropped from the
    /// display, so 0:0:0:59 reads 59.
    /// </summary>
    [Theory]
    [InlineData("01:02:03:04", "01:02:03:04", false)]
    [InlineData("0:0:0:59", "59", false)]
    [InlineData("04:00:00", "00", true)]
    [InlineData("00:four:00:00", "00", true)]
    public void AMalformedIntervalIsLoggedAndTheShopOpensAllTheSame(string interval, string shown, bool isMalformed)
    {
        using var game = Customer(0, Menu);
        game.ExpectError(Malformed);
        game.Resolve<ShopConfig>().RefreshIntervalString = interval;
        game.Tap("OpenShop");

        Assert.Equal((shown, isMalformed, 4), (game.TextOf("RotationTime"), game.CountLogged(Malformed) > 0, Deals(game).Count));
    }

    [Fact]
    public void ATabScrollsToItsSectionAsFarAsTheListGoes()
    {
        using var game = Customer(0, Menu);
        game.Tap("OpenShop");
        var shop = Scene.Get<Shop>();
        var list = shop.ScrollView!;

        game.Tap("DealsTab");
        // The left edge of the section must lie as far from the edge of the viewport as the
        // padding says, within half a unit.
        Assert.Equal(shop.OffsetLeftPadding, list.Viewport.ScreenToLocal(shop.Sections[1].Section.WorldRect.Min).X - list.Viewport.LocalRect.Min.X, 0.5);
        game.Tap("ExtrasTab");
        // The last section cannot be brought to the left edge, so the list stops at its end,
        // position 1.
        Assert.Equal(1, list.NormalizedPosition.X, 0.001);
        game.Tap("SaleBannerTab");
        Assert.Equal(0, list.NormalizedPosition.X, 0.001);
    }

    [Fact]
    public void TheLitTabFollowsTheWheelAndTheFirstOneStillLeadsBack()
    {
        using var game = Customer(0, Menu);
        game.Tap("OpenShop");
        var shop = Scene.Get<Shop>();
        List<string> lit = [];

        // The wheel acts on what lies under the mouse, so the pointer has to be over the list
        // first.
        game.App.Devices.MoveMouse(shop.ScrollView!.Rect.WorldRect.Center);
        // The limit of 100 turns ends the loop if the list does not move; the comparison of names
        // then decides.
        while (shop.ScrollView.NormalizedPosition.X < 0.999f && lit.Count < 100)
        {
            game.App.Devices.TurnWheel(-1);
            game.Wait(0.1);
            lit.Add(Assert.Single(shop.Sections, section => section.Tab.CurrentState == TabState.Pressed).Name);
        }

        // Distinct keeps the order of first appearance, so this demands that every tab was lit, in
        // the order of the sections.
        Assert.Equal(shop.Sections.Select(section => section.Name), lit.Distinct());
        game.Tap("SaleBannerTab");
        Assert.Equal(0, shop.ScrollView.NormalizedPosition.X, 0.001);
    }

    [Theory]
    [InlineData("""{ "type": "NoAdsCard", "price": -1 }""", "negative")]
    [InlineData("""{ "type": "PurchasingItem", "item": "Ninja", "price": 5, "discount": 100 }""", "discount")]
    [InlineData("""{ "type": "SkinCatalog", "item": "Nobody" }""", "Nobody")]
    [InlineData("""{ "type": "Money", "amount": 5 }""", "without end")]
    [InlineData("""{ "type": "Bundle", "bundle": "PowerPack" }""", "PowerPack")]
    [InlineData("""{ "type": "MiniSection" }""", "MiniSection")]
    public void ABadEntryIsRefusedByName(string entry, string problem)
    {
        using var game = TestGame.Start();
        var refusal = Assert.Throws<TableException>(() => ShopTable.Parse($$"""[{ "name": "Sale", "shownIn": "None", "entries": [{{entry}}] }]"""));
        // The message must name the table, the section, the entry counted from 1, and the problem,
        // so that the faulty line can be found.
        Assert.Matches($"^Shop.json.*Sale, entry 1.*{problem}", refusal.Message);
    }

    /// <summary>
    /// Section 1 is the second section, the one that DealsTab leads to. Its cards carry the names
    /// of their items, so names can be compared across draws.
    /// </summary>
    private static List<string> Deals(TestGame game) => [.. game.Widget("ShopScreen/Section 1").Children.Select(card => card.Name)];
}
