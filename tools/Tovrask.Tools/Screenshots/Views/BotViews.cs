/*
 * Waits for bots to wander into a good composition instead of placing them, so both views poll the
 * scene under a limit of 120. The second starts from a save with level progress 2 and also wants a
 * bot in mid-punch.
 */
using Tovrask.Gameplay.Bots;

namespace Tovrask.Tools.Screenshots.Views;

public sealed class BotViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        new("bots", game =>
        {
            game.FinishBoot();
            game.WaitUntil(() => Scene.FindAll<BotController>().Count(IsInSight) >= 3, 120);
        }),
        new("bots-in-a-later-zone", game =>
        {
            game.FinishBoot();
            game.WaitUntil(() => Scene.FindAll<BotController>().Exists(bot => IsInSight(bot) && IsPunching(bot)), 120);
            game.Wait(1);
        }) { Prepare = game => game.EditSave(save => save.PlayerData.LevelProgress = 2) },
    ];

    private static bool IsPunching(BotController bot) => bot.BotAnimator.Animator!.GetState(1).IsName("Attack");

    /// <summary>
    /// Depth must exceed 6 and X lie within 20 to 90 percent of the width, so 200 to 900 on a
    /// screen 1000 wide; height is not tested.
    /// </summary>
    private static bool IsInSight(BotController bot) =>
        Camera.Main!.WorldToScreen(bot.ViewRoot.Position) is { Z: > 6 } point && point.X > Screen.Width * 0.2f && point.X < Screen.Width * 0.9f;
}
