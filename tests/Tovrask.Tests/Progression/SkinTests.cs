/*
 * Checks how skins are bought, worn and offered, mostly by clicking through the catalogue and the
 * shop of the main menu. A skin has two sides that the tests keep apart: the names in the save,
 * and the model on the character, which AssertWears compares by mesh. Others move the clock to
 * make the shop draw new offers, or start from a save and settings with values that cannot be
 * used.
 */
using System.Globalization;
using Tovrask.Content.Skins;
using Tovrask.Core.Coins;
using Tovrask.Progression.Skins;
using Tovrask.Tests.Store;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Progression;

public sealed class SkinTests
{
    private const string Menu = "MainMenuCanvas";

    /// <summary>
    /// Evaluated anew on each use, so it shows the present offers. A test that compares them over
    /// time must copy them to a list first.
    /// </summary>
    private static IEnumerable<string> Offers => Scene.Get<ShopSkinUpdater>().Buttons.Select(card => card.SkinData!.Name);

    [Fact]
    public void A_bought_skin_is_worn_once_picked_in_the_catalogue_and_after_a_restart()
    {
        using var game = TestGame.Start(save => save.PlayerData.SoftMoney = 1000, Menu);
        var name = Offers.First();
        Open(game, "OpenSkins");
        // The skin is not owned yet, so picking it in the catalogue must leave Rookie selected.
        game.Click(EntryOf(name));
        Assert.Equal("Rookie", game.Save.PlayerData.SelectedSkin);
        game.Click("SkinsScreen/Dialog/TitleBar/Close");

        Open(game, "OpenSkinShop");
        var price = int.Parse(game.TextOf("Offer1/Price/Amount"));
        game.Click("Offer1");
        // The second click falls on an offer that is already owned. The balance of 1000 less one
        // price and the single purchase event show that it charged nothing.
        game.Click("Offer1");
        Assert.True(game.IsVisible("Offer1/Owned"));
        // Buying does not put the skin on: the selection is still Rookie until the entry is picked
        // in the catalogue.
        Assert.Equal((1000 - price, "Rookie"), (game.SaveOnDisk.PlayerData.SoftMoney, game.Save.PlayerData.SelectedSkin));
        Assert.Equal([name], game.SaveOnDisk.PlayerData.UnlockedSkins);
        Assert.Equal(1, game.CountLogged("[SendEvent] skin_purchase"));
        game.Click("SkinShopScreen/Dialog/TitleBar/Close");

        Open(game, "OpenSkins");
        game.Click(EntryOf(name));
        Assert.Equal((true, false), (EntryOf(name).SelectionOutline.IsActive, EntryOf("Rookie").SelectionOutline.IsActive));

        game.Restart();
        AssertWears(name);
    }

    [Fact]
    public void The_catalogue_puts_nothing_on_when_it_opens_again_yet_shows_a_skin_worn_by_another_way()
    {
        using var game = Shopping.Customer(1200, Menu);
        var clicks = 0;
        CatalogButtonView.OnCatalogButtonClicked += _ => clicks++;
        game.Tap("OpenSkins", "SkinsScreen/Close", "OpenSkins", "SkinsScreen/Close");
        // The screen was opened twice, yet there is one click and one log line. The first opening
        // selects the worn skin through its entry, and the second must not do so again.
        Assert.Equal((1, 1), (game.CountLogged("'Rookie' is already selected"), clicks));

        // The gem shop puts Viking on without going through the catalogue, so the outline has to
        // follow the save and not the entry last clicked.
        game.Tap("OpenGemSkins", "Catalogue/Viking", "Details/Buy", "GemSkinsScreen/Close", "OpenSkins");
        Assert.Equal(["Viking"], Outlined());
        game.Click(EntryOf("Rookie"));
        Assert.Equal(["Rookie"], Outlined());
    }

    [Fact]
    public void Without_the_coins_nothing_is_sold_and_the_alert_waits_for_an_uncommon_skins_price()
    {
        using var game = TestGame.Start(scene: Menu);
        Open(game, "OpenSkinShop");
        game.Click("Offer1");
        Assert.Empty(game.Save.PlayerData.UnlockedSkins);
        game.Click("SkinShopScreen/Dialog/TitleBar/Close");

        var coins = game.Resolve<SoftCurrencyController>();
        // One coin below the price keeps the badge hidden and the next coin shows it, which pins
        // the limit to exactly the price.
        coins.Add(SkinTable.Rarities.GetRarity(SkinRarity.Uncommon)!.Price - 1);
        Assert.False(game.IsVisible("OpenSkinShop/Badge"));
        coins.Add(1);
        Assert.True(game.IsVisible("OpenSkinShop/Badge"));
    }

