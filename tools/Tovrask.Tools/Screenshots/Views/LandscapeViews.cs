/*
 * Builds each zone's scenery alone, without booting the game, and views all of them from the same
 * point so that they can be compared. Build adds the landscape, the theme's climate and a single
 * wall.
 */
using Tovrask.Content.Levels;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>Every zone's bare scenery from above its entrance.</summary>
public sealed class LandscapeViews : IViewSet
{
    public IEnumerable<View> Views =>
        from number in Enumerable.Range(1, LevelScene.LevelCount * GroundPlan.ZonesPerLevel)
        select View.OfScene($"landscape-{number:00}", root => Build(new LevelZone(number, root)), _ => View.LookFrom(new(0, 8, 4), new(0, 1, 36)));

    private static void Build(LevelZone zone)
    {
        ZoneLandscape.Of(zone).AddTo(zone.Root);
        zone.Root.Add(new Atmosphere { Climate = zone.Theme.Climate });
        // Raised by 2.5, half its height of 5, so that the wall stands on the ground and not
        // halfway in it.
        var wall = zone.Root.AddChild(new SceneObject("Wall") { LocalPosition = GroundPlan.FirstWall + new Vector3(0, 2.5f, 0), LocalScale = new(7, 5, 2) });
        wall.Add(new MeshRenderer { Mesh = Content.Art.Shapes.Cube, Materials = [zone.Theme.WallMaterial] });
    }
}
