/*
 * Checks how the inventory keeps its item records in step with the item definitions and with the
 * file that stores them. Launch starts a game whose definitions come from the _definitions field,
 * and Relaunch quits and starts the same game again, so a test can change that field in between.
 * RecordOf reads the record in memory, while Stored reads the file, and several tests compare the
 * two around a refused write. The test runner makes a new instance of the class for each test, so
 * a changed _definitions does not reach the next one.
 */
using Newtonsoft.Json.Linq;
using Tovrask.Content;
using Tovrask.Core.Saves;
using Tovrask.Store.Items;

namespace Tovrask.Tests.Store;

public sealed class InventoryTests
{
    private static readonly ItemScriptableData Cap = Define(1, "Cap", isFree: true);
    private static readonly ItemScriptableData Cape = Define(2, "Cape");
    private static readonly ItemScriptableData Crown = Define(3, "Crown");

    private ItemScriptableData?[] _definitions = [Cap, Cape];

    /// <summary>
    /// Resolved anew at each use, because a relaunch leaves an earlier inventory belonging to the
    /// game that has quit.
    /// </summary>
    private static Inventory Inventory => App.Current.Container.Resolve<Inventory>();

    [Fact]
    public void The_first_launch_writes_a_record_for_each_item_and_the_second_renews_the_free_ones()
    {
        using var game = Launch();
        const string Expected = """
            {"Purchases":{"Default":{"SourceType":40,"PurchaseTime":"2026-03-02T12:00:00Z","BundleType":null,"SubscriptionType":null}},
            "Guid":"00000001-0000-0000-0000-000000000000","IsAvailable":true,"IsFavorite":false,"ItemName":"Cap","ShopCardRareness":0,
            "ToShowInInventory":false,"ToShowInMainShop":true,"WasViewed":false,"RewardedWatches":0}
            """;
        // Compares text and not values, so it also fixes the order of the properties and the form
        // of the GUID and the time. The line breaks in the expected text are only for reading and
        // are removed first.
        Assert.Equal(Expected.ReplaceLineEndings(""), Stored(game)[0].ToString(Newtonsoft.Json.Formatting.None));

        Relaunch(game);

        // A free item gets the Default source at the first launch and the Inventory source at the
        // second. Cape is not free and gets neither.
        Assert.Equal([PurchaseSourceType.Default, PurchaseSourceType.Inventory], RecordOf(Cap).Purchases.Keys);
        Assert.False(RecordOf(Cape).IsAvailable);
    }

    [Fact]
    public void A_purchase_is_made_once_for_each_source_and_outlasts_its_definition()
    {
        using var game = Launch();
        var bought = game.Overhear<ItemGotBoughtEvent>();
        Assert.True(Inventory.BuyItem(RecordOf(Cape), PurchaseSourceType.Inventory));
        Assert.False(Inventory.BuyItem(RecordOf(Cape), PurchaseSourceType.Inventory));
        Assert.Same(RecordOf(Cape), Assert.Single(bought).item);

        // Cape is bought but no longer defined, while Crown is newly defined. The record of a
        // bought item must survive without its definition.
        _definitions = [Cap, Crown];
        Relaunch(game);

        Assert.True(RecordOf(Cape).IsAvailable);
        // Checked before Crown is looked up, because the lookup on the next line is what creates
        // and stores its record. The order of these assertions matters.
        Assert.Equal(["Cap", "Cape"], StoredNames(game));
        Assert.False(RecordOf(Crown).IsAvailable);
        Assert.Equal(["Cap", "Cape", "Crown"], StoredNames(game));
        Assert.Null(Inventory.GetItemByScriptableGUID(Guid.NewGuid()));
    }

    [Fact]
    public void When_a_pass_ends_only_the_items_that_it_alone_gave_are_lost_and_say_so()
    {
        _definitions = [Cap, Cape, Crown];
        using var game = Launch();
        List<string?> lost = [];
        foreach (var item in Inventory.Items.Values)
            item.onRefund += () => lost.Add(item.ItemName);

        // Cape now has two sources and Crown will have only the pass. When the pass is refunded,
        // Cape stays available and only Crown raises onRefund.
        Inventory.BuyItem(RecordOf(Cape), PurchaseSourceType.Inventory);
        Inventory.UnlockAll(PurchaseSourceType.Subscription, null, SubscriptionType.VipPass);
        Assert.True(RecordOf(Crown).IsAvailable);
        Inventory.RefundAll(PurchaseSourceType.Subscription, null, SubscriptionType.VipPass);

        Assert.Equal(["Crown"], lost);
        Assert.Equal([true, true, false], Stored(game).Select(item => (bool)item["IsAvailable"]!));
    }

    /// <summary>
    /// One text breaks off in the middle of an entry; the other is valid JSON that holds no object.
    /// </summary>
    [Theory]
    [InlineData("{\"Items\": [{\"Gu")]
    [InlineData("null")]
    public void An_unreadable_file_is_kept_aside_and_made_anew(string text)
    {
        using var game = Launch(text, expectedError: "Cannot read Items.json");

        Assert.Equal(text, File.ReadAllText(game.PathOf("Items.unreadable-1.json")));
        Assert.Equal(["Cap", "Cape"], StoredNames(game));
    }

