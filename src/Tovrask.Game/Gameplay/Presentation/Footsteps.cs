using Tovrask.Core.Audio;
using Tovrask.Progression.Skins;

namespace Tovrask.Gameplay.Presentation;

/// <summary>Announces the two moments of the running cycle at which a foot comes down.</summary>
public sealed class FootstepFrameListener : Component
{
    public const int FrameCount = 30;
    public const int LeftFrame = 12;
    public const int RightFrame = 25;

    private static readonly int RunningHash = Animator.Hash("Running");

    private Animator? _animator;
    private int _lastFrame;

    public static event Action? OnLeftFoot;
    public static event Action? OnRightFoot;

    public required CharacterViewRoot CharacterView { get; init; }

    protected override void OnCreate()
    {
        CharacterView.OnSkinChanged += TakeAnimator;
        Lifetime.Add(() => CharacterView.OnSkinChanged -= TakeAnimator);
    }

    protected override void OnFrame()
    {
        if (_animator?.GetState() is not { } state)
            return;

        var frame = state.NameHash == RunningHash ? (int)(state.NormalizedTime * FrameCount) % FrameCount : -1;
        if (frame == RightFrame && _lastFrame != RightFrame)
            OnRightFoot?.Invoke();

        if (frame == LeftFrame && _lastFrame != LeftFrame)
            OnLeftFoot?.Invoke();

        _lastFrame = frame;
    }

    private void TakeAnimator() => _animator = CharacterView.CurrentSkin?.FindInChildren<Animator>();
}

/// <summary>Hears every footstep while it is enabled.</summary>
public abstract class FootstepPlayer : Component
{
    protected abstract void Step(bool isLeft);

    protected sealed override void OnEnable()
    {
        FootstepFrameListener.OnLeftFoot += StepLeft;
        FootstepFrameListener.OnRightFoot += StepRight;
    }

    protected sealed override void OnDisable()
    {
        FootstepFrameListener.OnLeftFoot -= StepLeft;
        FootstepFrameListener.OnRightFoot -= StepRight;
    }

    private void StepLeft() => Step(isLeft: true);

    private void StepRight() => Step(isLeft: false);
}

public sealed class FootstepSoundPlayer : FootstepPlayer
{
    public string SoundName { get; init; } = "";

    protected override void Step(bool isLeft) => AudioManager.PlaySound("PlayerFootstep");
}

/// <summary>
/// Each foot has one puff of dust, which it takes along and switches on at every step: switched on, the puff plays, and
/// it switches itself off when it has played out. Its particles stay where they rose. The puffs are built switched off
/// with the player, so that the first steps make no garbage.
/// </summary>
public sealed class FootstepEffectPlayer : FootstepPlayer
{
    private readonly SceneObject?[] _puffs = new SceneObject?[2];

    public required Template Effect { get; init; }
    public required SceneObject LeftFoot { get; init; }
    public required SceneObject RightFoot { get; init; }

    protected override void OnCreate()
    {
        Build(0, LeftFoot);
        Build(1, RightFoot);
    }

    protected override void Step(bool isLeft)
    {
        var (foot, side) = isLeft ? (LeftFoot, 0) : (RightFoot, 1);
        if (_puffs[side] is not { IsAlive: true } puff)
            puff = Build(side, foot);

        // One that is still playing, at a quick run, starts over.
        (puff.Position, puff.Rotation) = (foot.Position, foot.Rotation);
        puff.SetActive(false);
        puff.SetActive(true);
    }

    private SceneObject Build(int side, SceneObject foot)
    {
        var puff = _puffs[side] = Effect.Instantiate(foot.Position, foot.Rotation);
        puff.SetActive(false);
        return puff;
    }
}
