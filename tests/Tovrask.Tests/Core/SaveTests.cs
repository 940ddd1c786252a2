/*
 * Covers the save from its JSON text to the behaviour of a running game. The first tests read and
 * write snapshots directly and fix the format. Others plant a text in the settings before launch,
 * by StartWith or EditSettings, and check how damaged, odd or oversized saves are repaired or set
 * aside. The rest check when the game writes: on request, on a timer, on lost focus and on
 * quitting. The save lives in settings.json under DataLoader.KEY, while unreadable ones are copied
 * to numbered files beside it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tovrask.Core.Coins;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Store.Items;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Core;

public sealed class SaveTests
{
    private const string LoadError = "Error loading previous save. Creating new save. Error: ";

    /// <summary>Every stored member, in order. Players' saves look like this, so it may grow but not change.</summary>
    private const string FullSave = """
        {"Version":"1.0.0","PlayerData":{"SessionNumber":4,"SoftMoney":7,"GetDayliRewardCount":2,
        "BoostTimeSave":{"_boostTimer":{"Power":12.5}},"SavedGoldBag":{"_isBagAvailable":true},
        "GiftTimeSave":{"_giftStartTimes":{"0":"2026-03-01T10:00:00.0000000Z","1":"soon"},"_gameStartTime":"2026-03-01T10:00:00.25Z"},
        "DaylyTimeSave":{"_daylyStartTimes":{"0":"2026-03-01T10:00:00.0000000Z"},"_daylyIsPicked":{"0":true},"_gameStartTime":"2026-03-01T10:00:00Z"},
        "RouletTimeSaver":{"_rouletStartTimes":{"0":"2026-03-01T13:00:00.0000000+03:00"}},"Gloves":{"_gloveIndex":[0,2]},"Trails":{"_trailsIndex":[1]},
        "RebirthProgress":{"RebirthIndex":1,"RebirthBoost":1.1,"RebirthRang":"Bronze"},"TutorialProgress":{"_completedTutorials":["Walls"]},
        "Skills":{"playerPower":100.0,"playerTrophies":5},"InventoryData":{"PetsInventoryName":["Cat","Cat"]},"FirstEntry":false,
        "LevelProgress":3,"Timer":0,"SelectedSkin":null,"UnlockedSkins":["Ninja"],"BoughtLocationsStorage":{"_purchases":{"Tovrask_level_1":
        {"Bundle":{"SourceType":20,"PurchaseTime":"2026-03-01T10:00:00Z","BundleType":0,"SubscriptionType":null}}}},
        "SelectedGraphicsQuality":"High","IsAutoGraphicsEnabled":false},"ShowedRateUs":true,"ShowedPomrelKrendoBanner":false,
        "ClickedPomrelKrendoBanner":false,"GameSettingsData":{"QualityLevel":2,"IsSound":true,"IsBlood":true,"IsMusic":false,"Sensitivity":0.0,
        "Language":null},"Bundles":{"purchasedBundles":["StarterPack"]},"Purchases":{"NoAdsPurchased":true},
        "GameParamData":{"GameParams":[{"_type":1,"_value":12.5,"Type":1,"ValueInt":13,"Value":12.5}]},
        "TimerUnlockData":{"unlockEndTimes":{"e915a4d8-63bc-47f0-8e7a-49d2b6c0f540":"2026-03-03T18:00:00.0000000Z"}},
        "ShopState":{"nextRefreshTimestamp":639080000000000000,"sectionItemGuids":{"Skins":["a"]}},"DailyRewardProgress":{"CurrentDay":2,
        "LastClaimTimestamp":1772359200,"CurrentRewardsSchedule":[{"dayNumber":0,"rewardType":1,"amount":1,"itemGuids":["a"],"dailyRewardType":1}]}}
        """;

    [Fact]
    public void A_stored_save_is_written_back_letter_for_letter()
    {
        using var game = BareStage.Start();
        var save = SaveJson.Read<Snapshot>(FullSave);

        // The written text is indented, so white space is removed before comparing. A value in
        // FullSave must therefore contain no space, or it would be lost on one side alone.
        Assert.Equal(FullSave.ReplaceLineEndings(""), string.Concat(SaveJson.Write(save).Where(letter => !char.IsWhiteSpace(letter))));
        Assert.Equal(new DateTime(2026, 3, 1, 10, 0, 0), save.PlayerData.GiftTimeSave.GetTime(0));
        // "soon" is no time and reads as null, yet the comparison above shows that its text is
        // written back unchanged.
        Assert.Null(save.PlayerData.GiftTimeSave.GetTime(1));
    }

    /// <summary>The save's writer skips the serializer's boxing of each value, but what it writes must not differ by one byte.</summary>
    [Fact]
    public void The_save_is_written_byte_for_byte_as_the_serializer_writes_it()
    {
        using var game = TestGame.Start(save => save.PlayerData.InventoryData.PetsInventoryName.AddRange(["Cat", "Dog", "Cat"]));
        game.Wait(1);
        // Starts from the full save and replaces values with ones that are hard to write:
        // characters that need escaping, a null list, a null element, extreme and undefined
        // floats, and times of each kind.
        var odd = SaveJson.Read<Snapshot>(FullSave);
        odd.PlayerData.SelectedSkin = "a \"quote\", a \\ and a\ttab, \u2028, \u0001, é and 猫";
        odd.GameSettingsData.Sensitivity = 0.1f;
        odd.PlayerData.UnlockedSkins = null!;
        odd.GameParamData.GameParams = [new GameParameter(ParameterType.HardValue, 3.25f), null!];
        odd.PlayerData.BoostTimeSave.UpdateTime("Speed", -1.5e-8f);
        odd.PlayerData.BoostTimeSave.UpdateTime("Luck", float.MaxValue);
        // Power is already in the save with 12.5, so this replaces an entry while the other names
        // add new ones.
        odd.PlayerData.BoostTimeSave.UpdateTime("Power", 3);
        odd.PlayerData.BoostTimeSave.UpdateTime("Jump", float.NaN);
        odd.PlayerData.GiftTimeSave.UpdateTime(7, new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Local));
        // One extra tick forces all seven decimals of the second to be written.
        odd.PlayerData.GiftTimeSave.UpdateTime(8, new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Unspecified).AddTicks(1));
        var items = SaveJson.Read<ItemListJSON>(File.ReadAllText(game.PathOf(ItemFile.FileName)));

        foreach (var document in new object[] { game.Save, odd, items, SaveJson.Read<Snapshot>("{}") })
        {
            var text = new TextBuffer();
            SaveJson.Write(document, text);
            // Written twice into one buffer, to show that writing appends and that the first pass
            // leaves nothing behind to change the second.
            SaveJson.Write(document, text);
            var expected = JsonConvert.SerializeObject(document, Formatting.Indented);
            Assert.Equal(expected + expected, text.Written.ToString());
        }
    }

    [Fact]
    public void Reading_forgives_case_unknown_members_and_numeric_keys()
    {
        using var game = BareStage.Start();
        // The keys 220 and 10 are the numbers of enum members, where FullSave has names. 220 is
        // read as Tovrask_level_1.
        var save = SaveJson.Read<Snapshot>("""
            {"new":1,"playerdata":{"SOFTMONEY":3,"BoughtLocationsStorage":{"_purchases":{"220":{"10":{"SourceType":10}}}}}}
            """);

        // A plain read leaves the absent IsSound false. A new game started by a launch has it
        // true, as a later test shows.
        Assert.Equal((3, false), (save.PlayerData.SoftMoney, save.GameSettingsData.IsSound));
        Assert.Equal([LocationId.Tovrask_level_1], save.PlayerData.BoughtLocationsStorage.GetBoughtLocations());
    }

    [Fact]
    public void A_null_anywhere_in_the_save_reads_as_if_it_were_absent()
    {
        using var game = BareStage.Start();
        // Takes the path of each object, list and value in FullSave. Properties are skipped,
        // because their values already stand for them.
        foreach (var path in JObject.Parse(FullSave).Descendants().Where(token => token is not JProperty).Select(token => token.Path))
        {
            var withNull = Changed(path, token => token.Replace(JValue.CreateNull()));
            // For a member the whole property has to go, name included; an element of a list is
            // removed by itself.
            var without = Changed(path, token => (token.Parent as JProperty ?? token).Remove());
            Assert.Equal(without, withNull);
        }

        static string Changed(string path, Action<JToken> change)
        {
            // Parsed again for each change, so that changes do not pile up.
            var document = JObject.Parse(FullSave);
            change(document.SelectToken(path)!);
            return SaveJson.Write(SaveJson.Read<Snapshot>(document.ToString()));
        }
    }

    [Fact]
    public void A_save_with_holes_is_played_on_with_the_rest_kept()
    {
        using var game = StartWith("""
            {"PlayerData":{"SoftMoney":9,"Skills":null,"UnlockedSkins":[null]},"ShopState":null,
             "GameParamData":{"GameParams":[null,{"_type":2,"_value":4}]}}
            """);
        var parameters = game.Resolve<GameParameterFactory>();

        Assert.Equal((9, 0), (game.Save.PlayerData.SoftMoney, game.Save.PlayerData.Skills.PlayerTrophies));
        // The null element is skipped. The shop coins, absent from the list, start at 0, while the
        // hard value keeps its 4.
        Assert.Equal((0f, 4f), (parameters.GetParam(ParameterType.SoftValue)!.Value, parameters.GetParam(ParameterType.HardValue)!.Value));
    }

    [Fact]
    public void A_number_that_is_none_reads_as_zero_and_one_too_big_for_its_member_as_the_largest_it_holds()
    {
        using var game = StartWith("""
            {"PlayerData":{"SoftMoney":1e12,"BoostTimeSave":{"_boostTimer":{"powerPotion":"Infinity"}},"Skills":{"playerTrophies":-1e30}},
             "GameParamData":{"GameParams":[{"_type":1,"_value":NaN},{"_type":2,"_value":1e300}]}}
            """);
        var parameters = game.Resolve<GameParameterFactory>();
        var saved = game.Save.PlayerData;

        // The trophies of -1e30 end at 0 and not at the smallest int, since a count below nothing
        // is then raised to nothing.
        Assert.Equal((int.MaxValue, 0, 0f), (saved.SoftMoney, saved.Skills.PlayerTrophies, saved.BoostTimeSave.GetTimes("powerPotion")));
        Assert.Equal((0f, GameParameter.Limit), (parameters.ShopCoins.Value, parameters.GetParam(ParameterType.HardValue)!.Value));
        // This counts messages, not values: the text holds five such numbers, but six messages are
        // logged.
        Assert.Equal(6, game.CountLogged("which is read as"));

        // Adding to NaN would give NaN again, so a stored 5 proves that the balance in memory was
        // repaired and not just its display.
        parameters.ShopCoins.ChangeValue(5);
        Assert.Equal(5, game.SaveOnDisk.GameParamData.GameParams!.Single(parameter => parameter.Type == ParameterType.SoftValue).Value);
        Assert.DoesNotMatch("NaN|Infinity", game.SaveTextOnDisk);
    }

    [Fact]
    public void A_balance_or_a_zone_below_nothing_reads_as_nothing_and_is_saved_so()
    {
        using var game = StartWith("""
            {"PlayerData":{"SoftMoney":-2147483648,"Skills":{"playerPower":-3.5,"playerTrophies":-1},"LevelProgress":-3},
             "GameParamData":{"GameParams":[{"_type":1,"_value":-0.5}]}}
            """);
        game.Resolve<DataLoader>().Save(true);

        // Parsed as bare JSON, because reading it as a Snapshot could repair the numbers and hide
        // what was really stored.
        var saved = JObject.Parse(game.SaveTextOnDisk);
        // Power below nothing is nothing, and so the first zone gives its starting power.
        Assert.Equal([0, 10, 0, 0, 0], new[] { "PlayerData.SoftMoney", "PlayerData.Skills.playerPower", "PlayerData.Skills.playerTrophies",
            "PlayerData.LevelProgress", "GameParamData.GameParams[0]._value" }.Select(path => saved.SelectToken(path)!.Value<double>()));
        Assert.Equal(("0", "0", "0"), (game.TextOf("Stats/Coins/Amount"), game.TextOf("Stats/Trophies/Amount"), game.TextOf("Stats/ShopCoins/Amount")));
        // One message for each of the five negative numbers in the text.
        Assert.Equal(5, game.CountLogged("below nothing"));
    }

    [Fact]
    public void A_time_at_either_end_of_the_calendar_reads_as_now_once_and_is_saved_so()
    {
        // Five of these times lie at an end of the calendar. Midnight of the first day at +14:00
        // would even fall before it in UTC. "soon" and the time in 2026 are not among the five.
        using var game = StartWith("""
            {"PlayerData":{"GiftTimeSave":{"_giftStartTimes":{"0":"0001-01-01T00:00:00+14:00","1":"soon","2":"2026-03-01T10:00:00.0000000Z"},
             "_gameStartTime":"0001-01-01T00:00:00"},"DaylyTimeSave":{"_daylyStartTimes":{"0":"9999-12-31T23:59:59.9999999Z"},
             "_gameStartTime":"0001-01-01T10:00:00+00:00"},"RouletTimeSaver":{"_rouletStartTimes":{"0":"0001-01-01T00:00:00.0000000Z"}}}}
            """);
        // Time passes and the save is written before counting, so a time that was reported again
        // at each use would push the count above five.
        game.Wait(2);
        game.Resolve<DataLoader>().Save(true);

        var saved = game.SaveTextOnDisk;
        Assert.DoesNotMatch("0001-|9999-", saved);
        Assert.Equal(5, game.CountLogged("a time at the end of the calendar"));
    }

    [Fact]
    public void Every_unreadable_save_is_kept_in_a_file_of_its_own_and_the_game_starts_anew()
    {
        // Among these are a text cut off in the middle, a list where a number belongs, and a
        // second document after a complete first one.
        string[] texts = ["{\"PlayerData\":{\"SoftMo", "null", "", "{\"PlayerData\":{\"SoftMoney\":[]}}", "{} {}"];
        using var game = new TestGame();
        game.ExpectError(LoadError);
        foreach (var text in texts)
        {
            game.EditSettings(settings => settings.Set(DataLoader.KEY, text));
            game.Launch();
            // The new game is saved during the launch itself, so the copy of the old text has to
            // be made before that.
            Assert.Equal((1, true), (game.SaveOnDisk.PlayerData.SessionNumber, game.SaveOnDisk.GameSettingsData.IsSound));
            game.Quit();
        }

        Assert.Equal(texts.Length, game.CountLogged(LoadError));
        // The numbers go up by one for each bad save, so a later copy does not replace an earlier
        // one.
        Assert.Equal(texts, texts.Select((_, i) => File.ReadAllText(game.PathOf($"snapshot.unreadable-{i + 1}.json"))));
    }

    [Fact]
    public void An_unreadable_save_is_not_overwritten_until_its_copy_is_made()
    {
        using var game = new TestGame();
        game.ExpectError(LoadError);
        game.ExpectError("Cannot keep");
        game.EditSettings(settings => settings.Set(DataLoader.KEY, "torn"));
        // Blocks the copy alone; settings.json itself can still be written, so what holds the save
        // back is the loader's own rule.
        var obstacle = game.RefuseWrites("snapshot.unreadable-1.json");
        game.Launch();
        Assert.Equal("torn", game.SaveTextOnDisk);

        obstacle.Dispose();
        // With the way clear, quitting first makes the copy and then writes the new game over the
        // torn text.
        game.Quit();

        Assert.Equal("torn", File.ReadAllText(game.PathOf("snapshot.unreadable-1.json")));
        Assert.Contains("PlayerData", game.SaveTextOnDisk);
    }

    [Fact]
    public void A_save_too_large_to_load_is_kept_aside_and_the_game_starts_anew_saying_so()
    {
        (Action<Snapshot> Grow, string Why)[] saves =
        [
            (save => save.PlayerData.InventoryData.PetsInventoryName.AddRange(Enumerable.Repeat("Cat", DataLoader.LargestPetCount + 1)),
                "pets"),
            (save => save.PlayerData.SelectedSkin = new string('x', DataLoader.LargestSaveLength), "characters"),
        ];
        // One game serves both cases, so the second copy gets number 2. The first save has one pet
        // more than allowed; the second has a name as long as the whole text may be, and the JSON
        // around it takes it over the limit.
        using var game = new TestGame();
        game.ExpectError("The save is too large to load");
        foreach (var (i, (grow, why)) in saves.Index())
        {
            game.EditSave(grow);
            // Read before the launch, which replaces the save with a new game.
            var text = game.SaveTextOnDisk;
            game.Launch();
            // One step lets the notice appear on screen.
            game.Step();

            Assert.Equal((1, 0), (game.SaveOnDisk.PlayerData.SessionNumber, game.SaveOnDisk.PlayerData.InventoryData.PetsInventoryName.Count));
            Assert.Equal(text, File.ReadAllText(game.PathOf($"snapshot.unreadable-{i + 1}.json")));
            Assert.True(game.IsVisible("Faults/Notice"));
            Assert.Matches($"^Your save is too large to load \\([0-9,]+ {why}\\). It is kept as snapshot.unreadable-{i + 1}.json, and a new game begins.$",
                game.TextOf("Faults/Message"));
            game.Quit();
        }
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_on_screen_again_while_it_lasts_but_not_at_every_failure()
    {
        using var game = TestGame.Start(scene: "MainMenuCanvas");
        game.ExpectError("Cannot write settings.json");
        var loader = game.Resolve<DataLoader>();
        // A folder in the place of the temporary file makes each write fail, and the file put
        // inside keeps it from being removed as an empty folder.
        var obstacle = Directory.CreateDirectory(game.PathOf("settings.json.tmp"));
        File.WriteAllText(Path.Combine(obstacle.FullName, "mine"), "");

        List<int> appeared = [];
        var wasShown = false;
        for (var second = 0.0; second < 100; second += game.FrameSeconds)
        {
            if (second > 80 && obstacle.Exists)
                obstacle.Delete(recursive: true);

            // Saves at each frame, so the failures are far more frequent than the notices should
            // be.
            loader.Save(true);
            game.Step();
            // Only the change from hidden to shown is noted, so a notice that stays up for many
            // frames counts once.
            if (game.IsVisible("Faults/Notice") && !wasShown)
                appeared.Add((int)second);

            wasShown = game.IsVisible("Faults/Notice");
        }

        // While the failure lasts, the notice comes back 36 seconds after it last appeared.
        Assert.Equal([0, 36, 72], appeared);
        Assert.Equal("Cannot save: the disk refused the file. Your progress is kept until it can be written.", game.TextOf("Faults/Message"));
    }

    [Fact]
    public void A_folder_deleted_while_the_game_runs_comes_back_whole_at_the_next_save()
    {
        using var game = TestGame.Start();
        var items = File.ReadAllText(game.PathOf(ItemFile.FileName));

        // Takes the settings, the item file and the log together. The single save below has to
        // bring back all three.
        Directory.Delete(game.DataPath, recursive: true);
        game.Save.PlayerData.SoftMoney = 5;
        game.Resolve<DataLoader>().Save(true);

        Assert.Equal(items, File.ReadAllText(game.PathOf(ItemFile.FileName)));
        Assert.True(File.Exists(game.PathOf(LogBook.FileName)));
        game.Restart();
        Assert.Equal(5, game.Save.PlayerData.SoftMoney);
    }

    [Fact]
    public void The_autosave_follows_real_time_lost_focus_and_quitting()
    {
        using var game = TestGame.Start(scene: "MainMenuCanvas");
        game.FrameSeconds = 0.25;
        // With game time stopped, an autosave that counted scaled time would not come, and the
        // wait would run into its limit of 31 seconds.
        Time.Scale = 0;
        game.Save.PlayerData.Timer = 1;
        Assert.InRange(game.WaitUntil(() => game.SaveTextOnDisk.Contains("\"Timer\": 1"), 31), 28, 30.5);

        game.Save.PlayerData.Timer = 2;
        game.App.HasFocus = false;
        // Set while the focus is away. The disk still holds 2 afterwards, so losing focus saves
        // and regaining it does not.
        game.Save.PlayerData.Timer = 3;
        game.App.HasFocus = true;
        Assert.Equal(2, game.SaveOnDisk.PlayerData.Timer);

        game.Restart();
        // The 3 was not on disk before the restart, so quitting must have written it.
        Assert.Equal(3, game.Save.PlayerData.Timer);
    }

    [Fact]
    public void After_a_wipe_nothing_is_saved_and_the_next_launch_is_a_first_one()
    {
        using var game = TestGame.Start(save => save.PlayerData.SoftMoney = 50);

        game.App.Settings.WipeForGood();
        // Adding coins normally saves at once, and the restart quits the game, which saves too.
        // Neither may bring the wiped file back.
        game.Resolve<SoftCurrencyController>().Add(1);
        game.Restart();

        Assert.Equal((0, 1), (game.Save.PlayerData.SoftMoney, game.Save.PlayerData.SessionNumber));
    }

    [Fact]
    public void A_location_is_owned_while_it_is_free_or_has_a_purchase()
    {
        using var game = TestGame.Start();
        var owned = game.Save.PlayerData.BoughtLocationsStorage;
        // ObbyCourse counts as owned without a purchase; BikeTrack needs one.
        Assert.Equal((true, false), (owned.IsLocationBought(LocationId.ObbyCourse), owned.IsLocationBought(LocationId.BikeTrack)));

        owned.BuyLocation(LocationId.BikeTrack, PurchaseSourceType.Timer);
        owned.BuyLocation(LocationId.BikeTrack, PurchaseSourceType.Bundle, BundleType.StarterPack);
        owned.LockLocation(LocationId.BikeTrack, PurchaseSourceType.Timer);
        // Names no bundle, so it does not match the purchase made through StarterPack, and the
        // location stays owned.
        owned.LockLocation(LocationId.BikeTrack, PurchaseSourceType.Bundle);
        Assert.True(owned.IsLocationBought(LocationId.BikeTrack));

        // A purchase is taken back by the same source and bundle it was made with. This was the
        // last one, so ownership ends.
        owned.LockLocation(LocationId.BikeTrack, PurchaseSourceType.Bundle, BundleType.StarterPack);
        Assert.False(owned.IsLocationBought(LocationId.BikeTrack));
    }

    /// <summary>
    /// Puts the text into the settings as it is, before the launch, so the loader meets exactly
    /// these characters and not a version already tidied by the serializer.
    /// </summary>
    private static TestGame StartWith(string saveText) =>
        TestGame.Start(prepare: game => game.EditSettings(settings => settings.Set(DataLoader.KEY, saveText)));
}