    [Fact]
    public void Empty_and_repeated_entries_of_the_file_are_skipped()
    {
        using var game = Launch($$"""
            {"Items": [null, "", {}, {"Guid": "{{Cape.Guid}}", "Purchases": {"Cheat": {"SourceType": 60} } }, {"Guid": "{{Cape.Guid}}"}]}
            """);

        // The four are null, the empty string, the entry without a GUID and the second Cape. The
        // first Cape is kept with its purchase, and Cap, which the file lacks, is added after it.
        Assert.Equal(4, game.CountLogged("is skipped"));
        Assert.Equal(["Cape", "Cap"], StoredNames(game));
        Assert.True(RecordOf(Cape).IsAvailable);
    }

    [Fact]
    public void Empty_and_repeated_definitions_are_skipped()
    {
        // The null and the copy are reported once each. The copy has Cap's GUID, and the
        // definition that comes first wins.
        _definitions = [Cap, null, Define(1, "Copy"), Cape];
        using var game = Launch(expectedError: "in category 'Hats'");

        Assert.Equal(2, game.CountLogged("in category 'Hats'"));
        Assert.Equal(["Cap", "Cape"], StoredNames(game));
    }

    [Fact]
    public void A_purchase_that_cannot_be_written_reaches_the_file_with_the_next_one()
    {
        using var game = Launch(expectedError: "Cannot write Items.json");
        var obstacle = game.RefuseWrites(ItemFile.FileName);
        // A failed write makes BuyItem return false, but the change stays in memory.
        Assert.False(Inventory.BuyItem(RecordOf(Cape), PurchaseSourceType.Inventory));

        obstacle.Dispose();
        // Buying another item writes the whole file, so Cape's earlier purchase goes to the disk
        // with it.
        Inventory.BuyItem(RecordOf(Cap), PurchaseSourceType.Cheat);

        Assert.True((bool)Stored(game)[1]["IsAvailable"]!);
    }

    [Theory]
    [InlineData("save")]
    [InlineData("quit")]
    public void A_file_that_could_not_be_written_is_written_again_with_the_next_save_and_at_quit(string when)
    {
        using var game = Launch(expectedError: "Cannot write Items.json");
        var obstacle = game.RefuseWrites(ItemFile.FileName);
        Inventory.BuyItem(RecordOf(Cape), PurchaseSourceType.Cheat);
        // The file still has the state from before the purchase, so the last assertion can only
        // pass through the later save or quit.
        Assert.False((bool)Stored(game)[1]["IsAvailable"]!);

        obstacle.Dispose();
        if (when == "save")
            game.Resolve<DataLoader>().Save(true);
        else
            game.Quit();

        Assert.True((bool)Stored(game)[1]["IsAvailable"]!);
    }

    /// <summary>
    /// The number becomes the first byte of the GUID, which .NET reads as the lowest byte of its
    /// first group: 1 gives 00000001-0000-0000-0000-000000000000.
    /// </summary>
    private static ItemScriptableData Define(byte number, string name, bool isFree = false) =>
        new() { SerializedGuid = [number, .. new byte[15]], ItemName = name, DefaultAvailable = isFree };

    private static Item RecordOf(ItemScriptableData definition) => Inventory.GetItemByScriptableGUID(definition.ScriptableGuid)!;

    private static JArray Stored(TestGame game) => (JArray)JObject.Parse(File.ReadAllText(game.PathOf(ItemFile.FileName)))["Items"]!;

    private static IEnumerable<string?> StoredNames(TestGame game) => Stored(game).Select(item => (string?)item["ItemName"]);

    private static void Relaunch(TestGame game)
    {
        game.Quit();
        game.Launch();
    }

    /// <summary>The game with this test's items in place of its own, stopped before the first frame.</summary>
    private TestGame Launch(string? itemFile = null, string? expectedError = null)
    {
        var game = new TestGame(TovraskGame.Definition with
        {
            AddAssets = library =>
            {
                // The game's own assets are added first, so that the inventory data registered
                // next under the same path takes their place.
                TovraskGame.Definition.AddAssets!(library);
                // The factory reads _definitions when it is called, not here, which lets a test
                // change the field before Relaunch.
                library.AddResource(InventoryData.ResourcePath,
                    () => new InventoryData { Categories = [new() { CategoryName = "Hats", ItemsInCategory = _definitions }] });
            },
        });
        // The file and the expected error must both be in place before Launch, since the inventory
        // reads the file and reports its faults while starting.
        if (itemFile is not null)
            File.WriteAllText(game.PathOf(ItemFile.FileName), itemFile);

        if (expectedError is not null)
            game.ExpectError(expectedError);

        game.Launch();
        return game;
    }
}
