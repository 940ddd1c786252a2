/*
 * Plays one full game per seed and turns what happened into an exit code. Run reads the options,
 * then hands each seed to PlayOne, which launches its own game and lets a ScriptedPlayer play it
 * until enough zones are passed. The player's records are then checked against the pace table, the
 * longest wait and the gem losses, and each miss adds one to a failure count that Run sums. An
 * exception during play ends the whole run, so later seeds are not played.
 */
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Playthrough;

/// <summary>Plays new saves to the end without a window and prints when each milestone came, beside the pace we aim for.</summary>
public static class PlaythroughCommand
{
    public const string Usage = "playthrough [--seeds 1,2,3] [--zones 15]";

    /// <summary>Restarts on the way, in minutes of play, to see that nothing is lost by quitting.</summary>
    private static readonly double[] RestartMinutes = [4, 20, 50];

    /// <summary>Minutes by which a milestone should have come, for a player like the scripted one.</summary>
    private static readonly (string Milestone, double Minutes, double AtLeast)[] Pace =
    [
        ("first wall", 5 / 60.0, 0),
        ("zone 2", 1.5, 0),
        ("first pet", 3, 0),
        ("first rebirth", 12, 0),
        ("level 2", 25, 0),
        ("zone 15 passed", 120, 60),
    ];

    private const double LongestWaitMinutes = 6;

    public static int Run(CommandLine line)
    {
        // ToList parses the whole list before any game starts, so a bad entry such as the empty
        // one in "1,,3" ends in the usage message, not halfway through the run.
        var seeds = (line.Option("--seeds") ?? "1,2,3").Split(',').Select(seed => int.TryParse(seed, out var value) ? value : throw new UsageException(Usage)).ToList();
        var zones = int.TryParse(line.Option("--zones") ?? "15", out var count) && count is > 0 and <= 15 ? count : throw new UsageException(Usage);
        var failures = 0;
        foreach (var seed in seeds)
            failures += PlayOne(seed, zones);

        return failures == 0 ? 0 : 1;
    }

    private static int PlayOne(int seed, int zones)
    {
        using var game = new TovraskDriver { Seed = seed, FrameSeconds = 1.0 / 30, SkipsInterstitials = false, SkipsOffers = false };
        game.Launch();
        var player = new ScriptedPlayer(game) { Noticed = (novelty, seconds) => Console.WriteLine($"    {Minutes(seconds),8}  {novelty}") };
        var started = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            player.PlayUntil(zones, RestartMinutes);
        }
        catch (Exception)
        {
            // The state is read here because the game is disposed once the exception leaves this
            // method.
            var data = game.Save.PlayerData;
            Console.WriteLine($"seed {seed} stopped after {Minutes(player.PlayedSeconds)} in {Scene.Name} at {game.PlayerPosition}: " +
                $"{data.LevelProgress} zones passed, rank {data.RebirthProgress.RebirthIndex}, {data.Skills.PlayerPower} power, {data.Skills.PlayerTrophies} trophies; " +
                $"barriers up: {string.Join(", ", Scene.FindAll<Tovrask.Gameplay.Zones.WallToNextLevel>().Select(barrier => barrier.ZoneLoader.CurrentZoneConfig.CurrentLevel))}");
            throw;
        }

        Console.WriteLine($"seed {seed}: {zones} zones passed after {Minutes(player.PlayedSeconds)} of play, in {started.Elapsed.TotalSeconds:0} s");

        var failures = 0;
        foreach (var (milestone, minutes, atLeast) in Pace)
        {
            // The cast to a nullable makes a milestone that never came null; a plain double would
            // default to 0 and pass as reached at once.
            var reached = player.Milestones.Where(reached => reached.Milestone == milestone).Select(reached => (double?)reached.Seconds).FirstOrDefault();
            // Only an unreached milestone beyond the requested zones is skipped. One that was
            // within reach but never came stays in and counts as a failure.
            if (reached is null && !IsReachable(milestone, zones))
                continue;

            var inPace = reached / 60 is { } at && at <= minutes && at >= atLeast;
            failures += inPace ? 0 : 1;
            Console.WriteLine($"  {milestone,-16} {(reached is { } seconds ? Minutes(seconds) : "never"),8}   aim {(atLeast > 0 ? $"{atLeast:0}-" : "")}{minutes:0.##} min{(inPace ? "" : "   OUT OF PACE")}");
        }

        var times = player.Novelties.Select(novelty => novelty.Seconds).Append(player.PlayedSeconds).ToList();
        // The first wait runs from the start of play, so the wait at index i ends at times[i].
        // Novelties at 10 and 40 s with the end at 100 s give waits of 10, 30 and 60; the longest
        // has index 2, which equals the novelty count and so means the end.
        var longest = times.Zip(times.Skip(1), (before, after) => after - before).Prepend(times[0]).Select((wait, at) => (Wait: wait, At: at)).MaxBy(gap => gap.Wait);
        var next = longest.At < player.Novelties.Count ? player.Novelties[longest.At].Novelty : "the end";
        var waitInPace = longest.Wait <= LongestWaitMinutes * 60;
        failures += waitInPace ? 0 : 1;
        Console.WriteLine($"  longest wait for something new: {Minutes(longest.Wait)}, before {next}{(waitInPace ? "" : "   OUT OF PACE")}");

        var lost = player.GemsLost;
        // Any number of losses counts as one failure.
        failures += lost.Count == 0 ? 0 : 1;
        Console.WriteLine($"  gems lost without buying: {lost.Sum(loss => loss.Gems)}{(lost.Count == 0 ? "" : "   LOST")}");
        foreach (var (gems, where, seconds) in lost)
            Console.WriteLine($"    {Minutes(seconds),8}  {gems} in {where}");

        return failures;
    }

    /// <summary>A short run is not asked for what only lies further on: zone 4 is the first that a rebirth opens.</summary>
    private static bool IsReachable(string milestone, int zones) => milestone switch
    {
        "zone 2" => zones >= 2,
        "first rebirth" => zones >= 4,
        "level 2" => zones > 5,
        "zone 15 passed" => zones >= 15,
        _ => true,
    };

    private static string Minutes(double seconds) => $"{(int)(seconds / 60)}:{seconds % 60:00}";
}
