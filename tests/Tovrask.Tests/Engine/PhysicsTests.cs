/*
 * Checks contacts, triggers, casts and moving bodies by letting simulated time pass and reading
 * positions and reported events. Box makes a scaled box collider, Runner a weightless capsule on
 * the player layer, and Witness both drives the body it finds and logs what touches it. A Witness
 * sets its velocity or move anew in each physics step, so a runner keeps pressing until its Drive
 * is changed. Expected places follow from the sizes: the capsule's radius of 0.5 keeps its centre
 * that far from any face it leans on.
 */
namespace Tovrask.Tests.Engine;

public sealed class PhysicsTests
{
    [Theory]
    [InlineData(9)]
    [InlineData(30)]
    [InlineData(60)]
    public void A_body_driven_into_a_thin_wall_stops_there_and_keeps_one_steady_contact(float speed)
    {
        using var game = BareStage.Start();
        var wall = Box(new Vector3(0, 0, 5), new Vector3(400, 5, 0.1f)).Owner.Add(new Witness());
        var runner = Runner(new Vector3(3, 0, speed));

        game.Wait(3);

        Assert.Equal(["hit Runner"], wall.Events);
        Assert.Equal(["hit Box"], runner.Events);
        // The wall's near face is at 5 - 0.05 = 4.95, and the capsule's radius takes off another
        // 0.5.
        Assert.Equal(4.45f, runner.Owner.Position.Z, 0.03f);
        // Three seconds at 3 units sideways: pressing against the wall must not hold back the
        // slide along it.
        Assert.Equal(9, runner.Owner.Position.X, 0.15f);
        // Each side's normal points from the other one towards itself, so the two are opposite.
        Assert.Equal(-1, runner.Normal.Z, 0.001f);
        Assert.Equal(1, wall.Normal.Z, 0.001f);

        runner.Drive = -Vector3.UnitZ;
        game.Wait(0.3);
        // A single hit and a single exit show that the contact did not flicker while the runner
        // was pressed to the wall.
        Assert.Equal(["hit Box", "left Box"], runner.Events);
    }

    [Fact]
    public void A_wall_that_is_moved_into_the_way_stops_a_body_as_well_as_one_that_stood_there()
    {
        using var game = BareStage.Start();
        var wall = Box(new Vector3(100, 0, 5), new Vector3(4, 5, 0.1f));
        var runner = Runner(Vector3.UnitZ * 9);
        game.Wait(0.2);

        // The runner is at about z = 1.8 by now. Without the wall it would reach 10.8, so stopping
        // at 4.45 shows that the move took effect.
        wall.Owner.Position = new Vector3(0, 0, 5);
        game.Wait(1);

        Assert.Equal(["hit Box"], runner.Events);
        Assert.Equal(4.45f, runner.Owner.Position.Z, 0.03f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_reports_a_body_without_slowing_it(bool isKinematic)
    {
        using var game = BareStage.Start();
        var gate = Box(new Vector3(0, 0, 5), Vector3.One, isTrigger: true).Owner.Add(new Witness());
        var runner = Runner(Vector3.UnitZ * 30);
        // Makes the witness drive through Move instead of a velocity, so both ways of moving are
        // checked against the same gate.
        runner.Get<Body>().IsKinematic = isKinematic;

        game.Wait(1);

        Assert.Equal(["in Runner", "out Runner"], gate.Events);
        // 30 units in one second is the full way, so the gate took nothing off the speed.
        Assert.Equal(30, runner.Get<Body>().Position.Z, 0.01f);
    }

    [Fact]
    public void A_collider_that_is_switched_off_leaves_without_an_exit_and_enters_anew()
    {
        using var game = BareStage.Start();
        var zone = Box(Vector3.Zero, new Vector3(4), isTrigger: true);
        var runner = Runner(Vector3.Zero);
        game.Wait(0.1);

        zone.Enabled = false;
        game.Wait(0.1);
        zone.Enabled = true;
        game.Wait(0.1);
        runner.Owner.Position = new Vector3(50, 0, 0);
        game.Wait(0.1);

        // Switching off gives no out, so two entries follow each other; the one out comes from
        // moving the runner away.
        Assert.Equal(["in Box", "in Box", "out Box"], runner.Events);
        Assert.Equal(new Vector3(50, 0, 0), runner.Owner.Position);
    }

    /// <summary>Switched off, scenery and bodies keep their rigid bodies for later, which must then stop, carry and be hit as before.</summary>
    [Fact]
    public void Scenery_and_a_body_switched_off_are_passed_and_missed_and_once_on_again_stop_and_are_hit()
    {
        using var game = BareStage.Start();
        var wall = Box(new Vector3(0, 0, 5), new Vector3(400, 5, 0.1f));
        var runner = Runner(Vector3.UnitZ * 9);
        wall.Owner.SetActive(false);
        game.Wait(1);
        Assert.InRange(runner.Owner.Position.Z, 8, 10);
        // Leaves the runner out, so that a ray along its path can meet nothing but the wall.
        var scenery = LayerMask.All.Without(Layers.Player);
        Assert.Null(Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20, scenery));

        runner.Owner.Position = Vector3.Zero;
        wall.Owner.SetActive(true);
        // Asked before any step has run: a cast must find the wall as soon as it is switched on.
        Assert.Same(wall, Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20, scenery)?.Collider);
        game.Wait(1);
        Assert.Equal(4.45f, runner.Owner.Position.Z, 0.03f);

        // Its body off and on again, the runner is moved by it and stopped as before, and is hit where it stands.
        runner.Get<Body>().Enabled = false;
        runner.Owner.Position = new Vector3(0, 0, -20);
        runner.Get<Body>().Enabled = true;
        Assert.Same(runner.Get<CapsuleCollider>(), Casts.Ray(new Vector3(0, 0, -30), Vector3.UnitZ, 20)?.Collider);
        // From z = -20 to 4.45 is 24.45 units, about 2.7 seconds at 9, so three are enough to
        // reach the wall.
        game.Wait(3);
        Assert.Equal(4.45f, runner.Owner.Position.Z, 0.03f);
        Assert.Equal(["hit Box", "left Box", "hit Box"], runner.Events);
    }

