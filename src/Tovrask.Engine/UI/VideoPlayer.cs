namespace Tovrask.Engine.UI;

/// <summary>Shows pictures one after another, round and round, for as long as it runs.</summary>
public sealed class VideoPlayer : Component
{
    private double _startedAt;

    public required IReadOnlyList<Texture> Frames { get; init; }
    public required Image Target { get; init; }
    public float FramesPerSecond { get; init; } = 15;

    protected override void OnEnable() => (_startedAt, Target.Texture) = (Time.RealSeconds, Frames[0]);

    protected override void OnAnimate() => Target.Texture = Frames[(int)((Time.RealSeconds - _startedAt) * FramesPerSecond) % Frames.Count];
}
