/*
 * Checks what the renderer gathers into a draw list for a camera: which meshes, quads and shadow
 * casters get in, in what order and with what opacity. Most tests build a bare stage, call Look,
 * and inspect the list without drawing any pixels. Look collects for the main camera and adds one
 * at the root if there is none, so tests that place no camera see from the origin along Z. The
 * remaining tests compare projections, or ask a hand-made list whether it hides the screen.
 */
using Tovrask.Content.Art;
using Tovrask.Content.UI;

namespace Tovrask.Tests.Engine;

/// <summary>The camera stands at the origin and looks along Z.</summary>
public sealed class GraphicsTests
{
    private static readonly Material Glass = new("Glass") { Blending = Blending.Alpha };

    /// <summary>
    /// The box is dropped when it is outside the view, too far away, or too small for its distance,
    /// and the last two limits widen with quality. At 60 ahead, a box of 0.2 is lost at level 0 and
    /// drawn at level 2; at 100, one of 5 needs level 1. A box of 50 centred 30 to the side still
    /// reaches into view, from x = 5, so testing its centre alone would wrongly drop it.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1, 0, true)]
    [InlineData(0, -10, 1, 0, false)]
    [InlineData(30, 10, 1, 0, false)]
    [InlineData(30, 10, 50, 0, true)]
    [InlineData(0, 100, 5, 0, false)]
    [InlineData(0, 100, 5, 1, true)]
    [InlineData(0, 120, 5, 1, false)]
    [InlineData(0, 60, 0.2f, 0, false)]
    [InlineData(0, 60, 0.2f, 2, true)]
    public void OnlyWhatCanBeSeenIsDrawn(float x, float z, float size, int quality, bool isDrawn)
    {
        using var game = BareStage.Start(root => root.AddChild("Box", new Vector3(x, 0, z)).Show(Shapes.Cube).Owner.LocalScale = new Vector3(size));
        QualitySettings.Level = quality;

        Assert.Equal(isDrawn ? 1 : 0, Look().Meshes.Length);
    }

    /// <summary>The middle half of the view is covered, as an open window covers it.</summary>
    [Theory]
    [InlineData(0, 10, 1, false, false)]
    [InlineData(4, 10, 1, false, false)]
    [InlineData(5, 10, 1, false, true)]
    [InlineData(0, 10, 50, false, true)]
    [InlineData(0, 0.2f, 1, false, true)]
    [InlineData(0, 10, 1, true, false)]
    [InlineData(5, 10, 1, true, true)]
    public void WhatLiesWhollyBehindTheScreensOpaqueUiIsLeftOut(float x, float z, float size, bool isStatic, bool isDrawn)
    {
        using var game = BareStage.Start(root => root.AddChild(new SceneObject("Box") { LocalPosition = new(x, 0, z), IsStatic = isStatic })
            .Show(Shapes.Cube).Owner.LocalScale = new Vector3(size));

        // Without a cover the box is drawn in every row, so its absence in the next check is due
        // to the cover alone.
        Assert.Equal(1, Look().Meshes.Length);
        // The cover is given in view coordinates from -1 to 1. A unit box at x = 4 stays inside
        // its edge, while one at x = 5 sticks out and must be drawn. The boxes of size 50 at z =
        // 10 and of size 1 at z = 0.2 surround the camera, so they can't lie wholly behind
        // anything.
        Assert.Equal(isDrawn ? 1 : 0, Look(new Rect(new Vector2(-0.5f), new Vector2(0.5f))).Meshes.Length);
    }

