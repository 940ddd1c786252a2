namespace Tovrask.Store.Items;

public sealed class CharacterScriptableData : ItemScriptableData
{
    public IReadOnlyList<AnimationClip> AnimationClips { get; init; } = [];
}

public sealed class PetScriptableData : ItemScriptableData;

/// <summary>The gold punching bag.</summary>
public sealed class PunchingScriptableData : ItemScriptableData;

/// <summary>What the premium egg stand sells.</summary>
public sealed class LocationPremiumEggScriptableData : ItemScriptableData;

/// <summary>The power that one use of a strength spot adds.</summary>
public sealed record PowerItem(float Power);

public sealed class PowerItemScriptableData : ItemScriptableData
{
    public PowerItem PowerItem { get; init; } = new(0);
}
