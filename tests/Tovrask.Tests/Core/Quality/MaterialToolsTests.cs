/*
 * Checks the tools that swap or copy materials and the service that films a model into a texture.
 * Each test builds a small scene on a BareStage, steps it so that the components do their work,
 * then looks at the renderers' materials or at what the graphics collect for a camera.
 * Surfaces.Toy and Surfaces.Glow are shared, so the tests also check that changes land on copies.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Quality;
using Tovrask.Core.Quality;

namespace Tovrask.Tests.Core.Quality;

public sealed class MaterialToolsTests
{
    [Fact]
    public void ListedMaterialsOfOneColourBecomeOneAndAreThenMerged()
    {
        Material Paint(int rgb) => new("Paint") { Color = Color.Hex(rgb) };
        // Four separate objects, three of them red. The last red one is left out of the
        // optimizer's list below, to show that colour alone does not get a material replaced.
        Material[] paints = [Paint(0xFF0000), Paint(0xFF0000), Paint(0x0000FF), Paint(0xFF0000)];
        using var game = BareStage.Start(root =>
        {
            root.AddChild("Camera", new Vector3(0, 0, -5)).Add(new Camera());
            var blocks = root.AddChild(new SceneObject("Blocks") { IsStatic = true });
            foreach (var paint in paints)
                blocks.AddChild("Block").Show(Shapes.Cube, paint);

            root.Add(new MaterialOptimizer { TargetTransform = blocks, UniversalMaterial = Surfaces.Toy, Materials = paints[..3] });
        });
        game.Step();

        var shown = Scene.FindAll<MeshRenderer>().ConvertAll(renderer => renderer.Material);
        Assert.Same(shown[0], shown[1]);
        Assert.Equal(("Toy", paints[2].Color), (shown[2].Name, shown[2].Color));
        Assert.Same(paints[3], shown[3]);
        Assert.Equal(Color.White, Surfaces.Toy.Color);

        var list = new DrawList();
        game.App.Graphics.Collect(Camera.Main!, list);
        // Four blocks make three meshes: the two that now share one material are merged, while the
        // blue and the unlisted red stay apart.
        Assert.Equal(3, list.Meshes.Length);
    }

    [Fact]
    public void TilersScaleCopiesAndLeaveSharedMaterialsAlone()
    {
        using var game = BareStage.Start();
        var box = Scene.Root.AddChild(new SceneObject("Box") { LocalScale = new Vector3(2, 3, 4) });
        var layers = box.Add(new MeshRenderer { Mesh = Shapes.Cube, Materials = [Surfaces.Toy, Surfaces.Toy, Surfaces.Toy] }).Materials;
        var (left, top) = (box.AddChild("Left").Show(Shapes.Cube), box.AddChild("Top").Show(Shapes.Cube));
        box.Add(new TextureTiler { Material = Surfaces.Glow });
        // CubeBack has no renderer and the remaining sides are not set; the tiler has to pass over
        // both.
        box.Add(new CubeTextureTiler { CubeLeft = left.Owner, CubeTop = top.Owner, CubeBack = box.AddChild("WithoutRenderer") });
        game.Step();

        Assert.Equal(["Toy", "Glow", "Toy"], layers.Select(material => material.Name));
        Assert.Equal(new Vector4(2, 3, 4, 0), layers[1].GetVector(Material.ObjectScale));
        // Each face takes the two lengths it spans: left takes depth and height, 4 by 3, and top
        // takes width and depth, 2 by 4.
        Assert.Equal(new Vector4(4, 3, 0, 0), left.Material.GetVector(Material.Tiling));
        Assert.Equal(new Vector4(2, 4, 0, 0), top.Material.GetVector(Material.Tiling));
        Assert.False(Surfaces.Toy.Has(Material.Tiling) || Surfaces.Glow.Has(Material.ObjectScale));
    }

    [Fact]
    public void AProjectionFilmsOnlyItsOwnModelUntilItIsRemoved()
    {
        using var game = BareStage.Start(root => root.AddChild(QualityObjects.Projections()));
        var projections = Scene.Get<ProjectionService>();
        ActiveRenderData? Project() => projections.CreateProjection(
            () => new SceneObject("Model").AddChild("Body", Vector3.UnitY).Show(Shapes.Cube).Owner.Parent!,
            RenderTextureQualityLevel.Low, RenderItemType.Character);

        var (first, second) = (Project()!, Project()!);
        var list = new DrawList();
        game.App.Graphics.Collect(second.RenderCamera, list);
        // Two models exist but one mesh is collected. The height of -899 includes the one unit
        // that Body stands above its model.
        Assert.Equal(new Vector3(1100, -899, 1100), Assert.Single(list.Meshes.ToArray()).Matrix.Translation);
        // A projection's camera must not become the main one, or it would take over the view of
        // the game.
        Assert.Null(Camera.Main);

        projections.PauseRendering(second);
        projections.RemoveActiveRender(first);
        game.Step();
        Assert.Empty(game.App.Graphics.Cameras);
        Assert.True(first is { RenderTexture.IsReleased: true, GameObject.IsAlive: false });

        // Resuming a removed projection does nothing, so only the paused one gets its camera back.
        projections.ResumeRendering(first);
        projections.ResumeRendering(second);
        Assert.Equal([second.RenderCamera], game.App.Graphics.Cameras);

        game.ExpectError("Offsets for item type Character not found.");
        projections.ItemOffsets.Clear();
        Assert.Null(Project());
        // The failed creation left no entry behind, and the first was dropped on removal.
        Assert.Equal([second], projections.GetActiveRenderDataList());
    }
}
