namespace Tovrask.Engine.Animation;

/// <summary>Plays one clip at a time on its object and those below it: for a door or a lever, which needs no <see cref="Animator"/>.</summary>
public sealed class ClipPlayer : Component
{
    private Skeleton? _skeleton;
    private Pose? _pose;
    private float _seconds;

    public AnimationClip? Clip { get; set; }
    public bool IsPlaying { get; private set; }

    public void Play() => (_seconds, IsPlaying) = (0, true);

    protected override void OnAnimate()
    {
        if (!IsPlaying || Clip is null)
            return;

        _skeleton ??= new Skeleton(Owner);
        _pose ??= new Pose(_skeleton);
        _seconds += Time.Delta;
        IsPlaying = Clip.Loops || _seconds < Clip.Length;
        _pose.Clear();
        Clip.Sample(_pose, _seconds / Clip.Length);
        for (var joint = 0; joint < _skeleton.Count; joint++)
        {
            if (_pose.Read(joint) is { } change)
                _skeleton.Show(joint, change);
        }
    }
}
