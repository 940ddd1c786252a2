/*
 * Plays the game through its walls, trophy gates, barriers and portals, and checks that progress
 * is right in the running scene and on the disk. A test starts its own game, often with an edited
 * save, then moves the player by keys, walking or teleport and reads the outcome through Scene and
 * SaveOnDisk. Trophies and rebirths open zones, and an opened zone shows up as active walls, which
 * BuiltZones turns into zone numbers. Zone numbers count from 1, while LevelProgress and OriginOf
 * count from 0, so progress 1 means that zones 1 and 2 are built.
 */
using Tovrask.Content.Levels;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Portals;
using Tovrask.Gameplay.Walls;
using Tovrask.Gameplay.Zones;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class ZoneTests
{
    /// <summary>
    /// Eight units short of the barrier along Z, the axis on which the road runs forward, so a walk
    /// from here has to pass the barrier.
    /// </summary>
    private static readonly Vector3 BeforeBarrier = GroundPlan.Barrier - new Vector3(0, 0, 8);

    [Fact]
    public void TheGatePaysSendsThePlayerBackAndRebuildsTheRow()
    {
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerPower(1000));
        game.App.Devices.SetKey(Key.W, true);
        // The first trophies mark the moment the gate pays. The key is released right after it,
        // because walking on would carry the player away from the spawn point that is checked
        // below.
        game.WaitUntil(() => game.Save.PlayerData.Skills.PlayerTrophies > 0, 15);
        game.App.Devices.SetKey(Key.W, false);
        Assert.True(game.IsVisible("FlyingIcon"));
        game.Wait(1);

        // Being equal to one pay, and not merely above zero, shows that the gate paid once
        // although the player walked into it with the key held.
        Assert.Equal(ZoneTable.Of(1).ThropiesAdd, game.SaveOnDisk.PlayerData.Skills.PlayerTrophies);
        Assert.Equal($"{ZoneTable.Of(1).ThropiesAdd}", game.TextOf("Trophies/Amount"));
        Assert.DoesNotContain(Scene.AllObjects(), thing => thing.Name == "FlyingIcon" && thing.IsActive);
        Assert.InRange(Vector3.Distance(GroundPlan.Spawn, game.PlayerPosition), 0, 1);
        // Inactive walls are left out of this search, so a full count means that the broken walls
        // stand again and that no later zone has been opened.
        var row = Scene.FindAll<WallController>();
        Assert.Equal(ZoneTable.Of(1).WallConfigs.Count, row.Count);
        Assert.All(row, wall =>
        {
            Assert.Equal(wall.MaxHealth, wall.CurrentHealth);
            Assert.Equal(0, wall.WallView.WallRenderer.Materials[1].GetFloat(Material.Radius));
            // Just the first wall of the row shows its canvas; the others get their turn when the
            // wall before them breaks.
            Assert.Equal(wall.WallIndex == 0, wall.WallView.Canvas.Enabled);
        });
    }

    [Fact]
    public void AGateThatPaysPastTheLimitLeavesTheTrophiesAtIt()
    {
        // Given after the start, which would otherwise open every zone that so many trophies pay for.
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerPower(1000));
        // One below the limit, the balance still has room to change, which the wait needs, while
        // adding a pay of 2 or more would run past int.MaxValue and wrap to a negative number.
        game.Save.PlayerData.Skills.SetPlayerTrophies(int.MaxValue - 1);
        game.App.Devices.SetKey(Key.W, true);
        // Waits for a different value and not for a larger one, so a balance that wrapped around
        // would end the wait as well and fail at the assertion instead of timing out.
        game.WaitUntil(() => game.Save.PlayerData.Skills.PlayerTrophies != int.MaxValue - 1, 15);
        game.App.Devices.SetKey(Key.W, false);
        Assert.Equal(int.MaxValue, game.SaveOnDisk.PlayerData.Skills.PlayerTrophies);
    }

    [Fact]
    public void AGateReachedPastAStandingWallRebuildsOnlyTheWallsBrokenBeforeIt()
    {
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerPower(1000));
        // Sorted by WallIndex because the list positions below stand for places in the row, and
        // the search itself promises no order.
        var row = Scene.FindAll<WallController>().OrderBy(wall => wall.WallIndex).ToList();
        game.App.Devices.SetKey(Key.W, true);
        // A wall's view is switched on when the wall before it falls, so at this moment walls 0 to
        // 2 are broken and wall 3 still stands.
        game.WaitUntil(() => row[3].WallView.Enabled, 15);
        game.App.Devices.SetKey(Key.W, false);
        // The log may already hold this message, so the count taken here is the baseline for the
        // one extra warning expected at the end.
        var warnings = game.CountLogged("пуст или не существует");

        game.Teleport(GroundPlan.TrophyGate);
        game.Wait(0.5);

        // The range ends before index 3, so it covers exactly the three walls that were broken.
        Assert.All(row[..3], wall => Assert.True(wall.Owner.IsActive && wall.CurrentHealth == wall.MaxHealth));
        Assert.True(row[0].WallView.Enabled);
        Assert.False(row[1].WallView.Enabled);
        // Wall 3 was never broken and keeps its view on, so after the rebuild two walls are
        // switched on at once: the first of the row and the one the player skipped.
        Assert.True(row[3].Owner.IsActive && row[3].WallView.Enabled);
        Assert.Equal(warnings + 1, game.CountLogged("пуст или не существует"));
    }

    [Fact]
    public void AnOpenedZoneSetsUpTheCopiesBuiltWithTheLevelAsItsRow()
    {
        using var game = TestGame.Start();
        // Counts inactive walls too. The same total after the opening proves that the zone used
        // walls which already existed and created none.
        var walls = Scene.FindAll<WallController>(includeInactive: true).Count;
        var zone = ZoneTable.Of(2);
        game.GiveTrophies(ZoneTable.Of(1).NeedRewardCount);

        Assert.Equal(walls, Scene.FindAll<WallController>(includeInactive: true).Count);
        for (var i = 0; i < zone.WallConfigs.Count; i++)
        {
            // WallOf takes the zone number from 1 and the wall's place from 0, which matches the
            // index into WallConfigs.
            var (wall, config) = (WallTests.WallOf(2, i), zone.WallConfigs[i]);
            Assert.True(wall.Owner.IsActive);
            Assert.Equal(new Vector3(ZoneLoader.WallWidth, ZoneLoader.WallHeight, config.WallWeight), wall.Owner.LocalScale);
            Assert.Same(config.WallMaterial, wall.WallView.WallRenderer.Material);
            Assert.Equal((i, config.MaxHealth, config.MaxHealth), (wall.WallIndex, wall.MaxHealth, wall.CurrentHealth));
            Assert.Same(zone, wall.ZoneConfig);
            Assert.Equal(i == 0, wall.WallView.Enabled);
        }

        // Damage equal to the full health is just enough to break the wall, which hides it and
        // hands the turn to the next one.
        WallTests.WallOf(2, 0).TakeDamage(zone.WallConfigs[0].MaxHealth);
        Assert.False(WallTests.WallOf(2, 0).Owner.IsActive);
        Assert.True(WallTests.WallOf(2, 1).WallView.Enabled);
    }

    [Fact]
    public void TheBarrierHoldsUntilTheNeedIsMetAndStaysOpenAfterARestart()
    {
        using var game = TestGame.Start();
        var opened = game.Overhear<NextLocationOpenedEvent>();
        var secondSpawn = GroundPlan.OriginOf(1) + GroundPlan.Spawn;
        var endOfRoad = GroundPlan.Barrier with { Z = GroundPlan.ZoneLength + 4 };
        // One trophy short of the need: the walk has to time out and no opening may be announced.
        game.GiveTrophies(ZoneTable.Of(1).NeedRewardCount - 1);
        Assert.Throws<TimeoutException>(() => game.WalkTo(endOfRoad, BeforeBarrier));
        Assert.Empty(opened);

        game.GiveTrophies(1);
        // Spending after the opening leaves the balance at the need minus 5. The way must stay
        // open all the same, since an opening is kept as progress and not worked out again from
        // the balance.
        game.GiveTrophies(-5);
        game.WalkTo(secondSpawn, endOfRoad);
        Assert.Same(ZoneTable.Of(2), Assert.Single(opened).OpenedLevel);
        Assert.Equal(1, game.CountLogged("step_location 1"));

        game.Restart();
        // OriginOf counts from 0, so index 1 is the second zone, and the restarted game places the
        // player at that zone's spawn point.
        Assert.InRange(Vector3.Distance(secondSpawn, game.PlayerPosition), 0, 0.1f);
        Assert.Equal([1, 2], BuiltZones());
    }

    [Fact]
    public void TrophiesSavedWithoutTheOpeningTheyEarnedOpenTheZoneAtTheNextStart()
    {
        // What a game killed between the gate's pay and the opening leaves on the disk.
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerTrophies(ZoneTable.Of(1).NeedRewardCount));

        // The save holds enough trophies but progress 0, so the start itself has to open zone 2
        // and write progress 1 to the disk.
        Assert.Equal([1, 2], BuiltZones());
        Assert.Equal(1, game.SaveOnDisk.PlayerData.LevelProgress);
    }

    [Fact]
    public void AZoneThatAsksForRebirthsIsNotOpenedByTrophies()
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 3);
        // Progress 3 means zones 1 to 4 are built, and the closed wall after the fourth asks for a
        // rebirth instead of trophies.
        Assert.Equal("You need: 1 <sprite name=\"Reberth\">", Scene.Find<WallToNextLevel>()!.TextWall.Text);
        game.GiveTrophies(500);
        Assert.Equal([1, 2, 3, 4], BuiltZones());

        // The save is edited between the two runs, so the rebirth is found while the game starts
        // and zone 5 opens without any event.
        game.Restart(editSave: save => save.PlayerData.RebirthProgress.RebirthIndex = 1);
        Assert.Equal([1, 2, 3, 4, 5], BuiltZones());
        Assert.Equal(4, game.SaveOnDisk.PlayerData.LevelProgress);
    }

    [Fact]
    public void ARebirthOpensNoZoneBeyondAClosedOneButCountsOnceTheWayIsOpen()
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 2);
        game.Save.PlayerData.RebirthProgress.RebirthIndex = 1;
        // The index is set directly in the save, so the event is what tells the running game to
        // look again. Zone 4 still waits for trophies, hence nothing may open yet.
        game.Publish(new UpdateRebirthHudEvent { rebirth = 1 });
        Assert.Equal(2, game.SaveOnDisk.PlayerData.LevelProgress);
        Assert.Equal([1, 2, 3], BuiltZones());

        // The trophies open zone 4, and the rebirth already held then opens zone 5 at once, so
        // progress goes from 2 to 4 in a single step.
        game.GiveTrophies(ZoneTable.Of(3).NeedRewardCount);
        Assert.Equal(4, game.SaveOnDisk.PlayerData.LevelProgress);
        Assert.Equal([1, 2, 3, 4, 5], BuiltZones());
    }

    [Fact]
    public void SavedProgressNeverGoesDown()
    {
        // Progress 12 belongs to the third level while the game starts in the first. Meeting the
        // need of zone 5 would give progress 5, which must not replace the higher value.
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 12);
        game.GiveTrophies(ZoneTable.Of(5).NeedRewardCount);
        Assert.Equal(12, game.SaveOnDisk.PlayerData.LevelProgress);

        // With the stored progress back at 0, the same kind of step may write again, and it ends
        // at 5, where the needs of the level's five zones are met.
        game.Restart(editSave: save => save.PlayerData.LevelProgress = 0);
        game.GiveTrophies(0);
        game.Publish(new UpdateRebirthHudEvent { rebirth = 1 });
        Assert.Equal(5, game.SaveOnDisk.PlayerData.LevelProgress);
    }

    [Theory]
    [InlineData(1, "Tovrask_level_2")]
    [InlineData(2, "Tovrask_level_3")]
    [InlineData(3, "Lobby")]
    public void ThePortalIsLockedUntilTheLastNeedIsMetAndThenWipesToTheNextScene(int level, string next)
    {
        // One step short of the level's end, which is progress 4, 9 or 14 for levels 1, 2 and 3:
        // the last zone is built but its need is not met.
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 5 * level - 1, scene: LevelNames.Of(level));
        var portal = Scene.Get<LoadNewLevelTrigger>();
        var before = portal.Owner.Position - new Vector3(0, 0, 6);
        game.WalkTo(portal.Owner, before);
        game.Wait(1);
        Assert.Equal(LevelNames.Of(level), Scene.Name);
        Assert.True(portal.LevelUnlockIcon.IsActive && !portal.PortalEffect.IsActive);

        // The player backs off first, so that the walk after the unlock enters the portal anew.
        game.WalkTo(before);
        game.GiveTrophies(ZoneTable.Of(5 * level).NeedRewardCount);
        Assert.True(portal.PortalEffect.IsActive && !portal.LevelProgres.Owner.IsActive);
        game.WalkTo(portal.Owner);
        // A radius strictly between its ends catches the wipe while it is running, before the next
        // scene is loaded.
        Assert.InRange(portal.BlackAnimation.Get<Image>().Material!.GetFloat(Material.ClipRadius), 0.01f, 0.7f);
        game.WaitUntil(() => Scene.Name == next, 1);
        Assert.Equal(5 * level, game.SaveOnDisk.PlayerData.LevelProgress);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void AnOpenPortalTakesAPlayerWhoComesAtItFromTheSide(int side)
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 5);
        var portal = Scene.Get<LoadNewLevelTrigger>();
        var beside = portal.Owner.Position + new Vector3(0, 0, 0.3f);
        // Starts seven units to the side, turned towards the portal: for side 1 that is at +X with
        // yaw -90, which looks along -X.
        game.Teleport(beside + Vector3.UnitX * side * 7, -90 * side);
        game.WalkTo(beside);
        game.WaitUntil(() => Scene.Name == LevelNames.Of(2), 2);
    }

    /// <summary>The back of the ring stays dark when it opens, so walking into it must lead nowhere.</summary>
    [Fact]
    public void TheDarkBackOfAnOpenPortalStopsAPlayerAndLeadsNowhere()
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 5);
        var portal = Scene.Get<LoadNewLevelTrigger>();
        // Forward points out of the lit front, so six units against it is behind the ring, and
        // steering along Forward runs into its back.
        var behind = portal.Owner.Position - portal.Owner.Forward * 6;
        game.Teleport(behind, 0);
        game.Steer(portal.Owner.Forward);
        game.Wait(2);

        Assert.True(portal.PortalEffect.IsActive);
        Assert.Equal(LevelNames.Of(1), Scene.Name);
        // The dot product is the player's distance behind the ring. At most 2 shows that the
        // player came up to it from 6 units away, and at least 0.7 that they did not pass through.
        Assert.InRange(Vector3.Dot(game.PlayerPosition - portal.Owner.Position, -portal.Owner.Forward), 0.7f, 2);
    }

    /// <summary>
    /// Progress 7 is two zones into level 2, so the player arrives at offset 2. The multiples 5 and
    /// 15 lead to the level just completed, 1 and 3, and to its first spawn point.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(7, 2, 2)]
    [InlineData(15, 3, 0)]
    public void TheDoorLeadsToThePlayersOwnLevelAndItsFurthestOpenZone(int progress, int level, int zoneInLevel)
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = progress);
        // The root is compared and not the scene name, because with progress 5 the door leads to
        // level 1, where the game started, and the name would not change.
        var left = Scene.Root;
        game.WalkTo("MyLevelDoor", GroundPlan.LevelDoor.Position + new Vector3(0, 0, 4));
        game.WaitUntil(() => Scene.Root != left, 1);
        game.Wait(0.1);

        Assert.Equal(LevelNames.Of(level), Scene.Name);
        Assert.InRange(Vector3.Distance(GroundPlan.OriginOf(zoneInLevel) + GroundPlan.Spawn, game.PlayerPosition), 0, 0.1f);
    }

    /// <summary>
    /// Reads the zone numbers off the active walls, without repeats and in ascending order. A zone
    /// with no wall standing would be missing from the result.
    /// </summary>
    private static IEnumerable<int> BuiltZones() => Scene.FindAll<WallController>().Select(wall => wall.ZoneConfig.CurrentLevel).Distinct().Order();
}
