/*
 * Assembles the bike track from ready-made pieces, placed by station number on the shared Circuit.
 * Build, reached through Definition, adds the sky and the causeway, then the HUD, which the
 * player's setup takes as an argument, and last the door, checkpoints and coins. Positions along
 * the lap are station indices, so a change to the circuit means checking the numbers here too.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Lobby;
using Tovrask.Content.Obby;
using Tovrask.Content.Pickups;
using Tovrask.Content.Players;
using Tovrask.Content.UI;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Checkpoints;

namespace Tovrask.Content.Cycling;

/// <summary>A lap of a lagoon: up a hill, down through the bends, over a hump, and across a gap in the causeway.</summary>
public static class BikeTrackScene
{
    private const int StartStation = 3;
    private const int DoorStation = 9;

    /// <summary>Rows of coins: the station of the first, and how far right of the middle the first and the last lie.</summary>
    private static readonly (int Station, float From, float To)[] CoinRows =
        [(18, 0, 0), (53, 3, 3), (68, 2, -2), (86, -3, -3), (114, 0, 3), (137, 0, 0)];

    private static readonly Arch Gantry = new(14.2f, 7, Palette.Red, Color.Clear);

    private static Circuit Lap => Circuit.Lagoon;
    private static Mesh FinishLine => field ??= DrawFinishLine();

    public static SceneDefinition Definition => new("BikeTrack", Build);

    private static void Build(SceneObject scene)
    {
        scene.AddChild("Sky").Add(new Atmosphere { Climate = new Climate { Zenith = Color.Hex(0x1FA8FF), Horizon = Color.Hex(0xC9F7FF) } });
        Causeway.AddTo(scene);
        var hud = Hud.AddTo(scene);
        PlayerSetup.AddTo(scene, hud, Lap[StartStation].Middle, RiderTemplate.Build, deepestFall: Lap[StartStation].Middle.Y + 0.5f);
        StatsHud.AddTo(hud);

        Lap[DoorStation].Put(Door.ToLobby.Build(LobbyScene.Name, "Lobby", ScreenWipe.AddTo(scene)), scene, across: 8, yaw: 205);
        AddCheckpoints(scene);
        AddCoins(scene.AddChild("Coins"));
    }

    private static void AddCheckpoints(SceneObject scene)
    {
        scene.AddChild("Checkpoints").Add(new CheckpointController());
        Lap[StartStation].Put(new SceneObject("Stage0"), scene).Add(new SpawnCheckpoint());
        // Stage0 is the start, so the circuit's checkpoints count from Stage1. The width covers
        // the road, both 0.8 wide rails and half a unit beyond each.
        foreach (var (index, station) in Lap.Checkpoints.Index())
            Lap[station].Put(Flags.Checkpoint(new Vector3(2 * Lap[station].HalfWidth + 2.6f, 12, 2)), scene.AddChild($"Stage{index + 1}"));

        // The finish stands one station before the last checkpoint, so the circuit needs at least
        // one.
        var finish = Lap[Lap.Checkpoints[^1] - 1].Put(new SceneObject("Finish"), scene, yaw: 180);
        Gantry.AddTo(finish, "Finish");
        finish.Show(FinishLine);
    }

    private static void AddCoins(SceneObject coins)
    {
        const int RowLength = 3;
        foreach (var (first, from, to) in CoinRows)
        {
            // The row (68, 2, -2) puts coins at stations 68, 70 and 72, offset by 2, 0 and -2. The
            // divisor is a float because whole-number division would put the middle coin level
            // with the first.
            for (var i = 0; i < RowLength; i++)
                Lap[first + 2 * i].Put(Collectibles.Coin(), coins, float.Lerp(from, to, i / (RowLength - 1f)));
        }
    }

    private static Mesh DrawFinishLine()
    {
        // Must be odd: the colours alternate in one count over both rows, so square 13 is dark
        // beside the white square 0. An even number would give stripes instead of a chequered
        // line.
        const int Columns = 13;
        var line = new MeshBuilder();
        for (var square = 0; square < 2 * Columns; square++)
        {
            var at = new Vector3(square % Columns - Columns / 2, 0, square / Columns);
            line.Box(at, new Vector3(1, 0.06f, 1), square % 2 == 0 ? Color.White : Palette.Ink);
        }

        return line.Build();
    }
}
