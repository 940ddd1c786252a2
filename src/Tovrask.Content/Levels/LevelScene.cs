/*
 * Builds a level as a scene: `Define` wraps `Build` in a callback that fills the scene object it
 * is handed. `Build` first creates the zones, with landscape, coins and heaps, because the sky,
 * teleporter, skin stand, spots and furnishing all read that array. The HUD comes next, since the
 * player, the counters and the popups attach to it.
 */
using Tovrask.Content.DevTools;
using Tovrask.Content.Pets;
using Tovrask.Content.Pickups;
using Tovrask.Content.Players;
using Tovrask.Content.Services;
using Tovrask.Content.Skins;
using Tovrask.Content.Store;
using Tovrask.Content.Tutorials;
using Tovrask.Content.UI;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Portals;
using Tovrask.Progression.Skins;
using Tovrask.UI.Popups;

namespace Tovrask.Content.Levels;

/// <summary>One zone of a level that is being built. <paramref name="Root"/> stands at the zone's origin in the <see cref="GroundPlan"/>.</summary>
public sealed record LevelZone(int Number, SceneObject Root)
{
    public Theme Theme => Themes.OfZone(Number);
    /// <summary>
    /// With five zones per level, zones 1, 6 and 11 are first and 5, 10 and 15 last.
    /// </summary>
    public bool IsFirst => Number % GroundPlan.ZonesPerLevel == 1;
    public bool IsLast => Number % GroundPlan.ZonesPerLevel == 0;
}

/// <summary>The three levels: five zones in a line.</summary>
public static class LevelScene
{
    public const int LevelCount = 3;

    public static string NameOf(int level) => LevelNames.Of(level);

    public static SceneDefinition Define(int level) => new(NameOf(level), scene => Build(scene, level));

    private static void Build(SceneObject scene, int level)
    {
        // `AddZone` adds to the scene as it runs, so the sequence is stored in an array and
        // enumerated just once.
        LevelZone[] zones = [.. Enumerable.Range(0, GroundPlan.ZonesPerLevel).Select(index => AddZone(scene, level, index))];
        AddSky(scene, zones);
        var hud = Hud.AddTo(scene);
        var player = PlayerSetup.AddTo(scene, hud, GroundPlan.Spawn);
        var stats = StatsHud.AddTo(hud);
        AttackHud.AddTo(hud);
        DebugRig.AddTeleporter(scene, [.. zones.Select(zone => zone.Root.Position + GroundPlan.Spawn)]);
        HeapPopup.AddTo(hud);
        // Steps the rarity up one enum value per level, starting from `Common` in level 1.
        GroundPlan.SkinStand.Put(SkinStand.Build(SkinRarity.Common + (level - 1)), zones[0].Root);
        Spots.AddTo(zones, level);
        LevelZones.Furnish(zones, stats, ScreenWipe.AddTo(scene));
        EggStand.AddTo(scene, zones, hud);
        hud.Canvas.With(new RateUsTrigger());
        if (level == 1)
            Tutorial.AddTo(scene, hud, player);
    }

    private static LevelZone AddZone(SceneObject scene, int level, int index)
    {
        // Numbers run on across levels: index 0 of level 2 gives (2 - 1) * 5 + 0 + 1 = 6.
        var number = (level - 1) * GroundPlan.ZonesPerLevel + index + 1;
        var zone = new LevelZone(number, scene.AddChild($"Zone{number}", GroundPlan.OriginOf(index)));
        ZoneLandscape.Of(zone).AddTo(zone.Root);
        ZoneCoins.AddTo(zone);
        Heaps.AddTo(zone);
        return zone;
    }

    private static void AddSky(SceneObject scene, LevelZone[] zones)
    {
        var sky = scene.AddChild("Sky");
        var atmosphere = sky.Add(new Atmosphere { Climate = zones[0].Theme.Climate });
        // Climates keep zone order, so position 0 matches the climate the atmosphere starts with.
        sky.Add(new ZoneClimate { Atmosphere = atmosphere, Climates = [.. zones.Select(zone => zone.Theme.Climate)] });
    }
}
