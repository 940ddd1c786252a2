/*
 * Walks from the lobby's start to each door without a waypoint, with level progress saved as 6,
 * and expects the door's scene within a second of arriving.
 */
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class LobbyTests
{
    [Theory]
    [InlineData("MyLevelDoor", "Tovrask_level_2")]
    [InlineData("ObbyDoor", "ObbyCourse")]
    [InlineData("MenuDoor", "MainMenuCanvas")]
    public void EveryDoorIsAStraightWalkAway(string door, string scene)
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 6, scene: "Lobby");
        game.WalkTo(door);
        game.Wait(1);
        Assert.Equal(scene, Scene.Name);
    }
}