    /// <summary>A solid wall four units wide and high, and one deep, stands ahead of the camera, turned about Y.</summary>
    [Theory]
    [InlineData(10, 0, 0, 0, 20, true, false)]
    [InlineData(10, 0, 0, 0, 11, true, false)]
    [InlineData(10, 60, 0, 0, 20, true, false)]
    [InlineData(10, 0, 5, 0, 20, true, true)]
    [InlineData(10, 0, 0, 5, 20, true, true)]
    [InlineData(10, 0, 0, 0, 5, true, true)]
    [InlineData(10, 0, 0, 0, 20, false, true)]
    [InlineData(0, 0, 0, 0, 20, true, true)]
    public void WhatLiesWhollyBehindASolidWallIsLeftOut(float wallZ, float turn, float x, float y, float z, bool isSolid, bool isDrawn)
    {
        using var game = BareStage.Start(root =>
        {
            var wall = root.AddChild(new SceneObject("Wall") { LocalPosition = new(0, 0, wallZ), LocalEuler = new(0, turn, 0), LocalScale = new(4, 4, 1) })
                .Show(Shapes.Cube, isSolid ? Surfaces.Toy : Glass);
            // Set in the glass row too, which shows that a blended material does not hide things
            // even when marked as an occluder.
            wall.Occludes = true;
            root.AddChild("Box", new Vector3(x, y, z)).Show(Shapes.Cube);
        });

        // Wall and box have different depths in every row, so the Z of the matrix tells which of
        // them was drawn.
        var drawn = Look().Meshes.ToArray().Select(mesh => mesh.Matrix.Translation.Z).ToArray();
        Assert.Contains(wallZ, drawn);
        // The wall's front edge at x = 2, z = 9.5 hides up to about x = 4.1 at the box's front, z
        // = 19.5, so a box spanning 4.5 to 5.5 is seen. At z = 11 the box touches the wall's back
        // and is still hidden. A wall at z = 0 has the camera inside it and must hide nothing.
        Assert.Equal(isDrawn, drawn.Contains(z));
    }

    [Fact]
    public void StaticMeshesAreMergedRightSideOutAndCanStillBeHidden()
    {
        using var game = BareStage.Start();
        var scenery = Scene.Root.AddChild(new SceneObject("Scenery") { IsStatic = true });
        var plain = scenery.AddChild("Plain", new Vector3(-2, 0, 8)).Show(Shapes.Wedge).Owner;
        scenery.AddChild("Mirrored", new Vector3(2, 0, 8)).Show(Shapes.Wedge).Owner.LocalScale = new Vector3(-1, 1, 1);

        var merged = Assert.Single(Look().Meshes.ToArray()).Mesh;
        // One mesh holds both wedges in world space: unit shapes centred at x = -2 and x = 2 span
        // -2.5 to 2.5, hence a width of 5.
        Assert.Equal(Bounds.Around(new Vector3(0, 0, 8), new Vector3(5, 1, 1)), merged.Bounds);
        foreach (var corners in merged.Indices.ToArray().Select(index => merged.Vertices[index]).Chunk(3))
        {
            // A scale of -1 turns the corner order of a triangle around, so the merge has to turn
            // it back. Otherwise the front worked out from the corners would point against the
            // stored normal.
            var front = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            Assert.True(Vector3.Dot(front, corners[0].Normal) > 0);
        }

        plain.SetActive(false);
        // With the plain wedge hidden, what is drawn must shrink to the mirrored one, a single
        // unit in size.
        Assert.Equal(Vector3.One, Assert.Single(Look().Meshes.ToArray()).Mesh.Bounds.Size);
        scenery.Destroy();
        game.Step();
        Assert.Equal(0, Look().Meshes.Length);
    }

    /// <summary>
    /// The switch to the far mesh depends on distance and quality together: at 40 units levels 0
    /// and 1 take it, while level 2 keeps the near one.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false)]
    [InlineData(40, 0, true)]
    [InlineData(40, 1, true)]
    [InlineData(40, 2, false)]
    public void AFarVersionIsDrawnBeyondTheTiersDetailAndKeepsItsShapeAndItsFronts(float z, int quality, bool isFar)
    {
        var near = Shapes.Ball;
        var far = near.Coarsened(0.3f);
        using var game = BareStage.Start(root => root.AddChild("Ball", Vector3.UnitZ * z).Show(near).FarMesh = far);
        QualitySettings.Level = quality;

        Assert.Same(isFar ? far : near, Assert.Single(Look().Meshes.ToArray()).Mesh);
        // Coarsening must at least halve the index count, but not leave less than an eighth of it.
        Assert.InRange(far.Indices.Length, near.Indices.Length / 8, near.Indices.Length / 2);
        Assert.True(Vector3.Distance(near.Bounds.Size, far.Bounds.Size) < 0.3f);
        foreach (var corners in far.Indices.ToArray().Select(index => far.Vertices[index]).Chunk(3))
            Assert.True(Vector3.Dot(corners[0].Position - far.Bounds.Center, corners[0].Normal) > 0);
    }

