using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Levels;
using Tovrask.Content.Models;
using Tovrask.Content.Sounds;
using Tovrask.Content.UI;
using Tovrask.Core.Coins;
using Tovrask.Store.Items;
using Tovrask.Store.Spots;

namespace Tovrask.Content.Store;

/// <summary>
/// The pads that sell to whoever steps on them: power in every zone, and the gold bag beside that bag. A pad pays
/// at a touch, so each stands in a booth that is entered by a door in its front only: nobody walks in on the way to
/// somewhere else, nor along the cliff at its side.
/// </summary>
public static class Spots
{
    private const float Radius = 1.5f;

    /// <summary>From the pad's middle to the middle of a rail.</summary>
    private const float BoothReach = Radius + 0.3f;

    private const float RailHeight = 0.9f;
    private const float RailThickness = 0.3f;

    /// <summary>Higher than anybody jumps, so that the door is the only way in.</summary>
    private const float BoothWallHeight = 8;

    /// <summary>
    /// The door takes the side of the front that is away from the back of the plaza: a player who walks along the foot of
    /// that cliff meets the front's rail, not the pad. Wide enough for a player who means to go in.
    /// </summary>
    private const float DoorWidth = 1.5f;

    /// <summary>Where the door ends and the front's rail begins, across the booth.</summary>
    private const float DoorEnd = -BoothReach + RailThickness / 2 + DoorWidth;

    private const float SignHeight = 3.1f;

    /// <summary>The gold bag's sign hangs higher, so that the two booths' signs do not cover each other when seen along the row.</summary>
    private const float SignStep = 1;

    private static readonly Mesh StrengthPad = DrawPad(Palette.Orange);
    private static readonly Mesh GoldPad = DrawPad(Palette.Purple);
    private static readonly Mesh StrengthBooth = DrawBooth(Palette.Orange);
    private static readonly Mesh GoldBooth = DrawBooth(Palette.Purple);

    private static readonly Mesh Dumbbell = new MeshBuilder()
        .Rod(new(-1.1f, 0, 0), new(1.1f, 0, 0), 0.22f, Paints.Steel)
        .Pair(side => side.Cylinder(new(0.6f, 0, 0), 1.15f, 0.26f, Palette.Red, new(0, 0, 90))
            .Cylinder(new(0.86f, 0, 0), 0.8f, 0.22f, Palette.Gold, new(0, 0, 90)))
        .Build();

    private static readonly Mesh Padlock = new MeshBuilder()
        .RoundedBox(new(0, -0.2f, 0), new(1.1f, 0.85f, 0.45f), 0.14f, Paints.Lemon)
        .Ring(new(0, 0.25f, 0), 0.66f, 0.18f, Paints.Steel, new(90, 0, 0))
        .Cylinder(new(0, -0.12f, 0), 0.26f, 0.48f, Palette.Ink, new(90, 0, 0)).Box(new(0, -0.3f, 0), new(0.11f, 0.3f, 0.48f), Palette.Ink)
        .Build();

    /// <summary>A step outside the door of a spot's booth, from which a walk straight in reaches the pad.</summary>
    public static Vector3 DoorOf(SceneObject spot) =>
        spot.Position + spot.Rotation.Turn(new Vector3(DoorEnd - DoorWidth / 2, 0, BoothReach + 1));

    public static void AddTo(LevelZone[] zones, int level)
    {
        foreach (var zone in zones)
            GroundPlan.StrengthSpot.Put(Strength(ItemTable.Get<PowerItemScriptableData>($"Power{level}")), zone.Root);

        GroundPlan.GoldBagSpot.Put(GoldBag(), zones[0].Root);
    }

    private static SceneObject Strength(PowerItemScriptableData item)
    {
        var amount = SoftCurrencyController.FormatForUI((int)item.PowerItem.Power);
        var (spot, _, price) = Build("StrengthSpot", StrengthPad, StrengthBooth, Dumbbell, $"+{amount} Power", SignHeight);
        return spot.Add(new StrengthSpot { ItemScriptableData = item, PriceLabel = price, BoughtEffect = Cheer }).Owner;
    }

    private static SceneObject GoldBag()
    {
        var (spot, display, price) = Build("GoldBagSpot", GoldPad, GoldBooth, Padlock, "Gold Bag x2", SignHeight + SignStep);
        var item = ItemTable.Get<PunchingScriptableData>("GoldBag");
        return spot.Add(new GoldPunchingBagSpot { ItemScriptableData = item, PriceLabel = price, BoughtEffect = Cheer, Display = display }).Owner;
    }

