/*
 * Rides the bicycle on the lagoon circuit and checks its handling, camera, sound, checkpoints and
 * the rider's pose. OnTrack starts the track scene and hands over a game that the caller must
 * dispose. Some tests press keys themselves, while others leave the steering to RideUntil and give
 * it a condition to stop at. Places along the road are station numbers into Lap, which supplies
 * the positions and headings for teleports and the limits for staying on the road.
 */
using Tovrask.Content.Cycling;
using Tovrask.Content.Skins;
using Tovrask.Gameplay.Checkpoints;
using Tovrask.Gameplay.Presentation;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class BicycleTests
{
    private static Circuit Lap => Circuit.Lagoon;

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void ALapIsRiddenOnTheKeysAlone(int framesPerSecond)
    {
        using var game = OnTrack();
        game.FrameSeconds = 1.0 / framesPerSecond;
        var (wins, coins) = (game.Overhear<LevelWinEvent>(), game.Save.PlayerData.SoftMoney);
        var (flags, reached) = (Scene.FindAll<ObbyCheckpoint>(), new HashSet<CheckpointBase>());
        // A set counts a flag once however often it is touched, so its size can be compared with
        // the number of flags.
        flags.ForEach(flag => flag.OnTouch += touched => reached.Add(touched));
        var (highest, steepest, hasFlown) = (0f, 0f, false);
        // Runs throughout the ride and keeps the peaks, which could not be seen from the finish.
        // Pitch is negated so that climbing counts as positive.
        var seconds = game.RideUntil(() =>
        {
            (highest, steepest) = (MathF.Max(highest, game.PlayerPosition.Y), MathF.Max(steepest, -Tilt(game).X));
            hasFlown |= game.Station == Lap.TakeOff + 1 && !game.Bike.IsGrounded;
            return wins.Count > 0;
        });

        Assert.InRange(seconds, 20, 30);
        Assert.True(highest > 8 && steepest > 10 && hasFlown);
        // Winning clears the claims for the next lap, so by now only the last flag is claimed and
        // green. That the others were passed at all is shown by the set of touched flags below.
        Assert.All(flags, flag =>
        {
            var (isFinish, cloth) = (flag == flags[^1], flag.Get<CheckpointFlag>());
            Assert.Equal(isFinish, flag.WasClaimed);
            Assert.All(cloth.MeshRenderers, renderer => Assert.Same(isFinish ? cloth.GreenFlag : cloth.WhiteFlag, renderer.Material));
        });
        Assert.Equal(flags.Count, reached.Count);
        Assert.True(game.Save.PlayerData.SoftMoney > coins);
    }

    [Fact]
    public void SpeedWidensTheViewAndIsHeardUntilTheBrakesEndIt()
    {
        using var game = OnTrack();
        var (bike, sound) = (game.Bike, game.Bike.AudioSource);
        var cameraDistance = bike.CameraHolder.LocalPosition.Length();
        // SetKey keeps the key down until it is set to false, so speed, view and sound are read
        // while the bicycle is still being driven.
        game.App.Devices.SetKey(Key.W, true);
        game.Wait(2);
        Assert.InRange(Speed(game), 13, 18);
        Assert.InRange(bike.Cam.FieldOfView, 70, 80);
        Assert.True(bike.CameraHolder.LocalPosition.Length() < 0.9f * cameraDistance);
        Assert.Equal(("BikeActive", true, true), (sound.Clip!.Name, sound.IsPlaying, sound.Volume is > 0.5f and <= 1));

        // No brake key is pressed: letting go of W must by itself bring the bicycle to a stand
        // within two seconds, with the view back at 60 degrees and the sound silent.
        game.App.Devices.SetKey(Key.W, false);
        game.Wait(2);
        Assert.InRange(Speed(game), 0, 0.05f);
        Assert.Equal(60, bike.Cam.FieldOfView, 0.5f);
        Assert.Equal(("BikePassive", 0), (sound.Clip.Name, sound.Volume));
    }

    [Fact]
    public void ASlopeBoostsItPastItsTopSpeedOnTheLevel()
    {
        using var game = OnTrack();
        // A height above 7 is reached only on the slope. The speed expected there, 19 to 24, lies
        // wholly above the 13 to 18 of two seconds on the level.
        game.RideUntil(() => game.PlayerPosition.Y > 7);
        Assert.InRange(Speed(game), 19, 24);
    }

    [Fact]
    public void PullingBackBrakesInAStraightLineAndThenTurnsRound()
    {
        using var game = OnTrack();
        game.Hold(Key.W, 1.6);
        game.App.Devices.SetKey(Key.S, true);
        // The lower bound rules out a dead stop, and the yaw near 0 shows that it has not begun to
        // turn. S stays down, so the next wait sees the same key bring it round to ride back along
        // -Z.
        Assert.InRange(game.WaitUntil(() => Speed(game) < 7), 0.1, 0.5);
        Assert.Equal(0, Tilt(game).Y, 1f);
        game.WaitUntil(() => game.Bike.Rigidbody.Velocity.Z < -5, 2);
    }

    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.A, -1)]
    public void ItLeansIntoATurnAndStandsUpAfterIt(Key key, int side)
    {
        using var game = OnTrack();
        game.App.Devices.SetKey(Key.W, true);
        game.Wait(1);
        game.Hold(key, 0.3);
        // Yaw follows the key and roll has the opposite sign: for A, side is -1, so yaw must lie
        // between -45 and -10 and roll between 10 and 20.
        Assert.InRange(side * Tilt(game).Y, 10, 45);
        Assert.InRange(-side * Tilt(game).Z, 10, 20);
        game.Wait(0.7);
        Assert.Equal(0, Tilt(game).Z, 2f);
    }

    [Fact]
    public void HoldingJumpGivesOneJump()
    {
        using var game = OnTrack();
        var ground = game.PlayerPosition.Y;
        for (var press = 0; press < 2; press++)
        {
            game.App.Devices.SetKey(Key.Space, true);
            game.WaitUntil(() => game.PlayerPosition.Y > ground + 1.3f, 0.5);
            game.Wait(1);
            // Here the timeout is the wanted outcome: with Space still down, the bicycle must not
            // leave the ground for a whole second.
            Assert.Throws<TimeoutException>(() => game.WaitUntil(() => !game.Bike.IsGrounded, 1));
            game.App.Devices.SetKey(Key.Space, false);
            // One frame with the key up is needed, or the next round's press would look like the
            // same long hold.
            game.Step();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARiderWhoDawdlesOffTheRampIsPutBackWithRoomForARunUp(int lap)
    {
        using var game = OnTrack();
        var wins = game.Overhear<LevelWinEvent>();
        // Touching every checkpoint in order by teleport completes a lap without riding it, so the
        // second case meets the ramp with a win already behind it.
        for (var before = 1; before < lap; before++)
        {
            foreach (var station in Lap.Checkpoints)
                game.Teleport(Lap[station].Middle, Lap[station].Yaw);
        }

        Assert.Equal(lap - 1, wins.Count);
        var checkpoint = Lap[Lap.Checkpoints[^2]];
        game.Teleport(checkpoint.Middle, checkpoint.Yaw);
        // Set down just before the take-off, the bicycle has no run-up and drops short of the far
        // side. The checkpoint claimed on the line above is the one it must return to.
        game.Teleport(Lap[Lap.TakeOff - 1].At(0, 0.3f), checkpoint.Yaw);
        game.RideUntil(() => game.PlayerPosition.Y < 1, 3);
        // W is let go so that the bicycle stands still where it is put back and its place and
        // heading can be measured.
        game.App.Devices.SetKey(Key.W, false);
        game.Wait(1.5);
        Assert.InRange(Vector3.Distance(game.PlayerPosition, checkpoint.Middle), 0, 0.5f);
        Assert.InRange(Vectors.Angle(game.Bike.Owner.Forward, checkpoint.Forward), 0, 2);
        Assert.InRange(Vectors.Angle(game.Bike.Camera.Forward, checkpoint.Forward), 0, 2);

        // From that checkpoint the run-up must be long enough to clear the jump.
        game.RideUntil(() => game.Station > Lap.TakeOff + 6, 6);
    }

    [Fact]
    public void NoWildRidingTipsItOverOrStrandsIt()
    {
        using var game = OnTrack();
        game.FrameSeconds = 0.05;
        // The fixed seed makes the wild riding repeat exactly, so a failure can be reproduced.
        var whim = new Random(5);
        foreach (var station in (int[])[35, 60, 85, 105])
        {
            game.Teleport(Lap[station].At(0, 0.3f), Lap[station].Yaw);
            for (var i = 0; i < 60; i++)
            {
                foreach (var (key, share) in ((Key, double)[])[(Key.W, 0.8), (Key.A, 0.4), (Key.D, 0.4), (Key.S, 0.1), (Key.Space, 0.2)])
                {
                    // Keys are drawn anew every fourth round, which holds each choice for 4 * 0.15
                    // = 0.6 seconds. The shares are chances: W is down in about 80 of 100 draws.
                    if (i % 4 == 0)
                        game.App.Devices.SetKey(key, whim.NextDouble() < share);
                }

                game.Wait(0.15);
                Assert.InRange(Vectors.Angle(game.Bike.Owner.Up, Vector3.UnitY), 0, 50);
                Assert.True(game.PlayerPosition.Y > Lap[game.Station].Middle.Y - 0.5f && game.Station > 20, "It fell through the road.");
                Assert.InRange((game.PlayerPosition - Lap[game.Station].Middle).Flattened().Length(), 0, Lap[game.Station].HalfWidth + 0.5f);
            }

            game.Steer(Vector3.Zero);
            game.App.Devices.SetKey(Key.Space, false);
            // The goal is counted from wherever the wild riding ended, so the bicycle must be able
            // to get going again from there.
            var goal = game.Station + 8;
            game.RideUntil(() => game.Station >= goal, 8);
        }
    }

    [Fact]
    public void EverySkinKeepsItsHandsAndFeetOnTheBicycle()
    {
        using var game = OnTrack();
        var bike = game.Bike;
        (bike.Test, bike.TestForce) = (true, 14);
        foreach (var (index, skin) in SkinTable.Collection.Skins.Index())
        {
            bike.CharacterViewRoot.SetSkin(skin.Prefab);
            // The remainder runs through 0, 1 and 2, so successive skins are tried at full lock
            // one way, straight, and full lock the other way.
            bike.TestSteer = (index % 3 - 1) * bike.MaxSteeringAngle3;
            game.Wait(0.3);
            var rider = bike.CharacterViewRoot.CurrentSkin!.Get<CharacterView>();
            SceneObject[] holds = [bike.LeftSteerAnchor.Point, bike.RightSteerAnchor.Point, bike.LeftPedalStep, bike.RightPedalStep];
            // Zip pairs by position, so holds must keep the order of the rig's Limbs. It also
            // stops at the shorter list, which would leave a surplus limb unchecked.
            foreach (var (limb, hold) in rider.BicycleRig.Limbs.Zip(holds))
                Assert.InRange(Vector3.Distance(limb.Tip.Position, hold.Position), 0, 0.1f);

            Assert.True(rider.Get<Animator>().GetState().IsName("Ride"));
        }
    }

    [Fact]
    public void TheDoorBesideTheStartLeadsToTheLobby()
    {
        using var game = OnTrack();
        var door = Scene.Root.Children.Single(thing => thing.Name == "LobbyDoor").Position;
        game.WaitUntil(() =>
        {
            // The door's position was taken beforehand because the track is gone once the lobby
            // has loaded. Steering by zero then stops the player there.
            game.Steer(Scene.Name == "Lobby" ? Vector3.Zero : door - game.PlayerPosition);
            return Scene.Name == "Lobby";
        });
    }

    private static TestGame OnTrack()
    {
        var game = TestGame.Start(scene: "BikeTrack");
        game.Wait(0.5);
        return game;
    }

    /// <summary>
    /// The vertical part is dropped, so falling or jumping does not count as speed.
    /// </summary>
    private static float Speed(TestGame game) => game.Bike.Rigidbody.Velocity.Flattened().Length();

    /// <summary>Pitch, yaw and roll, from -180 to 180.</summary>
    private static Vector3 Tilt(TestGame game)
    {
        // An angle of 350 becomes -10, which lets leaning to either side be compared around 0.
        var euler = game.Bike.Owner.Euler;
        return new Vector3(Scalars.DeltaAngle(0, euler.X), Scalars.DeltaAngle(0, euler.Y), Scalars.DeltaAngle(0, euler.Z));
    }
}
