using Raylib_cs;
using Tovrask.Content.Art;

namespace Tovrask.Desktop.Rendering;

/// <summary>
/// A dome from the horizon's colour to the zenith's, with puffy clouds drifting round it. All of it is vertex colour,
/// the cheapest pixel there is. Below the horizon the cleared picture shows.
/// </summary>
internal sealed class Sky : IDisposable
{
    private const int CloudCount = 15;
    private const int PuffSides = 16;
    private const float SoftEdgeDegrees = 0.22f;
    private const float DriftDegreesPerSecond = 0.35f;

    private static readonly float[] RingDegrees = [0, 2, 6, 12, 20, 32, 50, 90];

    /// <summary>Offset and radius of each puff, in cloud sizes.</summary>
    private static readonly (float Offset, float Radius)[] Puffs = [(-1.75f, 0.48f), (-0.95f, 0.76f), (0, 1), (0.98f, 0.7f), (1.7f, 0.44f)];

    private readonly ShaderFamily _shaders = new("sky");
    private readonly GpuMesh _mesh = new(Build());

    public void Draw(in View view)
    {
        var program = _shaders.Use();
        program.Set(Uniform.Model, Matrix4x4.CreateRotationY(float.DegreesToRadians((float)(Time.RealSeconds * DriftDegreesPerSecond % 360))));
        program.Set(Uniform.ViewProjection, view.ViewProjection);
        program.Set(Uniform.FogColor, view.Climate.Horizon);
        program.Set(Uniform.Zenith, view.Climate.Zenith);
        program.Set(Uniform.Clouds, view.Climate.Clouds);
        Rlgl.DisableBackfaceCulling();
        _mesh.Draw();
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _mesh.Dispose();
    }

    private static Mesh Build()
    {
        const int Sides = 24;
        var sky = new MeshBuilder().Grid(Sides, RingDegrees.Length - 1, (side, ring) => At(360f * side / Sides, RingDegrees[ring], cloud: 0));
        var random = new Random(7);
        for (var i = 0; i < CloudCount; i++)
        {
            var height = float.Lerp(4, 15, random.NextSingle()) + i % 3 * 7;
            var size = float.Lerp(2, 3.2f, random.NextSingle()) + height * 0.06f;
            AddCloud(sky, 360f * (i + 0.4f * random.NextSingle()) / CloudCount, height, size, random.Next(2) * 2 - 1);
        }

        return sky.Build();
    }

    private static void AddCloud(MeshBuilder sky, float yaw, float floor, float size, int facing)
    {
        // All the soft rims first, so that the bodies cover those that lie inside the cloud.
        foreach (var (offset, radius) in Puffs)
            sky.Grid(PuffSides, 1, (side, row) => OnPuff(offset, radius, side, radius * size + row * SoftEdgeDegrees, isRim: row == 1));

        foreach (var (offset, radius) in Puffs)
            sky.Grid(PuffSides, 1, (side, row) => OnPuff(offset, radius, side, radius * size * row, isRim: false));

        Vertex OnPuff(float offset, float radius, int side, float degrees, bool isRim)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / PuffSides);
            var rise = MathF.Max(radius * size * 0.55f + sin * degrees, isRim ? -SoftEdgeDegrees : 0);
            var across = (facing * offset * size + cos * degrees) / MathF.Cos(float.DegreesToRadians(floor));
            return At(yaw + across, floor + rise, isRim ? 0 : float.Lerp(0.68f, 1, rise / (size * 1.55f)));
        }
    }

    private static Vertex At(float yaw, float elevation, float cloud) => new(
        Rotations.FromEuler(-elevation, yaw, 0).Turn(Vector3.UnitZ), default, default, new Color(1 - MathF.Exp(-elevation / 17), cloud, 0));
}
