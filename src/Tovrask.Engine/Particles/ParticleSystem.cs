/*
 * Simulates particles on the CPU and hands them to the draw list as camera-facing quads or
 * tumbling meshes. Enabling the component starts a run through Play; each OnAnimate then emits
 * what is due and moves everything, so a newborn already ages in its first frame. The living fill
 * the first Count slots of _particles, and Move closes the gaps that the dead leave and renews the
 * bounds. Draw only reads that state.
 */
namespace Tovrask.Engine.Particles;

/// <summary>Emits particles of one style. Once born they live in the world and do not follow the emitter.</summary>
public sealed class ParticleSystem : Drawable
{
    private const float Bounciness = 0.35f;
    private const float GroundGrip = 0.6f;
    private const float GoldenAngle = 2.39996f;

    /// <summary>The camera follows the player through the debris, so what it comes up to shrinks out of its way.</summary>
    private const float ShrinksWithin = 7, GoneWithin = 2;

    // Apart from Chance, so that the graphics quality has no say in what hatches from an egg.
    private static readonly PerRun<Random> Dice = new(() => new Random(1));

    private Particle[] _particles = [];
    private Bounds _bounds;
    private float _time;
    /// <summary>
    /// Particles due but not yet born. The fraction carries over: at a Rate of 20 and full share,
    /// frames of 0.016 seconds add 0.32 each, so the fourth reaches 1.28, bears one and keeps 0.28.
    /// </summary>
    private float _owed;
    private float _ringAngle;
    private bool _isBurstDue;

    public required ParticleStyle Style { get; init; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>Seconds from the start of a run until its last particle is gone.</summary>
    public float Duration => Style.Duration + Style.Life.Max;

    public bool IsEmitting { get; private set; }

    /// <summary>
    /// About as many as one run can have alive at once: a Burst of 10, a Rate of 20 and a longest
    /// life of 1.5 seconds give 41. The bursts of a looping style can overlap and exceed it, and
    /// Emit then grows the array.
    /// </summary>
    private int FullRun => Style.Burst + (int)(Style.Rate * Style.Life.Max) + 1;
    public int Count { get; private set; }

    public override Bounds Bounds => Count > 0 ? _bounds : Bounds.Around(Owner.Position, Vector3.Zero);

    public void Play()
    {
        (IsEmitting, _isBurstDue, _time) = (true, true, 0);

        // Room for a whole run at once, as the first particle would make it, but when the effect starts, which may be behind the loading view.
        if (_particles.Length == 0)
            _particles = new Particle[FullRun];
    }

    /// <summary>The particles that are out live on.</summary>
    public void Stop() => IsEmitting = false;

    protected override void OnCreate() => _ringAngle = Roll(Dice.Value, (0, MathF.Tau));

    protected override void OnEnable()
    {
        base.OnEnable();
        Play();
    }

    /// <summary>
    /// Drops the living particles at once but keeps their array for the next time it is enabled.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        (IsEmitting, Count) = (false, 0);
    }

    protected override void OnAnimate()
    {
        if (IsEmitting)
            Emit(Time.Delta);

        if (Count > 0)
            Move(Time.Delta);
    }

    protected internal override void Draw(DrawList list)
    {
        if (list.Camera?.Owner is not { } viewer)
            return;

        var (eye, right, up) = (viewer.Position, viewer.Right, viewer.Up);
        foreach (ref readonly var particle in _particles.AsSpan(0, Count))
        {
            var age = particle.Age / particle.Life;
            // Distance 2 gives 0, 4.5 gives 0.5 and 7 gives 1.
            var clearance = Scalars.InverseLerp(GoneWithin, ShrinksWithin, Vector3.Distance(eye, particle.Position));
            var size = particle.Size * Style.SizeByAge(age) * clearance;
            var color = particle.Color with { A = particle.Color.A * Style.OpacityByAge(age) };
            if (Style is { Mesh: { } mesh, Material: { } material })
            {
                // The translation is set after scale and rotation are combined, so neither of them
                // shifts the position.
                var matrix = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromAxisAngle(particle.Axis, particle.Angle);
                matrix.Translation = particle.Position;
                list.Add(new MeshDraw(mesh, material, matrix, color, CastsShadow: false));
                continue;
            }

            var (sin, cos) = MathF.SinCos(particle.Angle);
            // Half the width and half the height of the quad, turned by the particle's angle
            // within the camera's plane; the corners are their sums and differences.
            var (across, upward, at) = ((right * cos + up * sin) * size / 2, (up * cos - right * sin) * size / 2, particle.Position);
            list.Add(new Quad(at - across - upward, at - across + upward, at + across + upward, at + across - upward, color)
            {
                Texture = Style.Texture,
                Material = Style.Material,
            });
        }
    }

    private static float Roll(Random dice, Between range) => float.Lerp(range.Min, range.Max, dice.NextSingle());

