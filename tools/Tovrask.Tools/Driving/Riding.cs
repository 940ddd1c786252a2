using Tovrask.Content.Cycling;
using Tovrask.Gameplay.Cycling;

namespace Tovrask.Tools.Driving;

/// <summary>Rides the bicycle round its track with the movement keys and nothing else.</summary>
public static class Riding
{
    private const int StationsAhead = 4;

    /// <summary>In degrees: how far off the road ahead may be before the rider steers for it.</summary>
    private const float Tolerance = 6;

    extension(GameDriver game)
    {
        public CharacterBikeController Bike => game.Player.Get<CharacterBikeController>();

        /// <summary>The station of the track that the rider is nearest to.</summary>
        public int Station => Circuit.Lagoon.NearestTo(game.PlayerPosition);

        /// <summary>Flat out, with the eyes on the road ahead. Returns the seconds that it took, and leaves the forward key held.</summary>
        public double RideUntil(Func<bool> isThere, double timeoutSeconds = 60)
        {
            var keys = game.App.Devices;
            keys.SetKey(Key.W, true);
            return game.WaitUntil(() =>
            {
                var way = Circuit.Lagoon[game.Station + StationsAhead].Middle - game.PlayerPosition;
                var (off, isOver) = (Vectors.SignedAngle(game.Bike.Owner.Forward.Flattened(), way.Flattened(), Vector3.UnitY), isThere());
                keys.SetKey(Key.D, !isOver && off > Tolerance);
                keys.SetKey(Key.A, !isOver && off < -Tolerance);
                return isOver;
            }, timeoutSeconds);
        }
    }
}
