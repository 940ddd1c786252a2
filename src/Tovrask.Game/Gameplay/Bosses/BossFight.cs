using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Bosses;

/// <summary>A floor button that the player can press once.</summary>
public sealed class BossFightButton : Component
{
    private bool _wasPressed;

    public static event Action? OnButtonPressed;

    public required InteractAnimation Animation { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_wasPressed || other.Find<PlayerReference>() is null)
            return;

        Animation.Play();
        OnButtonPressed?.Invoke();
        _wasPressed = true;
    }
}

/// <summary>Brings the boss down at the fourth button.</summary>
public sealed class BossFightController : Component
{
    private const int DeadlyPress = 4;

    private int _buttonsPressed;

    public required BossController BossController { get; init; }

    /// <summary>A note for the designer; the fight always ends at the fourth button.</summary>
    public int ButtonsNeeded { get; init; }

    protected override void OnCreate() => BossFightButton.OnButtonPressed += Count;

    protected override void OnDestroy() => BossFightButton.OnButtonPressed -= Count;

    private void Count()
    {
        if (++_buttonsPressed == DeadlyPress)
            BossController.Die();
    }
}

/// <summary>Opens the way on when the boss dies.</summary>
public sealed class BossFightWin : Component
{
    public IReadOnlyList<InteractAnimation> Animations { get; init; } = [];
    public IReadOnlyList<InteractCollider> Colliders { get; init; } = [];
    public IReadOnlyList<InteractObject> Gos { get; init; } = [];

    protected override void OnCreate() => BossController.OnBossDeath += Win;

    protected override void OnDestroy() => BossController.OnBossDeath -= Win;

    private void Win() => Switches.Throw(Animations, Colliders, Gos);
}
