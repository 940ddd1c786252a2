/*
 * Turns bare level zones into playable ones. Furnish first gives each zone its loader, wall row
 * and trophy gate, then joins each to the next by a barrier, or ends the level with a portal. Bags
 * come after that, grouped by zone so that they can be shown and hidden together, and the two
 * doors go into the first zone. The loaders array runs parallel to the zones, and the steps rely
 * on matching indexes.
 */
using Tovrask.Content.Levels;
using Tovrask.Gameplay;
using Tovrask.Gameplay.Portals;
using Tovrask.Gameplay.Zones;
using static Tovrask.Content.Levels.GroundPlan;

namespace Tovrask.Content.Zones;

/// <summary>Furnishes a level's zones with what is played in them: wall rows, gates, barriers, bags, doors and the portal.</summary>
public static class LevelZones
{
    private const string Lobby = "Lobby";

    /// <summary>From the first wall to the last. Short rows spread out, up to a limit, so the run to the gate stays short.</summary>
    private const float RowLength = 27;
    private const float WidestSpacing = 6;

    /// <summary>Wider than the player, who therefore cannot stand in two zones and be counted in the wrong one.</summary>
    private const float GapBetweenZones = 3;

    /// <summary>Bags more than this many zones away are hidden.</summary>
    private const int ZonesInSight = 1;

    public static void Furnish(LevelZone[] zones, StatsHud stats, BlackScreenAnimation wipe)
    {
        // All loaders exist before the loop, because a barrier needs the loader of the zone after
        // it and reads that zone's name and number at once.
        ZoneLoader[] loaders = [.. zones.Select(AddRow)];
        for (var i = 0; i < zones.Length; i++)
        {
            // Only a zone marked last gets a portal. The others reach for loaders[i + 1], so the
            // final entry of the array must be the one marked last.
            var (zone, loader) = (zones[i], loaders[i]);
            var portal = zone.IsLast ? AddPortal(zone, wipe) : null;
            var spawn = zone.Root.AddChild("Spawn", Spawn);
            loader.GetThropiesTransform().Add(new ZoneReloadTrigger
            {
                SpawnPoint = spawn,
                PlayerRespawnPosition = spawn,
                ZoneLoader = loader,
                NextLevel = portal is null
                    ? Barrier.AddTo(zone.Root, loader, loaders[i + 1])
                    : portal.Owner.Add(new WallToNextLevel { TextWall = portal.LevelProgres, ZoneLoader = loader }),
                Portal = portal,
                PunchIconManager = stats.TrophyIcons,
            });
        }

        ShowOnlyNearby(loaders, [.. zones.Zip(loaders, (zone, loader) => AddBags(zone, loader, stats))]);
        LobbyDoor.Put(Door.ToLobby.Build(Lobby, "Lobby", wipe), zones[0].Root);
        LevelDoor.Put(Door.ToLevel.Build(LevelNames.Prefix, "My Level", wipe), zones[0].Root);
    }

    private static ZoneLoader AddRow(LevelZone zone)
    {
        var config = ZoneTable.Of(zone.Number);
        var area = zone.Root.AddChild(new SceneObject("Area") { Tag = Tags.Zone });
        area.Add(new BoxCollider
        {
            Center = new Vector3(0, 10, ZoneLength / 2),
            Size = new Vector3(2 * HalfWidth, 24, ZoneLength - GapBetweenZones),
            IsTrigger = true,
        });
        // The multiplier is the spacing counted in wall depths. Ten walls have nine gaps: 27 / 9 =
        // 3, and 3 / 2 gives 1.5. Two walls would stand 27 apart, so the limit of 6 applies and
        // gives 3.
        return area.Add(new ZoneLoader
        {
            CurrentZoneConfig = config,
            AutoAttackWallPoint = area.AddChild("AutoAttackStart", AutoAttackStart),
            ThropiesPostion = new Place(GroundPlan.TrophyGate.X, GroundPlan.TrophyGate.Z, 180).Put(TrophyGate.Build(config), zone.Root),
            StartWallPoint = area.AddChild("FirstWall", FirstWall),
            WallTemplate = () => Wall.Build(zone.Theme),
            WallRotator = Vector3.UnitZ,
            DistanceMultiplier = MathF.Min(RowLength / (config.WallConfigs.Count - 1), WidestSpacing) / Wall.Depth,
        });
    }

    private static LoadNewLevelTrigger AddPortal(LevelZone zone, BlackScreenAnimation wipe)
    {
        // Whole-number division: when the zone's number is k times ZonesPerLevel, this gives k +
        // 1. Past the last level the portal leads to the lobby instead.
        var next = zone.Number / ZonesPerLevel + 1;
        var (sceneName, title) = next > LevelScene.LevelCount ? (Lobby, "Lobby") : (LevelNames.Of(next), $"Level {next}");
        return GroundPlan.Portal.Put(Portal.Build(ZoneTable.Of(zone.Number), sceneName, title, wipe), zone.Root).Get<LoadNewLevelTrigger>();
    }

    private static SceneObject AddBags(LevelZone zone, ZoneLoader loader, StatsHud stats)
    {
        var bags = zone.Root.AddChild("Bags");
        foreach (var place in PunchingBags)
            place.Put(PunchingBag.Build(loader, stats.PowerIcons), bags);

        if (zone.IsFirst)
            GoldBag.Put(PunchingBag.Build(loader, stats.PowerIcons, isGold: true), bags);

        return bags;
    }

    private static void ShowOnlyNearby(ZoneLoader[] zones, SceneObject[] groups)
    {
        // A zone lists its own bags and those of its direct neighbours: index 0 gets groups 0 and
        // 1, index 1 gets 0, 1 and 2. The array is complete before the loop below, which tells
        // each loader about all the others.
        ZoneObjectLoader[] loaders =
        [
            .. zones.Select((zone, here) => zone.Owner.Add(new ZoneObjectLoader
            {
                ObjectOnStage = [.. groups.Where((_, there) => Math.Abs(there - here) <= ZonesInSight)],
            })),
        ];
        foreach (var loader in loaders)
            loader.Loaders.AddRange(loaders.Where(other => other != loader));
    }
}
