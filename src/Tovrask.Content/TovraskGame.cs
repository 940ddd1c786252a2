/*
 * Gathers what a host needs to run the game into one AppDefinition, from version and font to
 * installers and the ordered list of scenes. Each read of Definition makes a new one.
 */
using Tovrask.Content.Art.Fonts;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Cycling;
using Tovrask.Content.Levels;
using Tovrask.Content.Lobby;
using Tovrask.Content.Obby;
using Tovrask.Content.Project;
using Tovrask.Content.Tables;
using Tovrask.Content.UI.Menu;
using Tovrask.Services;

namespace Tovrask.Content;

/// <summary>The whole game, ready to be run by a desktop, a tool or a test.</summary>
[ReadsTable("RemoteValues", typeof(Dictionary<string, string>))]
public static class TovraskGame
{
    public static AppDefinition Definition => new()
    {
        Version = typeof(TovraskGame).Assembly.GetName().Version!.ToString(3),
        Font = InterFont.Bold,
        FindTextSprite = name => Icon.Inline.GetValueOrDefault(name),
        AddAssets = ProjectContent.AddAssets,
        ProjectObject = ProjectContent.ProjectObject,
        Installers = () => [ProjectContent.Configuration(), new LocalServicesInstaller(Table.Load<Dictionary<string, string>>("RemoteValues"))],

        // Portals name scenes by their place in this list.
        Scenes =
        [
            new SceneDefinition("Boot", BootScene.Build),
            new SceneDefinition("MainMenuCanvas", MainMenu.Build),
            LevelScene.Define(1),
            LevelScene.Define(2),
            LevelScene.Define(3),
            LobbyScene.Definition,
            new SceneDefinition("ObbyCourse", ObbyScene.Build),
            BikeTrackScene.Definition,
        ],
    };
}
