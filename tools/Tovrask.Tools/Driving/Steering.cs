using Tovrask.Gameplay.Players;

namespace Tovrask.Tools.Driving;

/// <summary>Walks the player about with the four movement keys and nothing else, as a person would.</summary>
public static class Steering
{
    private const float CloseEnough = 0.35f;

    /// <summary>The sine of half the angle between two of the eight directions that keys can give.</summary>
    private const float KeyThreshold = 0.38f;

    /// <summary>Further in one frame than anybody runs.</summary>
    private const float TeleportDistance = 3;

    private const double StuckSeconds = 1;

    extension(GameDriver game)
    {
        public PlayerReference Player => Scene.Get<PlayerReference>();

        public Vector3 PlayerPosition => game.Player.View.Position;

        /// <summary>To the nearest active object of that name.</summary>
        public void WalkTo(string name, params Vector3[] via) => game.WalkTo(game.Nearest(name), via);

        /// <summary>Up to an object, or against it if it is solid.</summary>
        public void WalkTo(SceneObject target, params Vector3[] via) =>
            Walk(game, [.. via, target.Position], isAsCloseAsPossible: position => IsBeside(target, position));

        /// <summary>Where a walk to the nearest active object of that name ends, when nothing takes the player elsewhere.</summary>
        public bool IsBeside(string name)
        {
            var target = game.Nearest(name);
            return (target.Position - game.PlayerPosition).Flattened().Length() < 2 * CloseEnough || IsBeside(target, game.PlayerPosition);
        }

        public SceneObject Nearest(string name) =>
            Scene.Root.SelfAndDescendants().Where(thing => thing.IsActive && thing.Name == name)
                .MinBy(thing => Vector3.Distance(thing.Position, game.PlayerPosition))
            ?? throw new InvalidOperationException($"Scene {Scene.Name} has no active object named '{name}'.");

        /// <summary>
        /// Straight from waypoint to waypoint, whatever their height. The walk also ends when the game takes the player
        /// somewhere else, by a gate, a door or a death.
        /// </summary>
        /// <exception cref="TimeoutException">Something is in the way.</exception>
        public void WalkTo(Vector3 point, params Vector3[] via) => Walk(game, [.. via, point], isAsCloseAsPossible: _ => false);

        /// <summary>Holds the keys that come nearest to a direction in the world; zero lets go of them.</summary>
        public void Steer(Vector3 direction)
        {
            var local = direction == Vector3.Zero
                ? direction
                : Rotations.FromEuler(0, -game.Player.CameraAnchor.Euler.Y, 0).Turn(direction.Flattened().Normalized());
            game.App.Devices.SetKey(Key.W, local.Z > KeyThreshold);
            game.App.Devices.SetKey(Key.S, local.Z < -KeyThreshold);
            game.App.Devices.SetKey(Key.D, local.X > KeyThreshold);
            game.App.Devices.SetKey(Key.A, local.X < -KeyThreshold);
        }
    }

    private static bool IsBeside(SceneObject target, Vector3 position) =>
        target.FindAllInChildren<Collider>().Any(collider => !collider.IsTrigger && IsBeside(collider.Bounds, position));

    private static bool IsBeside(Bounds bounds, Vector3 position) =>
        (Vector3.Clamp(position, bounds.Min, bounds.Max) - position).Flattened().Length() < 1;

    private static void Walk(GameDriver game, Vector3[] route, Func<Vector3, bool> isAsCloseAsPossible)
    {
        try
        {
            foreach (var goal in route)
            {
                if (!WalkLeg(game, goal, isAsCloseAsPossible))
                    break;
            }
        }
        finally
        {
            game.Steer(Vector3.Zero);
        }

        game.Wait(0.1);
    }

    /// <summary>False when the walk is over for another reason than reaching the goal.</summary>
    private static bool WalkLeg(GameDriver game, Vector3 goal, Func<Vector3, bool> isAsCloseAsPossible)
    {
        var (reference, nearest, stuckFor) = (game.Player, float.MaxValue, 0.0);
        var view = reference.View;
        while (true)
        {
            var (position, way) = (view.Position, (goal - view.Position).Flattened());

            // Keys act a frame late, so a fast runner has to aim at a wider mark.
            var stride = (reference.Player.WalkerController?.MovementSpeed ?? 0) * (float)(game.FrameSeconds + Time.PhysicsStep);
            if (way.Length() < MathF.Max(CloseEnough, stride))
                return true;

            (nearest, stuckFor) = way.Length() < nearest - 0.05f ? (way.Length(), 0) : (nearest, stuckFor + game.FrameSeconds);
            if (stuckFor > StuckSeconds / 10 && isAsCloseAsPossible(position))
                return false;

            if (stuckFor > StuckSeconds)
                throw new TimeoutException($"The player is stuck at {position} on the way to {goal}.");

            game.Steer(way);
            game.Step();
            if (!view.IsAlive || Vector3.Distance(view.Position, position) > TeleportDistance + stride)
                return false;
        }
    }
}
