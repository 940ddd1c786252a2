namespace Tovrask.Engine.Geometry;

/// <summary>What <see cref="Vector3"/> lacks. A direction too short to have one counts as zero, never as NaN.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is var length and > Tiny ? vector / length : Vector2.Zero;

    public static bool IsNearlyZero(this Vector3 vector) => vector.LengthSquared() < Tiny * Tiny;

    /// <summary>Without its height.</summary>
    public static Vector3 Flattened(this Vector3 vector) => vector with { Y = 0 };

    public static Vector3 ClampedTo(this Vector3 vector, float maxLength) =>
        vector.LengthSquared() > maxLength * maxLength ? vector.Normalized() * maxLength : vector;

    public static Vector3 Along(this Vector3 vector, Vector3 direction) =>
        direction.Normalized() * Vector3.Dot(vector, direction.Normalized());

    public static Vector3 OnPlane(this Vector3 vector, Vector3 normal) => vector - vector.Along(normal);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance) =>
        Vector3.Distance(from, to) <= maxDistance ? to : from + (to - from).Normalized() * maxDistance;

    /// <summary>One step of a critically damped spring, which trails a steady runner by <paramref name="smoothTime"/> seconds.</summary>
    public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float seconds)
    {
        var stiffness = 2 / MathF.Max(smoothTime, Tiny);
        var decay = MathF.Exp(-stiffness * seconds);
        var drift = (velocity + (from - to) * stiffness) * seconds;
        velocity = (velocity - drift * stiffness) * decay;
        return to + (from - to + drift) * decay;
    }

    /// <summary>In degrees, from 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        a.LengthSquared() * b.LengthSquared() < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Angle(from, to) : Angle(from, to);
}

public static class Scalars
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Wraps into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxChange) => from + Math.Clamp(to - from, -maxChange, maxChange);

    /// <summary>The shorter way from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from, 360) is var turn && turn > 180 ? turn - 360 : turn;

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);
}
