/*
 * Puts the player on one obstacle at a time and checks how it carries, throws or drops them.
 * StandOn hangs the obstacle at Yard, in the sky of the course scene, and teleports the player
 * onto it, so whoever loses their footing simply falls. Some tests switch the obstacle off and on
 * with SetActive, as happens to a stage that is unloaded, to see that its state survives.
 */
using Tovrask.Content.Obby;
using Tovrask.Gameplay.Obstacles;
using Tovrask.Gameplay.Walking;
using Tovrask.Tools.Driving;
using Xunit.Abstractions;

namespace Tovrask.Tests.Gameplay;

public sealed class ObstacleTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Empty sky, far along the course, where rounding is at its worst.</summary>
    private static readonly Vector3 Yard = new(100, 200, 700);

    private readonly TestGame _game = TestGame.Start(scene: CourseRunner.SceneName);

    private static PlayerWalkerController Walker => Scene.Get<PlayerWalkerController>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Ferry", 60)]
    [InlineData("Ferry", 144)]
    [InlineData("Lift", 60)]
    [InlineData("Swing", 60)]
    [InlineData("Swing", 24)]
    [InlineData("Turntable", 60)]
    public void A_rider_neither_slides_nor_judders(string kind, int framesPerSecond)
    {
        _game.FrameSeconds = 1.0 / framesPerSecond;
        // The moving part is the child with the Body, not the obstacle's root, so the rider is
        // measured against that child.
        var deck = StandOn(offset: new Vector3(1.5f, 0, 1), kind switch
        {
            "Ferry" => Platforms.Ferry(new Vector3(5, 0, 11), speed: 4),
            "Lift" => Platforms.Ferry(new Vector3(0, 6, 0), speed: 3),
            "Swing" => Platforms.Swing(new Vector3(8, 0, 0), seconds: 2.5f),
            _ => Platforms.Turntable(degreesPerSecond: 90),
        }).FindInChildren<Body>()!.Owner;

        // In the deck's own coordinates a perfectly carried rider stays at one point, even while
        // the deck turns.
        var (start, seat) = (_game.PlayerPosition, deck.ToLocalPoint(_game.PlayerPosition));
        var (last, slide, judder, travel) = (seat, 0f, 0f, 0f);
        // Twelve seconds at any frame rate: 720 frames at 60, 288 at 24. Slide is the greatest
        // distance from the first seat and judder the greatest change in one frame, so a slow
        // drift too small for judder still shows up as slide.
        for (var frame = 0; frame < 12 * framesPerSecond; frame++)
        {
            _game.Step();
            var now = deck.ToLocalPoint(_game.PlayerPosition);
            (slide, judder) = (MathF.Max(slide, Vector3.Distance(now, seat)), MathF.Max(judder, Vector3.Distance(now, last)));
            (last, travel) = (now, MathF.Max(travel, Vector3.Distance(_game.PlayerPosition, start)));
        }

        output.WriteLine($"Slid {slide:F4}, and {judder:F4} at most in a frame.");
        // Without this a deck that stood still would pass. The turntable's seat is 1.8 from its
        // centre, so half a turn takes the rider 3.6 away.
        Assert.True(travel > 3);
        Assert.InRange(slide, 0, 0.03f);
        Assert.InRange(judder, 0, 0.003f);
    }

    [Fact]
    public void A_conveyor_carries_evenly_and_lets_go_when_it_is_unloaded()
    {
        var belt = StandOn(new Vector3(-3, 0, 0), Platforms.Conveyor(yaw: 90, speed: 4));
        for (var frame = 0; frame < 30; frame++)
        {
            var before = _game.PlayerPosition;
            _game.Step();
            Assert.Equal(4f / 60, _game.PlayerPosition.X - before.X, 0.002f);
        }

        // The belt goes while the player is still on it. If it kept hold of them, half a second at
        // speed 4 would move them 2 units along X.
        belt.SetActive(false);
        _game.Teleport(Vector3.Zero);
        belt.SetActive(true);
        _game.Wait(0.5);
        Assert.Equal(0, _game.PlayerPosition.X, 0.1f);
    }

    [Fact]
    public void A_pad_holds_three_times_the_jump_speed_and_leaves_the_own_jump_alone()
    {
        var pad = new SceneObject("Pad").WithSlab(new Vector2(4), Color.White);
        pad.Add(Decks.Above(new Vector2(4)));
        pad.Add(new TriggerArea());
        pad.Add(new JumpPad());
        StandOn(Vector3.Zero, pad);
        // The pad sets a velocity of 3 × 10 and leaves JumpSpeed at 10, so later jumps are not
        // changed.
        Assert.Equal(30, Walker.GetVelocity().Y, 0.01f);
        Assert.Equal(10, Walker.JumpSpeed);
    }

    [Fact]
    public void A_falling_platform_drops_comes_back_even_while_unloaded_and_drops_again()
    {
        var platform = StandOn(Vector3.Zero, Platforms.Falling());
        // The platform holds for half a second and has dropped by one and a half. It must be
        // exactly back after two seconds switched off, and the second round shows that it can fall
        // again.
        for (var round = 0; round < 2; round++)
        {
            _game.Wait(0.5);
            Assert.Equal(Yard, platform.Position);
            _game.Wait(1);
            Assert.True(platform.Position.Y < Yard.Y - 2);

            _game.Teleport(Vector3.Zero);
            platform.SetActive(false);
            _game.Wait(2);
            platform.SetActive(true);
            _game.Teleport(Yard);
        }
    }

    [Fact]
    public void A_fading_part_lets_the_player_through_without_fading_its_twin_and_comes_back()
    {
        // The twin is never stepped on. If the fade were written to a material both share, its
        // alpha would change too.
        var twin = Scene.Root.AddChild(Platforms.Fading()).Get<MeshRenderer>();
        var part = StandOn(Vector3.Zero, Platforms.Fading());
        var alpha = twin.Material.Color.A;
        // After a second the part is almost invisible but still carries the player. By 3.7 seconds
        // they have fallen through, and it is solid and opaque as before.
        _game.Wait(1);
        Assert.Equal(Yard.Y, _game.PlayerPosition.Y, 0.05f);
        Assert.True(part.Get<MeshRenderer>().Material.Color.A < 0.1f);
        Assert.True(alpha > 0.7f && twin.Material.Color.A == alpha);

        _game.Wait(2.7);
        Assert.True(_game.PlayerPosition.Y < Yard.Y - 10);
        Assert.True(part.Get<BoxCollider>().Enabled);
        Assert.Equal(alpha, part.Get<MeshRenderer>().Material.Color.A);
    }

    [Fact]
    public void A_bomb_blinks_throws_the_player_and_is_rebuilt()
    {
        var bomb = StandOn(Vector3.Zero, Platforms.Explosive()).Get<ExplosivePlatform>();
        _game.WaitUntil(() => !bomb.BlinkingCube.IsActive, 0.3);
        _game.WaitUntil(() => bomb.BlinkingCube.IsActive, 0.3);
        _game.WaitUntil(() => !bomb.View.IsActive, 1);
        _game.WaitUntil(() => _game.PlayerPosition.Y > Yard.Y + 9, 1);
        // The player is taken away before the rebuild, so that they are not there to set the bomb
        // off again.
        _game.Teleport(Vector3.Zero);
        _game.WaitUntil(() => bomb.View.IsActive, 2);
        Assert.False(bomb.BlinkingCube.IsActive);
    }

    [Fact]
    public void A_booster_works_once()
    {
        StandOn(Vector3.Zero, Platforms.SpeedBooster());
        _game.Teleport(Vector3.Zero);
        _game.Teleport(Yard);
        // One boost gives 9 × 1.3 = 11.7; a second one would have made it 15.21.
        Assert.Equal(9 * 1.3f, Walker.MovementSpeed, 0.001f);
    }

    /// <summary>
    /// The obstacle is in place before the player arrives, so there is a deck under them. The
    /// offset is measured from the obstacle's origin.
    /// </summary>
    private SceneObject StandOn(Vector3 offset, SceneObject obstacle)
    {
        obstacle.LocalPosition = Yard;
        Scene.Root.AddChild(obstacle);
        _game.Teleport(Yard + offset);
        return obstacle;
    }
}
