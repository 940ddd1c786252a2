namespace Tovrask.Gameplay.Levels;

/// <summary>What saves and analytics call this scene.</summary>
public sealed class LevelName : Component
{
    public required string Name { get; init; }
}
