/*
 * Works the debug tools inside a running game: keys, clicks and typed text go in through TestGame,
 * and results are read from labels, the save, the log, the camera and the player's position. It
 * covers the debug menu with its cheats, teleporting by digit keys, the cinema and flying cameras,
 * play at ten times the speed and the catalogue of level parts. Tests that use the menu's buttons
 * open it first, mostly with T. The cinema camera becomes Camera.Main only after V, so its owner
 * is read after that key.
 */
using Tovrask.Content.Levels;
using Tovrask.Content.Obby;
using Tovrask.Content.Zones;
using Tovrask.Core.Scenes;
using Tovrask.DevTools.Cheats;
using Tovrask.DevTools.Diagnostics;
using Tovrask.DevTools.LevelEditing;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Walls;
using Tovrask.Services.Ads;
using Tovrask.Store.Items;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.DevTools;

public sealed class DebugToolTests
{
    [Fact]
    public void Ten_quick_clicks_or_T_open_the_menu_in_every_game_scene()
    {
        using var game = TestGame.Start();
        // Eighteen clicks with a pause of three seconds in the middle do not open the menu, as the
        // pause discards the first nine. The next click is the tenth in a row, and one more closes
        // the open menu.
        Tap(9);
        game.Wait(3);
        Tap(9);
        Assert.False(game.IsVisible("DebugMenu"));
        Tap(1);
        Assert.True(game.IsVisible("DebugMenu"));
        Tap(1);
        Assert.False(game.IsVisible("DebugMenu"));

        game.Wait(3);
        // The time allowed between clicks must not follow the time scale: counted at scale 10, the
        // nine gaps of 0.2 seconds would grow to 18.
        Time.Scale = 10;
        for (var tap = 0; tap < 10; tap++)
        {
            game.Wait(0.2);
            Tap(1);
        }

        Assert.True(game.IsVisible("DebugMenu"));
        Time.Scale = 1;

        foreach (var scene in (string[])["Tovrask_level_3", "Lobby", "ObbyCourse", "BikeTrack"])
        {
            game.GoTo(scene);
            game.Press(Key.T);
            game.Click("+100 coins");
            game.Press(Key.V);
            Assert.Equal("CinemaCamera", Camera.Main!.Owner.Name);
        }

        // Four scenes give 100 coins each. The sum is read from disk, so the cheat has to be
        // written and not just held in memory.
        Assert.Equal(400, game.SaveOnDisk.PlayerData.SoftMoney);

        void Tap(int times)
        {
            for (var i = 0; i < times; i++)
                game.Click("OpenDebug");
        }
    }

    [Fact]
    public void The_menu_shows_the_save_the_log_the_frame_rate_and_the_ad_service()
    {
        using var game = TestGame.Start(save =>
        {
            save.PlayerData.Gloves.SaveGloves(7);
            save.PlayerData.BoughtLocationsStorage.BuyLocation(LocationId.BikeTrack, PurchaseSourceType.Timer);
        });
        game.Press(Key.T);
        var snapshot = game.TextOf("SnapshotPane");
        Assert.Contains("QualityLevel: VeryLow\n", snapshot);
        Assert.Matches(@"key: BikeTrack\n +value: \[\n +key: Timer\n +value:\n +SourceType: Timer\n", snapshot);
        // .NET puts a backtick into the names of generic types, as in List`1, so finding one would
        // mean that a raw type name reached the text.
        Assert.DoesNotContain("`", snapshot);
        Assert.Matches(@"_gloveIndex: \[\n +7\n", snapshot);
        Assert.Matches(@"_gameStartTime: 2026-\d\d-\d\dT", snapshot);
        Assert.InRange(snapshot.Length, 1000, 20000);
        var pane = game.Widget("SnapshotPane").Get<ScrollView>();
        game.Drag(game.CenterOf("SnapshotPane"), game.CenterOf("SnapshotPane") + new Vector2(0, 100));
        Assert.InRange(pane.VerticalPosition, 0.1f, 0.99f);

        if (!game.IsVisible("LogPane"))
            game.Click("DebugMenu/Log");

        Log.Warn("Нет стен");
        game.Click("FPS");
        game.Wait(1);
        var log = Scene.Get<LogConsole>().List;
        var line = log.Owner.FindAllInChildren<Label>().Single(line => line.Text == "Нет стен");
        // The new line must lie within the visible part of the list, not merely exist, so the log
        // has to scroll to its latest entry.
        Assert.True(log.Viewport.WorldRect.Contains(line.Rect.WorldRect.Center));
        Assert.Equal("60 FPS", game.TextOf("Sampled"));
        Assert.Matches("FPS: (59|60)", game.TextOf("Averaged"));
        game.Click("Ad service");
        Assert.True(game.IsVisible("AdStatusPage"));
    }

