namespace Tovrask.Gameplay.Walking;

/// <summary>The walker's vocabulary for splitting and steering vectors. A direction need not be of unit length.</summary>
public static class VectorMath
{
    /// <summary>In degrees, negative against the turn that <paramref name="planeNormal"/> gives.</summary>
    public static float GetAngle(Vector3 vector1, Vector3 vector2, Vector3 planeNormal) => Vectors.SignedAngle(vector1, vector2, planeNormal);

    public static float GetDotProduct(Vector3 vector, Vector3 direction) => Vector3.Dot(vector, direction.Normalized());

    public static Vector3 RemoveDotVector(Vector3 vector, Vector3 direction) => vector.OnPlane(direction);

    public static Vector3 ExtractDotVector(Vector3 vector, Vector3 direction) => vector.Along(direction);

    public static Vector3 RotateVectorOntoPlane(Vector3 vector, Vector3 planeNormal, Vector3 upDirection) =>
        Rotations.FromTo(upDirection, planeNormal).Turn(vector);

    /// <summary>Here <paramref name="lineDirection"/> must be of unit length.</summary>
    public static Vector3 ProjectPointOntoLine(Vector3 lineStartPosition, Vector3 lineDirection, Vector3 point) =>
        lineStartPosition + lineDirection * Vector3.Dot(point - lineStartPosition, lineDirection);

    public static Vector3 IncrementVectorTowardTargetVector(Vector3 currentVector, float speed, float deltaTime, Vector3 targetVector) =>
        Vectors.MoveTowards(currentVector, targetVector, speed * deltaTime);
}
