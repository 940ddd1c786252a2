namespace Tovrask.DevTools.LevelEditing;

/// <summary>A piece that a level can be built of.</summary>
public sealed record Part(Sprite Sprite, Template Template);

public sealed class PartCollection
{
    public List<Part> Parts { get; init; } = [];
}

/// <summary>Holds the catalogue of parts.</summary>
public sealed class LevelEditor : Component
{
    public required PartCollection PartCollection { get; init; }
}
