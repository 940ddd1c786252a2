using Tovrask.Content.Art;
using static Tovrask.Content.Models.Paints;

namespace Tovrask.Content.Models;

/// <summary>What marks the grandest of skins, gloves, pets and eggs.</summary>
public static class Regalia
{
    /// <summary>One unit across, standing on the origin.</summary>
    public static Mesh Crown { get; } = new MeshBuilder()
        .Add(Shapes.Tube(10, 0.44f, 0.5f), new(0, 0.12f, 0), new(1, 0.24f, 1), Gold)
        .Around(default, 5, point => point.Spike(new(0, 0.2f, 0.35f), new(0, 0.42f, 0.14f), 0.34f, Gold))
        .Gem(new(0, 0, 0.47f), new(0, 0.3f, 0.03f), 0.22f, Red)
        .Build();
}
