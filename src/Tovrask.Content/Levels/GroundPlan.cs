using Tovrask.Gameplay.Zones;

namespace Tovrask.Content.Levels;

/// <summary>
/// Where things stand in a zone, measured from the middle of its entrance. All zones of all levels share
/// this plan, because any bot may replay any recording. The ground is at height 0 and the way on is along Z.
/// </summary>
/// <remarks>
/// A zone is a plaza, then the wall row in a lane of its own down the middle, ending at the trophy gate.
/// The road to the next zone runs past the lane on its right, and the barrier stands across the road.
/// </remarks>
public static class GroundPlan
{
    public const int ZonesPerLevel = ZoneConfig.ZonesPerLevel;
    public const float ZoneLength = 72;
    public const float HalfWidth = 24;
    public const float PlazaLength = 32;

    /// <summary>The lane's inner width is the width of a wall.</summary>
    public const float LaneWidth = 7;
    public const float LaneStart = 28;
    public const float LaneEnd = 68;

    public const float RoadWidth = 10;
    public const float RoadMiddle = 13;

    /// <summary>Where the player appears, and where the trophy gate sends them back to.</summary>
    public static Vector3 Spawn => new(0, 0, 16);

    public static Vector3 AutoAttackStart => new(0, 0, 24);

    /// <summary>The foot of the first wall. Ten walls of depth 2 fit when they stand 3 apart.</summary>
    public static Vector3 FirstWall => new(0, 0, 31);

    public static Vector3 TrophyGate => new(0, 0, 64);

    /// <summary>At the near end of the road, so that its sign is read from the plaza.</summary>
    public static Vector3 Barrier => new(RoadMiddle, 0, PlazaLength + 1);

    /// <summary>In a level's last zone it takes the place of the road.</summary>
    public static Place Portal => new(RoadMiddle, PlazaLength - 1, 180);

    public static Place EggStand => new(-10, 28, 180);
    public static Place PremiumEggStand => new(-18, 28, 150);
    public static Place[] PunchingBags => [new(-20, 20, 90), new(-20, 15, 90)];

    /// <summary>The rest stand in a level's first zone.</summary>
    public static Place GoldBag => new(-20, 10, 90);

    /// <summary>Next to the strength spot's booth, between it and the bag, and open to the plaza like it.</summary>
    public static Place GoldBagSpot => new(-21.4f, 6.2f, 90);

    public static Place SkinStand => new(20, 25, -110);
    public static Place LobbyDoor => new(-6, 1.5f, 0);
    public static Place LevelDoor => new(5, 1.5f, 0);

    /// <summary>
    /// A pad that pays at a touch, in a booth in the plaza's front left corner, open toward the plaza: nobody passes the
    /// corner on the way from the entrance or the spawn point to the walls, the road or any stand.
    /// </summary>
    public static Place StrengthSpot => new(-21.4f, 2.2f, 90);

    /// <summary>These stand in every zone, side by side, where nothing stands between the plaza and the strength spot.</summary>
    public static Place PowerHeap => new(20, 11, -90);
    public static Place TrophyHeap => new(20, 18, -90);

    public static Vector3 OriginOf(int zoneInLevel) => new(0, 0, zoneInLevel * ZoneLength);

    /// <summary>The zone of its level that a point is in, counted from 0; a point before the first or past the last is in that one.</summary>
    public static int ZoneInLevelAt(Vector3 point) => Math.Clamp((int)(point.Z / ZoneLength), 0, ZonesPerLevel - 1);
}

/// <summary>A spot on the ground, and the yaw at which the front (+Z) of what stands there faces the player.</summary>
public readonly record struct Place(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0, Z);

    /// <summary>Stands <paramref name="thing"/> here, as a child of the zone's object.</summary>
    public SceneObject Put(SceneObject thing, SceneObject zone)
    {
        thing.LocalPosition = Position;
        thing.LocalEuler = new Vector3(0, Yaw, 0);
        return zone.AddChild(thing);
    }
}
