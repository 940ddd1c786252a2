/*
 * Assembles the whole course scene: weather, HUD, player, and a chain of stages laid end to end.
 * AddCourse puts the start and finish plans around those of CoursePlan, creates an object for
 * each, then fills them one by one, moving the origin on by each plan's End. Every island also
 * gets a trigger beside its stage, with loaders that switch stages on or off around the player. A
 * StandIn shows a likeness of a stage while it is off.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.DevTools;
using Tovrask.Content.Players;
using Tovrask.Content.UI;
using Tovrask.Content.Zones;
using Tovrask.Core.Scenes;
using Tovrask.Gameplay.Checkpoints;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Portals;
using Tovrask.Gameplay.Stages;

namespace Tovrask.Content.Obby;

/// <summary>The course in the sky: a starting island, the stages of the <see cref="CoursePlan"/>, and the winner's island.</summary>
public static class ObbyScene
{
    /// <summary>
    /// How many stages stay on around the island last reached. At island 5, stages 4 to 7 are on
    /// and the others off.
    /// </summary>
    private const int LoadedBehind = 1;
    private const int LoadedAhead = 2;
    private const float TerminusSize = 18;

    /// <summary>All the air over an island, so that no jump can miss its checkpoint.</summary>
    private static readonly Vector3 Threshold = new(Islands.Size, 16, Islands.Size - 1);

    /// <summary>The sun stands high, so that the player's shadow shows where a jump will end.</summary>
    private static readonly Climate Weather = new()
    {
        Zenith = Color.Hex(0x2A86F5),
        Horizon = Color.Hex(0xA5DCFF),
        Sunlight = new Color(0.33f, 0.31f, 0.25f),
        Ambient = new Color(0.74f, 0.76f, 0.82f),
        SunDirection = Vector3.Normalize(new Vector3(0.12f, -1, 0.22f)),
    };

    /// <summary>
    /// The HUD comes first because the player setup, the stats and the gate progress bar are all
    /// attached to it. The player is set at the origin, where the first island lies.
    /// </summary>
    public static void Build(SceneObject scene)
    {
        scene.Add(new Atmosphere { Climate = Weather });
        var hud = Hud.AddTo(scene);
        PlayerSetup.AddTo(scene, hud, Vector3.Zero);
        StatsHud.AddTo(hud);
        AddCourse(scene.AddChild("Course"), GateHud.AddTo(hud), ScreenWipe.AddTo(scene));
    }

    private static void AddCourse(SceneObject course, PickupProgressBar progressBar, BlackScreenAnimation wipe)
    {
        course.Add(new StagesRoot());
        course.Add(new CheckpointController());
        course.Add(new CheckpointEventSender());

        StagePlan[] plans = [Start(wipe), .. CoursePlan.Stages, Finish(wipe)];
        // All stage objects must exist before the loop, because the loaders on each island refer
        // to stages further on. Stages 0 to 2 begin switched on, just as the loaders of island 0
        // would leave them.
        SceneObject[] stages = [.. plans.Select((_, number) => new SceneObject($"Stage{number}") { IsActiveSelf = number <= LoadedAhead })];
        var origin = Vector3.Zero;
        foreach (var (number, plan) in plans.Index())
        {
            var stage = course.AddChild(stages[number]);
            stage.LocalPosition = origin;
            // The threshold hangs under the course and not under its stage, so it goes on working
            // while that stage is switched off.
            var builder = new StageBuilder(stage, plan.Color, AddLoaders(course.AddChild("Threshold", origin), stages, number), progressBar);
            stage.AddChild(Islands.Build(number == 0 ? TerminusSize : Islands.Size));
            stage.AddChild(number == 0 ? Spawn() : Flags.Checkpoint(Threshold));
            builder.Extra(-3.7f, 0, 1.6f, Islands.Signpost(plan.Title, plan.Hint));
            plan.Lay(builder);
            // Comes after Lay, so that the core already holds its parts when FindRefs runs.
            stage.Add(new Stage { Id = number, Core = builder.Core, EndPoint = stage.AddChild("EndPoint", plan.End) }).FindRefs();
            // Has to follow everything added to the stage above, because the likeness is merged
            // from the meshes and world positions found at this moment.
            StandIn.AddTo(stage, course);
            course.AddChild(Islands.Sky(number, plan.End.Z)).LocalPosition = origin;
            // End is relative to the stage's own island, so the origins add up: the start plan's
            // 19.5 puts island 1 at z = 19.5.
            origin += plan.End;
        }

        // From a little above, because a stage is only switched on once the player is over its island.
        DebugRig.AddTeleporter(course, [.. stages.Select(stage => stage.LocalPosition + Vector3.UnitY)]);
    }

    /// <summary>
    /// Each island sets every stage, not just the next one, because the player may also come backwards or by a respawn.
    /// Returns the loader of the island's own stage.
    /// </summary>
    private static StageLoadBase AddLoaders(SceneObject threshold, SceneObject[] stages, int here)
    {
        // Raised by half its height, so that the box spans y from 0 to 16 instead of reaching
        // below the island.
        threshold.Add(new BoxCollider { Center = Vector3.UnitY * Threshold.Y / 2, Size = Threshold, IsTrigger = true });
        // For island 5, stage 3 differs by -2 and gets an unloader, stages 4 to 7 differ by -1 to
        // 2 and get loaders, and stage 8 gets an unloader.
        StageLoadBase[] loaders =
        [
            .. stages.Select((stage, number) => threshold.Add<StageLoadBase>(number - here is >= -LoadedBehind and <= LoadedAhead
                ? new StageLoad { Stage = stage }
                : new StageUnload { Stage = stage })),
        ];
        // The difference is 0 here, which is always within the range, so this is a StageLoad and
        // never a StageUnload.
        return loaders[here];
    }

    private static SceneObject Spawn()
    {
        var spawn = new SceneObject("Spawn");
        spawn.Add(new BoxCollider { Center = Vector3.UnitY, IsTrigger = true });
        spawn.Add(new SpawnCheckpoint());
        spawn.Add(new StagesStartPoint());
        return spawn;
    }

    /// <summary>
    /// The island reaches z = 9 and the next one begins at 19.5 - 4.5 = 15, so the slab of length 6
    /// centred on 12 exactly bridges the gap.
    /// </summary>
    private static StagePlan Start(BlackScreenAnimation wipe) => new("Sky Course", "Reach every flag", Palette.Gold, new(0, 0, 19.5f), stage =>
    {
        stage.Slab(0, 0, 12, 5, 6);
        stage.Extra(6.6f, 0, 6, LobbyDoor(wipe, yaw: -140));
        stage.Coins(new(0, 0, 7), new(0, 0, 10), new(0, 0, 13));
    });

    /// <summary>
    /// No island follows, so End only places the end point and sets how far the scenery runs.
    /// </summary>
    private static StagePlan Finish(BlackScreenAnimation wipe) => new("You made it!", "Take your prize", Palette.Gold, new(0, 0, 40), stage =>
    {
        const int Prize = 12;
        // Centred at 4.5 + 9 = 13.5 with a length of 18, the slab begins at 4.5, right at the edge
        // of the island.
        stage.Slab(0, 0, Islands.Size / 2 + TerminusSize / 2, TerminusSize, TerminusSize);
        stage.Extra(0, 0, 15, Islands.Trophy());
        stage.Extra(6.4f, 0, 20, LobbyDoor(wipe, yaw: -160));
        // Twelve coins 30 degrees apart, on a circle of radius 4.2 around the trophy at z = 15.
        for (var i = 0; i < Prize; i++)
            stage.Coins(new Vector3(0, 0, 15) + Rotations.FromEuler(0, 360f * i / Prize, 0).Turn(Vector3.UnitZ) * 4.2f);
    });

    private static SceneObject LobbyDoor(BlackScreenAnimation wipe, float yaw)
    {
        var door = Door.ToLobby.Build(nameof(LocationId.Lobby), "Lobby", wipe);
        door.LocalEuler = new Vector3(0, yaw, 0);
        return door;
    }
}
