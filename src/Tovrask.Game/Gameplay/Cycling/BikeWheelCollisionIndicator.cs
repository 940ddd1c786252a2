namespace Tovrask.Gameplay.Cycling;

/// <summary>Marks ground whose slope a bicycle lines up with.</summary>
public sealed class InclindedSurface : Component;

/// <summary>Finds the point of marked ground straight below a wheel.</summary>
public sealed class BikeWheelCollisionIndicator : Component
{
    public required SceneObject Target { get; init; }
    public required LayerMask GroundLayer { get; init; }
    public required float Distance { get; init; }

    /// <summary>Along the target's axes. Whatever height that comes to is dropped.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Along the world's axes.</summary>
    public Vector3 ConstOffset { get; init; }

    /// <summary>Zero without a hit.</summary>
    public Vector3 Contact { get; private set; }

    public bool Hit { get; private set; }

    protected override void OnFrame()
    {
        Owner.Position = Target.Position + Target.Rotation.Turn(Offset).Flattened() + ConstOffset;
        var ground = Casts.Ray(Owner.Position, -Vector3.UnitY, Distance, GroundLayer);
        (Hit, Contact) = ground?.Collider.Find<InclindedSurface>() is null ? (false, Vector3.Zero) : (true, ground.Value.Point);
    }
}
