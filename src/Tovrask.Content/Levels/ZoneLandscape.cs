using static Tovrask.Content.Levels.GroundPlan;
using static Tovrask.Content.Levels.Landscape;

namespace Tovrask.Content.Levels;

/// <summary>The ground of a zone and everything that walls it in, drawn from the <see cref="GroundPlan"/>.</summary>
public static class ZoneLandscape
{
    private const float Lane = LaneWidth / 2;
    private const float LaneOutside = Lane + 1;
    private const float RoadLeft = RoadMiddle - RoadWidth / 2;
    private const float RoadRight = RoadMiddle + RoadWidth / 2;
    private const float CliffDepth = 8;
    private const float Outside = HalfWidth + CliffDepth;
    private const float HillDepth = 16;
    private const float FootRoom = 2;

    /// <summary>
    /// A bed at the foot of a cliff is only there to keep the player off its face. Kerb-high, it hides no part of the
    /// player from the camera that looks over it.
    /// </summary>
    private const float FootBedHeight = 0.3f;

    /// <summary>Short of the backs of the bags, which stand on the plaza's left.</summary>
    private const float LeftFootRoom = 1.5f;

    /// <summary>From the middle of a paid spot's booth to the outside of its rails.</summary>
    private const float BoothHalfLength = 2;

    /// <summary>From the middle of a door to the outside of its pillars.</summary>
    private const float DoorHalfWidth = 2.7f;

    private static readonly Dictionary<int, Landscape> Drawn = [];

    public static Landscape Of(LevelZone zone) => Drawn.TryGetValue(zone.Number, out var drawn) ? drawn : Drawn[zone.Number] = Draw(zone);

    private static Landscape Draw(LevelZone zone)
    {
        var land = new Landscape(zone.Theme);
        land.Solid(Area(-HalfWidth, 0, HalfWidth, ZoneLength), -4, 0);
        DrawPlaza(land, zone.Theme);
        DrawLane(land, zone.Theme);
        land.Garden(Area(-HalfWidth, PlazaLength, -LaneOutside, ZoneLength));
        if (zone.IsLast)
        {
            land.Garden(Area(LaneOutside, PlazaLength, HalfWidth, ZoneLength));
            DrawEnd(land, ZoneLength, 1);
        }
        else
        {
            land.Garden(Area(LaneOutside, PlazaLength, RoadLeft, ZoneLength));
            land.Tiles(Area(RoadLeft, PlazaLength, RoadRight, ZoneLength), zone.Theme.Path);
            land.Garden(Area(RoadRight, PlazaLength, HalfWidth, ZoneLength));
        }

        if (zone.IsFirst)
            DrawEnd(land, 0, -1);

        DrawFootBeds(land, zone);
        land.Cliffs(Area(-Outside, 0, -HalfWidth, ZoneLength), 5);
        land.Cliffs(Area(HalfWidth, 0, Outside, ZoneLength), 5);
        land.Hills(Area(-Outside - HillDepth, 0, -Outside, ZoneLength), 10);
        land.Hills(Area(Outside, 0, Outside + HillDepth, ZoneLength), 10);
        return land;
    }

    /// <summary>A path leads from the spawn point into the lane, and a branch of it to the road.</summary>
    private static void DrawPlaza(Landscape land, Theme theme)
    {
        const float Near = 12, Far = 20, Side = 4, Branch = RoadLeft, BranchEnd = RoadRight;
        land.Tiles(Area(-HalfWidth, 0, -Side, PlazaLength), theme.Ground);
        land.Tiles(Area(-Side, 0, HalfWidth, Near), theme.Ground);
        land.Tiles(Area(-Side, Near, Side, PlazaLength), theme.Path);
        land.Tiles(Area(Side, Near, BranchEnd, Far), theme.Path);
        land.Tiles(Area(Side, Far, Branch, PlazaLength), theme.Ground);
        land.Tiles(Area(Branch, Far, BranchEnd, PlazaLength), theme.Path);
        land.Tiles(Area(BranchEnd, Near, HalfWidth, PlazaLength), theme.Ground);
    }

    private static void DrawLane(Landscape land, Theme theme)
    {
        const float KerbHeight = 1.1f, PostHeight = 3;
        land.Tiles(Area(-4, PlazaLength, 4, LaneEnd), theme.Path);
        land.Kerb(Area(-LaneOutside, LaneStart, -Lane, LaneEnd), KerbHeight);
        land.Kerb(Area(Lane, LaneStart, LaneOutside, LaneEnd), KerbHeight);
        land.Post(new Vector2(-Lane - 0.65f, LaneStart), PostHeight);
        land.Post(new Vector2(Lane + 0.65f, LaneStart), PostHeight);
        land.Cliffs(Area(-LaneOutside, LaneEnd, LaneOutside, ZoneLength), 7);
    }

    /// <summary>
    /// A player who backs up against a cliff of the plaza stops at a bed at its foot, which leaves the camera room to
    /// stay behind them: flush against a tall face it could only look down from over the head. The beds leave the
    /// doors and the booths open, and the bags stand with their backs to the left one.
    /// </summary>
    private static void DrawFootBeds(Landscape land, LevelZone zone)
    {
        var booths = (zone.IsFirst ? GoldBagSpot.Z : StrengthSpot.Z) + BoothHalfLength;
        land.Garden(Area(-HalfWidth, booths, -HalfWidth + LeftFootRoom, PlazaLength), FootBedHeight);
        land.Garden(Area(HalfWidth - FootRoom, 0, HalfWidth, PlazaLength), FootBedHeight);
        if (!zone.IsFirst)
        {
            // The cliff that ends the last zone's lane, and a step round its corners.
            land.Garden(Area(-LaneOutside - 1, 0, LaneOutside + 1, FootRoom), FootBedHeight);
            return;
        }

        var (lobbyDoor, levelDoor) = (LobbyDoor.X, LevelDoor.X);
        land.Garden(Area(StrengthSpot.X + BoothHalfLength, 0, lobbyDoor - DoorHalfWidth, FootRoom), FootBedHeight);
        land.Garden(Area(lobbyDoor + DoorHalfWidth, 0, levelDoor - DoorHalfWidth, FootRoom), FootBedHeight);
        land.Garden(Area(levelDoor + DoorHalfWidth, 0, HalfWidth - FootRoom, FootRoom), FootBedHeight);
    }

    private static void DrawEnd(Landscape land, float z, int direction)
    {
        land.Cliffs(Across(z, z + direction * CliffDepth, Outside), 6);
        land.Hills(Across(z + direction * CliffDepth, z + direction * (CliffDepth + HillDepth), Outside + HillDepth), 11);

        static Rect Across(float from, float to, float halfWidth) => Area(-halfWidth, MathF.Min(from, to), halfWidth, MathF.Max(from, to));
    }
}
