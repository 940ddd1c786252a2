using Tovrask.Content.Art;
using Tovrask.Content.Levels;
using Tovrask.Content.Lobby;
using Tovrask.Gameplay.Cameras;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

/// <summary>The player's camera, on open floor high above the level. It trails 7.8 units behind and above the head.</summary>
public sealed class CameraTests : IDisposable
{
    private const float FullReach = 7.8f;
    private static readonly Vector3 Yard = new(0, 200, 0);

    private readonly TestGame _game = TestGame.Start();

    public CameraTests()
    {
        Block(new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        _game.Teleport(Yard);
    }

    private static Vector3 Eye => Camera.Main!.Owner.Position;
    private static float Reach => Vector3.Distance(Eye, Scene.Get<CameraDistanceRaycaster>().Owner.Position);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_board_that_the_camera_looks_past_neither_pulls_it_in_nor_hides_the_player(bool isSeenThrough)
    {
        _game.Wait(1);
        var free = Eye;
        var board = Block(new Vector3(0, 3, -3.5f), new Vector3(3, 2, 0.3f)).Owner;
        var look = board.Show(Shapes.Cube);
        if (isSeenThrough)
            board.Add(new SeenThrough());

        _game.Wait(1.5);

        if (isSeenThrough)
        {
            Assert.Equal(FullReach, Reach, 0.05f);
            Assert.True(look.Opacity < 0.3f);
        }
        else
        {
            Assert.True(Vector3.Distance(Eye, free) > 1, $"The camera at {Eye} stayed where it was.");
            Assert.Equal(1, look.Opacity);
        }
    }

    /// <summary>
    /// The player backs up with S against what stands behind them: a cliff, or a bed as high as their knees behind a
    /// fence that stops the player and not the camera.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(0.8f)]
    public void Backed_against_a_solid_the_camera_rises_over_the_player_and_keeps_out_of_both(float height)
    {
        var solid = Block(new Vector3(0, height / 2, -6), new Vector3(30, height, 10));
        Block(new Vector3(0, 5, -6), new Vector3(30, 10, 10)).Owner.Layer = Layers.IgnoreRaycast;
        _game.Teleport(Yard + Vector3.UnitZ * 2);
        _game.Hold(Key.S, 1.5);
        _game.Wait(1.5);

        var feet = _game.PlayerPosition;
        Assert.InRange(feet.Z, Yard.Z - 0.6f, Yard.Z - 0.4f);
        Assert.True(solid.Bounds.DistanceTo(Eye) > 0.25f, $"The camera at {Eye} is in the solid.");
        Assert.True(Eye.Y > feet.Y + 2.5f, $"The camera at {Eye} is not over the head.");
        Assert.True(Vector3.Distance(Eye, feet + Vector3.UnitY * 1.6f) > 1.5f, $"The camera at {Eye} is in the head.");
        var shin = feet + Vector3.UnitY * 0.3f;
        Assert.Null(Casts.Ray(Eye, shin - Eye, Vector3.Distance(Eye, shin), LayerMask.All.Without(Layers.Player)));
    }

    /// <summary>
    /// In the real scene the player backs up with S, from a few steps off a tall face, until what lies at its foot stops
    /// them: the bed behind the spawn, the beds along the plaza's cliffs and beside the doors, the bed under the cliff
    /// that ends the last zone's lane, a post of the road's gateway, which the camera sees through, the lobby's
    /// garden, whose trees stand back from its edge, and the bed behind the portal at the end of the level.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 16, 0)]
    [InlineData(null, -14, 8, 0)]
    [InlineData(null, 20, 6, 0)]
    [InlineData(null, -17, 24, 90)]
    [InlineData(null, 18, 4, -90)]
    [InlineData(null, 0, 80, 0)]
    [InlineData(null, 8, 29, 180)]
    [InlineData(LobbyScene.Name, -3, 5, 0)]
    [InlineData(LobbyScene.Name, -11, 18, 90)]
    [InlineData(null, 8, 313, 180)]
    public void Backed_up_against_a_tall_face_the_camera_stays_behind_at_a_moderate_slant_and_sees_the_whole_player(
        string? scene, float x, float z, float yaw)
    {
        if (scene is not null)
            _game.GoTo(scene);

        var ahead = Rotations.FromEuler(0, yaw, 0).Turn(Vector3.UnitZ);
        _game.Teleport(new Vector3(x, 0, z), yaw);
        _game.Hold(Key.S, 3);
        var stopped = _game.PlayerPosition;
        _game.Hold(Key.S, 0.5);
        Assert.True(Vector3.Distance(stopped, _game.PlayerPosition) < 0.05f, $"Nothing stopped the player at {_game.PlayerPosition}.");
        _game.Wait(1.5);

        var (feet, camera) = (_game.PlayerPosition, Camera.Main!);
        Assert.True(Vector3.Dot(Eye - feet, ahead) < -1.5f, $"The camera at {Eye} is not behind the player at {feet}.");
        var slant = float.RadiansToDegrees(MathF.Asin(-camera.Owner.Forward.Y));
        Assert.InRange(slant, 10, 51);
        foreach (var height in (float[])[0, 2.2f])
        {
            var seen = camera.WorldToScreen(feet + Vector3.UnitY * height);
            Assert.True(seen.Z > 0 && seen.Y > 0.1f * camera.PixelSize.Y && seen.Y < 0.88f * camera.PixelSize.Y, $"{height} above the feet is at {seen}.");
        }

        var solids = Scene.Root.FindAllInChildren<Collider>().Where(collider => !collider.IsTrigger && collider.Owner.Layer == Layers.Default);
        Assert.All(solids, solid => Assert.True(solid.Bounds.DistanceTo(Eye) > 0.2f, $"The camera at {Eye} is in {solid.Owner.Name}."));
    }

    [Theory]
    [InlineData(0, 3, -3.5f, true)]
    [InlineData(6, 3, -3.5f, false)]
    [InlineData(0, 1, 3, false)]
    public void What_the_camera_looks_past_fades_while_it_stands_between_the_camera_and_the_player_and_only_then(
        float x, float y, float z, bool fades)
    {
        var prop = Scene.Root.AddChild("Prop", Yard + new Vector3(x, y, z));
        var look = prop.Show(Shapes.Cube);
        prop.Add(new SeenThrough());
        _game.Wait(1);
        Assert.Equal(fades, look.Opacity < 0.3f);

        _game.Teleport(Yard + new Vector3(-20, 0, 0));
        _game.Wait(1);
        Assert.Equal(1, look.Opacity);
    }

    /// <summary>
    /// The player stands three and a half units beyond a prop, the camera behind them: the prop lets the camera out to
    /// its whole reach and fades. A player who punches a bag from its front sees it whole.
    /// </summary>
    [Theory]
    [InlineData("PowerHeap")]
    [InlineData("EggStand")]
    [InlineData("SkinStand")]
    [InlineData("PunchingBag")]
    public void Walking_past_a_prop_the_camera_stays_out_and_the_prop_fades(string name)
    {
        var prop = Scene.Root.SelfAndDescendants().First(thing => thing.Name == name && thing.IsActive);
        _game.Teleport(prop.Position + new Vector3(0, 0, 3.5f), yaw: 0);
        _game.Wait(1.5);

        Assert.Equal(FullReach, Reach, 0.05f);
        Assert.All(prop.FindAllInChildren<Drawable>(), drawable => Assert.True(drawable.Opacity < 0.3f, drawable.Owner.Name));
    }

    [Fact]
    public void A_bag_punched_from_its_front_stays_whole()
    {
        var bag = Scene.Root.SelfAndDescendants().First(thing => thing.Name == "PunchingBag" && thing.IsActive);
        _game.Teleport(bag.Position + new Vector3(2.2f, 0, 0), yaw: -90);
        _game.Wait(1.5);

        Assert.All(bag.FindAllInChildren<MeshRenderer>(), mesh => Assert.Equal(1, mesh.Opacity));
    }

    private static BoxCollider Block(Vector3 center, Vector3 size) =>
        Scene.Root.AddChild("Block", Yard + center).Add(new BoxCollider { Size = size });
}
