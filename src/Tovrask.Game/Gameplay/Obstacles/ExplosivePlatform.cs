/*
 * Runs one explosion cycle for each time the trap is sprung: the warning blink runs beside the
 * fuse delay, then the riders are thrown, the particle appears and the view is hidden until the
 * cooldown ends. Trap ignores further touches until Spring returns, so cycles do not overlap.
 */
namespace Tovrask.Gameplay.Obstacles;

/// <summary>Blinks under the player, then blows up and throws them into the air.</summary>
public sealed class ExplosivePlatform : Trap
{
    private TriggerArea? _triggerArea;

    /// <summary>Gone from the explosion until the platform is back.</summary>
    public required SceneObject View { get; init; }

    public required Template ExplosionParticle { get; init; }
    public int ExplosionPower { get; init; } = 3;
    public float ExplosionDelay { get; init; } = 1;
    public required SceneObject BlinkingCube { get; init; }
    public float BlinkingCooldown { get; init; } = 0.3f;
    public float BackCooldown { get; init; } = 3;

    protected override void OnCreate() => _triggerArea = Owner.FindInChildren<TriggerArea>();

    protected override async Task Spring()
    {
        Blink().Forget();
        await Await(Wait.Seconds(ExplosionDelay));
        // Throws whoever stands here now, not whoever lit the fuse. It comes before the view is
        // hidden because a TriggerArea forgets its riders when disabled.
        if (_triggerArea is not null)
            JumpPad.ApplyJumpToEntities(_triggerArea, ExplosionPower);

        ExplosionParticle.Instantiate(Owner.Position, Quaternion.Identity);
        View.SetActive(false);
        await Await(Wait.Seconds(BackCooldown));
        View.SetActive(true);
    }

    private async Task Blink()
    {
        // With a delay of 1 and a cooldown of 0.3 it toggles at 0, 0.3, 0.6 and 0.9, and ends at
        // about 1.2 seconds. The cooldown must be positive, or elapsed never grows.
        for (var elapsed = 0f; elapsed < ExplosionDelay; elapsed += BlinkingCooldown)
        {
            BlinkingCube.SetActive(!BlinkingCube.IsActiveSelf);
            await Await(Wait.Seconds(BlinkingCooldown));
        }

        BlinkingCube.SetActive(false);
    }
}
