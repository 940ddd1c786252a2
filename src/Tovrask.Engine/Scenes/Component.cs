namespace Tovrask.Engine.Scenes;

/// <summary>
/// One piece of behaviour on a <see cref="SceneObject"/>. It is injected, then created and enabled when its
/// object first becomes active, started before its first frame, and at last disabled and destroyed.
/// </summary>
public abstract class Component : IMortal
{
    private SceneObject? _owner;
    private DisposableBag? _lifetime;
    private bool _enabled = true;
    private bool _wasCreated;
    private bool _wasDestroyed;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_owner is not null)
                Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAlive => !_wasDestroyed;

    /// <summary>Disposed when the component is destroyed.</summary>
    protected DisposableBag Lifetime => _lifetime ??= new DisposableBag();

    internal bool IsAttached => _owner is not null;
    internal bool WasInjected { get; set; }
    internal bool WasStarted { get; private set; }
    internal Phases Listed { get; set; }
    internal bool HasRoutines { get; set; }

    /// <inheritdoc cref="SceneObject.Find{T}"/>
    public T? Find<T>() where T : class => Owner.Find<T>();

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T Get<T>() where T : class => Owner.Get<T>();

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Remove() => App.Current.World.RemoveLater(this);

    /// <summary>Runs the first step at once. The routine ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => App.Current.Scheduler.Start(this, steps);

    public void StopAllRoutines() => App.Current.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after some game time, unless the component is destroyed first.</summary>
    public Routine After(float seconds, Action action) => App.Current.Scheduler.Call(this, Wait.Seconds(seconds), action);

    public override string ToString() => $"{_owner?.Name} ({GetType().Name})";

    /// <summary>An awaitable wait that never resumes once the component is destroyed.</summary>
    protected FrameAwaiter Await(Wait wait, CancellationToken token = default) => wait.Async(this, token);

    /// <summary>Receives a message until the component is destroyed.</summary>
    protected void Listen<T>(ISubscriber<T> messages, Action<T> handler) => Lifetime.Add(messages.Subscribe(handler));

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>Contacts are told after each physics step, to the running components beside a collider and beside its body.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    protected virtual void OnFrame() { }

    /// <summary>Runs beside the tweens, after the rules have had their say. For animators and particles.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The game is closing. Scene objects hear of it before the persistent ones, so the last save has their changes.</summary>
    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"{this} is already on an object.");

        _owner = owner;
    }

    /// <summary>Brings the life cycle in line with the switches of the component and its object.</summary>
    internal void Refresh()
    {
        if (_wasDestroyed)
            return;

        if (!_wasCreated && Owner.IsActive)
        {
            _wasCreated = true;
            Guarded(static c => c.OnCreate());
        }

        SetRunning(_enabled && Owner.IsActive);
        if (!Owner.IsActive && HasRoutines)
            App.Current.Scheduler.StopAll(this);
    }

    internal void Start()
    {
        WasStarted = true;
        Guarded(static c => c.OnStart());
    }

    internal void Run(Phases phase)
    {
        try
        {
            switch (phase)
            {
                case Phases.PhysicsStep: OnPhysicsStep(); break;
                case Phases.Frame: OnFrame(); break;
                case Phases.Animate: OnAnimate(); break;
                case Phases.LateFrame: OnLateFrame(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void NotifyContact(ContactPhase phase, bool isTrigger, Collision collision)
    {
        if (!IsRunning)
            return;

        try
        {
            switch (phase)
            {
                case ContactPhase.Enter when isTrigger: OnTriggerEnter(collision.Collider); break;
                case ContactPhase.Stay when isTrigger: OnTriggerStay(collision.Collider); break;
                case ContactPhase.Exit when isTrigger: OnTriggerExit(collision.Collider); break;
                case ContactPhase.Enter: OnCollisionEnter(collision); break;
                case ContactPhase.Stay: OnCollisionStay(collision); break;
                case ContactPhase.Exit: OnCollisionExit(collision); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void NotifyFocus(bool hasFocus)
    {
        if (_wasCreated)
            Guarded(c => c.OnFocusChanged(hasFocus));
    }

    internal void NotifyQuit()
    {
        if (_wasCreated)
            Guarded(static c => c.OnQuit());
    }

    internal void DestroyNow()
    {
        if (_wasDestroyed)
            return;

        SetRunning(false);
        if (_wasCreated)
            Guarded(static c => c.OnDestroy());

        _wasDestroyed = true;
        _lifetime?.Dispose();
    }

    internal static Phases PhasesOf(Type type)
    {
        return (Overrides(nameof(OnPhysicsStep)) ? Phases.PhysicsStep : 0)
            | (Overrides(nameof(OnFrame)) ? Phases.Frame : 0)
            | (Overrides(nameof(OnAnimate)) ? Phases.Animate : 0)
            | (Overrides(nameof(OnLateFrame)) ? Phases.LateFrame : 0);

        bool Overrides(string hook) =>
            type.GetMethod(hook, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, [])!
                .DeclaringType != typeof(Component);
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            App.Current.World.Enlist(this);
            Guarded(static c => c.OnEnable());
        }
        else
        {
            Guarded(static c => c.OnDisable());
        }
    }

    private void Guarded(Action<Component> hook) => Guard.Run(this, hook);
}

/// <summary>Something that waits and tweens can be tied to, so that they end with it.</summary>
public interface IMortal
{
    bool IsAlive { get; }
}

/// <summary>The calls of a frame that a component can take part in.</summary>
[Flags]
internal enum Phases
{
    Start = 1,
    PhysicsStep = 2,
    Frame = 4,
    Animate = 8,
    LateFrame = 16,
}
