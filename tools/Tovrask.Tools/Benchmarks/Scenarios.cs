using Tovrask.Content.Levels;
using Tovrask.Tools.Driving;
using Tovrask.Tools.Screenshots;
using Tovrask.Tools.Screenshots.Views;

namespace Tovrask.Tools.Benchmarks;

public sealed record Moment(string Name, Action<TovraskDriver> Act);

/// <summary>What the benchmark measures. A scenario is a view whose game is left running when its script ends.</summary>
public static class Scenarios
{
    public static IReadOnlyList<View> All =>
    [
        // The busiest view of a level: followers, bots and the automatic attack, which picks up coins on its way back to the walls.
        PetViews.Play("level-1", PetViews.Menagerie(30), game =>
        {
            game.StartAutoAttack();
            game.Wait(2);
            LayCoinsOnTheWayBack();
        }),

        // Wrecking balls swinging, and the moon, the meat gate and the rest of the course in view behind them.
        new("course", game =>
        {
            game.FinishBoot();
            game.SkipToStage(10);
            new CourseRunner(game).Run(from: 10, to: 11);
            game.Wait(3);
        }),
        View.All.Single(view => view.Name == "track-hill"),
        View.All.Single(view => view.Name == "window-shop"),
        PetViews.Play("pets-500", PetViews.Menagerie(500), game => game.Wait(1)),
    ];

    /// <summary>By scenario: what is done there one after the other, where a single long frame would be felt.</summary>
    public static Dictionary<string, Moment[]> Moments => new()
    {
        ["pets-500"] =
        [
            new("open", game => game.OpenPets()),
            new("scroll", ScrollThroughPets),
            new("select", game => game.SelectPet(game.PetSlots[0].PetData.PetName)),
            new("close", game => ClickAndWatch(game, "PetsWindow/Close")),
            new("reopen", game => game.OpenPets()),
            new("craft all", game => ClickAndWatch(game, "CraftAll")),
        ],
    };

    /// <summary>
    /// The plaza's coins, in a row from the spawn to the first wall: the trophy gate sends the brawler back to the spawn,
    /// so it walks over them once the first row of walls is down.
    /// </summary>
    private static void LayCoinsOnTheWayBack()
    {
        var coins = Scene.Root.SelfAndDescendants().Where(thing => thing.IsActive && thing.Name == "Coin" && thing.Position.Z < GroundPlan.PlazaLength);
        foreach (var (i, coin) in coins.Index())
            coin.Position = GroundPlan.Spawn + new Vector3(0, 0, 1.5f * (i + 1));
    }

    private static void ClickAndWatch(TovraskDriver game, string widget)
    {
        game.Click(widget);
        game.Wait(0.6);
    }

    private static void ScrollThroughPets(TovraskDriver game)
    {
        var bag = game.Widget("PetsWindow/Bag").Get<ScrollView>();
        game.App.Devices.MoveMouse(bag.Rect.WorldRect.Center, Vector2.Zero);
        while (bag.VerticalPosition > 0.01f)
        {
            game.App.Devices.TurnWheel(-1);
            game.Step(3);
        }
    }
}
