using Tovrask.Content.Art.Fonts;
using Tovrask.Content.Art.Icons;
using Tovrask.Tools.Driving;

// A process runs one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tovrask.Tests;

/// <summary>The engine alone, with scenes that the test builds.</summary>
public static class BareStage
{
    public static GameDriver Start(Action<SceneObject>? build = null, params SceneDefinition[] moreScenes)
    {
        var game = new GameDriver(new AppDefinition
        {
            Version = "0.0.0",
            Font = InterFont.Bold,
            FindTextSprite = name => Icon.Inline.GetValueOrDefault(name),
            ProjectObject = () => new SceneObject("Project"),
            Scenes = [new SceneDefinition("Stage", build ?? (_ => { })), .. moreScenes],
        });
        game.Launch();
        return game;
    }
}
