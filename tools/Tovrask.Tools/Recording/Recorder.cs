using Tovrask.Gameplay.Bots;
using Tovrask.Gameplay.Walking;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Recording;

/// <summary>Sits on the player and notes down what they do, ten times a second.</summary>
public sealed class Recorder : Component
{
    private const int StepsPerFrame = 5;
    private const float SlowestRun = 0.5f;

    /// <summary>The share of the way to its target that a bot makes from one frame to the next.</summary>
    private static readonly float GlidePerFrame = 1 - MathF.Pow(1 - SimpleBot.GlidePerStep, StepsPerFrame);

    private readonly List<InputFrameData> _frames = [];
    private Vector3 _start;
    private Vector3 _startRotation;
    private Vector3 _target;
    private Vector3 _botPosition;
    private int _steps;
    private bool _hasLanded;
    private bool _hasPunched;

    public required PlayerWalkerController Walker { get; init; }
    public required SceneObject Model { get; init; }

    public RecordData Record => new()
    {
        Frequency = 1 / (StepsPerFrame * Time.PhysicsStep),
        StartVector = _start,
        StartRotation = _startRotation,
        Frames = [.. _frames],
        SceneIndex = Scene.IndexOf(Scene.Name),
    };

    private Vector3 Heading => new(0, MathF.Round(Model.Euler.Y), 0);

    public static Recorder AttachTo(GameDriver game) =>
        game.Player.View.Add(new Recorder { Walker = game.Player.Player.WalkerController!, Model = game.Player.ModelAnchor });

    protected override void OnCreate()
    {
        _start = _target = _botPosition = Rounded(Owner.Position);
        _startRotation = Heading;
        Walker.OnLand += _ => _hasLanded = true;
        Walker.OnAttack += () => _hasPunched = true;
    }

    protected override void OnPhysicsStep()
    {
        if (++_steps % StepsPerFrame != 0)
            return;

        var (velocity, isInAir) = (Get<Body>().Velocity, !Walker.IsGrounded());
        _frames.Add(new InputFrameData
        {
            Rotation = Heading,
            Position = AimAt(Owner.Position),
            IsJump = isInAir && velocity.Y > 0,
            IsAttack = _hasPunched,
            IsMoving = velocity.Flattened().Length() > SlowestRun,
            IsFalling = isInAir && velocity.Y <= 0,
            IsLanding = _hasLanded,
        });
        _hasLanded = _hasPunched = false;
    }

    private static Vector3 Rounded(Vector3 point) => Vector3.Round(point * 100) / 100;

    /// <summary>
    /// A bot trails its target by a third of a second, which would flatten its jumps and slide it on after it has stopped.
    /// So we note the target that brings it to where the player is, as far as that can be done without a cut.
    /// </summary>
    private Vector3 AimAt(Vector3 position)
    {
        var wanted = _botPosition + (position - _botPosition) / GlidePerFrame;
        _target = Rounded(Vectors.MoveTowards(_target, wanted, SimpleBot.LongestGlide - 0.1f));
        _botPosition = Vector3.Lerp(_botPosition, _target, GlidePerFrame);
        return _target;
    }
}
