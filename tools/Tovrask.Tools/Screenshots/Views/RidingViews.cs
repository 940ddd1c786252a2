/*
 * Pictures the bicycle track at chosen points of a ride. OnTrack boots the track scene and waits
 * two seconds, and the scripts then ride until Station, the progress along the circuit, passes a
 * mark. LookAtRider replaces the usual view with one close to the bicycle.
 */
using Tovrask.Content.Cycling;
using Tovrask.Content.Pets;
using Tovrask.Progression.Eggs;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

public sealed class RidingViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        OnTrack("track-start", _ => { }),
        OnTrack("track-hill", game => game.RideUntil(() => game.Station > 22)),
        OnTrack("track-with-a-pet", game =>
        {
            // The pet has to be hatched before it can be equipped. The ride comes after both, and
            // steering is then set to zero for four seconds before the picture.
            game.Publish(new OpenEggEvent { AddedPets = PetTable.OfZone(1)[0] });
            game.HatchEggs();
            game.EquipBestPets();
            game.RideUntil(() => game.Station > 32);
            game.Steer(Vector3.Zero);
            game.Wait(4);
        }),
        OnTrack("track-bend", game => game.RideUntil(() => game.Station > 56 && game.Bike.CurrentSteeringAngle > 4)),
        OnTrack("track-ramp", game => game.RideUntil(() => game.Station >= Circuit.Lagoon.TakeOff - 7)),
        OnTrack("track-jump", game =>
        {
            // Waits for the take-off station itself, not for any later one, so that the 0.2
            // seconds that follow are counted from the edge of the ramp.
            game.RideUntil(() => game.Station == Circuit.Lagoon.TakeOff);
            game.Wait(0.2);
            LookAtRider(game, new Vector3(11, 1, 5));
        }),
        OnTrack("track-finish", game => game.RideUntil(() => game.Station > Circuit.Lagoon.Count - 8)),
        OnTrack("track-from-above", _ => View.LookFrom(new Vector3(-25, 70, -60), new Vector3(50, 0, 15))),
        OnTrack("bicycle", game => LookAtRider(game, new Vector3(2.8f, 0.7f, 1.6f))),
        OnTrack("bicycle-leaning", game =>
        {
            game.Press(Key.F);
            game.Press(Key.F);
            game.RideUntil(() => game.Station > 36 && game.Bike.CurrentSteeringAngle > 4);
            LookAtRider(game, new Vector3(-1.6f, 0.6f, 3.4f));
        }),
    ];

    private static View OnTrack(string name, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot("BikeTrack");
        game.Wait(2);
        script(game);
    });

    /// <summary>The camera goes along with the bicycle, which moves on in the frame of the picture.</summary>
    private static void LookAtRider(GameDriver game, Vector3 from)
    {
        // Only the bicycle's yaw turns the offset, so its lean and pitch do not shift the starting
        // place of the camera. The point looked at is one unit above the player's position.
        var (bike, middle) = (game.Bike.Owner, game.PlayerPosition + Vector3.UnitY);
        View.LookFrom(middle + Rotations.FromEuler(0, bike.Euler.Y, 0).Turn(from), middle).Owner.SetParent(bike);
    }
}