    [Fact]
    public void SeeThroughThingsComeFarthestFirst()
    {
        using var game = BareStage.Start();
        foreach (var (z, material) in new[] { (10, Glass), (30, Glass), (15, Surfaces.Toy), (20, Glass) })
            Scene.Root.AddChild("Pane", Vector3.UnitZ * z).Show(Shapes.Cube, material);

        var list = Look();
        // Panes are added as 10, 30, 20 so that insertion order can't pass for sorting. The solid
        // one at 15 belongs to no blended group, and each group points into Meshes.
        Assert.Equal([30f, 20, 10], list.Blended.ToArray().Select(group => list.Meshes[group.Meshes][0].Matrix.Translation.Z));
    }

    [Fact]
    public void TheRendererAndTheRulesAgreeWhereAPointIsOnScreen()
    {
        using var game = BareStage.Start();
        // Moved and turned about all three axes, so that a swapped axis or sign shows up.
        var camera = Scene.Root.AddChild(new SceneObject("Camera") { LocalPosition = new(3, 4, -5), LocalEuler = new(20, -35, 10) }).Add(new Camera());
        var point = new Vector3(1, 2, 6);

        var projected = Vector4.Transform(point, camera.ViewProjection);
        // Dividing by W gives -1 to 1 across the view, which is then scaled to 0 up to the screen
        // size. WorldToScreen must return the same pixel, with W, the depth ahead of the camera,
        // as its Z.
        var pixel = (projected.AsVector2() / projected.W + Vector2.One) / 2 * Screen.Size;
        Assert.InRange(Vector3.Distance(new Vector3(pixel, projected.W), camera.WorldToScreen(point)), 0, 0.01f);
    }

    /// <summary>
    /// Overhanging the screen is fine, but a gap of one pixel at the left or top, or an alpha of
    /// 0.98, lets something show through.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1280, 720, 1, true)]
    [InlineData(-20, -20, 1300, 740, 1, true)]
    [InlineData(1, 0, 1280, 720, 1, false)]
    [InlineData(0, 0, 1280, 719, 1, false)]
    [InlineData(0, 0, 1280, 720, 0.98f, false)]
    public void OnlyAPlainOpaqueQuadOverAllOfTheScreenHidesWhatIsBehindIt(float left, float bottom, float right, float top, float alpha, bool hides)
    {
        var screen = new DrawList();
        // The corners run from bottom left through top left and top right to bottom right.
        screen.Add(new Quad(new Vector3(left, bottom, 0), new Vector3(left, top, 0), new Vector3(right, top, 0), new Vector3(right, bottom, 0),
            Color.White with { A = alpha }));

        Assert.Equal(hides, screen.HidesScreen(new Vector2(1280, 720)));
    }

    [Theory]
    [InlineData(1, 1, Blending.Opaque)]
    [InlineData(0.3f, 0.3f, Blending.Alpha)]
    [InlineData(0, 0, null)]
    public void A_fading_drawable_is_blended_by_its_opacity_and_still_throws_its_whole_shadow(float opacity, float alpha, Blending? blending)
    {
        using var game = BareStage.Start(root => root.AddChild("Box", new Vector3(0, 0, 10)).Show(Shapes.Cube).Opacity = opacity);

        var seen = Look();
        // The cast to a nullable makes an empty list give null; without it, SingleOrDefault would
        // return the enum's zero value, as if a mesh had been drawn.
        Assert.Equal(blending, seen.Meshes.ToArray().Select(mesh => (Blending?)mesh.Material.Blending).SingleOrDefault());
        if (blending is not null)
            Assert.Equal(alpha, seen.Meshes[0].Tint.A, 0.001f);

        Assert.Equal(blending == Blending.Alpha ? 1 : 0, seen.Blended.Length);
        var shadows = new DrawList();
        // Relies on the Look above having added the main camera. Even at opacity 0 the box must be
        // among the casters, and with an opaque material.
        App.Current.Graphics.CollectShadowCasters(Camera.Main!, new Frustum(Camera.Main!.ViewProjection), shadows);
        Assert.Equal(Blending.Opaque, Assert.Single(shadows.Meshes.ToArray()).Material.Blending);
    }

