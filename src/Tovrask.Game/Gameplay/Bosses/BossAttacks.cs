using Tovrask.Gameplay.Obstacles;

namespace Tovrask.Gameplay.Bosses;

/// <summary>Shows a sign just before each attack.</summary>
public sealed class BossAttackAlert : Component
{
    private const float ShownSeconds = 1;

    public required SceneObject AlertIcon { get; init; }

    protected override void OnCreate() => BossController.OnBossPreAttack += Show;

    protected override void OnStart() => Hide();

    protected override void OnDestroy() => BossController.OnBossPreAttack -= Show;

    private void Show()
    {
        AlertIcon.SetActive(true);
        After(ShownSeconds, Hide);
    }

    private void Hide() => AlertIcon.SetActive(false);
}

/// <summary>One attack: a kill part that grows until it is spent or has hit the player.</summary>
public sealed class BossFightAttack : Component
{
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>It lasts one second divided by this.</summary>
    public float Speed { get; init; } = 1;

    protected override void OnCreate() => Get<KillPart>().OnKill += End;

    protected override void OnStart() => Owner.TweenScale(Scale, 1 / Speed).WithEase(Ease.Linear).OnComplete(End);

    private void End()
    {
        // Off at once, or an attack made of several colliders could kill twice in one step.
        Owner.SetActive(false);
        Owner.Destroy();
    }
}