    [Fact]
    public void Cheats_add_what_is_typed_and_typing_fires_no_keys()
    {
        using var game = TestGame.Start(save => save.ShowedRateUs = true);
        game.Press(Key.T);
        var totals = game.Overhear<UpdateThropyesEvent>();
        foreach (var text in (string[])["7", "-5", "many", "2147483647", "99999999999999999999"])
        {
            game.Widget("TrophyField").Get<TextField>().Text = "";
            game.TypeInto("TrophyField", text);
            game.Click("Add trophies");
        }

        // Five entries give four totals: of "-5" and "many", one sends no event and the other
        // leaves 7. Adding 2147483647 to 7 would overflow an int, so the total stops at
        // int.MaxValue and stays there.
        Assert.Equal([7, 7, int.MaxValue, int.MaxValue], totals.Select(total => total.thropyes));

        var place = game.PlayerPosition;
        // The click gives the field the focus. While it has it, T, 3, W and V must not reach the
        // menu, the teleporter, the player or the camera.
        game.Click("PowerField");
        foreach (var key in (Key[])[Key.T, Key.Digit3, Key.W, Key.V])
            game.Hold(key, 0.1);

        Assert.Equal("Camera", Camera.Main!.Owner.Name);
        Assert.True(Vector3.Distance(place, game.PlayerPosition) < 0.1f);
        game.TypeInto("PowerField", "90");
        game.Click("Add power");
        // The player starts with a power of 10, so 90 makes 100.
        Assert.Equal(100, game.Save.PlayerData.Skills.PlayerPower);
        game.Widget("PowerField").Get<TextField>().Text = "";
        game.TypeInto("PowerField", "3000000000");
        game.Click("Add power");
        // Floats of this size lie 256 apart, so the earlier 100 is rounded away on both sides.
        // What shows is that a number above int.MaxValue is accepted here, unlike the capped
        // trophies.
        Assert.Equal(3_000_000_100f, game.Save.PlayerData.Skills.PlayerPower);

        foreach (var isOff in (bool[])[true, false, true])
        {
            game.Click("SwitchAds");
            // The label names the present state, not what the next click would do.
            Assert.Equal((isOff, isOff ? "DisabledAd" : "EnabledAd"), (game.Resolve<AbstractAdsManager>().NoAds, game.TextOf("SwitchAds")));
        }

        game.Click("Wheel timer");
        Assert.StartsWith("+1 Spin in 0", game.TextOf("SpinTimer"));
    }

    [Fact]
    public void After_a_wipe_nothing_is_saved_and_the_next_start_is_a_new_game()
    {
        using var game = TestGame.Start(save => save.PlayerData.SoftMoney = 500);
        game.Press(Key.T);
        game.Click("Wipe and quit");
        // Coins, unlocked items and a change of scene all follow the wipe while the game is still
        // running. None of them may bring the save file back before the game quits by itself.
        game.Click("+100 coins");
        game.Resolve<Inventory>().UnlockAll(PurchaseSourceType.Inventory);
        game.GoTo("Lobby");
        Assert.InRange(game.WaitUntil(() => game.App.WantsToQuit), 2.5, 3);

        game.Quit();
        Assert.False(File.Exists(game.PathOf(ItemFile.FileName)));
        // The same TestGame starts again, so anything left on disk would be loaded here. No coins
        // and session number 1 mean a new game.
        game.Boot();
        Assert.Equal((0, 1), (game.Save.PlayerData.SoftMoney, game.Save.PlayerData.SessionNumber));
    }

