namespace Tovrask.Engine.Scenes;

/// <summary>Layers sort objects for casts, collisions and cameras.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Player = 3;

    /// <summary>Figures that only decorate the world: they meet neither the player nor each other.</summary>
    public const int Ghost = 4;

    /// <summary>Seen only by the cameras that draw previews into textures.</summary>
    public const int Projection = 8;

    /// <summary>The layers whose colliders can touch those of <paramref name="layer"/>.</summary>
    public static LayerMask MetBy(int layer) => layer switch
    {
        Player => LayerMask.All.Without(Ghost),
        Ghost => LayerMask.All.Without(Player).Without(Ghost),
        _ => LayerMask.All,
    };

    /// <summary>The index of a layer, or -1.</summary>
    public static int Find(string name) => name switch
    {
        "Default" => Default,
        "Ignore Raycast" => IgnoreRaycast,
        "Player" => Player,
        "Ghost" => Ghost,
        "ProjectionLayer" => Projection,
        _ => -1,
    };
}

public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));
}
