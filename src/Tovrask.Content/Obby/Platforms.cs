/*
 * Builds platforms, pads, boosters and gravity zones by putting a look, colliders and a gameplay
 * component on a new SceneObject, which the caller then places. The meshes are static and shared,
 * so the factories only assemble. Hovering makes the deck that Ferry and Swing have in common,
 * AddRiders puts a sensing area over a deck, and Drift makes the looping motion of decorations.
 * Sizes such as Raft and Tile feed both the meshes and the colliders, which keeps what is seen in
 * step with what can be stood on.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Levels;
using Tovrask.Content.Models;
using Tovrask.Gameplay.Obstacles;
using Tovrask.Gameplay.Walking;
using static Tovrask.Gameplay.Obstacles.ObjectLoopAnimator;

namespace Tovrask.Content.Obby;

/// <summary>Templates of the obstacles that move the player or give way under them. Each kind keeps one look all over the course.</summary>
public static class Platforms
{
    /// <summary>Higher than a jump, so that a rider who hops comes down on the same spot.</summary>
    private const float RidingHeight = 5;

    /// <summary>
    /// Must equal the step between the positions in Chevrons, or the belt's pattern would visibly
    /// jump each time its animation restarts.
    /// </summary>
    private const float ChevronSpacing = 2;
    private const float BeltWidth = 6;
    private const float BeltLength = 9;

    /// <summary>
    /// Changing this size also calls for a look at Thrusters, Dynamite and Flash, whose measures
    /// are written out to suit a deck of 5.
    /// </summary>
    private static readonly Vector2 Raft = new(5);
    private static readonly Vector2 Tile = new(4);
    /// <summary>
    /// A quarter turn about X. It stands flat rings up and lays the star flat on the deck; negated,
    /// it points a chevron's tip upwards.
    /// </summary>
    private static readonly Vector3 Upright = new(90, 0, 0);
    private static readonly Material Glass = new("Glass") { Blending = Blending.Alpha, Color = Color.White with { A = 0.8f } };

    /// <summary>
    /// One half of an arrow lying flat, mirrored by Pair. The tip is at z = 0.45 in the middle and
    /// the arms trail back to -0.45, so it points along positive Z.
    /// </summary>
    private static readonly Mesh Chevron = new MeshBuilder()
        .Pair(half => half.Face(Color.White, new(0, 0, -0.05f), new(0, 0, 0.45f), new(1, 0, 0.05f), new(1, 0, -0.45f))).Build();

    /// <summary>
    /// The row starts at -4 and stops at 2, because the animation carries it forward by up to 2.
    /// The foremost chevron then gets to 4, still on a belt that ends at 4.5.
    /// </summary>
    private static readonly Mesh Chevrons = new MeshBuilder().Each([-4, -2, 0, 2], (belt, z) =>
        belt.Add(Chevron, new(0, 0.03f, z), new(2.3f, 1, 1), Palette.Sky)).Build();

    /// <summary>
    /// Slightly wider than the belt, and reaching 4.55 where the belt ends at 4.5, so the rollers
    /// show around its ends.
    /// </summary>
    private static readonly Mesh Rollers = new MeshBuilder().Each([-4, 4], (belt, z) =>
        belt.RoundedBox(new(0, -0.45f, z), new(BeltWidth + 0.2f, 1.05f, 1.1f), 0.1f, Paints.Steel)).Build();

    /// <summary>
    /// Modelled once for one corner and repeated four times around the middle.
    /// </summary>
    private static readonly Mesh Thrusters = new MeshBuilder().Around(default, 4, hull => hull
        .Add(Shapes.Tube(8, 0.35f, 0.5f), new(1.5f, -1.25f, 1.5f), new(1.1f, 0.6f, 1.1f), Palette.Navy)
        .Spike(new(1.5f, -1.5f, 1.5f), new(0, -1, 0), 0.6f, Paints.Aqua)).Build();

    private static readonly Mesh Spring = new MeshBuilder()
        .Cylinder(new(0, 0.06f, 0), 3.2f, 0.12f, Palette.Navy).Ring(new(0, 0.2f, 0), 2.8f, 0.4f, Palette.Green)
        .Cylinder(new(0, 0.16f, 0), 2.6f, 0.2f, Palette.Green.Lighter(0.6f)).Cylinder(new(0, 0.2f, 0), 1.2f, 0.2f, Palette.Green).Build();

    private static readonly Mesh Lift = new MeshBuilder().Each([0.9f, 1.5f], (arrows, y) =>
        arrows.Add(Chevron, new(0, y, 0), new(0.7f, 1, 0.8f), Palette.Green, -Upright)).Build();

    /// <summary>
    /// The x, z and yaw of each crack. Crumbling reads this while it is being initialised, so it
    /// has to be declared first.
    /// </summary>
    private static readonly Place[] Cracks =
        [new(-1.1f, -1, 30), new(-0.3f, -0.1f, 55), new(0.6f, 0.7f, 35), new(0.8f, -0.5f, -55), new(-0.8f, 0.8f, -30)];

    private static readonly Mesh Crumbling = new MeshBuilder().Add(Decks.Slab(Tile, Color.Hex(0xC99A62), Color.Hex(0x8A5630)))
        .Each(Cracks, (slab, crack) =>
            slab.Box(crack.Position, new(0.12f, 0.04f, 1.5f), Color.Hex(0x4A2C17), new(0, crack.Yaw, 0)))
        .Lump(new(0.2f, -1.1f, 0), new(2.8f, 1.8f, 2.8f), Color.Hex(0x8A5630)).Build();

    private static readonly Mesh Dynamite = new MeshBuilder().Add(Decks.Slab(Raft, Palette.Orange, Palette.Ink))
        .Add(Cutouts.Star, new(0, 0.01f, 0), new(3, 3, 0.3f), Palette.Cream, Upright)
        .Around(default, 4, crate => crate.Ball(new(2.1f, 0.35f, 2.1f), 1, Palette.Ink)
            .Rod(new(2.1f, 0.7f, 2.1f), new(2.2f, 1.15f, 2.2f), 0.12f, Palette.Cream).Bead(new(2.2f, 1.2f, 2.2f), 0.26f, Palette.Gold)).Build();

    /// <summary>
    /// A box a little larger than the deck: it stands out 0.05 at each side and 0.08 above the top,
    /// so the red covers the slab instead of being buried in it.
    /// </summary>
    private static readonly Mesh Flash = new MeshBuilder().Box(new(0, -0.42f, 0), new(5.1f, 1, 5.1f), Palette.Red).Build();

    private static readonly Mesh Booster = new MeshBuilder()
        .Each([-1.2f, 0, 1.2f], (road, z) => road.Add(Chevron, new(0, 0.03f, z), new(1.8f, 1, 1.3f), Paints.Lemon))
        .Ring(new(0, 2.4f, 0), 7, 0.4f, Paints.Lemon, Upright).Cutout(Cutouts.Bolt, new(0, 6.6f, 0), 2.4f, Palette.Gold, new(0, 180, 0)).Build();

    private static readonly Mesh Hoop = new MeshBuilder()
        .Add(Shapes.Ring(24, 0.45f, sides: 32), default, Vector3.One, Color.Hex(0xD9B3FF), Upright).Build();

    /// <summary>It runs the way of <paramref name="yaw"/> in the world.</summary>
    public static SceneObject Conveyor(float yaw, float speed)
    {
        var size = new Vector2(BeltWidth, BeltLength);
        var belt = new SceneObject("Conveyor") { LocalEuler = new Vector3(0, yaw, 0) }.WithSlab(size, Palette.Navy, Paints.Steel);
        belt.Show(Rollers);
        belt.AddRiders(size, height: 1);
        // Read only after the yaw has been set, and while the belt has no parent, so this is a
        // direction in the world. Turning a parent later would not update it.
        belt.Add(new Conveyor { MoveDirection = belt.Forward, Speed = speed });

        var chevrons = belt.AddChild("Chevrons");
        chevrons.Show(Chevrons, Surfaces.Glow).CastsShadow = false;
        // One spacing in spacing / speed seconds is the belt's own speed: at 4, two units take 0.5
        // s. Each restart lands a chevron where the next one was, which hides the jump. The speed
        // must not be zero, as it is a divisor.
        chevrons.Add(Drift(Vector3.UnitZ * ChevronSpacing, ChevronSpacing / speed, LoopType.Restart, Ease.Linear));
        return belt;
    }

    /// <summary>It goes to and fro at an even speed, and rests at both ends.</summary>
    public static SceneObject Ferry(Vector3 travel, float speed)
    {
        var ferry = new SceneObject("MovingPlatform");
        // The deck is a child next to the two stops, not their parent, so the stops stay put while
        // the deck travels between them.
        var deck = Hovering(ferry.AddChild("Deck"));
        SceneObject[] stops = [ferry.AddChild("Here"), ferry.AddChild("There", travel)];
        ferry.Add(new MovingPlatform { Platform = deck, Waypoints = stops, MoveSpeed = speed });
        return ferry;
    }

    /// <summary>It sways to and fro and never rests.</summary>
    public static SceneObject Swing(Vector3 travel, float seconds)
    {
        var swing = Hovering(new SceneObject("SwingingPlatform"));
        // Speed is given a duration in seconds here, as it is in Drift. The sine easing slows the
        // deck towards each end of its way.
        swing.Add(new ObjectLoopAnimatorRigidbody
        {
            Position = new() { Vector = travel, Speed = seconds, Ease = Ease.InOutSine, ShouldReset = true },
        });
        swing.Add(new MovingTrigger());
        return swing;
    }

    public static SceneObject Turntable(float degreesPerSecond)
    {
        const float Diameter = 8;
        var table = new SceneObject("RotatingPlatform");
        table.Add(new Body { IsKinematic = true });
        table.WithDisc(Diameter, Palette.Pink);
        // The area is a square around the disc, so its corners reach out past the round edge.
        table.AddRiders(new Vector2(Diameter), height: 1);
        table.Add(new RotatingPlatform { RotationSpeedY = degreesPerSecond, RotationSpeedZ = 0 });
        table.Add(new MovingTrigger());
        return table;
    }

    /// <summary>It goes on top of a deck, and throws the player at least six units up.</summary>
    public static SceneObject JumpPad()
    {
        var pad = new SceneObject("JumpPad");
        pad.Show(Spring);
        // Narrower than the pad's base of 3.2, so brushing the rim isn't enough to set it off.
        pad.AddRiders(new Vector2(2.4f), height: 0.8f);
        pad.Add(new JumpPad { JumpPower = 2 });

        var arrows = pad.AddChild("Arrows");
        arrows.Show(Lift, Surfaces.Glow).CastsShadow = false;
        // The arrows bob by 0.6 and come back the same way, unlike the conveyor's chevrons, which
        // start over.
        arrows.Add(Drift(Vector3.UnitY * 0.6f, 0.5f, LoopType.BackAndForth, Ease.InOutSine));
        return pad;
    }

    public static SceneObject Falling()
    {
        var platform = new SceneObject("FallingPlatform");
        // The look has a child of its own, which FallingPlatform receives as its View, while the
        // body and both colliders stay on the root.
        var view = platform.AddChild("View");
        view.Show(Crumbling);
        platform.Add(new Body { FreezeRotation = true, Mass = 100 });
        platform.Add(Decks.Solid(Tile));
        platform.Add(Decks.Above(Tile));
        platform.Add(new FallingPlatform { View = view, FallDelay = 0.8f, BackCooldown = 2, ShakeStrength = 0.2f });
        return platform;
    }

    public static SceneObject Fading()
    {
        // Needs the alpha-blended Glass, since an opaque material could not show the part growing
        // fainter.
        var part = new SceneObject("FadingPart").WithSlab(Tile, Color.Hex(0x2FD8F0), Color.White, Glass);
        part.Add(Decks.Above(Tile));
        part.Add(new FadingPart { FadeSpeed = 1.3f });
        return part;
    }

    /// <summary>The blast throws the player as high as a jump pad does.</summary>
    public static SceneObject Explosive()
    {
        var platform = new SceneObject("ExplosivePlatform");
        var view = platform.AddChild("View");
        view.Show(Dynamite);
        // Unlike in Falling, the solid collider sits on the view, so switching the view off takes
        // the footing away too. The sensing collider below is on the root and would remain.
        view.Add(Decks.Solid(Raft));
        // Starts switched off and is handed over as the BlinkingCube. As a child of the view, it
        // is hidden along with it.
        var flash = view.AddChild(new SceneObject("Flash") { IsActiveSelf = false });
        flash.Show(Flash, Surfaces.Glow);
        platform.Add(Decks.Above(Raft, height: 2));
        platform.Add(new TriggerArea());
        platform.Add(new ExplosivePlatform
        {
            View = view,
            BlinkingCube = flash,
            BlinkingCooldown = 0.15f,
            BackCooldown = 2,
            ExplosionParticle = Effect.Explosion,
            ExplosionPower = 2,
        });
        return platform;
    }

    /// <summary>A ring over a deck.</summary>
    public static SceneObject SpeedBooster()
    {
        var booster = new SceneObject("SpeedBooster");
        booster.Show(Booster, Surfaces.Glow).CastsShadow = false;
        // Only one unit deep, so it works like a gate across the ring and not like a zone to stay
        // in.
        booster.Add(Decks.Above(new Vector2(8, 1), height: 6));
        booster.Add(new SpeedBooster { SpeedMultiplier = 1.3f });
        return booster;
    }

    /// <summary>A tunnel of hoops along Z. It ends just below the decks, so that a miss is not a slow one.</summary>
    public static SceneObject LowGravity(float length)
    {
        const int Hoops = 5;
        var zone = new SceneObject("GravityZone");
        // Covers y from -3 to 31, 20 units to either side, and z from 0 to the full length, so the
        // zone starts at the object's own position.
        zone.Add(new BoxCollider { Center = new Vector3(0, 14, length / 2), Size = new Vector3(40, 34, length), IsTrigger = true });
        zone.Add(new GravityZone { Gravity = 10 });
        for (var i = 0; i < Hoops; i++)
        {
            // Dividing by one less than the count puts hoops at both ends: a length of 30 gives 0,
            // 7.5, 15, 22.5 and 30. There must be at least two.
            var hoop = zone.AddChild("Hoop", new Vector3(0, 7, length * i / (Hoops - 1)));
            hoop.Show(Hoop, Surfaces.Glow).CastsShadow = false;
        }

        return zone;
    }

    /// <summary>
    /// The offset is local, so the decoration keeps moving along with the object it belongs to,
    /// whichever way that is turned.
    /// </summary>
    internal static ObjectLoopAnimator Drift(Vector3 offset, float seconds, LoopType loop, Ease ease) => new()
    {
        Position = new() { Vector = offset, Speed = seconds, LoopType = loop, Ease = ease, TransformType = TransformTypes.Local },
    };

    private static SceneObject Hovering(SceneObject deck)
    {
        // Kinematic, so that gravity and collisions don't push the deck and only the component
        // that drives it sets its path.
        deck.Add(new Body { IsKinematic = true });
        deck.WithSlab(Raft, Palette.Gold, Palette.Navy).Show(Thrusters);

        // Wider than the deck, on whose very edge one can still stand.
        deck.AddRiders(Raft + new Vector2(0.4f), RidingHeight);
        return deck;
    }

    /// <summary>
    /// The area is a child of the deck, so it travels and turns with it and goes on sensing whoever
    /// rides along.
    /// </summary>
    private static void AddRiders(this SceneObject deck, Vector2 size, float height)
    {
        var area = deck.AddChild("Riders");
        area.Add(Decks.Above(size, height));
        area.Add(new TriggerArea());
    }
}
