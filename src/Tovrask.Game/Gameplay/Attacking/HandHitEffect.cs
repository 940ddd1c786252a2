/*
 * Answers each CreatePunchVFXEvent, which PunchBallTriger publishes on a hit, by casting a ray
 * from the hand and placing an effect where it lands, turned along the surface normal.
 */
namespace Tovrask.Gameplay.Attacking;

/// <summary>Shows a flash where the fist lands.</summary>
public sealed class HandHitEffect : Component
{
    public const string Wall = "wall";
    public const string PunchingBag = "punchingBag";

    [Inject] private readonly ISubscriber<CreatePunchVFXEvent> _punches = null!;

    public required SceneObject HandPoint { get; init; }
    public required Template HitVfx { get; init; }
    public required Template HitPunchingBagVfx { get; init; }
    public float OffsetWallEffectModifi { get; init; } = 0.35f;
    public float OffsetBagEffectModifi { get; init; } = 0.2f;
    public float RayDistance { get; init; } = 2;

    public void PerformHit(CreatePunchVFXEvent message)
    {
        if (Casts.Ray(HandPoint.Position, HandPoint.Forward, RayDistance) is not { } hit)
            return;

        // Any name but Wall gets the bag's effect. The offset moves it out along the normal, by
        // 0.35 for a wall and 0.2 for a bag.
        var (effect, offset) = message.ObjectName == Wall ? (HitVfx, OffsetWallEffectModifi) : (HitPunchingBagVfx, OffsetBagEffectModifi);
        effect.Instantiate(hit.Point + hit.Normal * offset, Rotations.Look(hit.Normal));
    }

    protected override void OnCreate() => Listen(_punches, PerformHit);
}
