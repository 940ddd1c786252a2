using Tovrask.Content.Art.Fonts;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Services;
using Tovrask.Services;

namespace Tovrask.Content;

/// <summary>The whole game, ready to be run by a desktop, a tool or a test.</summary>
public static class TovraskGame
{
    public static AppDefinition Definition => new()
    {
        Version = typeof(TovraskGame).Assembly.GetName().Version!.ToString(3),
        Font = InterFont.Bold,
        FindTextSprite = name => Icon.Inline.GetValueOrDefault(name),
        ProjectObject = () =>
        {
            var project = new SceneObject("Project");
            project.AddChild(AnalyticsObject.Build());
            return project;
        },
        Installers = () => [new LocalServicesInstaller()],
        Scenes = [new SceneDefinition("Boot", _ => { })],
    };
}
