namespace Tovrask.Engine.Particles;

/// <summary>A value drawn anew for each particle.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>How a kind of particle is born, moves and looks. Places and directions are in the emitter's own space.</summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds that one run of the emitter lasts.</summary>
    public float Duration { get; init; } = 0.1f;

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second throughout the run.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds.</summary>
    public Between Life { get; init; } = 1;

    /// <summary>The size of the box in which they are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>They are born this far from the Z axis, and <see cref="Outward"/> speed leads away from the middle.</summary>
    public Between Ring { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitZ;

    /// <summary>Degrees by which they may stray from <see cref="Direction"/>; 180 is any way at all.</summary>
    public float Spread { get; init; }

    public Between Speed { get; init; }
    public Between Outward { get; init; }

    /// <summary>Downward in the world; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows them, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second about the emitter's Z axis.</summary>
    public float Orbit { get; init; }

    /// <summary>They bounce on a floor this far below the emitter.</summary>
    public float FloorDepth { get; init; } = float.PositiveInfinity;

    public Between Size { get; init; } = 1;

    /// <summary>Degrees a second, either way round.</summary>
    public Between Spin { get; init; }

    /// <summary>Each particle takes one.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>The share of its size that a particle has at an age from 0 to 1.</summary>
    public Func<float, float> SizeByAge { get; init; } = static _ => 1;

    public Func<float, float> OpacityByAge { get; init; } = static _ => 1;

    /// <summary>With a mesh, which needs a <see cref="Material"/>, particles tumble; without, they face the camera.</summary>
    public Mesh? Mesh { get; init; }

    public Texture? Texture { get; init; }
    public Material? Material { get; init; }
}
