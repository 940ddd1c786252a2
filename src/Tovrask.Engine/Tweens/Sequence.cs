namespace Tovrask.Engine.Tweens;

/// <summary>Tweens, pauses and calls on one time line. It dies with its own target and with that of any member.</summary>
public sealed class Sequence : Tween
{
    /// <summary>Earlier than every member, even one that starts at 0 and takes no time.</summary>
    private const double BeforeStart = -1;

    private readonly List<(double Start, Tween Tween)> _members = [];
    private double _position = BeforeStart;
    private float _lastAppendedAt;

    internal Sequence(IMortal target) : base(target, 0) => Ease = Ease.Linear;

    internal override bool IsOrphaned => base.IsOrphaned || _members.Exists(static member => member.Tween.IsOrphaned);

    public Sequence Append(Tween tween) => Insert(_lastAppendedAt = Duration, tween);

    /// <summary>Plays alongside what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Target.TweenDelay(0, callback));

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("A sequence cannot hold an endless tween.", nameof(tween));

        tween.IsNested = true;
        var index = _members.Count;
        while (index > 0 && _members[index - 1].Start > at)
            index--;

        _members.Insert(index, (at, tween));
        Duration = Math.Max(Duration, (float)(at + tween.TotalDuration));
        return this;
    }

    private protected override void Show(float progress, int increments) => MoveTo(Ease.At(progress) * Duration);

    private protected override void EndPass(bool wasBackward)
    {
        if (!wasBackward)
            MoveTo(Duration);

        if (wasBackward || LoopType != LoopType.BackAndForth)
            MoveTo(BeforeStart);
    }

    private protected override void Release()
    {
        foreach (var member in _members)
            member.Tween.Kill();
    }

    // Each member begins afresh too, and shows nothing until its turn.
    private protected override void Revive()
    {
        base.Revive();
        foreach (var member in _members)
            member.Tween.ReviveAsMember();

        MoveTo(BeforeStart);
    }

    private void MoveTo(double position)
    {
        var isForward = position >= _position;
        _position = position;
        for (var i = 0; i < _members.Count; i++)
        {
            // Backwards the earliest member writes last, so the value ends up where it began.
            var (start, tween) = _members[isForward ? i : _members.Count - 1 - i];
            var time = position - start;
            if (isForward ? !tween.IsComplete && time >= -Tolerance : time < tween.TotalDuration)
                tween.Seek(time);
        }
    }
}
