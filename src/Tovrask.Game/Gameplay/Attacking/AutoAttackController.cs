/*
 * Turns button clicks into AutoAttackEvent messages and shows the state that those messages
 * report. A click only publishes; _autoAttackEnabled and the background change when the message
 * comes back through OnAutoAttackDisabled, which keeps the button in step whoever made the switch.
 */
namespace Tovrask.Gameplay.Attacking;

/// <summary>The HUD's switch for the automatic attack. It also follows switches made elsewhere.</summary>
public sealed class AutoAttackController : Component
{
    [Inject] private readonly IPublisher<AutoAttackEvent> _switchPublisher = null!;
    [Inject] private readonly ISubscriber<AutoAttackEvent> _switches = null!;

    private bool _autoAttackEnabled;

    public required Button AutoAttackButton { get; init; }
    public required Image AutoAttackBackground { get; init; }
    public required Sprite AutoAttackActive { get; init; }
    public required Sprite AutoAttackDeactive { get; init; }

    public void OnAutoAttack() => _switchPublisher.Publish(new AutoAttackEvent { enabled = !_autoAttackEnabled });

    /// <summary>
    /// Runs for both states, on as well as off.
    /// </summary>
    public void OnAutoAttackDisabled(AutoAttackEvent message)
    {
        _autoAttackEnabled = message.enabled;
        AutoAttackBackground.Sprite = message.enabled ? AutoAttackActive : AutoAttackDeactive;
    }

    protected override void OnCreate()
    {
        AutoAttackButton.Clicked += OnAutoAttack;
        Listen(_switches, OnAutoAttackDisabled);
    }
}
