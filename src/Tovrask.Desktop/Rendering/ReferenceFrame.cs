/*
 * Draws the same cubes from the same viewpoint on every call, first setting the GL state that the
 * renderer's own passes leave changed.
 */
using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>A ground plane and 300 unlit cubes, drawn by plain Raylib: a measure of the machine that owes nothing to our renderer.</summary>
internal static class ReferenceFrame
{
    private const int Columns = 20;
    private const int Rows = 15;
    private const float Spacing = 3;

    private static readonly Camera3D Viewpoint = new(new Vector3(0, 12, 34), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);

    public static void Draw(Vector2 size)
    {
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // The clear below obeys the depth mask, which the renderer leaves off; without this, old
        // depths would survive it and hide cubes.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Gl.CullBacks(isMirrored: true);

        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(Viewpoint);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(200), Raylib_cs.Color.Lime);
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Centred on the origin: x runs from -28.5 to 28.5, z from -21 to 21.
            var position = new Vector3((i % Columns - (Columns - 1) / 2f) * Spacing, 0.5f, (i / Columns - (Rows - 1) / 2f) * Spacing);
            Raylib.DrawCube(position, 1, 1, 1, Raylib.ColorFromHSV(i * 7 % 360, 0.7f, 1));
        }

        Raylib.EndMode3D();
    }
}
