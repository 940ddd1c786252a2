namespace Tovrask.Gameplay.Attacking;

/// <summary>Something that the player punches for as long as they touch it.</summary>
public interface IAttackable
{
    bool IsDestroyed { get; }

    void TakeDamage(float damage);
}