    [Fact]
    public void Offers_count_down_and_are_drawn_anew_after_four_hours()
    {
        using var game = TestGame.Start(scene: Menu);
        var first = Offers.ToList();
        // Except also drops duplicates, so a count of 3 means three different skins, none of them
        // Rookie.
        Assert.Equal(3, first.Except(["Rookie"]).Count());
        Open(game, "OpenSkinShop");
        var timer = Scene.Get<ShopTimer>();
        // Leaves exactly 3:05:10 on the timer, whatever was left before, so the next tick has to
        // show 03:05:09.
        game.Clock.Advance(timer.GetTimeRemaining() - new TimeSpan(3, 5, 10));
        game.WaitUntil(() => game.TextOf("Clock/Amount") == "03:05:09", timeoutSeconds: 2);
        Assert.Equal(first, Offers);

        // More than the time that is left, so the offers run out. The wait after it gives the
        // timer a tick to notice.
        game.Clock.Advance(TimeSpan.FromHours(4));
        game.Wait(1.1);
        Assert.NotEqual(first, Offers);
        // The time is stored as text in the current culture and in local time, so it has to be
        // read back the same way.
        var stored = DateTime.Parse(game.App.Settings.Get(ShopTimer.NextShopUpdateKey)!, CultureInfo.CurrentCulture);
        Assert.Equal(Time.LocalNow.AddHours(4), stored, TimeSpan.FromSeconds(3));
    }

    [Fact]
    public void The_last_two_skins_are_still_on_offer()
    {
        // Three offers cannot be filled from two skins. The shop is expected to log that, and
        // still to offer both.
        string[] missing = ["Daisy", "King"];
        using var game = TestGame.Start(
            save => save.PlayerData.UnlockedSkins = [.. SkinTable.Collection.Skins.Select(skin => skin.Name).Except(missing)],
            Menu,
            prepare: game => game.ExpectError("Requested more skins than available"));
        Assert.Empty(missing.Except(Offers));
    }

    [Fact]
    public void An_unknown_skin_and_an_unreadable_offer_time_are_logged_and_cost_nothing_else()
    {
        // Gone is in no table, while Ninja is a real skin. The unknown name must cost the player
        // neither the list of unlocked skins nor a working character.
        using var game = TestGame.Start(
            save => (save.PlayerData.SelectedSkin, save.PlayerData.UnlockedSkins) = ("Gone", ["Gone", "Ninja"]),
            prepare: game =>
            {
                game.ExpectError("Selected skin 'Gone' not found");
                game.EditSettings(settings => settings.Set(ShopTimer.NextShopUpdateKey, "soon"));
            });
        AssertWears("Rookie");
        Assert.Equal(["Gone", "Ninja"], game.Save.PlayerData.UnlockedSkins);

        // The offer time is read in the menu, where the text "soon" is logged once and replaced by
        // a full wait of four hours.
        game.GoTo(Menu);
        Assert.Equal((1, 1), (game.CountLogged("'Gone' not found"), game.CountLogged("'soon'")));
        Assert.InRange(Scene.Get<ShopTimer>().GetTimeRemaining().TotalHours, 3.9, 4);
    }

    [Fact]
    public void The_stand_gives_its_skin_and_trying_others_on_changes_no_save()
    {
        using var game = TestGame.Start();
        var name = Scene.Get<SkinStandSpot>().SkinScriptableData!.SkinData.Name;
        game.WalkTo("SkinStand");
        AssertWears(name);

        // The keys change the model on the character and nothing else, so the save still names the
        // skin from the stand.
        game.Press(Key.Minus);
        AssertWears("King");
        game.Press(Key.F);
        AssertWears("Rookie");
        Assert.Equal(name, game.Save.PlayerData.SelectedSkin);
        Assert.Equal([name], game.Save.PlayerData.UnlockedSkins);
    }

    private static void Open(TestGame game, string button)
    {
        game.Click(button);
        game.Wait(0.3);
    }

    /// <summary>
    /// Single throws if no entry or more than one has this name, so a duplicate in the catalogue
    /// would fail the test as well.
    /// </summary>
    private static CatalogButtonView EntryOf(string name) => Scene.Root.FindAllInChildren<CatalogButtonView>()
        .Single(entry => entry.NameLabel.Text == name);

    private static IEnumerable<string> Outlined() => Scene.Root.FindAllInChildren<CatalogButtonView>()
        .Where(entry => entry.SelectionOutline.IsActive).Select(entry => entry.NameLabel.Text);

    /// <summary>
    /// Compares the meshes by reference, so it passes only when the character shows the very mesh
    /// of that skin's prefab, whatever the save says.
    /// </summary>
    private static void AssertWears(string name) => Assert.Same(
        SkinTable.Collection.Skins.Single(skin => skin.Name == name).Prefab().FindInChildren<MeshRenderer>()!.Mesh,
        Scene.Get<CharacterViewRoot>().CurrentSkin!.FindInChildren<MeshRenderer>()!.Mesh);
}