    /// <summary>A sign hung on a see-through gate would read backwards from the far side; one that turns to face the camera reads from both.</summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(180, false, false)]
    [InlineData(100, false, false)]
    [InlineData(180, true, true)]
    public void A_sign_in_the_world_is_drawn_only_to_a_camera_before_it_unless_it_turns_to_face_the_camera(float yaw, bool facesCamera, bool isDrawn)
    {
        using var game = BareStage.Start(root =>
        {
            var sign = root.AddSign("Sign", new Vector3(0, 0, 10), 200, 100, facesCamera);
            sign.Owner.LocalEuler = new Vector3(0, yaw, 0);
            sign.AddImage("Plate", null);
        });

        // At 100 degrees the sign is already turned past edge-on, so it counts as seen from behind
        // just as at 180.
        Assert.Equal(isDrawn, Look().Quads.Length > 0);
    }

    /// <summary>
    /// A sign two units wide and one high, its middle so far ahead of the camera and to its side: up close it would be
    /// drawn huge across the view, so it fades out as the camera comes near any part of it.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false, 1)]
    [InlineData(0, 7, false, 1)]
    [InlineData(0, 5.25f, false, 0.5f)]
    [InlineData(0, 3, false, 0)]
    [InlineData(0, 1, true, 0)]
    [InlineData(0, 0.5f, false, 0)]
    [InlineData(2.5f, 1, false, 0)]
    [InlineData(3, 4, true, 0.28f)]
    public void A_sign_in_the_world_fades_out_as_the_camera_comes_near_it(float x, float z, bool facesCamera, float shown)
    {
        using var game = BareStage.Start(root =>
            root.AddSign("Sign", new Vector3(x, 0, z), 200, 100, facesCamera).AddImage("Plate", null));

        var quads = Look().Quads.ToArray();
        Assert.Equal(shown > 0, quads.Length > 0);
        // The nearest part counts. For x = 3, z = 4 the sign faces the camera, so its middle, 5
        // away, is nearest, and it is fainter than the one at 5.25. The sign at x = 2.5, z = 1 has
        // its near edge at x = 1.5 and is gone entirely.
        if (shown > 0)
            Assert.Equal(shown, Assert.Single(quads).Color.A, 0.02f);
    }

    /// <summary>A ribbon drawn down across the line from the camera to whom it follows, as a faller's trail is.</summary>
    [Fact]
    public void A_ribbon_is_thinned_out_only_where_it_passes_in_front_of_the_cameras_subject()
    {
        using var game = BareStage.Start();
        var camera = Scene.Root.Add(new Camera { Subject = new Vector3(0, 0, 10) });
        var ribbon = Scene.Root.AddChild("Ribbon", new Vector3(0, 3, 6));
        ribbon.Add(new TrailRenderer { Width = 0.5f, Life = 10 });
        // Lays the trail down over 25 frames from y = 3 to y = -3; its life of 10 is meant to
        // outlast them, so that the whole ribbon is there to be judged.
        for (var y = 3f; y >= -3; y -= 0.25f)
        {
            ribbon.LocalPosition = new Vector3(0, y, 6);
            game.Step();
        }

        var list = new DrawList();
        App.Current.Graphics.Collect(camera, list);
        var quads = list.Quads.ToArray();
        // The line from the camera at the origin to the subject at z = 10 crosses the ribbon's
        // plane, z = 6, at y = 0. Quads near there must almost vanish, and those beyond 1.5 must
        // stay nearly solid.
        Assert.All(quads.Where(quad => MathF.Abs(quad.TopLeft.Y) < 0.2f), quad => Assert.True(quad.Color.A < 0.05f));
        Assert.All(quads.Where(quad => MathF.Abs(quad.TopLeft.Y) > 1.5f), quad => Assert.True(quad.Color.A > 0.9f));

        // With the subject at z = 5 the ribbon is behind it, so nothing may be thinned.
        camera.Subject = new Vector3(0, 0, 5);
        list = new DrawList();
        App.Current.Graphics.Collect(camera, list);
        Assert.All(list.Quads.ToArray(), quad => Assert.True(quad.Color.A > 0.9f));
    }

    /// <summary>
    /// Needs a running stage, since it reads the current app and scene. By default no part of the
    /// view counts as covered.
    /// </summary>
    private static DrawList Look(Rect covered = default)
    {
        var list = new DrawList();
        App.Current.Graphics.Collect(Camera.Main ?? Scene.Root.Add(new Camera()), list, covered);
        return list;
    }
}
