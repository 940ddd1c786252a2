using Tovrask.Content.Levels;
using static Tovrask.Content.Levels.GroundPlan;

namespace Tovrask.Content.Pickups;

/// <summary>The coins of a zone: a ring in the plaza, and a trail that leads on to the next zone. They are back at every visit.</summary>
public static class ZoneCoins
{
    private const int RingCount = 6;
    private const float RingRadius = 2.6f;
    private const float TrailSpacing = 5;

    private static readonly Vector3 RingMiddle = new(12, 0, 6);

    public static void AddTo(LevelZone zone)
    {
        var coins = zone.Root.AddChild("LooseCoins");
        for (var i = 0; i < RingCount; i++)
            Lay(RingMiddle + Rotations.FromEuler(0, 360f * i / RingCount, 0).Turn(Vector3.UnitZ) * RingRadius);

        Lay(new Vector3(RoadMiddle - 2, 0, PlazaLength - 7));
        Lay(new Vector3(RoadMiddle - 1, 0, PlazaLength - 4.5f));
        for (var z = PlazaLength + TrailSpacing; z < ZoneLength && !zone.IsLast; z += TrailSpacing)
            Lay(new Vector3(RoadMiddle, 0, z));

        void Lay(Vector3 at) => coins.AddChild(Collectibles.Coin()).LocalPosition = at;
    }
}
