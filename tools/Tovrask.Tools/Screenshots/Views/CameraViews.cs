/*
 * Drives the player into spots that crowd the camera, and ends each script at the moment worth
 * looking at. InLevel, InLobby and AtStage supply the boot and the settling time, while Backing
 * and Walking add a fixed movement on top and take the scene helper as an argument, so one
 * movement serves both level and lobby. Nothing waits after a script returns, so its last step
 * decides what the view shows. Positions are world coordinates of the booted scene, except on
 * stages, where they are offsets from the player's arrival point.
 */
using Tovrask.Content.Pets;
using Tovrask.Gameplay.Cameras;
using Tovrask.Progression.Eggs;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>The camera where a player walks into edges, corners and obstacles: it keeps the brawler in view.</summary>
public sealed class CameraViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        InLevel("camera-backing-into-cliff", game =>
        {
            // No teleport comes first, so the player backs away from wherever the boot put them.
            game.Hold(Key.S, 2.5);
            game.Wait(0.5);
        }),
        Backing("camera-backing-beside-lobby-door", InLevel, new Vector3(-14, 0, 8), 0),
        Backing("camera-backing-beside-level-door", InLevel, new Vector3(20, 0, 6), 0),
        Backing("camera-backing-into-left-cliff", InLevel, new Vector3(-17, 0, 24), 90),
        Backing("camera-backing-into-right-cliff", InLevel, new Vector3(18, 0, 4), -90),
        Backing("camera-backing-into-lane-end", InLevel, new Vector3(0, 0, 80), 0),
        Backing("camera-backing-into-gateway-post", InLevel, new Vector3(8, 0, 29), 180),
        Backing("camera-backing-into-lobby-trees", InLobby, new Vector3(-11, 0, 18), 90),
        Backing("camera-backing-beside-the-portal", InLevel, new Vector3(8, 0, 313), 180),
        Walking("camera-past-the-bags", InLevel, new Vector3(-16.5f, 0, 26), 180, 2.5),
        Walking("camera-between-the-bags", InLevel, new Vector3(-14, 0, 17.5f), -90, 3),
        Walking("camera-behind-the-egg-stand", InLevel, new Vector3(-10, 0, 31.5f), 0, 0.1),
        Walking("camera-past-the-skin-stand", InLevel, new Vector3(17, 0, 18), 0, 0.7),
        Backing("camera-backing-into-the-skin-stand", InLevel, new Vector3(16.5f, 0, 25), -90),
        Walking("camera-up-to-the-barrier", InLevel, new Vector3(13, 0, 27), 0, 1.5),
        Walking("camera-along-the-booths", InLevel, new Vector3(-17.5f, 0, 10), 180, 1),
        Walking("camera-booths-from-the-spawn", InLevel, new Vector3(0, 0, 16), -115, 0.1),
        Walking("camera-walking-over-to-the-booths", InLevel, new Vector3(0, 0, 16), -115, 1.2),
        Walking("camera-on-the-road-past-the-gateway", InLevel, new Vector3(9.5f, 0, 24), 0, 1.5),
        InLevel("camera-past-heap", game =>
        {
            game.Teleport(new Vector3(20, 0, 14.5f));
            game.Wait(1.5);
        }),
        InLevel("camera-at-the-barrier-looking-back", game =>
        {
            game.Teleport(new Vector3(13, 0, 30.5f));
            game.Wait(0.5);
            // Turned only after the half second that follows the teleport; the longer wait then
            // gives the camera time to come round and settle behind the barrier.
            Scene.Get<CameraController>().SetRotationAngles(10, 180);
            game.Wait(1.5);
        }),
        InLobby("camera-lobby-balloon", game =>
        {
            game.Teleport(new Vector3(-15, 0, 6), yaw: 0);
            game.Wait(1.5);
        }),
        InLobby("camera-lobby-back-edge", game =>
        {
            game.Hold(Key.S, 2.5);
            game.Wait(0.5);
        }),
        InLobby("camera-lobby-back-corner", game =>
        {
            game.Teleport(new Vector3(-14, 0, 1.5f), yaw: 45);
            game.Hold(Key.S, 1);
            game.Wait(0.5);
        }),
        AtStage("camera-full-tilt", 14, game =>
        {
            // The mark is relative to where the stage begins: a start at Z 100 stops the run once
            // the player is past 131.5.
            var mark = game.PlayerPosition.Z + 31.5f;
            new CourseRunner(game) { StopWhen = () => game.PlayerPosition.Z > mark }.Run(14, 15);
            // The player has to stand still from here on, because the sliding wall is chosen and
            // awaited against their position.
            game.Steer(Vector3.Zero);
            // Several sliding walls can exist, so this takes the one nearest to a point 3 units
            // behind the player, which is the one just passed and closest to the camera's side.
            // The parent's name tells these walls from others called Wall.
            var wall = Scene.Root.SelfAndDescendants().Where(thing => thing.Name == "Wall" && thing.Parent?.Name == "SlidingWall")
                .MinBy(thing => Vector3.Distance(thing.Position, game.PlayerPosition - Vector3.UnitZ * 3))!;
            // The wall slides along X, so the view is ready when it is within 0.4 of the player's
            // X, directly behind them.
            game.WaitUntil(() => MathF.Abs(wall.Position.X - game.PlayerPosition.X) < 0.4f);
        }),
        AtStage("camera-trail-fall", 1, game =>
        {
            // The player is lifted 24 units and dropped; the 0.9 seconds below count from here and
            // so decide how far the fall has come.
            game.Teleport(game.PlayerPosition + new Vector3(0, 24, 4));
            Scene.Get<CameraController>().SetRotationAngles(55, 0);
            game.Wait(0.9);
        }) with { Prepare = game => game.EditSave(save => save.PlayerData.Trails.SaveTrails(3)) },
        new("camera-bike-pet", game =>
        {
            game.FinishBoot("BikeTrack");
            game.Wait(2);
            // Publishing the event hands over the pet without a stand or a purchase. The egg must
            // be hatched before the best pets can be equipped, and the pet must be out before the
            // ride starts, since a follower is looked up further down.
            game.Publish(new OpenEggEvent { AddedPets = PetTable.OfZone(1)[0] });
            game.HatchEggs();
            game.EquipBestPets();
            game.RideUntil(() => game.Station > 12);
            game.Steer(Vector3.Zero);
            game.Wait(7);

            // Its own path keeps the pet at the bike's side, so it is held on the line from the camera to the rider.
            var pet = Scene.Root.SelfAndDescendants().First(thing => thing.Name == "Follower" && thing.IsActive);
            // Counts polls of the condition below, which returns true on the 61st, after the pet
            // has been held in place for 60 earlier ones.
            var frames = 0;
            game.WaitUntil(() =>
            {
                // The condition does work as well as testing: both ends are read anew at each
                // poll, so the pet stays on the line even while the camera is still moving.
                var (eye, rider) = (Camera.Main!.Owner.Position, game.PlayerPosition);
                // Four fifths of the way from camera to rider, at the rider's height: an eye at
                // (0, 5, 0) and a rider at (0, 1, 10) put the pet at (0, 1, 8).
                pet.Position = Vector3.Lerp(eye, rider, 0.8f) with { Y = rider.Y };
                return ++frames > 60;
            });
            // The least opaque drawable is reported, because a pet made of several parts may have
            // only some of them faded. The figures let a run be judged without opening the
            // picture.
            Console.WriteLine($"camera-bike-pet: the camera stands {Vector3.Distance(Camera.Main!.Owner.Position, game.PlayerPosition):0.0} from the rider, "
                + $"the pet shows at {pet.FindAllInChildren<Drawable>().Min(drawable => drawable.Opacity):0.00}");
        }),
        AtStage("camera-boss-gate", 15, game =>
        {
            game.Teleport(game.PlayerPosition + new Vector3(0, 0, 42));
            game.Hold(Key.W, 1.5);
        }),
        AtStage("camera-boss-gate-looking-back", 15, game =>
        {
            game.Teleport(game.PlayerPosition + new Vector3(0, 0, 42));
            game.Hold(Key.W, 1.5);
            // The camera turns only after the walk, as W is meant to carry the player on towards
            // the gate first.
            Scene.Get<CameraController>().SetRotationAngles(10, 180);
            game.Wait(1);
        }),
    ];

    /// <summary>From a few steps off a tall face, the player walks backwards until what lies at its foot stops them.</summary>
    private static View Backing(string name, Func<string, Action<TovraskDriver>, View> scene, Vector3 from, float yaw) => scene(name, game =>
    {
        // The yaw is set before the key is held because S walks against it: from X -17 a yaw of 90
        // backs the player into the left cliff. Three seconds is meant to outlast the walk, so the
        // obstacle ends it and not the clock.
        game.Teleport(from, yaw);
        game.Hold(Key.S, 3);
        game.Wait(1);
    });

    /// <summary>From a spot, the player walks ahead for a while and stops.</summary>
    private static View Walking(string name, Func<string, Action<TovraskDriver>, View> scene, Vector3 from, float yaw, double seconds) => scene(name, game =>
    {
        game.Teleport(from, yaw);
        game.Hold(Key.W, seconds);
        game.Wait(0.8);
    });

    /// <summary>
    /// Gives the script a level that has had 1.5 seconds to settle, and adds no wait behind it.
    /// </summary>
    private static View InLevel(string name, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot();
        game.Wait(1.5);
        script(game);
    });

    private static View InLobby(string name, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot("Lobby");
        game.Wait(2);
        script(game);
    });

    /// <summary>
    /// Skips ahead only once the boot is finished, then waits a second so that scripts reading
    /// PlayerPosition get the place on the stage and not the one left behind.
    /// </summary>
    private static View AtStage(string name, int number, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot();
        game.SkipToStage(number);
        game.Wait(1);
        script(game);
    });
}