    /// <summary>
    /// 59.5 goes up to 60 but 58.5 goes down to 58, as Math.Round does by default. Rounding halves
    /// up would show 59 for the second.
    /// </summary>
    [Theory]
    [InlineData(59.5, "60 FPS")]
    [InlineData(58.5, "58 FPS")]
    public void A_frame_rate_halfway_between_two_rounds_to_the_even_one(double rate, string text)
    {
        using var game = TestGame.Start();
        game.FrameSeconds = 1 / rate;
        game.Press(Key.T);
        game.Click("FPS");
        game.Wait(1);
        Assert.Equal(text, game.TextOf("Sampled"));
    }

    [Fact]
    public void A_tenth_teleport_place_has_no_key_and_is_warned_about_once()
    {
        using var game = TestGame.Start();
        var stand = game.PlayerPosition;
        var places = Enumerable.Range(1, 10).Select(step => Scene.Root.AddChild("Place", stand + new Vector3(step, 0, 0))).ToArray();
        // The level's own teleporter has only five places, so keys 9 and 0 concern just this one.
        // Key 9 leads to places[8]; key 0 must then leave the player there, which is why both
        // rounds check the same place.
        Scene.Root.AddChild("Teleporter").Add(new DebugTeleporter { Positions = places });
        foreach (var key in (Key[])[Key.Digit9, Key.Digit0])
        {
            game.Press(key);
            game.Step(4);
            Assert.InRange(Vector3.Distance(places[8].Position, game.PlayerPosition), 0, 1.1f);
        }

        Assert.Equal(1, game.CountLogged("There are more positions than available keys (1-9)."));
    }

    /// <summary>
    /// The number of places is part of the data, so adding one to a scene means changing it here
    /// too. Stepping from Digit1 by index relies on the digit keys following one another in the
    /// enum.
    /// </summary>
    [Theory]
    [InlineData("Tovrask_level_1", 5)]
    [InlineData("ObbyCourse", 9)]
    public void The_digit_keys_lead_to_firm_ground_even_at_ten_times_the_speed(string scene, int keys)
    {
        using var game = TestGame.Start(scene: scene);
        Time.Scale = 10;
        var places = Scene.Get<DebugTeleporter>().Positions;
        Assert.Equal(keys, places.Count);
        for (var i = keys - 1; i >= 0; i--)
        {
            game.Press(Key.Digit1 + i);
            // At scale 10 these four frames cover ten times the usual fall, and the player must
            // still be caught by the ground near the place.
            game.Step(4);
            Assert.InRange(Vector3.Distance(places[i].Position, game.PlayerPosition), 0, 1.1f);
        }
    }

    [Fact]
    public void A_zone_teleported_to_has_its_walls_and_keeps_them_when_it_opens()
    {
        using var game = TestGame.Start();
        game.Press(Key.Digit3);
        game.Step(4);
        var row = Scene.FindAll<WallController>().Where(wall => wall.ZoneConfig.CurrentLevel == 3).ToList();
        Assert.Equal(ZoneTable.Of(3).WallConfigs.Count, row.Count);
        Assert.True(row.Single(wall => wall.WallIndex == 0).Get<BoxCollider>().Enabled);

        // Starting from 1, the reward that zone 2 needs raises the progress to 2.
        game.Save.PlayerData.LevelProgress = 1;
        game.GiveTrophies(ZoneTable.Of(2).NeedRewardCount);
        Assert.Equal(2, game.Save.PlayerData.LevelProgress);
        // Compares with the walls found before the zone opened, in the same order, so walls that
        // were taken down and built again would fail.
        Assert.Equal(row, Scene.FindAll<WallController>().Where(wall => wall.ZoneConfig.CurrentLevel == 3));
    }

