/*
 * UpdateAnimation picks a trigger from the bot's frame, and PlayAnimation sets it only when it
 * differs from the last one. BotController supplies the Animator with the skin and calls Rewind
 * when a bot is put to rest.
 */
using static Tovrask.Gameplay.Presentation.CharacterAnimatorBase;

namespace Tovrask.Gameplay.Bots;

/// <summary>Turns a bot's current frame into the triggers that the player's animator knows.</summary>
public sealed class BotAnimatorController : Component
{
    private static readonly int[] Attacks = [Attack_1, Attack_2, Attack_3, Attack_4];

    public Animator? Animator { get; set; }
    public required SimpleBot Controller { get; init; }

    /// <summary>The trigger that was set last, or 0.</summary>
    public int CurrentAnimation { get; private set; }

    public void UpdateAnimation()
    {
        if (Controller.Frame is not { } frame)
            return;

        // Landing wins over falling, then jumping, then running; idle is left when none applies.
        if (frame.IsLanding)
            OnLand();
        else
            PlayAnimation(frame.IsFalling ? Falling : frame.IsJump ? Jumping : frame.IsMoving ? Running : Idle);

        // Comes after the movement, so an attack replaces the trigger chosen just above.
        if (frame.IsAttack)
            OnAttack();
    }

    public void PlayAnimation(int id)
    {
        if (Animator is null || id == CurrentAnimation)
            return;

        if (CurrentAnimation != 0)
            Animator.ResetTrigger(CurrentAnimation);

        Animator.SetTrigger(id);
        CurrentAnimation = id;
    }

    public void Rewind()
    {
        Animator?.Rewind();
        // Otherwise PlayAnimation would skip the first trigger after the rewind if it matched the
        // last one before it.
        CurrentAnimation = 0;
    }

    public void OnLand() => Restart(Landing);

    public void OnJump() => Restart(Jumping);

    public void OnAttack() => PlayAnimation(Chance.Pick(Attacks));

    private void Restart(int trigger)
    {
        Animator?.ResetTrigger(trigger);
        PlayAnimation(trigger);
    }
}
