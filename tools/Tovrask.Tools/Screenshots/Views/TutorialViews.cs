/*
 * Boots the game with a given number of tutorial steps already skipped in the save and lets the
 * next one appear. Names count from one, so zero steps done gives tutorial-1 and five give
 * tutorial-6.
 */
using Tovrask.Progression.Tutorials;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>Each step of the tutorial as it appears, and the confetti after one.</summary>
public sealed class TutorialViews : IViewSet
{
    private const double SettleSeconds = 2.5;

    public IEnumerable<View> Views =>
    [
        .. Enumerable.Range(0, 6).Select(done => After(done, $"tutorial-{done + 1}", _ => { })),
        After(0, "tutorial-confetti", game =>
        {
            game.Steer(Vector3.UnitZ);
            // Listening begins before the wait, which ends at the first event heard.
            var ends = game.Overhear<TutorialEndEvent>();
            game.WaitUntil(() => ends.Count > 0, timeoutSeconds: 60);
            game.Wait(0.3);
        }),
    ];

    private static View After(int steps, string name, Action<TovraskDriver> act) => new(name, game =>
    {
        game.FinishBoot();
        game.Wait(SettleSeconds);
        act(game);
    })
    {
        Prepare = game => game.EditSave(save => save.SkipTutorial(steps)),
    };
}
