using Tovrask.Content.Bots;
using Tovrask.Content.Levels;
using Tovrask.Gameplay.Bots;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Recording;

/// <summary>
/// What one bot does in a zone's plaza. It keeps out of the lane and off the road, where walls and barriers come and go.
/// All outings start and end at the entrance, behind the player's back, so that one runs on into the next.
/// </summary>
public sealed record Outing(string Name, Action<Actor> Script)
{
    public static IReadOnlyList<Outing> All { get; } =
    [
        new("bag-drill", a => a.Run(6, 13).Run(-6, 20).PunchBag(0, 9).Run(-15, 18).Rest(0.8).PunchBag(1, 6).Run(-8, 13)),
        new("wall-puncher", a => a.Run(8, 20).PunchWall(2.4f, 7).Rest(0.6).Hop().Run(-8, 22).PunchBag(0, 4).Run(-6, 12)),
        new("hopper", a => a.Bound(12, 24).Bound(-6, 23).Bound(-12, 16).Rest(1).Hop().Hop().Bound(6, 20).Rest(1.5).Bound(10, 10)),
        new("window-shopper", a => a.Run(15, 21).Rest(2).Run(6, 24).Run(-6, 23).Run(-9, 24).Rest(3.5).Hop().Run(-14, 23).Rest(2).Run(-5, 13)),
        new("sprinter", a => a.Run(14, 22).Run(-12, 22).Run(-12, 14).Bound(10, 14).Run(10, 24).Bound(-10, 21).Rest(2).Run(-6, 12)),
        new("impatient", a => a.Run(13, 26).Rest(1.5).Hop().Hop().Rest(1).Run(6, 22).PunchWall(-2.4f, 4).Run(11, 25).Rest(2).Hop()),
        new("all-rounder", a => a.Bound(4, 19).PunchBag(1, 5).Run(-9, 23).Rest(1.5).PunchWall(-2.4f, 5).Bound(13, 19).Rest(1)),
        new("dawdler", a => a.Run(11, 13).Rest(2).Run(7, 21).Rest(3).Run(-5, 24).Rest(2).Hop().Run(-11, 19).Rest(3).Run(-4, 12)),
        new("zigzag", a => a.Run(8, 12).Run(14, 18).Run(7, 25).Bound(-2, 19).Run(-7, 24).Run(-13, 18).PunchBag(0, 5).Bound(-4, 14)),
        new("heavy-hitter", a => a.Run(7, 15).Bound(-9, 16).PunchBag(1, 12).Run(-14, 16).Hop().Run(-4, 22).PunchWall(2.4f, 4).Run(9, 18)),
    ];

    /// <summary>Plays the outing with the real walker, in the last level, whose walls outlast any newcomer's punches.</summary>
    public RecordData Record()
    {
        using var game = new TovraskDriver();
        game.Launch();
        BotTable.Config.ForceEnableBots = false;
        game.FinishBoot(LevelScene.NameOf(LevelScene.LevelCount));

        // Side by side, or bots that arrive together would stand inside each other.
        var place = All.Select(outing => outing.Name).ToList().IndexOf(Name);
        var entrance = new Vector3(11.5f + 1.1f * (place % 4), 0, 3 + 1.2f * (place / 4));
        game.Teleport(entrance);
        game.Wait(0.5);

        var recorder = Recorder.AttachTo(game);
        var actor = new Actor(game).Run(12, 8);
        Script(actor);
        actor.Run(11, 9).Run(entrance.X, entrance.Z).Rest(0.5);
        return recorder.Record;
    }
}

/// <summary>The moves that outings are made of, each played on the keys.</summary>
public sealed class Actor(GameDriver game)
{
    private const double PunchSeconds = 0.7;
    private const float LeapLength = 9.5f;

    public Actor Run(float x, float z)
    {
        var goal = new Vector3(x, 0, z);

        // Keys give eight directions. Aiming anew only now and then makes a few clean turns instead of a shiver.
        for (var (legs, way) = (0, WayTo(goal)); way.Length() > 0.6f; way = WayTo(goal))
        {
            if (++legs > 100)
                throw new TimeoutException($"The player is stuck at {game.PlayerPosition} on the way to {goal}.");

            game.Steer(way);
            game.Wait(Math.Clamp(way.Length() / 20, 0.03, 0.5));
        }

        game.Steer(Vector3.Zero);
        return this;
    }

    /// <summary>Jumps along for as long as there is room to land.</summary>
    public Actor Bound(float x, float z)
    {
        var goal = new Vector3(x, 0, z);
        while (WayTo(goal).Length() > LeapLength + 2)
        {
            game.Steer(WayTo(goal));
            game.Wait(0.2);
            Hop();
        }

        return Run(x, z);
    }

    public Actor Hop()
    {
        game.Hold(Key.Space, 0.1);
        game.WaitUntil(game.Player.Player.WalkerController!.IsGrounded);
        return Rest(0.1);
    }

    public Actor Rest(double seconds)
    {
        game.Wait(seconds);
        return this;
    }

    public Actor PunchBag(int bag, int punches)
    {
        var place = GroundPlan.PunchingBags[bag];
        return Run(place.X + 5, place.Z).Run(place.X + 2.5f, place.Z).Punch(-Vector3.UnitX, punches).Run(place.X + 5, place.Z);
    }

    /// <summary>To one side of the first wall, which leaves the middle to the player.</summary>
    public Actor PunchWall(float x, int punches) =>
        Run(x, GroundPlan.LaneStart - 3).Run(x, GroundPlan.LaneStart).Punch(Vector3.UnitZ, punches).Run(x, GroundPlan.LaneStart - 3);

    private Actor Punch(Vector3 direction, int punches)
    {
        game.Steer(direction);
        return Rest(punches * PunchSeconds);
    }

    private Vector3 WayTo(Vector3 goal) => (goal - game.PlayerPosition).Flattened();
}