    /// <summary>A direction within so many degrees of Z.</summary>
    private static Vector3 InCone(Random dice, float degrees)
    {
        // An even roll of z, not of the angle, spreads directions evenly over the cap instead of
        // crowding them round its middle. 0 degrees gives Z itself, and 180 lets z run from -1 to
        // 1, the whole sphere.
        var z = Roll(dice, (MathF.Cos(float.DegreesToRadians(degrees)), 1));
        var (sin, cos) = MathF.SinCos(Roll(dice, (0, MathF.Tau)));
        // Max keeps rounding from putting a negative number under the root.
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(1 - z * z, 0)), z);
    }

    private void Emit(float seconds)
    {
        // Quality thins the burst and the rate alike, but not the length of the run.
        var share = QualitySettings.Current.ParticleShare;

        // Rounded up, so that a burst of a single flash survives the lowest quality.
        _owed += (_isBurstDue ? MathF.Ceiling(Style.Burst * share) : 0) + Style.Rate * share * seconds;
        _isBurstDue = false;
        for (; _owed >= 1; _owed--)
        {
            if (Count == _particles.Length)
                Array.Resize(ref _particles, Math.Max(Count * 2, FullRun));

            _particles[Count++] = NewParticle(Dice.Value);
        }

        // Checked after emitting, so even a run shorter than one frame gets its burst out. A loop
        // starts again from 0, and its next burst falls in the next frame.
        _time += seconds;
        if (_time < Style.Duration)
            return;

        if (Style.Loops)
            Play();
        else
            Stop();
    }

    private Particle NewParticle(Random dice)
    {
        // Round the ring by the golden angle, because a handful of random places clump on one side.
        _ringAngle = (_ringAngle + GoldenAngle) % MathF.Tau;
        var (sin, cos) = MathF.SinCos(_ringAngle);
        var place = (new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle()) - new Vector3(0.5f)) * Style.Area
            + new Vector3(cos, sin, 0) * Roll(dice, Style.Ring);
        var velocity = Rotations.Look(Style.Direction).Turn(InCone(dice, Style.Spread)) * Roll(dice, Style.Speed)
            + place.Normalized() * Roll(dice, Style.Outward);
        // Size and speed follow the X scale alone, and a mirrored emitter must not turn them
        // negative.
        var scale = MathF.Abs(Owner.WorldScale.X);
        // Tint is mixed in here, so changing it later colours only particles yet to be born. The
        // last factor of Spin is -1 or 1, which picks the way round.
        return new Particle
        {
            Position = Owner.ToWorldPoint(place),
            Velocity = Owner.Rotation.Turn(velocity) * scale,
            Life = Roll(dice, Style.Life),
            Size = Roll(dice, Style.Size) * scale,
            Color = Style.Colors[dice.Next(Style.Colors.Length)] * Tint,
            Axis = InCone(dice, 180),
            Angle = Roll(dice, (0, MathF.Tau)),
            Spin = float.DegreesToRadians(Roll(dice, Style.Spin)) * (dice.Next(2) * 2 - 1),
        };
    }

    private void Move(float seconds)
    {
        // The exponential makes drag independent of the frame rate: two steps of 0.01 seconds slow
        // a particle as much as one of 0.02.
        var (middle, slowing) = (Owner.Position, MathF.Exp(-Style.Drag * seconds));
        var orbit = Rotations.Around(Owner.Forward, Style.Orbit * seconds);
        var (bounds, kept) = (Bounds.Empty, 0);
        // Survivors are copied down in order over the dead. kept never passes the slot being read,
        // so no unread particle is overwritten.
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
                continue;

            particle.Velocity = particle.Velocity * slowing - Vector3.UnitY * (Style.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (Style.Orbit != 0)
                (particle.Position, particle.Velocity) = (middle + orbit.Turn(particle.Position - middle), orbit.Turn(particle.Velocity));

            // The centre stops a quarter of its size above the floor. The default infinite depth
            // puts the floor at negative infinity, where nothing lands.
            var floor = middle.Y - Style.FloorDepth + particle.Size / 4;
            if (particle.Position.Y < floor && particle.Velocity.Y < 0)
            {
                particle.Position.Y = floor;
                // Falling at 4 it rises at 1.4, and it keeps 0.6 of its sideways speed.
                particle.Velocity *= new Vector3(GroundGrip, -Bounciness, GroundGrip);
                particle.Spin *= GroundGrip;
            }

            bounds = bounds.Including(Bounds.Around(particle.Position, new Vector3(particle.Size * 2)));
            _particles[kept++] = particle;
        }

        (_bounds, Count) = (bounds, kept);
    }

    private struct Particle
    {
        /// <summary>
        /// Position and Velocity are in world space, Angle and Spin in radians. Only meshes use
        /// Axis; quads turn in the camera's plane.
        /// </summary>
        public Vector3 Position, Velocity, Axis;
        public float Age, Life, Size, Angle, Spin;
        public Color Color;
    }
}
