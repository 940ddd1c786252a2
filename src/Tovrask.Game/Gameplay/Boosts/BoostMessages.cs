/*
 * Carries a boost to BoostSystem, which ignores a Modificator of 1 as no boost.
 */
namespace Tovrask.Gameplay.Boosts;

public sealed class AttackModificator
{
    public Sprite? ModificatoriSprite { get; set; }
    public float ModificatorTime { get; set; }
    public float Modificator { get; set; }
}
