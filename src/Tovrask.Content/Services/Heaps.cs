/*
 * Puts a power heap and a trophy heap into a zone. AddTo works out both rewards from the zone's
 * config and the ad table, and Build assembles the plate, trigger, pile, sign and reward rules.
 * Regrowth then polls the rules each frame and shrinks or regrows the pile. The plate belongs to
 * the heap itself, while the pile and the sign hang under its Goods child, so only those two
 * vanish while the heap rests.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Levels;
using Tovrask.Content.Models;
using Tovrask.Content.UI;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Cameras;
using Tovrask.Services.Heaps;

namespace Tovrask.Content.Services;

/// <summary>The piles of power and trophies that an ad buys, a pair in every zone.</summary>
public static class Heaps
{
    /// <summary>
    /// Sizes both the trigger and the plate, so that the area that reacts is the one the player
    /// sees.
    /// </summary>
    private const float Radius = 2;
    private const float PlateHeight = 0.16f;

    private static readonly Mesh Plate = new MeshBuilder()
        .Cylinder(new(0, PlateHeight / 2, 0), 2 * Radius, PlateHeight, Palette.Navy)
        .Ring(new(0, PlateHeight / 2, 0), 2 * Radius, 0.3f, Palette.Paper)
        .Build();

    private static readonly Mesh PowerPile = Mound(Palette.Purple)
        .Cutout(Cutouts.Bolt, new(0, 1.9f, 0), 2.1f, Palette.Gold, new(0, 0, -6))
        .Around(default, 3, side => side.Cutout(Cutouts.Bolt, new(0, 1, 1.05f), 1.1f, Palette.Gold, new(20, 0, 10)))
        .Build();

    private static readonly Mesh TrophyPile = Mound(Palette.Sky)
        .Add(TrophyGate.SmallCup, new(0, 0.95f, 0), new(0.45f), Color.White, new(0, 0, -6))
        .Pair(side => side.Add(TrophyGate.SmallCup, new(0.85f, 0.5f, 0.75f), new(0.24f), Color.White, new(18, 0, -24)))
        .Build();

    public static void AddTo(LevelZone zone)
    {
        var (config, table) = (ZoneTable.Of(zone.Number), AdTable.Current);
        // The zone number multiplies the power on top of the zone's own gain: 5 a hit, 20 hits and
        // zone 3 make 300. Trophies get no such factor.
        var power = new AdHeapScriptableData(HeapType.Power, config.PowerGetCount * table.HitsInPowerHeap * zone.Number);
        var trophies = new AdHeapScriptableData(HeapType.Trophy, (float)config.ThropiesAdd * table.RunsInTrophyHeap);
        GroundPlan.PowerHeap.Put(Build(power, PowerPile), zone.Root);
        GroundPlan.TrophyHeap.Put(Build(trophies, TrophyPile), zone.Root);
    }

    private static SceneObject Build(AdHeapScriptableData reward, Mesh pileMesh)
    {
        var heap = new SceneObject($"{reward.RewardedType}Heap");
        heap.Add(new SphereCollider { Radius = Radius, IsTrigger = true });
        heap.Add(new SeenThrough());
        heap.Show(Plate).CastsShadow = false;
        var goods = heap.AddChild("Goods", new Vector3(0, PlateHeight, 0));
        goods.Show(pileMesh).FarMesh = Surfaces.FarVersionOf(pileMesh, 0.4f);
        var sign = goods.AddSign("Sign", new Vector3(0, 4.1f, 0), 440, 270, facesCamera: true);
        sign.AddIcon(Icon.Video).At(Anchor.Top, 0, 0, 100, 100);
        var rules = heap.Add(new RewardedAdForScore { AdScriptableData = reward, DisplayText = sign.AddLabel("", 66).Fill(0, 0, 0, 100) });
        // Sits on the heap and not on the goods, because it switches the goods off and must keep
        // getting frames to bring them back.
        heap.Add(new Regrowth { Heap = rules, Goods = goods });
        return heap;
    }

    /// <summary>
    /// Returns an unfinished builder, new at each call, so that each pile can add its own goods
    /// before Build.
    /// </summary>
    private static MeshBuilder Mound(Color color) => new MeshBuilder()
        .Lump(new(0, 0.3f, 0), new(2.6f, 1.7f, 2.6f), color)
        .Around(default, 7, side => side.Lump(new(0, 0.22f, 1.3f), new(0.85f, 0.7f, 0.85f), color.Lighter(0.3f), new(20, 30, 10)));

    /// <summary>Leaves the plate empty while the heap rests.</summary>
    private sealed class Regrowth : Component
    {
        private const float Seconds = 0.4f;

        private bool _isFull = true;

        public required RewardedAdForScore Heap { get; init; }
        public required SceneObject Goods { get; init; }

        protected override void OnFrame()
        {
            // Acts only when the state changes; otherwise a new tween would start on every frame.
            if (_isFull == Heap.IsAvailable)
                return;

            _isFull = Heap.IsAvailable;
            Goods.SetActive(true);
            // The callback reads the field when the tween ends, not when it starts. If the heap is
            // available again before a shrink completes, a late callback leaves the goods active
            // instead of hiding them.
            Goods.TweenScale(_isFull ? 1 : 0.01f, Seconds).WithEase(_isFull ? Ease.OutBack : Ease.InBack).OnComplete(() => Goods.SetActive(_isFull));
        }
    }
}
