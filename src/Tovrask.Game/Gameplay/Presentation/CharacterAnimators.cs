/*
 * Passes animation requests on to the Animator of the skin being worn, which is looked up again at
 * every OnSkinChanged and may be null. The base class remembers the last trigger and the last
 * bool, so that a new request can clear or skip the old one. One subclass asks for Idle after each
 * skin change; the other polls its Controller every frame and also reacts to its jump, land and
 * attack events. The measured attack duration is static, shared by all instances.
 */
using Tovrask.Gameplay.Walking;
using Tovrask.Progression.Skins;

namespace Tovrask.Gameplay.Presentation;

/// <summary>Sets the parameters of whichever skin's animator is being worn.</summary>
public class CharacterAnimatorBase : Component
{
    public static readonly int Idle = Animator.Hash("Idle");
    public static readonly int Running = Animator.Hash("Running");
    public static readonly int Jumping = Animator.Hash("Jumping");
    public static readonly int Falling = Animator.Hash("Falling");
    public static readonly int Landing = Animator.Hash("Landing");
    public static readonly int Ladder = Animator.Hash("Ladder");
    public static readonly int Attack_1 = Animator.Hash("Attack_1");
    public static readonly int Attack_2 = Animator.Hash("Attack_2");
    public static readonly int Attack_3 = Animator.Hash("Attack_3");
    public static readonly int Attack_4 = Animator.Hash("Attack_4");

    private const int AttackLayer = 1;

    private static readonly PerRun<float> MeasuredAttackDuration = new(() => 0);

    /// <summary>
    /// Stays 0 until UpdateAttackAnimationDuration has run to its end once, so readers must cope
    /// with 0.
    /// </summary>
    public static float AttackDuration => MeasuredAttackDuration.Value;

    public required CharacterViewRoot CharacterView { get; init; }
    public Animator? Animator { get; private set; }

    /// <summary>The bool that was set last.</summary>
    public string? CurrentAnimationName { get; private set; }

    /// <summary>The trigger that was set last, or 0.</summary>
    public int CurrentAnimation { get; private set; }

    /// <summary>Times the next punch that the animator throws.</summary>
    public static async Task UpdateAttackAnimationDuration(Animator animator)
    {
        // The layer may still be in its previous state when this is called, and reading at once
        // would measure that state instead of the punch.
        await Wait.Until(() => animator.GetState(AttackLayer).IsName("Attack")).Async(animator);
        var attack = animator.GetState(AttackLayer);
        // Playback speed shortens the punch: a Length of 1.2 at a Speed of 1.5 gives 0.8.
        MeasuredAttackDuration.Value = attack.Length / attack.Speed;
    }

    public void PlayAnimation(int id)
    {
        // A trigger that no transition has consumed stays set and could fire later, after the
        // newer one; 0 means that none was set.
        if (CurrentAnimation != 0)
            Animator?.ResetTrigger(CurrentAnimation);

        Animator?.SetTrigger(id);
        CurrentAnimation = id;
    }

    public void PlayAnimation(string name)
    {
        // Callers may ask every frame, so a repeated name leaves the animator alone.
        if (name == CurrentAnimationName)
            return;

        // Clears Idle and Running only, so a bool of another name would stay on beside the next
        // one.
        ResetAnimation();
        Animator?.SetBool(name, true);
        CurrentAnimationName = name;
    }

    public void ResetAnimation()
    {
        Animator?.SetBool(Idle, false);
        Animator?.SetBool(Running, false);
    }

    protected override void OnCreate()
    {
        CharacterView.OnSkinChanged += OnSkinChanged;
        Lifetime.Add(() => CharacterView.OnSkinChanged -= OnSkinChanged);
    }

    // The new animator knows nothing of the old one's bool either: remembering it would leave a runner gliding in the idle pose.
    protected virtual void OnSkinChanged() =>
        (Animator, CurrentAnimation, CurrentAnimationName) = (CharacterView.CurrentSkin?.FindInChildren<Animator>(), 0, null);
}

/// <summary>For figures on display.</summary>
public sealed class CharacterAnimatorIdle : CharacterAnimatorBase
{
    protected override void OnSkinChanged()
    {
        // Must come first: it swaps in the new skin's animator and clears the record, so that Idle
        // reaches the new animator and is remembered.
        base.OnSkinChanged();
        PlayAnimation(Idle);
    }
}

/// <summary>Shows what the player's controller does: standing, running, jumping, landing and punching.</summary>
public sealed class CharacterAnimatorController : CharacterAnimatorBase
{
    /// <summary>A body that leans on a wall is never quite still.</summary>
    private const float SlowestRun = 0.1f;

    private static readonly int[] Attacks = [Attack_1, Attack_2, Attack_3, Attack_4];

    private Body _body = null!;

    public required Controller Controller { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Controller.OnJump += _ => Restart(Jumping);
        Controller.OnLand += _ => Restart(Landing);
        Controller.OnAttack += OnAttack;
        _body = Get<Body>();
    }

    protected override void OnFrame()
    {
        if (Animator is null)
            return;

        // Rising wins over being grounded, and in a fall neither branch runs, so the last request
        // stands. On the ground, a flat speed of 0.05 shows Idle and 3 shows Running.
        if (Controller.GetVelocity().Y > 0)
            PlayAnimation(Jumping);
        else if (Controller.IsGrounded())
            PlayAnimation(_body.Velocity.Flattened().Length() > SlowestRun ? "Running" : "Idle");
    }

    private void OnAttack()
    {
        if (Animator is null)
            return;

        // Leaves no earlier punch waiting, so that only the one picked below is pending.
        foreach (var attack in Attacks)
            Animator.ResetTrigger(attack);

        PlayAnimation(Chance.Pick(Attacks));
    }

    private void Restart(int trigger)
    {
        if (Animator is null)
            return;

        Animator.ResetTrigger(trigger);
        PlayAnimation(trigger);
    }
}
