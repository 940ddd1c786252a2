namespace Tovrask.UI.Animations;

/// <summary>Spins a model on show, and holds it still while the player turns it by hand.</summary>
public sealed class RotateByDrag : Component
{
    private Tween? _rotateTweener;

    /// <summary>Degrees a second about its own axes.</summary>
    public Vector3 ConstantRotateSpeed { get; init; } = new(0, 100, 0);

    public float DurationFadingRotating { get; init; } = 0.3f;

    /// <summary>Degrees for each pixel dragged.</summary>
    public float RotationMultiplier { get; set; } = -0.3f;

    public Vector3 CurrentConstantRotateSpeed { get; private set; }

    public void StartDragging() => FadeSpinTo(Vector3.Zero).OnKill(() => CurrentConstantRotateSpeed = Vector3.Zero);

    public void StopDragging() => FadeSpinTo(ConstantRotateSpeed);

    /// <summary>The model stays upright, so only <paramref name="dx"/> counts.</summary>
    public void Rotate(float dx, float dy) => Turn(new Vector3(0, dx * RotationMultiplier, 0));

    protected override void OnStart() => CurrentConstantRotateSpeed = ConstantRotateSpeed;

    protected override void OnFrame() => Turn(CurrentConstantRotateSpeed * Time.Delta);

    private void Turn(Vector3 degrees) => Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Rotations.FromEuler(degrees));

    private Tween FadeSpinTo(Vector3 speed)
    {
        _rotateTweener?.Kill();
        return _rotateTweener = this
            .TweenValue(() => CurrentConstantRotateSpeed, value => CurrentConstantRotateSpeed = value, speed, DurationFadingRotating)
            .WithEase(Ease.OutCubic);
    }
}
