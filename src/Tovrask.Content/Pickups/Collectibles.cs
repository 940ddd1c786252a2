/*
 * Makes coins, keycards and meat from meshes that are built once and shared. Each factory call
 * goes through Build, which returns a new object whose root stays on the ground with the trigger
 * and the pickup, while a child called View carries the mesh. Enticing moves only that child, so
 * the area in which an item can be taken keeps still. The caller gives the object a parent and a
 * place.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Models;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Players;

namespace Tovrask.Content.Pickups;

/// <summary>Templates of what the player picks up. Each is placed on the ground and hovers above it.</summary>
public static class Collectibles
{
    private static readonly Vector3 Hover = new(0, 1.2f, 0);
    /// <summary>
    /// Tips a flat disc up so that its faces look along Z, and the spin about the vertical axis
    /// shows them in turn.
    /// </summary>
    private static readonly Vector3 OnEdge = new(90, 0, 0);

    /// <summary>
    /// The orange disc is slightly thicker than the gold one, so it shows on both faces, and each
    /// face has its own star.
    /// </summary>
    private static readonly Mesh CoinMesh = new MeshBuilder()
        .Add(Shapes.Tube(12, 0.5f, 0.5f), default, new(1.2f, 0.18f, 1.2f), Palette.Gold, OnEdge)
        .Add(Shapes.Tube(10, 0.5f, 0.5f), default, new(0.88f, 0.2f, 0.88f), Palette.Orange, OnEdge)
        .Add(Cutouts.Star, new(0, 0, 0.09f), new(0.74f), Palette.Cream).Add(Cutouts.Star, new(0, 0, -0.09f), new(0.74f), Palette.Cream)
        .Build();

    /// <summary>With fewer sides, for far away.</summary>
    private static readonly Mesh FarCoinMesh = new MeshBuilder()
        .Add(Shapes.Tube(8, 0.5f, 0.5f), default, new(1.2f, 0.18f, 1.2f), Palette.Gold, OnEdge)
        .Add(Shapes.Tube(6, 0.5f, 0.5f), default, new(0.88f, 0.2f, 0.88f), Palette.Orange, OnEdge)
        .Add(Cutouts.Star, new(0, 0, 0.09f), new(0.74f), Palette.Cream).Add(Cutouts.Star, new(0, 0, -0.09f), new(0.74f), Palette.Cream)
        .Build();

    /// <summary>
    /// The stripe, chip and line are each thicker than the card's 0.2, so that they stand out at
    /// the front and back instead of vanishing inside it.
    /// </summary>
    private static readonly Mesh KeycardMesh = new MeshBuilder()
        .RoundedBox(default, new(2.1f, 1.4f, 0.2f), 0.1f, Palette.Blue)
        .Box(new(0, 0.32f, 0), new(2.11f, 0.28f, 0.22f), Palette.Ink)
        .Box(new(-0.55f, -0.25f, 0), new(0.5f, 0.4f, 0.24f), Palette.Gold)
        .Box(new(0.35f, -0.25f, 0), new(0.9f, 0.14f, 0.22f), Color.White)
        .Build();

    /// <summary>
    /// The two beads straddle the far end of the rod to make the knuckle of the bone.
    /// </summary>
    private static readonly Mesh MeatMesh = new MeshBuilder()
        .Ball(new(0.25f, 0.3f, 0), new(1.2f, 1.6f, 1.2f), Color.Hex(0xDB6238), new(0, 0, -40))
        .Rod(default, new(-0.65f, -0.75f, 0), 0.28f, Color.White)
        .Bead(new(-0.8f, -0.66f, 0), 0.42f, Color.White).Bead(new(-0.54f, -0.9f, 0), 0.42f, Color.White)
        .Build();

    public static PickupConfig Config => new() { AllPickups = [new(PickupType.Keycard, Icon.Keycard), new(PickupType.Meat, Icon.Meat)] };

    public static SceneObject Coin() => Build("Coin", CoinMesh, new CoinPickup { PickupSound = "CoinPickup" }, reach: 0.9f, FarCoinMesh);

    public static SceneObject Keycard() =>
        Precious(Build("Keycard", KeycardMesh, new KeycardPickup { PickupSound = "ItemPickup" }, reach: 1.3f));

    public static SceneObject Meat() => Precious(Build("Meat", MeatMesh, new MeatPickup { PickupSound = "ItemPickup" }, reach: 1.3f));

    private static SceneObject Build(string name, Mesh mesh, Pickup pickup, float reach, Mesh? far = null)
    {
        var root = new SceneObject(name);
        var view = root.AddChild("View", Hover);
        view.Show(mesh).FarMesh = far;
        // Centred on the hovering item, not on the root. A coin's reach of 0.9 thus covers heights
        // from 0.3 to 2.1 above the ground.
        root.Add(new SphereCollider { Center = Hover, Radius = reach, IsTrigger = true });
        root.Add(new Enticing { View = view });
        root.Add(pickup);
        return root;
    }

    private static SceneObject Precious(SceneObject pickup)
    {
        pickup.AddChild(Effect.Sparkle()).LocalPosition = Hover;
        return pickup;
    }

    /// <summary>Twirls and bobs, each a little behind its neighbour, and bursts into stars when it is taken.</summary>
    private sealed class Enticing : Component
    {
        private const float RadiansPerSecond = 2.6f;

        /// <summary>A coin's stars play for 0.8 s, and a runner along a row of coins may take one every sixth of a second.</summary>
        private const int PopsAtOnce = 5;

        public required SceneObject View { get; init; }

        /// <summary>
        /// The count comes from 0.8 s of play at six coins a second: 4.8 bursts at once, rounded up
        /// to 5.
        /// </summary>
        protected override void OnCreate() => EffectPool.Prepare(Effect.StarPop, count: PopsAtOnce);

        protected override void OnAnimate()
        {
            // One turn takes about 2.4 s. Items whose X and Z add up to 5 more are one radian
            // further on, so a row moves as a wave. Taking the remainder keeps the angle small
            // before it becomes a float, and causes no jump, as both the turn and the sine repeat
            // after Tau.
            var angle = (float)((Time.Seconds * RadiansPerSecond + 0.2 * (Owner.LocalPosition.X + Owner.LocalPosition.Z)) % Math.Tau);
            View.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            // Set afresh from Hover each time instead of being added to, so the bobbing cannot
            // drift; it stays within 0.12 of that height.
            View.LocalPosition = Hover + Vector3.UnitY * 0.12f * MathF.Sin(angle);
        }

        protected override void OnTriggerEnter(Collider other)
        {
            // Other things that enter the trigger set off no stars.
            if (other.Find<PlayerReference>() is not null)
                EffectPool.Play(Effect.StarPop, View.Position, Quaternion.Identity);
        }
    }
}