    /// <summary>Built off with its body reserved, as the walls of a later zone are, and moved before it is first on.</summary>
    [Fact]
    public void Scenery_that_was_never_on_stops_and_is_hit_where_it_stands_with_the_body_it_reserved()
    {
        using var game = BareStage.Start();
        var wall = Scene.Root.AddChild(new SceneObject("Box") { LocalScale = new Vector3(400, 5, 0.1f) }).Add(new BoxCollider { Enabled = false });
        wall.ReserveBody();
        // A second reservation must do no harm.
        wall.ReserveBody();
        // Moved after the reservation, so the reserved body has to take up the new place when the
        // wall is switched on.
        wall.Owner.Position = new Vector3(0, 0, 5);
        var runner = Runner(Vector3.UnitZ * 9);
        var scenery = LayerMask.All.Without(Layers.Player);
        game.Wait(0.1);
        Assert.Null(Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20, scenery));

        runner.Owner.Position = Vector3.Zero;
        wall.Enabled = true;
        Assert.Same(wall, Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20, scenery)?.Collider);
        game.Wait(1);
        Assert.Equal(4.45f, runner.Owner.Position.Z, 0.03f);
    }

    [Fact]
    public void A_turned_collider_away_from_the_middle_of_its_body_is_met_where_it_is()
    {
        using var game = BareStage.Start();
        // Turned by 90 degrees about Z, the capsule lies along X.
        var lying = Scene.Root.AddChild(new SceneObject("Lying") { Euler = new Vector3(0, 0, 90) });
        lying.Add(new CapsuleCollider());
        lying.Add(new Body { UseGravity = false, IsKinematic = true });
        var carrier = Scene.Root.AddChild(new SceneObject("Carrier") { LocalPosition = new Vector3(0, 0, 20), Euler = new Vector3(0, 90, 0) });
        carrier.Add(new Body { UseGravity = false, IsKinematic = true });
        // The carrier's yaw of 90 degrees turns this offset of 3 along Z into 3 along X, so the
        // arm is at (3, 0, 20), away from the middle of its body.
        carrier.AddChild(new SceneObject("Arm") { LocalPosition = new Vector3(0, 0, 3) }).Add(new BoxCollider());

        // Only the capsule's end reaches the first, and only the arm the second.
        var tip = Box(new Vector3(1.3f, 0, 0), new Vector3(0.8f), isTrigger: true).Owner.Add(new Witness());
        var hand = Box(new Vector3(3, 0, 20), Vector3.One, isTrigger: true).Owner.Add(new Witness());
        game.Wait(0.1);

        Assert.Equal(["in Lying"], tip.Events);
        // The event names the object that holds the collider, not the carrier that holds the body.
        Assert.Equal(["in Arm"], hand.Events);
    }

    [Fact]
    public void The_player_walks_through_ghosts()
    {
        using var game = BareStage.Start();
        Box(new Vector3(0, 0, 3), Vector3.One).Owner.Layer = Layers.Ghost;
        var runner = Runner(Vector3.UnitZ * 9);

        game.Wait(1);

        // Neither a hit nor an exit may be reported, and the full 9 units must be covered.
        Assert.Empty(runner.Events);
        Assert.Equal(9, runner.Get<Body>().Position.Z, 0.01f);
    }

    [Fact]
    public void Casts_find_the_nearest_solid_where_it_stands_now()
    {
        using var game = BareStage.Start();
        var trigger = Box(new Vector3(0, 0, 2), Vector3.One, isTrigger: true);
        var near = Box(new Vector3(0, 0, 5), new Vector3(4, 4, 2));
        var far = Scene.Root.AddChild("Ball", new Vector3(0, 0, 9)).Add(new SphereCollider());

        // The near box is 2 deep around z = 5, so its face is at 4. The trigger in front of it is
        // passed over unless asked for.
        Assert.Equal(new CastHit(near, new Vector3(0, 0, 4), -Vector3.UnitZ, 4), Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20));
        // The distance is how far the sphere's centre travels: it touches the face at 4 with its
        // radius of 0.5, after 3.5.
        Assert.Equal(3.5f, Casts.Sphere(Vector3.Zero, 0.5f, Vector3.UnitZ, 20)!.Value.Distance, 0.005f);
        Assert.Same(trigger, Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20, hitTriggers: true)?.Collider);
        // Tests the ball alone, with the box in between ignored: 9 less its radius of 0.5.
        Assert.Equal(8.5f, Casts.RayAgainst(far, Vector3.Zero, Vector3.UnitZ, 20)!.Value.Distance, 0.005f);
        // A ray that starts inside a collider doesn't hit that collider.
        Assert.Same(far, Casts.Ray(near.Owner.Position, Vector3.UnitZ, 20)?.Collider);
        Assert.Null(Casts.Ray(Vector3.Zero, Vector3.UnitZ, 3.9f));
        Assert.Null(Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20, LayerMask.Of(Layers.Player)));

        near.Owner.Position = new Vector3(30, 0, 5);
        // No step runs after the move or the scaling below, so casts must read the current
        // transforms themselves.
        Assert.Same(far, Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20)?.Collider);
        // Centred at x = 30 and 70 wide, the box now reaches from -5 to 65 and lies across the ray
        // again.
        near.Owner.LocalScale = new Vector3(70, 1, 1);
        Assert.Same(near, Casts.Ray(Vector3.Zero, Vector3.UnitZ, 20)?.Collider);
    }

    [Fact]
    public void Moves_add_up_and_frames_between_steps_show_an_even_pace()
    {
        using var game = BareStage.Start();
        var runner = Runner(Vector3.UnitZ * 6);
        runner.Get<Body>().Move(Vector3.UnitX);
        runner.Get<Body>().MovePosition(runner.Get<Body>().Position + Vector3.UnitX);
        game.Wait(0.1);
        // Move and MovePosition were both asked for before a step; had the later one replaced the
        // other, this would be 1.
        Assert.Equal(2, runner.Owner.Position.X, 0.001f);

        for (var frame = 0; frame < 12; frame++)
        {
            var before = runner.Owner.Position.Z;
            game.Step();
            // At 6 units a second, 0.1 a frame means sixty frames a second; the shown position
            // must advance evenly by that much, without jumps or pauses.
            Assert.Equal(0.1f, runner.Owner.Position.Z - before, 0.001f);
        }
    }

    [Fact]
    public void A_door_that_turns_from_solid_to_trigger_lets_through_whoever_leans_on_it()
    {
        using var game = BareStage.Start();
        var door = Box(new Vector3(0, 0, 2), new Vector3(4, 4, 1));
        var runner = Runner(Vector3.UnitZ * 9);
        game.Wait(0.5);

        door.IsTrigger = true;
        game.Wait(0.5);

        Assert.Equal(["hit Box", "left Box", "in Box", "out Box"], runner.Events);
        // The door's face at 1.5 held the runner at 1; half a second at 9 adds 4.5.
        Assert.Equal(5.5f, runner.Get<Body>().Position.Z, 0.1f);
    }

    [Fact]
    public void A_kinematic_body_shoves_what_is_in_its_way_and_stays_solid_when_it_is_switched_off()
    {
        using var game = BareStage.Start();
        var pusher = Box(new Vector3(0, 0, -2), new Vector3(4, 4, 1)).Owner;
        var body = pusher.Add(new Body { IsKinematic = true });
        // Goes on a kinematic body, so the drive of 4 is made by moves rather than by a velocity.
        pusher.Add(new Witness { Drive = Vector3.UnitZ * 4 });
        var runner = Runner(Vector3.Zero);

        game.Wait(1);
        // The pusher travels from -2 to 2, its front face is then at 2.5, and the capsule's radius
        // puts the runner at 3. The runner's own drive is zero, so the shove alone moves it.
        Assert.Equal(3, runner.Get<Body>().Position.Z, 0.1f);

        body.Enabled = false;
        runner.Drive = -Vector3.UnitZ * 9;
        game.Wait(1);
        // The collider must still block once its body is off: the runner pushes against it at 9
        // and gets nowhere.
        Assert.Equal(3, runner.Get<Body>().Position.Z, 0.1f);
    }

    [Fact]
    public void A_dropped_crate_tumbles_to_rest_the_same_way_every_time()
    {
        var (first, second) = (Drop(), Drop());

        // The floor's top is at y = 0, so a crate lying flat has its centre half a unit up.
        Assert.Equal(0.5f, first.Y, 0.03f);
        // Compared without tolerance: two fresh stages must simulate the same fall exactly.
        Assert.Equal(first, second);

        static Vector3 Drop()
        {
            using var game = BareStage.Start();
            Box(new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
            var crate = Box(new Vector3(0, 4, 0), Vector3.One).Owner;
            crate.Euler = new Vector3(20, 10, 30);
            crate.Add(new Body { AngularDrag = 1 });
            game.Wait(5);
            return crate.Position;
        }
    }

    [Fact]
    public void A_two_wheeler_settles_on_its_springs_drives_steers_and_brakes()
    {
        using var game = BareStage.Start();
        Box(new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
        var frame = Scene.Root.AddChild("Frame", Vector3.UnitY);
        frame.Add(new BoxCollider { Size = new Vector3(0.4f, 0.4f, 2) });
        var body = frame.Add(new Body());
        var front = frame.AddChild("Front", Vector3.UnitZ).Add(new WheelCollider());
        var rear = frame.AddChild("Rear", -Vector3.UnitZ).Add(new WheelCollider());

        game.Wait(1.5);
        Assert.True(front.IsGrounded && rear.IsGrounded);
        // Measured after the springs have settled, before any torque is given.
        Assert.Equal(0.775f, body.Position.Y, 0.02f);

        rear.MotorTorque = 2;
        game.Wait(1);
        Assert.Equal(4, body.Velocity.Z, 0.2f);
        // The front wheel isn't driven, so its spin must come from rolling along the ground.
        Assert.InRange(front.Rpm, 70, 80);

        (rear.MotorTorque, front.SteerAngle) = (0, 15);
        game.Wait(1);
        // With 2 units between the wheels and a speed of 4, a steer of 15 degrees turns the frame
        // at 4 × tan 15 / 2, about 0.54 radians or 31 degrees in the second.
        Assert.InRange(frame.Euler.Y, 20, 40);

        front.BrakeTorque = rear.BrakeTorque = 3;
        game.Wait(1);
        // The height is left out, so that movement on the springs doesn't count as rolling.
        Assert.InRange(body.Velocity.Flattened().Length(), 0, 0.05f);
    }

    /// <summary>
    /// The size is given as the object's scale, and the collider keeps its default size, so
    /// rescaling the object resizes the box.
    /// </summary>
    private static BoxCollider Box(Vector3 position, Vector3 size, bool isTrigger = false) =>
        Scene.Root.AddChild(new SceneObject("Box") { LocalPosition = position, LocalScale = size })
            .Add(new BoxCollider { IsTrigger = isTrigger });

    private static Witness Runner(Vector3 velocity)
    {
        var runner = Scene.Root.AddChild(new SceneObject("Runner") { Layer = Layers.Player });
        runner.Add(new CapsuleCollider());
        // No gravity and no turning keep the capsule upright at its height, which the distances
        // checked in the tests rely on.
        runner.Add(new Body { UseGravity = false, FreezeRotation = true });
        return runner.Add(new Witness { Drive = velocity });
    }

    private sealed class Witness : Component
    {
        public List<string> Events { get; } = [];
        public Vector3 Drive { get; set; }
        public Vector3 Normal { get; private set; }

        protected override void OnPhysicsStep()
        {
            // A kinematic body is carried by a move per step; otherwise the velocity is set again,
            // overwriting what a collision did to it. With no body at all, as on walls and gates,
            // nothing happens.
            if (Find<Body>() is { IsKinematic: true } carried)
                carried.Move(Drive * Time.Delta);
            else
                Find<Body>()?.Velocity = Drive;
        }

        protected override void OnTriggerEnter(Collider other) => Events.Add($"in {other.Owner}");

        protected override void OnTriggerExit(Collider other) => Events.Add($"out {other.Owner}");

        protected override void OnCollisionEnter(Collision collision) => Events.Add($"hit {collision.Collider.Owner}");

        /// <summary>
        /// Refreshed for as long as the contact lasts and not logged, so Events holds just the
        /// beginnings and ends.
        /// </summary>
        protected override void OnCollisionStay(Collision collision) => Normal = collision.Contacts[0].Normal;

        protected override void OnCollisionExit(Collision collision) => Events.Add($"left {collision.Collider.Owner}");
    }
}
