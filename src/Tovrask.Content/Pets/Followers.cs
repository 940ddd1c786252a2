using Tovrask.Content.Art;
using Tovrask.Content.Effects;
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
        var feet = follower.AddChild("Feet");
        feet.Add(new LevelWithPlayer());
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

    /// <summary>A follower never changes height, so on a course that climbs its figure is lifted to where the player last stood.</summary>
    private sealed class LevelWithPlayer : Component
    {
        private const float Speed = 8;

        private Player _player = null!;
        private float _ground;

        protected override void OnStart()
        {
            _player = Scene.Get<Player>();
            Owner.Position = Owner.Position with { Y = _ground = _player.Owner.Position.Y };
        }

        protected override void OnLateFrame()
        {
            if (_player.WalkerController?.IsGrounded() ?? true)
                _ground = _player.Owner.Position.Y;

            var lift = (_ground - Owner.Parent!.Position.Y) / Owner.WorldScale.Y;
            Owner.LocalPosition = Vector3.UnitY * float.Lerp(lift, Owner.LocalPosition.Y, MathF.Exp(-Speed * Time.Delta));
        }
    }
}
