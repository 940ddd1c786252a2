namespace Tovrask.Gameplay.Walls;

/// <summary>A wall that shakes and cracks under the punches, then bursts and makes the next wall the target.</summary>
public sealed class WallDestroy : WallController
{
    public required WallView View { get; init; }

    /// <summary>What is seen of the wall. The collider stays out of the shake, or each hit would break the contact and the rhythm.</summary>
    public required SceneObject Body { get; init; }

    public float Duration { get; init; } = 0.5f;

    /// <summary>In world units.</summary>
    public float Strength { get; init; } = 1;

    public int Vibrato { get; init; } = 10;
    public float Randomness { get; init; } = 90;
    public required Template SoundEffect { get; init; }
    public required Template PoofEffect { get; init; }

    protected override void OnCreate()
    {
        OnDestroyWall += DestroyWall;
        OnHealthChange += ChangeWallHealth;
    }

    private void ChangeWallHealth()
    {
        View.UpdateHealthScreen(CurrentHealth, MaxHealth);
        View.UpdateCrackRadius(CurrentHealth, MaxHealth);
        Body.ShakePosition(new Vector3(Strength) / Owner.LocalScale, Duration, Vibrato, Randomness);
    }

    private void DestroyWall()
    {
        SetTarget(false);
        ObjectPoolManager.ReturnObjectToPool(ZoneConfig.WallKey(WallIndex), Owner);
        NextWallView?.Enabled = true;
        NextWallTrigger?.Enabled = true;
        SoundEffect.Instantiate(Owner.Position, Quaternion.Identity);
        PoofEffect.Instantiate(Owner.Position, Rotations.FromEuler(90, 0, 0));
    }
}

/// <summary>
/// The crash of a breaking wall, on an object of its own because the wall is gone at once. The object clears itself away
/// when the crash has died down.
/// </summary>
public sealed class WallInstanceSound : Component
{
    public required IReadOnlyList<AudioClip> WallDestroyClis { get; init; }

    protected override void OnStart() => Get<AudioSource>().PlayOneShot(Chance.Pick(WallDestroyClis));
}
