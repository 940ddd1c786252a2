namespace Tovrask.Gameplay.Bosses;

/// <summary>Warns and attacks on a random rhythm for as long as it lives. Its events are static, so a scene has one boss.</summary>
public sealed class BossController : Component
{
    public static readonly int Idle = Animator.Hash("Idle");
    public static readonly int Attack = Animator.Hash("Attack");
    public static readonly int Death = Animator.Hash("Death");

    private const float WarningSeconds = 0.25f;

    private bool _isAlive = true;
    private Animator _animator = null!;
    private int _currentAnimation;

    public static event Action? OnBossDeath;
    public static event Action? OnBossPreAttack;
    public static event Action? OnBossAttack;

    public float AttackCooldownMin { get; init; } = 0.5f;
    public float AttackCooldownMax { get; init; } = 1;
    public required Template AttackPrefab { get; init; }

    public void Die()
    {
        OnBossDeath?.Invoke();
        _isAlive = false;
        StopAllRoutines();
        PlayAnimation(Death);
    }

    public void PlayAnimation(int id)
    {
        if (_currentAnimation != 0)
            _animator.ResetTrigger(_currentAnimation);

        _animator.SetTrigger(id);
        _currentAnimation = id;
    }

    protected override void OnCreate() => _animator = Get<Animator>();

    // Not at the start alone: the fight has to go on when its stage was unloaded and comes back.
    protected override void OnEnable() => StartRoutine(AttackLoop());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> AttackLoop()
    {
        while (_isAlive)
        {
            yield return Wait.Seconds(Chance.Range(AttackCooldownMin, AttackCooldownMax));
            OnBossPreAttack?.Invoke();
            yield return Wait.Seconds(WarningSeconds);
            DoAttack();
            OnBossAttack?.Invoke();
        }
    }

    private void DoAttack()
    {
        PlayAnimation(Attack);
        AttackPrefab.Instantiate(Owner.Position, Quaternion.Identity);
    }
}