    private static (SceneObject Spot, SceneObject Display, Label Price) Build(string name, Mesh pad, Mesh booth, Mesh emblem, string title, float signHeight)
    {
        var spot = new SceneObject(name);

        // Smaller than the pad, so that brushing past it spends nothing.
        spot.Add(new SphereCollider { Radius = Radius - 0.6f, Center = Vector3.UnitY, IsTrigger = true });
        var display = spot.AddChild("Display");
        display.Show(pad);
        AddBooth(display, booth);
        var hovering = display.AddChild("Emblem", new Vector3(0, 1.3f, 0));
        hovering.Show(emblem);
        hovering.Add(new Twirling());

        var sign = display.AddSign("Sign", new Vector3(0, signHeight, 0), 460, 160, facesCamera: true);
        sign.AddLabel(title, 62, Palette.Gold).Named("Title").Across(Anchor.Top, 0, 78);
        return (spot, display, sign.AddPill("Price").At(Anchor.Bottom, 0, 0, 250, 78).AddLabel("", 54).Fill(10, 6, 10, 6));
    }

    /// <summary>The rails are low, so that the pad and its sign are seen from afar; the walls that stop the player are not seen, and the camera looks through them.</summary>
    private static void AddBooth(SceneObject display, Mesh rails)
    {
        var booth = display.AddChild(new SceneObject("Booth") { Layer = Layers.IgnoreRaycast });
        booth.Show(rails);
        var wall = new Vector3(RailThickness, BoothWallHeight, 2 * BoothReach + RailThickness);
        booth.Add(new BoxCollider { Center = new Vector3(0, BoothWallHeight / 2, -BoothReach), Size = wall with { X = wall.Z, Z = RailThickness } });
        foreach (var side in (int[])[-1, 1])
            booth.Add(new BoxCollider { Center = new Vector3(side * BoothReach, BoothWallHeight / 2, 0), Size = wall });

        var front = BoothReach + RailThickness / 2 - DoorEnd;
        booth.Add(new BoxCollider { Center = new Vector3(DoorEnd + front / 2, BoothWallHeight / 2, BoothReach), Size = new Vector3(front, BoothWallHeight, RailThickness) });
    }

    private static Mesh DrawBooth(Color color)
    {
        const float Post = 0.42f;
        var (length, rail) = (2 * BoothReach, new Vector3(RailThickness, 0.22f, 2 * BoothReach));
        var (front, frontMiddle) = (BoothReach - DoorEnd, (DoorEnd + BoothReach) / 2);
        return new MeshBuilder()
            .Box(new Vector3(0, RailHeight, -BoothReach), rail with { X = length, Z = rail.X }, color)
            .Box(new Vector3(0, RailHeight / 2, -BoothReach), rail with { X = length, Z = rail.X }, color.Darker(0.15f))
            .Box(new Vector3(frontMiddle, RailHeight, BoothReach), rail with { X = front, Z = rail.X }, color)
            .Box(new Vector3(frontMiddle, RailHeight / 2, BoothReach), rail with { X = front, Z = rail.X }, color.Darker(0.15f))
            .RoundedBox(new Vector3(DoorEnd, (RailHeight + 0.2f) / 2, BoothReach), new Vector3(Post, RailHeight + 0.2f, Post), 0.08f, Palette.Cream)
            .Bead(new Vector3(DoorEnd, RailHeight + 0.28f, BoothReach), Post + 0.08f, Palette.Gold)
            .Pair(right => right
                .Box(new Vector3(BoothReach, RailHeight, 0), rail, color)
                .Box(new Vector3(BoothReach, RailHeight / 2, 0), rail, color.Darker(0.15f))
                .Each((float[])[-BoothReach, BoothReach], (posts, z) => posts
                    .RoundedBox(new Vector3(BoothReach, (RailHeight + 0.2f) / 2, z), new Vector3(Post, RailHeight + 0.2f, Post), 0.08f, Palette.Cream)
                    .Bead(new Vector3(BoothReach, RailHeight + 0.28f, z), Post + 0.08f, Palette.Gold)))
            .Build();
    }

    private static SceneObject Cheer()
    {
        var confetti = Effect.Confetti();
        confetti.Add(new AudioSource { Clip = Clips.Pickup, Volume = 0.5f, PlayOnAwake = true });
        return confetti;
    }

    private static Mesh DrawPad(Color color) => new MeshBuilder()
        .Add(Shapes.Tube(20, Radius, Radius - 0.08f), new(0, 0.05f, 0), new(1, 0.1f, 1), color)
        .Add(Shapes.Tube(20, Radius - 0.3f, Radius - 0.34f), new(0, 0.07f, 0), new(1, 0.14f, 1), Palette.Cream)
        .Cutout(Cutouts.Bolt, new(0, 0.14f, 0), 1.7f, color, new(-90, 0, 0))
        .Build();

    private sealed class Twirling : Component
    {
        private const float DegreesPerSecond = 60;
        private const float Tilt = 14;

        protected override void OnAnimate() => Owner.LocalEuler = new Vector3(0, (float)(Time.Seconds * DegreesPerSecond % 360), Tilt);
    }
}
