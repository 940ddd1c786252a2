using Tovrask.Content.Art;
using Tovrask.Content.Effects;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Players;
using Tovrask.Progression.Pets;

namespace Tovrask.Content.Pets;

/// <summary>The pets at the player's heels. They hop when they move, and breathe when they stand.</summary>
public static class Followers
{
    private const string Figure = "Figure";
    private const float HopSpeed = 0.6f;

    private static readonly AnimatorLayer Moves = new()
    {
        States =
        [
            new("Idle", AnimationClip.Cycle(1.5f, (pose, t) => Squash(pose, 0.04f * MathF.Sin(t * MathF.Tau)))),
            new("Hop", AnimationClip.Cycle(0.42f, Hop)) { Pace = pet => 0.85f + MathF.Min(SpeedOf(pet) * 0.04f, 0.6f) },
        ],
        Transitions =
        [
            new("Hop") { From = ["Idle"], When = pet => SpeedOf(pet) > HopSpeed },
            new("Idle") { From = ["Hop"], When = pet => SpeedOf(pet) < HopSpeed / 2, Fade = 0.2f },
        ],
    };

    /// <summary>
    /// A wide arc keeps two of the three beside the player, where they are seen and hide nothing. Pets that have just been
    /// swapped out still count for a while, and their successors then take the second row, so that is hardly further out.
    /// </summary>
    public static PetViewsController AddTo(SceneObject scene) => scene.AddChild("Followers").Add(new PetViewsController
    {
        PetViewPrefab = Build,
        PetsInRows = [3, 3],
        PetViewClosestRowDistance = 2,
        PetViewRowsDelta = 0.1f,
        PetViewRowsSector = 1.4f,
    });

    private static SceneObject Build()
    {
        var follower = new SceneObject("Follower");
        follower.Add(new SeenThrough());
        var feet = follower.AddChild("Feet");
        feet.Add(new Footing());
        feet.Add(new BlobShadow { Radius = 0.55f });
        feet.AddChild(Effect.StarPop()).LocalPosition = new Vector3(0, 0.5f, 0);
        follower.Add(new PetView
        {
            RootViewObject = follower.Add(new Body { IsKinematic = true }),
            PetMeshRenderer = feet.AddChild(Figure).Show(Shapes.Ball),
            PetAnimator = feet.Add(new Animator { Layers = [Moves] }),
        });
        return follower;
    }

    private static float SpeedOf(Animator pet) => pet.GetFloat(PetView.FollowVelocity);

    private static void Hop(Pose pose, float t)
    {
        var height = 4 * t * (1 - t);
        Squash(pose.Move(Figure, 0, 0.55f * height, 0).Turn(Figure, -12 * MathF.Sin(t * MathF.Tau)), 0.16f - 0.26f * MathF.Sqrt(height));
    }

    private static void Squash(Pose pose, float share) => pose.Scale(Figure, 1 + share / 2, 1 - share, 1 + share / 2);

    /// <summary>
    /// Where the figure stands, for the eye only. A follower never changes height and may share its spot with another, so its
    /// figure is lifted to where the player last stood, and steps aside for the player and for other pets.
    /// </summary>
    private sealed class Footing : Component
    {
        private const float Speed = 8;
        private const float ElbowRoom = 1.4f;

        private Player _player = null!;
        private float _ground;

        private SceneObject Follower => Owner.Parent!;

        protected override void OnStart()
        {
            _player = Scene.Get<Player>();
            Owner.Position = Owner.Position with { Y = _ground = _player.Owner.Position.Y };
        }

        protected override void OnLateFrame()
        {
            if (_player.WalkerController?.IsGrounded() ?? true)
                _ground = _player.Owner.Position.Y;

            var (place, pack) = (Follower.Position with { Y = _ground } + AwayFrom(_player.Owner), Follower.Parent!.Children);
            for (var i = 0; i < pack.Count; i++)
                place += pack[i] == Follower ? Vector3.Zero : AwayFrom(pack[i]) / 2;

            Owner.LocalPosition = Vector3.Lerp(Follower.ToLocalPoint(place), Owner.LocalPosition, MathF.Exp(-Speed * Time.Delta));
        }

        /// <summary>Pets that have just appeared are all on the player's very spot, so each leans its own way.</summary>
        private Vector3 AwayFrom(SceneObject other)
        {
            var lean = Rotations.FromEuler(0, 100 + 80 * Follower.SiblingIndex, 0).Turn(Vector3.UnitZ) * 0.01f;
            var way = (Follower.Position - other.Position).Flattened() + lean;
            return way.Normalized() * MathF.Max(ElbowRoom - way.Length(), 0);
        }
    }
}
