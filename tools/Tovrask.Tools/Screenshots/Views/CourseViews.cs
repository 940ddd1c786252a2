/*
 * Shows the obstacle course: each stage from its start, single obstacles reached by really running
 * to them, and the boss fight. AtStage boots and skips to a stage; OnTheWay builds on it and lets
 * a CourseRunner play until the player has covered a given distance, then hands over to an
 * optional last step. Distances are tuned to the stage layout, so moving an obstacle means
 * changing its number here.
 */
using Tovrask.Content.Obby;
using Tovrask.Gameplay.Bosses;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

public sealed class CourseViews : IViewSet
{
    private const int BossStage = 15;

    /// <summary>
    /// The first entry covers two numbers more than there are stages, starting at 0: with 3 stages
    /// it would give course-00 to course-04.
    /// </summary>
    public IEnumerable<View> Views =>
    [
        .. Enumerable.Range(0, CoursePlan.Stages.Count + 2).Select(number => AtStage($"course-{number:00}", number, game => game.Wait(2.5))),
        OnTheWay("course-flag", 1, distance: 36.5f, game => game.Wait(0.25)),
        OnTheWay("course-belts", 3, distance: 14),
        OnTheWay("course-spring", 6, distance: 16),
        OnTheWay("course-sweeper", 8, distance: 27),
        OnTheWay("course-walls", 14, distance: 22),
        OnTheWay("course-lever", 5, distance: 23.1f, game => Halt(game)),
        OnTheWay("course-gate-open", 5, distance: 23.1f, game =>
        {
            // The player must be standing at the lever before E is pressed, otherwise they would
            // run on past it.
            Halt(game);
            game.Press(Key.E);
            game.Wait(1);
        }),
        OnTheWay("course-keycard", 9, distance: 20, game => Halt(game)),
        OnTheWay("course-bomb", 10, distance: 39.5f),
        OnTheWay("course-moon", 12, distance: 20),
        OnTheWay("course-meat", 13, distance: 24),
        AtStage("course-boss-warning", BossStage, game =>
        {
            game.WalkTo(game.PlayerPosition + new Vector3(0, 0, 8.5f));
            var alert = Scene.Get<BossAttackAlert>().AlertIcon;
            game.WaitUntil(() => alert.IsActive);
            game.Wait(0.18);
        }),
        AtStage("course-boss-attack", BossStage, game =>
        {
            game.WalkTo(game.PlayerPosition + new Vector3(0, 0, 12));
            // While no attack exists the comparison with null is false, so the wait simply goes on
            // until one appears and has grown beyond 6.
            game.WaitUntil(() => Scene.Find<BossFightAttack>()?.Owner.LocalScale.X > 6);
        }),
        AtStage("course-boss-beaten", BossStage, game =>
        {
            // Looked up before the fight, so that the camera can still be aimed by it once the
            // boss is beaten.
            var boss = Scene.Get<BossController>().Owner;
            new CourseRunner(game).Run(BossStage, BossStage + 1);
            game.Wait(1);
            View.LookFrom(boss.Position + boss.Forward * 16 + Vector3.UnitY * 6, boss.Position + Vector3.UnitY * 3);
        }),
        new("level-coins", game =>
        {
            game.FinishBoot();
            game.Teleport(new Vector3(9, 0, 18), yaw: 15);
            game.Wait(2);
        }),
        AtStage("course-from-above", 6, game =>
        {
            game.Wait(2);
            View.LookFrom(game.PlayerPosition + new Vector3(30, 34, -26), game.PlayerPosition + new Vector3(0, 0, 50));
        }),
    ];

    private static View AtStage(string name, int number, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot();
        game.SkipToStage(number);
        script(game);
    });

    private static View OnTheWay(string name, int number, float distance, Action<TovraskDriver>? then = null) => AtStage(name, number, game =>
    {
        game.Wait(1);
        // Measured from the start of the stage: at Z 100 a distance of 23.1 stops the runner once
        // the player is past 123.1.
        var mark = game.PlayerPosition.Z + distance;
        new CourseRunner(game) { StopWhen = () => game.PlayerPosition.Z > mark }.Run(number, number + 1);
        // Without a last step the view ends at the mark itself, with no halt and no wait.
        then?.Invoke(game);
    });

    private static void Halt(GameDriver game)
    {
        game.Steer(Vector3.Zero);
        game.Wait(0.8);
    }
}
