/*
 * Builds the dome and clouds once, as directions on a unit sphere; each frame only the drift and
 * the climate's colours change. A vertex holds no finished colour: red says how far it is from
 * horizon to zenith, green how much cloud it shows. The renderer draws this after the opaque
 * meshes, with depth writes and blending off, so order alone decides what covers what within the
 * sky: dome, then clouds.
 */
using Raylib_cs;
using Tovrask.Content.Art;

namespace Tovrask.Desktop.Rendering;

/// <summary>
/// A dome from the horizon's colour to the zenith's, with puffy clouds drifting round it. All of it is vertex colour,
/// the cheapest pixel there is. Below the horizon the cleared picture shows.
/// </summary>
internal sealed class Sky : IDisposable
{
    private const int DomeSides = 24;
    private const int CloudCount = 18;
    private const int PuffSides = 10;
    private const float SoftEdgeDegrees = 0.22f;
    private const float DriftDegreesPerSecond = 0.35f;

    /// <summary>The cosine of an angle beyond the corners of even a very wide window.</summary>
    private const float OutOfSight = 0.25f;

    /// <summary>
    /// Closest near the horizon, where the exponential in At changes fastest; between rings, colour
    /// is only interpolated.
    /// </summary>
    private static readonly float[] RingDegrees = [0, 2, 6, 12, 20, 32, 50, 90];

    /// <summary>Offset and radius of each puff, in cloud sizes.</summary>
    private static readonly (float Offset, float Radius)[] Puffs = [(-1.75f, 0.48f), (-0.95f, 0.76f), (0, 1), (0.98f, 0.7f), (1.7f, 0.44f)];

    private readonly ShaderFamily _shaders = new("sky");
    private readonly GpuMesh _dome = new(BuildDome());
    private readonly (Vector3 Direction, GpuMesh Mesh)[] _clouds = [.. BuildClouds().Select(cloud => (cloud.Bounds.Center, new GpuMesh(cloud)))];

    public void Draw(in View view)
    {
        // A full turn takes about 1029 seconds. The dome turns too, unseen, as its colours depend
        // on elevation alone.
        var drift = Matrix4x4.CreateRotationY(float.DegreesToRadians((float)(Time.RealSeconds * DriftDegreesPerSecond % 360)));
        var program = _shaders.Use();
        program.Set(Uniform.Model, drift);
        program.Set(Uniform.ViewProjection, view.ViewProjection);
        program.Set(Uniform.FogColor, view.Climate.Horizon);
        program.Set(Uniform.Zenith, view.Climate.Zenith);
        program.Set(Uniform.Clouds, view.Climate.Clouds);
        Rlgl.DisableBackfaceCulling();
        _dome.Draw();
        foreach (var (direction, cloud) in _clouds)
        {
            if (Vector3.Dot(Vector3.Transform(direction, drift), view.Forward) > OutOfSight)
                cloud.Draw();
        }
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _dome.Dispose();
        Array.ForEach(_clouds, cloud => cloud.Mesh.Dispose());
    }

    private static Mesh BuildDome() => new MeshBuilder()
        .Grid(DomeSides, RingDegrees.Length - 1, (side, ring) => At(360f * side / DomeSides, RingDegrees[ring], cloud: 0))
        .Build();

    private static IEnumerable<Mesh> BuildClouds()
    {
        // The fixed seed repeats the same clouds on each run; an added or reordered draw from it
        // changes them.
        var random = new Random(7);
        for (var i = 0; i < CloudCount; i++)
        {
            // Three tiers by turns, 0, 6 or 12 degrees up, so floors lie between 3 and 20.
            var height = float.Lerp(3, 8, random.NextSingle()) + i % 3 * 6;
            var size = float.Lerp(1.7f, 2.7f, random.NextSingle()) + height * 0.06f;
            // Each cloud strays at most 8 degrees into its own 20, so they stay spread round the
            // sky.
            yield return BuildCloud(360f * (i + 0.4f * random.NextSingle()) / CloudCount, height, size, random.Next(2) * 2 - 1);
        }
    }

    private static Mesh BuildCloud(float yaw, float floor, float size, int facing)
    {
        var cloud = new MeshBuilder();

        // All the soft rims first, so that the bodies cover those that lie inside the cloud.
        foreach (var (offset, radius) in Puffs)
            cloud.Grid(PuffSides, 1, (side, row) => OnPuff(offset, radius, side, radius * size + row * SoftEdgeDegrees, isRim: row == 1));

        foreach (var (offset, radius) in Puffs)
            cloud.Grid(PuffSides, 1, (side, row) => OnPuff(offset, radius, side, radius * size * row, isRim: false));

        return cloud.Build();

        Vertex OnPuff(float offset, float radius, int side, float degrees, bool isRim)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / PuffSides);
            // Clamping flattens the underside: with radius 1 and size 2 the centre is 1.1 up, and
            // a corner at -0.8 is raised to 0.
            var rise = MathF.Max(radius * size * 0.55f + sin * degrees, isRim ? -SoftEdgeDegrees : 0);
            // A degree of yaw spans less sky higher up; dividing by the cosine keeps the cloud's
            // width.
            var across = (facing * offset * size + cos * degrees) / MathF.Cos(float.DegreesToRadians(floor));
            // A rim's outer edge has no cloud, so it fades into the dome's colour without
            // blending.
            return At(yaw + across, floor + rise, isRim ? 0 : float.Lerp(0.68f, 1, rise / (size * 1.55f)));
        }
    }

    private static Vertex At(float yaw, float elevation, float cloud) => new(
        Rotations.FromEuler(-elevation, yaw, 0).Turn(Vector3.UnitZ), default, default, new Color(1 - MathF.Exp(-elevation / 17), cloud, 0));
}
