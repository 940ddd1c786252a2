/*
 * Drives the game with random input, one scene after another, and counts what goes wrong. Run
 * shares the minutes out evenly and calls PlayIn for each scene, which starts a driver of its own
 * and repeats one random Act until its share of the game clock has passed. After each act it looks
 * through the new log entries for exceptions, and about once a minute it asks WhyStuck whether a
 * player could still get on. WhyStuck alternates between looking, through WhyNotFree, and trying a
 * way out, so the check itself plays the game and uses up game time.
 */
using Tovrask.Content;
using Tovrask.Gameplay.Players;
using Tovrask.Tools.Driving;
using Tovrask.UI.Popups;

namespace Tovrask.Tools.Torture;

/// <summary>
/// Random keys and clicks in every scene, for a share of the game time each. Nothing may throw, and now and then a player
/// who lets go of everything and presses Escape or a close button must be back in control within seconds.
/// </summary>
public static class MonkeyTorture
{
    /// <summary>The debug menu and the cinema camera are for developers: their cheats can freeze a player on purpose.</summary>
    private static readonly Key[] LeftAlone = [Key.T, Key.V, Key.H];

    /// <summary>
    /// Repeated entries are weights: W is three of the fourteen and Space two, so the player tends
    /// to run ahead and jump.
    /// </summary>
    private static readonly Key[] PlayKeys = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left, Key.Right, Key.Down, Key.Space, Key.Space, Key.E, Key.Escape];

    /// <summary>
    /// Counted on the game's clock, like the share of each scene, and not in real time.
    /// </summary>
    private const double CheckEverySeconds = 60;

    /// <summary>
    /// Exit code 0 means that no scene had a fault, 1 that at least one had. With 60 minutes and 4
    /// scenes, each is played for 900 s of game time.
    /// </summary>
    public static int Run(CommandLine line)
    {
        var minutes = TortureCommand.IntOption(line, "--minutes", 60);
        var seed = TortureCommand.IntOption(line, "--seed", 1);
        var scenes = line.Choose([.. TovraskGame.Definition.Scenes.Select(scene => scene.Name).Where(name => name != "Boot")], name => name);
        var faults = 0;
        foreach (var scene in scenes)
            faults += PlayIn(scene, minutes * 60.0 / scenes.Count, seed);

        Console.WriteLine($"{minutes} min of random input in {scenes.Count} scenes: {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns the number of faults, each stuck player and each logged exception counting as one;
    /// neither ends the run of the scene.
    /// </summary>
    private static int PlayIn(string scene, double seconds, int seed)
    {
        var random = new Random(HashCode.Combine(seed, scene));
        using var game = new TovraskDriver { Seed = seed, FrameSeconds = 1.0 / 30 };
        game.ExpectError("");
        game.Boot(scene: scene);
        Queue<string> lately = [];
        Dictionary<string, int> tally = [];
        HashSet<string> visited = [];
        var faults = 0;
        var played = 0.0;
        var nextCheck = CheckEverySeconds;
        var logged = 0;
        var started = game.Clock.GetUtcNow();
        while (played < seconds)
        {
            var action = Act(game, random);
            // The first word of what Act returns is the key of the tally, so "held W for 0.52 s"
            // counts under "held" and a click that failed under "could". Rewording those texts
            // changes the summary.
            tally[action.Split(' ')[0]] = tally.GetValueOrDefault(action.Split(' ')[0]) + 1;
            visited.Add(Scene.Name);
            // The scene is read after the act, so an act that led elsewhere is listed under the
            // scene it led to.
            lately.Enqueue($"{Scene.Name}: {action}");
            if (lately.Count > 12)
                lately.Dequeue();

            if (game.App.WantsToQuit)
            {
                // Random input can also reach a way to quit. The game then starts again in the
                // same scene, and the start is moved back by the time already played: after 90 s
                // it lies 90 s before the new clock reading, so the share goes on instead of
                // beginning anew.
                game.Restart(scene: scene);
                started = game.Clock.GetUtcNow() - TimeSpan.FromSeconds(played);
            }

            played = (game.Clock.GetUtcNow() - started).TotalSeconds;
            if (played >= nextCheck)
            {
                nextCheck += CheckEverySeconds;
                if (WhyStuck(game) is { } why)
                {
                    faults++;
                    Console.WriteLine($"STUCK in {Scene.Name} after {played:0} s: {why}. Lately:\n  {string.Join("\n  ", lately)}");
                    // Going back to the scene gives the rest of the run a fresh start, where a
                    // player left stuck could be reported at every later check.
                    game.GoTo(scene);
                }
            }

            // Only entries past the last count are read, so none is reported twice. Standing after
            // the check, this also covers what WhyStuck caused.
            foreach (var entry in game.Logged.Skip(logged).Where(TortureCommand.IsException))
            {
                faults++;
                Console.WriteLine($"EXCEPTION in {Scene.Name} after {played:0} s: {entry.Message}\n  Lately:\n  {string.Join("\n  ", lately)}");
            }

            logged = game.Logged.Count;
        }

        Console.WriteLine($"{scene}: {played / 60:0.0} min, {string.Join(", ", tally.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} {pair.Key}"))}; went to {visited.Count - 1} other scenes; {faults} faults");
        return faults;
    }

    /// <summary>
    /// Does one thing and says in words what it was. Of the twenty draws, 8 hold a key, 5 click a
    /// control, 3 drag, 1 turns the wheel, 1 types and 2 wait.
    /// </summary>
    private static string Act(TovraskDriver game, Random random)
    {
        var devices = game.App.Devices;
        var size = game.ScreenSize;
        Vector2 Anywhere() => new(random.NextSingle() * size.X, random.NextSingle() * size.Y);
        switch (random.Next(20))
        {
            case < 8:
                // One time in three it is any key but those left alone. The range of the index is
                // right only while Key has no two names for one value and LeftAlone has no
                // duplicates, since Except drops duplicates and the subtraction does not.
                var key = random.Next(3) == 0
                    ? Enum.GetValues<Key>().Except(LeftAlone).ElementAt(random.Next(Enum.GetValues<Key>().Length - LeftAlone.Length))
                    : PlayKeys[random.Next(PlayKeys.Length)];
                var hold = random.NextDouble() * 1.5;
                game.Hold(key, hold);
                return $"held {key} for {hold:0.00} s";
            case < 13:
                var controls = Scene.FindAll<Control>().Where(control => control.IsInteractable && game.IsVisible(control.Owner.Name)).ToList();
                // With nothing to click, the turn is spent waiting.
                if (controls.Count == 0)
                    goto default;

                var control = controls[random.Next(controls.Count)];
                try
                {
                    game.Click(control);
                    return $"clicked {control.Owner.Path}";
                }
                catch (InvalidOperationException exception) when (exception.Message.StartsWith("Cannot click", StringComparison.Ordinal))
                {
                    // A control that the driver refuses to click is an ordinary outcome here. The
                    // filter goes by the start of the message, so any other exception still ends
                    // the run.
                    return $"could not click {control.Owner.Path}";
                }
            case < 16:
                // Half of the time the end stays at zero, which stands for "no end": the drag then
                // ends where it began, though the returned text shows the zero.
                var (from, to) = (Anywhere(), random.Next(2) == 0 ? Anywhere() : default);
                var button = random.Next(4) == 0 ? MouseButton.Right : MouseButton.Left;
                game.Drag(from, to == default ? from : to, random.Next(12), button);
                return $"{button} from {from} to {to}";
            case 16:
                devices.MoveMouse(Anywhere());
                devices.TurnWheel(random.Next(-5, 6));
                game.Step();
                return "turned the wheel";
            case 17:
                // Up to 11 characters from the space to U+024F, so accented letters and some
                // control characters come along with plain ASCII.
                devices.Type(new string([.. Enumerable.Range(0, random.Next(12)).Select(_ => (char)random.Next(32, 0x250))]));
                game.Step();
                return "typed";
            default:
                var idle = random.NextDouble() * 4;
                game.Wait(idle);
                return $"waited {idle:0.0} s";
        }
    }

    /// <summary>Lets go of everything and tries what a player tries. Null when they are back in control.</summary>
    private static string? WhyStuck(TovraskDriver game)
    {
        // Six rounds of look, try, wait a second: Escape in the first, third and fifth, a visible
        // way out in the others, if there is one.
        string? why = null;
        for (var attempt = 0; attempt < 6; attempt++)
        {
            why = WhyNotFree(game);
            if (why is null)
                return null;

            if (attempt % 2 == 0)
                game.Press(Key.Escape);
            else if (Scene.FindAll<Control>().FirstOrDefault(control => control.IsInteractable && IsWayOut(control.Owner.Name) && game.IsVisible(control.Owner.Name)) is { } close)
                game.Click(close);

            game.Wait(1);
        }

        return why;
    }

    /// <summary>
    /// Any part of the name will do, in any case, so "CloseButton" and "btn_back" both count.
    /// </summary>
    private static bool IsWayOut(string name) => name.Contains("Close", StringComparison.OrdinalIgnoreCase) || name.Contains("Back", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Exit", StringComparison.OrdinalIgnoreCase) || name.Contains("Continue", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The states that would stop any movement are ruled out first, so that the reason given is the
    /// cause and not merely that the player stands still.
    /// </summary>
    private static string? WhyNotFree(TovraskDriver game)
    {
        if (Time.Scale == 0)
            return "time stands still";

        if (Input.AreKeysMuted)
            return "keys are muted";

        if (game.App.Container.TryResolve<PopupService>() is { PopupsCount: > 0 })
            return "a popup stays open";

        // A scene without a player, such as a menu, counts as free when something visible in it
        // can be clicked.
        if (Scene.Find<PlayerReference>() is not { } player)
            return Scene.FindAll<Control>().Any(control => control.IsInteractable && game.IsVisible(control.Owner.Name)) ? null : "nothing can be clicked";

        // All four directions are tried because a wall may block some of them; more than 0.2 units
        // in any one is enough. A full failure takes 2.8 s of game time.
        foreach (var key in (Key[])[Key.W, Key.S, Key.A, Key.D])
        {
            var before = game.PlayerPosition;
            game.Hold(key, 0.7);
            if (Vector3.Distance(before, game.PlayerPosition) > 0.2f)
                return null;
        }

        return $"the player does not move from {game.PlayerPosition}";
    }
}
