/*
 * Builds the 3D scene behind the main menu: its climate, the land, the podium with the broken
 * wall, the hero and the camera. The land and the stage mesh are made once, in static fields, and
 * AddTo puts them under a new backdrop object. The hero's height and the podium's mesh share
 * PodiumHeight, so his feet stay on its top.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Levels;
using Tovrask.Progression.Skins;
using static Tovrask.Content.Levels.Landscape;

namespace Tovrask.Content.UI.Menu;

/// <summary>Behind the main menu the brawler stands on a podium in the meadow, before a wall that it has just gone through.</summary>
public static class MenuBackdrop
{
    private const float PodiumHeight = 0.4f;

    /// <summary>
    /// Must stay above Land and Stage: static fields are initialised in the order they are written,
    /// and drawing both of those reads this theme.
    /// </summary>
    private static readonly Theme Meadow = Themes.OfZone(1);
    private static readonly Landscape Land = DrawLand();
    private static readonly Mesh Stage = DrawStage();

    public static void AddTo(SceneObject scene)
    {
        var backdrop = scene.AddChild("Backdrop");
        backdrop.Add(new Atmosphere { Climate = Meadow.Climate });
        Land.AddTo(backdrop);
        backdrop.Show(Stage);

        var brawler = backdrop.AddChild("Hero", new Vector3(0, PodiumHeight, 0));
        brawler.LocalEuler = new Vector3(0, 195, 0);
        brawler.Add(new CharacterViewRoot { SkinParent = brawler });

        var camera = backdrop.AddChild("Camera", new Vector3(0, 2.1f, -6.6f));
        camera.LocalEuler = new Vector3(5.5f, 0, 0);
        camera.Add(new Camera { FieldOfView = 42 });
    }

    private static Landscape DrawLand()
    {
        var land = new Landscape(Meadow);
        land.Tiles(Area(-36, -8, -4, 16), Meadow.Ground);
        land.Tiles(Area(4, -8, 36, 16), Meadow.Ground);
        land.Tiles(Area(-4, -8, 4, 44), Meadow.Path);
        land.Garden(Area(-44, 16, -4, 44));
        land.Garden(Area(4, 16, 44, 44));
        land.Cliffs(Area(-56, 44, 56, 52), 4);
        return land;
    }

    private static Mesh DrawStage()
    {
        var stage = new MeshBuilder()
            .Add(Shapes.Tube(40, 1.5f, 1.42f), new Vector3(0, 0.15f, 0), new Vector3(1, 0.3f, 1), Palette.Blue)
            .Add(Shapes.Tube(40, 1.25f, 1.2f), new Vector3(0, PodiumHeight / 2, 0), new Vector3(1, PodiumHeight, 1), Palette.Gold);
        // The fixed seed gives the same wall on each run. One generator serves tints, landing
        // places and turns, so adding or moving a draw changes the bricks after it.
        var whim = new Random(4);
        var brick = new Vector3(0.96f, 0.46f, 0.6f);
        for (var row = 0; row < 6; row++)
        {
            for (var x = -9.5f + row % 2 * 0.5f; x <= 9.5f; x++)
            {
                var at = new Vector3(x, 0.25f + row * 0.5f, 5);
                var color = Meadow.WallColor.Lighter(0.25f * whim.NextSingle());
                // The hole widens upwards, from 1.2 either side of the middle in the bottom row to
                // 2.7 in the top one. Of the bricks inside it, those in odd rows lie on the
                // ground, except the middle one: it has no side to fall to and would land in line
                // with the podium.
                if (MathF.Abs(x) > 1.2f + row * 0.3f)
                    stage.RoundedBox(at, brick, 0.07f, color);
                else if (row % 2 == 1 && x != 0)
                    stage.RoundedBox(Fallen(at), brick * 0.7f, 0.07f, color, new Vector3(0, whim.Next(180), 0));
            }
        }

        return stage.Build();

        // Higher bricks land further forward: from row 1 at 5 - 1.35 = 3.65, from row 5 at 0.05.
        // The height of 0.16 is half that of a shrunken brick, so it rests on the ground.
        Vector3 Fallen(Vector3 from) => new(from.X + MathF.Sign(from.X) * (0.6f + whim.NextSingle()), 0.16f, from.Z - 1.8f * from.Y);
    }
}
