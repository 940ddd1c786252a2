namespace Tovrask.Gameplay.Bots;

/// <summary>A figure that makes a level look lived in. It hands its body a recording's frames at their own pace.</summary>
public sealed class BotController : Component
{
    private int _nextFrame;
    private float _tick;
    private bool _completedFirstFrame;

    public event Action<BotController>? OnDestroyEvent;
    public event Action<string>? OnRecordPlay;
    public event Action<string>? OnRecordEnd;

    public required FakeMultiplayerBotBase Base { get; init; }

    /// <summary>The parent of the skin.</summary>
    public required SceneObject ViewRoot { get; init; }

    public required BotAnimatorController BotAnimator { get; init; }
    public RecordData? Record { get; private set; }
    public bool IsPlaying => Record is not null;

    public void PlayRecord(RecordData record)
    {
        // Taken before the old one's end is announced, or the director would answer with yet another.
        var interrupted = Record;
        (Record, Base.Record, _nextFrame, _tick) = (record, record, 0, 0);
        if (interrupted is not null)
            OnRecordEnd?.Invoke(interrupted.Id);

        Base.Clear();
        OnRecordPlay?.Invoke(record.Id);
    }

    /// <summary>A recording goes where it goes, so only a bot without one can die.</summary>
    public void Die()
    {
        if (!IsPlaying)
            Owner.Destroy();
    }

    /// <summary>Readies a bot that has left for another arrival: without a recording, and its animator as it was at the start.</summary>
    public void Rest()
    {
        (Record, Base.Record, _nextFrame, _tick, _completedFirstFrame) = (null, null, 0, 0, false);
        Base.Clear();
        BotAnimator.Rewind();
    }

    public void SetSkin(Template skin)
    {
        foreach (var old in ViewRoot.Children)
            old.Destroy();

        BotAnimator.Animator = skin.Instantiate(ViewRoot).FindInChildren<Animator>();
    }

    protected override void OnPhysicsStep()
    {
        if (Record is not { Frames.Length: > 0 } record)
            return;

        _tick += Time.PhysicsStep;
        if (_tick < 1 / record.Frequency)
            return;

        _tick -= 1 / record.Frequency;
        if (_nextFrame == record.Frames.Length)
        {
            Record = null;
            OnRecordEnd?.Invoke(record.Id);
            return;
        }

        var frame = record.Frames[_nextFrame];
        if (_nextFrame++ == 0)
        {
            _completedFirstFrame = false;
            Base.HandleFirstFrame(record, frame, () => (_tick, _completedFirstFrame) = (0, true));
        }

        if (_completedFirstFrame)
            Base.HandleFrame(record, frame);
    }

    protected override void OnDestroy() => OnDestroyEvent?.Invoke(this);
}
