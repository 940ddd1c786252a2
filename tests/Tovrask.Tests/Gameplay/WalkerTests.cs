/*
 * Checks how the player's walker moves: running, jumping, steps, slopes, walls, platforms, gravity
 * zones and the camera that follows. The test framework makes a new instance for each test, so
 * each one starts its own game on an empty floor high above the level. Tests add blocks and ramps
 * to that floor, drive the player through keys or steering, and read Position, which is measured
 * from the floor's centre. Track records the path frame by frame where the course of a movement
 * matters and not just its end.
 */
using Tovrask.Content.Art;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Walking;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class WalkerTests : IDisposable
{
    /// <summary>Open floor, high above the level, on which each test builds its own course.</summary>
    private static readonly Vector3 Yard = new(0, 200, 0);

    private readonly TestGame _game = TestGame.Start();
    /// <summary>
    /// Has to come after _game, because the scene holds no walker until the game has started.
    /// </summary>
    private readonly PlayerWalkerController _walker = Scene.Get<PlayerWalkerController>();
    private int _jumps;
    private int _landings;

    public WalkerTests()
    {
        // The block is one unit thick and centred half a unit down, so its top lies exactly at the
        // height of Yard.
        Block(new Vector3(0, -0.5f, 0), new Vector3(300, 1, 300));
        _game.Step();
        PlayerRespawn.TeleportPlayerRaw(Yard);
        _game.Wait(0.3);
        // Counting starts once the player has settled, so the drop after the teleport does not
        // show up as a landing.
        _walker.OnJump += _ => _jumps++;
        _walker.OnLand += _ => _landings++;
    }

    private Vector3 Position => _game.PlayerPosition - Yard;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Runs_nine_units_a_second_where_the_camera_looks_and_faces_that_way()
    {
        Scene.Get<Tovrask.Gameplay.Cameras.CameraController>().SetRotationAngles(40, 90);
        _game.Hold(Key.W, 1);
        _game.Wait(0.1);
        Assert.Equal(9, Position.X, 0.2f);
        Assert.Equal(0, Position.Y, 0.001f);
        Assert.Equal(90, _game.Player.ModelAnchor.Euler.Y, 1f);

        _game.Publish(new MovementSpeedUpdateEvent { speed = 20 });
        _game.Steer(new Vector3(1, 0, 1));
        _game.Wait(0.1);
        // Diagonal input is about 1.41 long, so a speed of exactly 20 shows that only its
        // direction is used; otherwise this would be about 28.
        Assert.Equal(20, _walker.GetVelocity().Length(), 0.01f);
    }

    [Fact]
    public void A_held_key_jumps_once_and_higher_than_a_tap()
    {
        var tapped = Track(Key.Space, held: 0.05, total: 1.5).Max(point => point.Y);
        var held = Track(Key.Space, held: 3, total: 3.1).Max(point => point.Y);

        Assert.InRange(tapped, 1.8f, 2.7f);
        Assert.InRange(held, 3.4f, 4.1f);
        // The second jump's key was held for 3 seconds, well past its landing, yet it added only
        // one jump.
        Assert.Equal((2, 2), (_jumps, _landings));
        Assert.Equal(0, Position.Y, 0.001f);
    }

    [Fact]
    public void The_first_press_after_being_thrown_by_a_pad_still_jumps()
    {
        _walker.DoJump();
        _game.Wait(1.5);
        _game.Hold(Key.Space, 0.1);

        // One jump comes from DoJump, which raises the event too, and the other from the key press
        // after landing.
        Assert.Equal(2, _jumps);
    }

    [Fact]
    public void A_running_jump_keeps_its_pace_and_letting_go_in_the_air_stops_it()
    {
        _game.Steer(Vector3.UnitZ);
        _game.Wait(0.2);
        var path = Track(Key.Space, held: 0.3, total: 1.5);
        // At 9 units a second and 60 frames a second the player covers 0.15 units in each frame,
        // in the air as on the ground.
        Assert.All(path.Zip(path.Skip(1)), step => Assert.Equal(9 / 60f, step.Second.Z - step.First.Z, 0.005f));

        _game.Hold(Key.Space, 0.2);
        _game.Steer(Vector3.Zero);
        var letGoAt = Position.Z;
        _game.Wait(1.5);
        // The player drifts on a little and does not stop dead, but covers far less than the full
        // running pace would carry them.
        Assert.InRange(Position.Z - letGoAt, 0.5f, 1.3f);
    }

    [Fact]
    public void A_ceiling_ends_a_jump_at_once()
    {
        Block(new Vector3(0, 3, 0), new Vector3(4, 1, 4));

        var path = Track(Key.Space, held: 0.35, total: 0.35);

        // The ceiling's underside is at 2.5, which leaves the walker about half a unit of
        // headroom. The key is held throughout, so the landing counted below shows that holding it
        // does not keep the walker pressed to the ceiling.
        Assert.InRange(path.Max(point => point.Y), 0.4f, 0.55f);
        Assert.Equal(1, _landings);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1f, false)]
    public void Low_steps_are_taken_up_and_down_without_leaving_the_ground(float rise, bool isClimbed)
    {
        // Step n has its top at n * rise and its front at z = 2 + 1.2 * n, so the last one begins
        // at 6.8. A run of 1.2 seconds covers about 10.8 and ends on top of it.
        for (var step = 1; step <= 4; step++)
            Block(new Vector3(0, rise * (step - 0.5f), 12 + 1.2f * step), new Vector3(6, rise, 20));

        var up = Track(Key.W, held: 1.2, total: 1.3);
        Assert.Equal(isClimbed ? 4 * rise : 0, Position.Y, 0.01f);
        Assert.All(up.Zip(up.Skip(1)), step => Assert.True(step.Second.Y >= step.First.Y - 0.002f));

        Track(Key.S, held: 1.2, total: 1.3);
        Assert.Equal(0, Position.Y, 0.01f);
        // Walking down the steps must not count as falling, or each one would raise a landing.
        Assert.Equal(0, _landings);
    }

    [Fact]
    public void A_slope_is_climbed_evenly_and_holds_a_player_who_stands_on_it()
    {
        Ramp(height: 10, length: 20);

        // The first 40 frames cover about 6 units, which takes the player past the ramp's foot at
        // z = 2, so only steady climbing is compared.
        var path = Track(Key.W, held: 1.5, total: 1.5)[40..];
        // The ramp rises 1 for every 2 forward, so keeping the full horizontal pace means climbing
        // 0.075 a frame.
        Assert.All(path.Zip(path.Skip(1)), step => Assert.Equal(0.5f * 9 / 60, step.Second.Y - step.First.Y, 0.005f));

        _game.Wait(0.2);
        var rest = Position;
        _game.Wait(1);
        Assert.Equal(0, Vector3.Distance(rest, Position), 0.005f);
    }

    [Fact]
    public void A_steep_slope_cannot_be_walked_up_and_sheds_whoever_lands_on_it()
    {
        Ramp(height: 20, length: 10);
        Assert.InRange(Track(Key.W, held: 2, total: 2).Max(point => point.Y), 0, 1.5f);

        // The ramp is 10 high at z = 7, so the player drops 2 units onto its middle and has to
        // slide down to the floor.
        PlayerRespawn.TeleportPlayerRaw(Yard + new Vector3(0, 12, 7));
        _game.Wait(3);
        Assert.Equal(0, Position.Y, 0.3f);
    }

    [Fact]
    public void Running_along_a_wall_of_many_blocks_never_snags()
    {
        // The blocks touch end to end and form one flat face at x = 0.51, with a seam every 2
        // units that the walker could catch on.
        for (var i = 0; i < 12; i++)
            Block(new Vector3(1.01f, 2, 2 * i), new Vector3(1, 4, 2));

        _game.Steer(new Vector3(1, 0, 1));
        _game.Wait(2);

        // Only the part of the motion along the wall survives: 2 seconds at 9 / 1.41 is about 12.7
        // units.
        Assert.Equal(2 * 9 / MathF.Sqrt(2), Position.Z, 0.4f);
        Assert.Equal(0, Position.X, 0.05f);
    }

    [Fact]
    public void A_rider_who_is_moved_with_a_platform_stays_on_its_spot()
    {
        var platform = Block(new Vector3(0, 0.1f, 0), new Vector3(3, 0.2f, 3)).Owner.Add(new Body { IsKinematic = true });
        var rider = _walker.Get<Body>();
        // With a frame as long as a physics step, each Step runs the one step for which the moves
        // below are sized.
        _game.FrameSeconds = Time.PhysicsStep;
        _game.Wait(0.1);

        for (var step = 0; step < 100; step++)
        {
            var move = new Vector3(4, step < 50 ? 3 : -3, 0) * Time.PhysicsStep;
            platform.Move(move);
            rider.Move(move);
            _game.Step();
            // The platform is 0.2 thick, so the rider's feet belong 0.1 above its centre. This
            // must hold on the way down as well, without the rider coming loose and landing again.
            Assert.Equal(0, Vector3.Distance(platform.Position + Vector3.UnitY * 0.1f, rider.Position), 0.01f);
        }

        Assert.Equal(0, _landings);
    }

    [Fact]
    public void A_walker_that_is_taken_over_in_mid_jump_is_no_longer_jumping()
    {
        _game.Hold(Key.Space, 0.1);

        _walker.Enabled = false;

        // No frame passes between disabling and these checks, so the state has to be cleared at
        // once and not on the next update.
        Assert.True(_walker.IsGrounded());
        Assert.Equal(Vector3.Zero, _walker.GetVelocity());
    }

    [Fact]
    public void A_gravity_zone_lends_its_gravity_for_as_long_as_the_player_is_inside()
    {
        var zone = Block(new Vector3(0, 0, 5), new Vector3(4));
        zone.IsTrigger = true;
        zone.Owner.Add(new GravityZone());

        _game.WalkTo(zone.Owner);
        // The zone's value applies only inside it; walking out must bring back the walker's own
        // 30.
        Assert.Equal(5, _walker.Gravity);
        _game.WalkTo(Yard);
        Assert.Equal(30, _walker.Gravity);
    }

    [Fact]
    public void The_camera_is_never_behind_a_wall_however_fast_it_swings_and_eases_back_out()
    {
        var wall = Block(new Vector3(0, 10, 2.5f), new Vector3(40, 20, 1));
        var camera = Camera.Main!.Owner;
        var distance = Vector3.Distance(camera.Position, _game.PlayerPosition);

        _game.App.Devices.SetButton(MouseButton.Right, true);
        for (var frame = 0; frame < 12; frame++)
        {
            _game.App.Devices.MoveMouse(Screen.Size / 2, new Vector2(150, 0));
            _game.Step();
            // Checked in every frame, because easing the camera in would let it pass through the
            // wall for a moment. The wall's near face is at z = 2, which puts the limit at 1.8.
            Assert.True(camera.Position.Z < wall.Bounds.Min.Z - 0.2f);
        }

        _game.Wait(1.5);
        // Once the swing is over, the camera must return to the distance it had before the wall
        // came near.
        Assert.Equal(distance, Vector3.Distance(camera.Position, _game.PlayerPosition), 0.05f);

        _game.App.Devices.MoveMouse(Screen.Size / 2, new Vector2(0, 2000));
        _game.Step();
        Assert.True(camera.Position.Y > Yard.Y + 0.2f);
    }

    private static BoxCollider Block(Vector3 center, Vector3 size) =>
        Scene.Root.AddChild("Block", Yard + center).Add(new BoxCollider { Size = size });

    private static void Ramp(float height, float length)
    {
        // Places the foot at z = 2 and the top at z = 2 + length, so height / length is the slope.
        var ramp = Scene.Root.AddChild("Ramp", Yard + new Vector3(0, height / 2, 2 + length / 2));
        ramp.LocalScale = new Vector3(8, height, length);
        ramp.Add(new ConvexCollider { Mesh = Shapes.Wedge });
    }

    /// <summary>Where the player is in each frame.</summary>
    private List<Vector3> Track(Key key, double held, double total)
    {
        List<Vector3> path = [];
        for (var time = 0.0; time < total; time += _game.FrameSeconds)
        {
            // The key is set before each step and released at the latest after the loop, so one
            // call cannot leave it down for the next.
            _game.App.Devices.SetKey(key, time < held);
            _game.Step();
            path.Add(Position);
        }

        _game.App.Devices.SetKey(key, false);
        return path;
    }
}
