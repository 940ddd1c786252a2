/*
 * Shows equipment windows and worn gear for a player who is already some way into the game. Midway
 * writes that progress into the save through Prepare, then boots, settles and acts, so the script
 * meets unlocked gloves, trails and ranks without playing for them. A view can pass its own edit
 * to change the shared progress.
 */
using Tovrask.Content.Equipment;
using Tovrask.Core.Saves;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>The glove, trail and rebirth windows part of the way through a game, and the gear on the player.</summary>
public sealed class GearViews : IViewSet
{
    private const double SettleSeconds = 2.5;
    private const int TrailCount = 8;

    public IEnumerable<View> Views =>
    [
        Midway("gear-gloves", game => ShowInfo(game, "Gloves", "Candy")),
        Midway("gear-trails", game => ShowInfo(game, "Trails", "Hearts")),
        Midway("gear-rebirth", game => game.OpenWindow("Rebirth")),
        Midway("gear-rebirth-top", game => game.OpenWindow("Rebirth"), player => player.RebirthProgress.RebirthIndex = GearTables.Ranks.Count - 1),
        Midway("gear-worn", game =>
        {
            Run(game, Vector3.UnitZ);
            View.LookFrom(game.PlayerPosition + new Vector3(4.5f, 2.4f, 3), game.PlayerPosition + new Vector3(0, 1, -1));
        }),
        .. Enumerable.Range(1, TrailCount).Select(index => Midway($"gear-trail-{index}", game => Run(game, new Vector3(index % 2, 0, 1)), player =>
        {
            // The shared progress has already added trails 1 and 2, so they are cleared to leave
            // just the one this view is about.
            player.Trails.GetSavedTrails().Clear();
            player.Trails.SaveTrails(index);
            // Gloves change along with the trail, from 3 for trail 1 up to 10 for trail 8.
            player.Gloves.SaveGloves(index + 2);
        })),
    ];

    private static void ShowInfo(TovraskDriver game, string window, string entry)
    {
        game.OpenWindow(window);
        game.Click($"{entry}/Info");
        game.Wait(0.3);
    }

    private static void Run(TovraskDriver game, Vector3 direction)
    {
        // Steering is left on, so the player is still running, and the trail still forming, when
        // the view ends. Odd trail numbers run diagonally and even ones straight ahead.
        game.Steer(direction);
        game.Wait(0.6);
    }

    private static View Midway(string name, Action<TovraskDriver> act, Action<PlayerData>? edit = null) => new(name, game =>
    {
        game.FinishBoot();
        game.Wait(SettleSeconds);
        act(game);
    })
    {
        Prepare = game => game.EditSave(save =>
        {
            var player = save.PlayerData;
            player.Skills.SetPlayerPower(8450);
            player.Skills.SetPlayerTrophies(2900);
            player.RebirthProgress.RebirthIndex = 2;
            player.Gloves.GetSavedGloves().AddRange([1, 2, 3]);
            player.Trails.GetSavedTrails().AddRange([1, 2]);
            save.ShowedRateUs = true;
            save.SkipTutorial();
            // Comes last so that a view's own edit wins: gear-rebirth-top replaces the rebirth
            // index of 2 with the last rank.
            edit?.Invoke(player);
        }),
    };
}
