namespace Tovrask.Content.Levels;

/// <summary>The look of one zone.</summary>
public sealed class Theme
{
    public required string Name { get; init; }
    public required Color Ground { get; init; }
    public required Color Path { get; init; }
    public required Color Cliff { get; init; }

    /// <summary>For kerbs, posts and whatever else should stand out.</summary>
    public required Color Accent { get; init; }

    /// <summary>The main colour of the walls, and so of their rubble.</summary>
    public required Color WallColor { get; init; }

    public required WallPattern WallPattern { get; init; }
    public required Climate Climate { get; init; }

    /// <summary>Things about six units tall, for the gardens and the cliff tops.</summary>
    public required Func<Mesh[]> Landmarks { get; init; }

    /// <summary>Things about knee high.</summary>
    public required Func<Mesh[]> Litter { get; init; }

    public Material WallMaterial => field ??= new Material($"{Name} wall") { Texture = WallTextures.Paint(WallPattern, WallColor) };
}
