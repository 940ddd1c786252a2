/*
 * Names the locations, the kinds of scene and the mini games; a scene's kind decides which trigger
 * GameStateManager fires and whether GlobalSceneLoader hides the banner.
 */
namespace Tovrask.Core.Scenes;

/// <summary>A location's key, which is also the name of its scene. Saves store the names.</summary>
public enum LocationId
{
    None = 0,
    Boot = 10,
    MainMenuCanvas = 20,
    ObbyCourse = 30,
    BikeTrack = 40,
    Spare50 = 50,
    Spare60 = 60,
    Spare70 = 70,
    Spare80 = 80,
    Spare90 = 90,
    Spare100 = 100,
    Spare110 = 110,
    Spare120 = 120,
    Spare130 = 130,
    Spare140 = 140,
    Spare150 = 150,
    Spare160 = 160,
    Spare170 = 170,
    Spare180 = 180,
    Spare190 = 190,
    Spare200 = 200,
    Lobby = 210,
    /// <summary>
    /// BootManager loads this one, and LocationLoad finds a built-in scene by the member's exact
    /// text.
    /// </summary>
    Tovrask_level_1 = 220,
}

public enum SceneType
{
    Boot,
    MainMenu,
    Game,
}

public enum MiniGameType
{
    None = 0,
    Obby = 10,
    Race = 20,
    Duel = 30,
    TeamMatch = 40,
    Survival = 50,
    Climb = 60,
    Maze = 70,
    Puzzle = 80,
}
