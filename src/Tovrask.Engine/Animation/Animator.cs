namespace Tovrask.Engine.Animation;

/// <summary>Plays layers of clips on the objects below it, which clips know by name. A trigger and a bool may share a name.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<int> _triggers = [];
    private readonly List<int> _usedTriggers = [];
    private readonly HashSet<int> _bools = [];
    private readonly Dictionary<int, float> _numbers = [];
    private Skeleton? _skeleton;
    private LayerPlayer[]? _players;

    /// <summary>From the bottom up.</summary>
    public required IReadOnlyList<AnimatorLayer> Layers { get; init; }

    public float Speed { get; set; } = 1;

    private Skeleton Skeleton => _skeleton ??= new Skeleton(Owner);
    private LayerPlayer[] Players => _players ??= [.. Layers.Select(layer => new LayerPlayer(this, layer))];

    /// <summary>The same in every run, and never 0, which callers keep for "none".</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = unchecked((hash ^ letter) * 16777619);

        return hash == 0 ? 1 : unchecked((int)hash);
    }

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(int id) => _triggers.Add(id);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void ResetTrigger(int id) => _triggers.Remove(id);

    public void SetBool(int id, bool value) => _ = value ? _bools.Add(id) : _bools.Remove(id);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public float GetFloat(string name) => _numbers.GetValueOrDefault(Hash(name));

    public void SetFloat(int id, float value) => _numbers[id] = value;

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    /// <summary>During a cross-fade, the state that is fading in.</summary>
    public AnimatorStateInfo GetState(int layer = 0) => Players[layer].Info;

    /// <summary>As it was before its first frame: every layer at the start of its first state, and nothing set. Its first frame then finds its layers made.</summary>
    public void Rewind()
    {
        _usedTriggers.Clear();
        _triggers.Clear();
        _bools.Clear();
        _numbers.Clear();
        for (var i = 0; i < Players.Length; i++)
            Players[i].Enter(Layers[i].States[0].Name, fade: 0);
    }

    /// <summary>Jumps to a moment of a state and shows it at once, also on a model that is in no scene.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        Players[layer].Enter(state, fade: 0, normalizedTime);
        Show();
    }

    protected override void OnAnimate()
    {
        var seconds = Time.Delta * Speed;
        foreach (var player in Players)
            player.Advance(seconds);

        // Only now, so that one trigger can move several layers.
        foreach (var trigger in _usedTriggers)
            _triggers.Remove(trigger);

        _usedTriggers.Clear();
        Show();
    }

    private void Show()
    {
        foreach (var player in Players)
            player.Sample();

        for (var joint = 0; joint < Skeleton.Count; joint++)
        {
            if (!Skeleton.IsJoint(joint))
                continue;

            var pose = JointPose.Rest;
            foreach (var player in Players)
                pose = player.Override(joint, pose);

            Skeleton.Show(joint, pose);
        }
    }

    private sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
    {
        private readonly Pose _pose = new(animator.Skeleton);
        private readonly (JointPose Pose, float Weight)[] _shown = new (JointPose, float)[animator.Skeleton.Count];

        // A cross-fade starts from a still of what was showing, so it can be interrupted without a jump.
        private readonly (JointPose Pose, float Weight)[] _faded = new (JointPose, float)[animator.Skeleton.Count];
        private AnimatorState _state = layer.States[0];
        private double _time;
        private float _fade;
        private float _secondsInState;

        public AnimatorStateInfo Info => new(_state.NameHash, (float)_time, Length, _state.Speed);

        private float Length => _state.Clip?.Length ?? 1;

        public void Enter(string name, float fade, float normalizedTime = 0)
        {
            _state = Find(name);
            (_time, _fade, _secondsInState) = (normalizedTime, fade, 0);
            _shown.CopyTo(_faded, 0);
        }

        public void Advance(float seconds)
        {
            foreach (var transition in layer.Transitions)
            {
                if (!Applies(transition))
                    continue;

                if (transition.TriggerId is { } trigger)
                    animator._usedTriggers.Add(trigger);

                if (transition.Restarts || transition.To != _state.Name)
                {
                    Enter(transition.To, transition.Fade);
                    break;
                }
            }

            _time += seconds * _state.Speed * (_state.Pace?.Invoke(animator) ?? 1) / Length;
            _secondsInState += seconds;
        }

        public void Sample()
        {
            _pose.Clear();
            _state.Clip?.Sample(_pose, (float)_time);
        }

        public JointPose Override(int joint, in JointPose below)
        {
            var share = _fade > 0 ? Ease.OutSine.At(_secondsInState / _fade) : 1;
            var (from, weight) = _faded[joint];
            ref var shown = ref _shown[joint];
            shown = _pose.Read(joint) is { } to
                ? (weight > 0 ? JointPose.Lerp(from, to, share) : to, float.Lerp(weight, 1, share))
                : (from, weight * (1 - share));
            return JointPose.Lerp(below, shown.Pose, shown.Weight);
        }

        private bool Applies(Transition transition) =>
            _time >= transition.After
            && (transition.TriggerId is not { } trigger || animator._triggers.Contains(trigger))
            && (transition.BoolId is not { } flag || animator._bools.Contains(flag))
            && (transition.From.Length == 0 || Array.IndexOf(transition.From, _state.Name) >= 0)
            && transition.When?.Invoke(animator) != false;

        private AnimatorState Find(string name)
        {
            foreach (var state in layer.States)
            {
                if (state.Name == name)
                    return state;
            }

            throw new InvalidOperationException($"{animator} has no state named '{name}'.");
        }
    }
}
