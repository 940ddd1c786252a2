using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>What the sun sees of the ground in front of the camera.</summary>
internal sealed class ShadowMap(GpuResources resources) : IDisposable
{
    private const int Pixels = 2048;
    private const float Radius = 48;
    private const float AheadOfCamera = 30;
    private const float HalfDepth = 120;

    /// <summary>A quality without shadows gives back the map's 16 MB after this many frames, and a change back soon after keeps it.</summary>
    private const int FramesKeptUnused = 120;

    private readonly ShaderFamily _shaders = new("depth");
    private readonly DrawList _casters = new();
    private RenderTarget? _target;
    private int _framesUnused;

    /// <summary>Draws the map, leaves it bound for the mesh shaders, and returns the sun's view-projection.</summary>
    public Matrix4x4 Draw(GraphicsWorld world, Camera camera)
    {
        var projection = ProjectionAround(camera.Owner.Position + camera.Owner.Forward.Flattened() * AheadOfCamera, world.Climate.SunDirection);
        world.CollectShadowCasters(camera, new Frustum(projection), _casters);

        _framesUnused = 0;
        _target ??= new RenderTarget(Pixels, Pixels, format: null, hasDepth: true);
        Rlgl.EnableFramebuffer(_target.Framebuffer);
        Rlgl.Viewport(0, 0, Pixels, Pixels);
        Gl.Clear(Color.Clear);
        Rlgl.EnableBackfaceCulling();
        var program = _shaders.Use();
        program.Set(Uniform.ViewProjection, projection);
        foreach (ref readonly var caster in _casters.Meshes)
        {
            if (!caster.CastsShadow || caster.Material.Blending != Blending.Opaque)
                continue;

            program.Set(Uniform.Model, caster.Matrix);
            Gl.CullBacks(isMirrored: caster.Matrix.GetDeterminant() < 0);
            resources.Of(caster.Mesh).Draw();
        }

        Rlgl.ActiveTextureSlot(ShaderProgram.ShadowMapSlot);
        Rlgl.EnableTexture(_target.DepthTexture);
        Rlgl.ActiveTextureSlot(0);
        return projection;
    }

    /// <summary>At the end of every frame.</summary>
    public void Rest()
    {
        _casters.Reset(null);
        if (_target is null || ++_framesUnused <= FramesKeptUnused)
            return;

        _target.Dispose();
        _target = null;
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _target?.Dispose();
    }

    private static Matrix4x4 ProjectionAround(Vector3 center, Vector3 sunDirection)
    {
        const float Texel = 2 * Radius / Pixels;
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotations.Look(sunDirection)));

        // Moving in whole texels keeps the edges of shadows from crawling.
        var snapped = Vector3.Round(Vector3.Transform(center, turn) / Texel) * Texel;
        return turn * Matrix4x4.CreateTranslation(-snapped) * Matrix4x4.CreateScale(1 / Radius, 1 / Radius, 1 / HalfDepth);
    }
}
