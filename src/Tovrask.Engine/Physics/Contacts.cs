using System.Runtime.InteropServices;
using Jitter2.Collision;

namespace Tovrask.Engine.Physics;

/// <summary>The normal points away from the other collider, towards the one that is told.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>A touch of two solids, as one of them feels it.</summary>
public readonly ref struct Collision(Collider collider, ReadOnlySpan<ContactPoint> contacts)
{
    /// <summary>The other one.</summary>
    public Collider Collider { get; } = collider;

    /// <summary>At least one, except on exit.</summary>
    public ReadOnlySpan<ContactPoint> Contacts { get; } = contacts;
}

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Works out after each step what touches what, and tells the components on both sides.</summary>
internal sealed class ContactTracker
{
    // Solids part only at a wider gap than they meet at, so a body that leans on a wall never flickers.
    public const float PartingGap = 0.06f;
    private const float MeetingGap = 0.02f;

    // Room from the start for a crowded moment, so that the first such moment in play grows nothing.
    private const int RoomForPairs = 64;

    private readonly List<ContactPoint> _points = new(4 * RoomForPairs);

    // Only ever filled and cleared, so they keep the order in which the pairs were found.
    private Dictionary<Pair, Range> _touching = new(RoomForPairs);
    private Dictionary<Pair, Range> _touchedBefore = new(RoomForPairs);
    private CollisionManifold _manifold;

    public void BeginStep()
    {
        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        _touching.Clear();
        _points.Clear();
    }

    public void Test(ColliderShape a, ColliderShape b)
    {
        var pair = new Pair(a.Collider, a.Collider.Id, b.Collider, b.Collider.Id, a.Collider.IsTrigger || b.Collider.IsTrigger);
        if (!pair.IsTrigger && a.Carrier is not { IsKinematic: false } && b.Carrier is not { IsKinematic: false })
            return;

        var gap = a.GapTo(b, out var point, out var direction);
        if (gap > (pair.IsTrigger ? 0 : _touchedBefore.ContainsKey(pair) ? PartingGap : MeetingGap))
            return;

        var first = _points.Count;
        if (!pair.IsTrigger)
        {
            _manifold.BuildManifold(a, b, point - direction * gap, point, direction);
            foreach (var corner in _manifold.ManifoldB[.._manifold.Count])
                _points.Add(new ContactPoint(corner, -direction));
        }

        _touching.Add(pair, first.._points.Count);
    }

    /// <summary>Exits come first: whoever steps from one zone into the next has left before they arrive.</summary>
    public void Report()
    {
        foreach (var (pair, _) in _touchedBefore)
        {
            if (!_touching.ContainsKey(pair))
                Report(pair, ContactPhase.Exit, []);
        }

        foreach (var (pair, range) in _touching)
            Report(pair, _touchedBefore.ContainsKey(pair) ? ContactPhase.Stay : ContactPhase.Enter, CollectionsMarshal.AsSpan(_points)[range]);
    }

    private static void Report(Pair pair, ContactPhase phase, Span<ContactPoint> contacts)
    {
        if (!pair.IsIntact)
            return;

        Tell(pair.A, phase, pair.IsTrigger, new Collision(pair.B, contacts));
        foreach (ref var contact in contacts)
            contact = contact with { Normal = -contact.Normal };

        Tell(pair.B, phase, pair.IsTrigger, new Collision(pair.A, contacts));
    }

    private static void Tell(Collider collider, ContactPhase phase, bool isTrigger, Collision collision)
    {
        var bodyOwner = collider.Shape.Carrier?.Owner;
        Tell(collider.Owner, phase, isTrigger, collision);
        if (bodyOwner is not null && bodyOwner != collider.Owner)
            Tell(bodyOwner, phase, isTrigger, collision);
    }

    private static void Tell(SceneObject listener, ContactPhase phase, bool isTrigger, Collision collision)
    {
        for (var i = 0; i < listener.Components.Count; i++)
            listener.Components[i].NotifyContact(phase, isTrigger, collision);
    }

    private readonly record struct Pair(Collider A, int IdOfA, Collider B, int IdOfB, bool IsTrigger)
    {
        /// <summary>Neither has been switched off since they were found touching.</summary>
        public bool IsIntact => A.Id == IdOfA && B.Id == IdOfB;
    }
}
