using Tovrask.Tools.Driving;
using Tovrask.Tools.Screenshots;

namespace Tovrask.Tools.Benchmarks;

/// <summary>What the benchmark measures. A scenario is a view whose game is left running when its script ends.</summary>
public static class Scenarios
{
    public static IReadOnlyList<View> All =>
    [
        new("level-1", game =>
        {
            game.FinishBoot();
            game.StartAutoAttack();
            game.Wait(2);
        }),

        // Wrecking balls swinging, and the moon, the meat gate and the rest of the course in view behind them.
        new("course", game =>
        {
            game.FinishBoot();
            game.SkipToStage(10);
            new CourseRunner(game).Run(from: 10, to: 11);
            game.Wait(3);
        }),
        View.All.Single(view => view.Name == "window-shop"),
    ];
}