    [Theory]
    [InlineData(Key.W, 0)]
    [InlineData(Key.W, GroundPlan.RoadMiddle)]
    [InlineData(Key.A, 0)]
    [InlineData(Key.D, 0)]
    public void At_time_scale_ten_and_a_poor_frame_rate_floors_and_walls_hold(Key key, float x)
    {
        using var game = TestGame.Start();
        game.Press(Key.T);
        game.Click("x10");
        // Closes the menu again; the speed chosen in it must remain.
        game.Press(Key.T);
        Assert.Equal(10, Time.Scale);
        game.Teleport(new Vector3(x, 10, 23));
        // A frame of 0.1 seconds at scale 10 moves the game on by a whole second, so a floor or
        // wall tested only at the end of a step could be passed in one go. The key stays down
        // through all three frames.
        game.FrameSeconds = 0.1;
        game.App.Devices.SetKey(key, true);
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            Assert.InRange(game.PlayerPosition.Y, -0.1f, 10);
            Assert.InRange(game.PlayerPosition.X, -GroundPlan.HalfWidth, GroundPlan.HalfWidth);
            Assert.InRange(game.PlayerPosition.Z, 20, GroundPlan.Barrier.Z + 1);
        }
    }

    [Theory]
    [InlineData("Lobby")]
    [InlineData("BikeTrack")]
    public void At_time_scale_ten_a_walker_and_a_rider_stay_on_the_ground(string scene)
    {
        using var game = TestGame.Start(scene: scene);
        var start = game.PlayerPosition;
        Time.Scale = 10;
        game.Wait(1);
        game.Hold(Key.W, 0.1);
        Assert.Equal(start.Y, game.PlayerPosition.Y, 0.6);
        // Without this, a player who never moved would pass the height check as well.
        Assert.True(Vector3.Distance(start, game.PlayerPosition) > 2);
    }

    [Fact]
    public void The_cinema_camera_flies_rides_along_locks_on_and_goes_back()
    {
        using var game = TestGame.Start();
        game.Press(Key.V);
        var camera = Camera.Main!.Owner;
        var (start, stand) = (camera.Position, game.PlayerPosition);
        // X hands the movement keys to the camera, which flies about 14 units in a second while
        // the player stands still. Pressing it again gives them back.
        game.Press(Key.X);
        game.Hold(Key.D, 1);
        Assert.Equal(start.X + 14, camera.Position.X, 0.3);
        Assert.Equal(stand.X, game.PlayerPosition.X, 0.01);

        game.Press(Key.X);
        // Tab makes the camera ride along: the player walks off to the left and the offset between
        // the two stays the same.
        game.Press(Key.Tab);
        var offset = camera.Position - game.PlayerPosition;
        game.Hold(Key.A, 0.5);
        Assert.True(game.PlayerPosition.X < stand.X - 3 && Vector3.Distance(offset, camera.Position - game.PlayerPosition) < 0.3f);

        // C turns the camera towards the player and Z returns it to where it was when V was first
        // pressed.
        game.Press(Key.C);
        game.Wait(1);
        Assert.InRange(Vectors.Angle(camera.Forward, game.PlayerPosition - camera.Position), 0, 1);
        game.Press(Key.Z);
        Assert.InRange(Vector3.Distance(start, camera.Position), 0, 0.01f);
        game.Press(Key.V);
        Assert.Equal("Camera", Camera.Main!.Owner.Name);
    }

    [Fact]
    public void Letting_go_of_the_lock_leaves_the_cinema_camera_looking_where_it_looked()
    {
        using var game = TestGame.Start();
        game.Press(Key.V);
        game.Press(Key.X);
        // Flying aside first makes the locked look differ from the earlier one, so a camera that
        // fell back to its old direction on release would be noticed.
        game.Hold(Key.D, 1);
        var camera = Camera.Main!.Owner;
        game.Press(Key.C);
        game.Wait(1);
        var look = camera.Forward;
        game.Press(Key.C);
        game.Step();
        Assert.InRange(Vectors.Angle(look, camera.Forward), 0, 1);
    }

    [Fact]
    public void The_cinema_camera_looks_no_further_than_straight_up_or_down()
    {
        using var game = TestGame.Start();
        game.Press(Key.V);
        game.Press(Key.H);
        var camera = Camera.Main!.Owner;
        // The second push up must not tip the view over. The first pull of -3000 already reaches
        // straight down, so what went beyond the limit on the way up cannot have been stored.
        foreach (var (pixels, height) in ((float, float)[])[(5000, 1), (5000, 1), (-3000, -1), (-3000, -1)])
        {
            game.App.Devices.MoveMouse(Screen.Size / 2, new Vector2(0, pixels));
            game.Step();
            Assert.Equal(height, camera.Forward.Y, 0.01);
        }
    }

    [Fact]
    public void The_flying_camera_takes_off_from_the_view_and_leaves_the_player_standing()
    {
        using var game = TestGame.Start();
        game.Wait(0.5);
        // Keeps the ordinary camera, because Camera.Main is another one once the flight begins.
        var (view, stand) = (Camera.Main!.Owner, game.PlayerPosition);
        game.Press(Key.T);
        game.Click("Flying camera");
        game.Hold(Key.W, 1);
        var flyer = Camera.Main!.Owner;
        Assert.InRange(Vector3.Distance(view.Position + view.Forward * 10, flyer.Position), 0, 0.3f);
        Assert.InRange(Vector3.Distance(stand, game.PlayerPosition), 0, 0.01f);

        var start = flyer.Position;
        // Shift cuts the speed from 10 units a second to a third of that. It is not released, so
        // it also holds for the climb with E.
        game.App.Devices.SetKey(Key.LeftShift, true);
        game.Hold(Key.S, 1);
        Assert.InRange(Vector3.Distance(start - flyer.Forward * 10 / 3f, flyer.Position), 0, 0.2f);
        game.Hold(Key.E, 0.5);
        Assert.True(flyer.Position.Y > start.Y + 1);
    }

    [Fact]
    public void The_part_catalogue_shows_every_obstacle_and_each_one_works_outside_the_course()
    {
        using var game = TestGame.Start();
        var parts = Scene.Get<LevelEditor>().PartCollection.Parts;
        // The catalogue must list the same names as Obstacles.All in the same order, so a new
        // obstacle without a part fails here.
        Assert.Equal(Obstacles.All.Keys, parts.Select(part => part.Sprite.Name));

        game.Press(Key.T);
        Assert.All(parts, part => Assert.True(game.IsVisible($"Parts/{part.Sprite.Name}")));
        foreach (var (index, part) in parts.Index())
        {
            // Places are 40 units apart and far out, so each part stands alone. The player is
            // dropped onto it from 4 above, and an error logged by any of them fails the test at
            // the end.
            var place = new Vector3(300 + 40 * index, 0, 300);
            part.Template.Instantiate(place, Quaternion.Identity, Scene.Root);
            game.Teleport(place + new Vector3(0, 4, 0));
            game.Wait(2);
        }

        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// The short form doubles each digit, so F80 becomes FF8800. Of eight digits the last two, the
    /// alpha, are left out of the result, and text that cannot be read gives white instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("#F80", "FF8800")]
    [InlineData("#12345678", "123456")]
    [InlineData("red", "FF0000")]
    [InlineData("#nonsense", "FFFFFF")]
    public void A_cheat_panel_reads_its_colour_as_HTML(string color, string hex) => Assert.Equal(hex, new CreateCheatPanelAttribute("", color).Color.ToHex());
}
