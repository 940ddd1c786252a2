using Tovrask.Content.Levels;
using Tovrask.Tools.Screenshots;

namespace Tovrask.Tools.Benchmarks;

/// <summary>What the benchmark measures. A scenario is a view whose game is left running when its script ends.</summary>
public static class Scenarios
{
    public static IReadOnlyList<View> All =>
    [
        View.OfScene("level-1", LevelScene.Define(1).Build, _ => View.LookFrom(new Vector3(0, 5, -8), new Vector3(0, 2, 2))),
    ];
}
