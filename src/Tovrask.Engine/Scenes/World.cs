using System.Runtime;

namespace Tovrask.Engine.Scenes;

/// <summary>Owns the object trees: calls their components, destroys what was given up, and changes scenes.</summary>
internal sealed class World(IReadOnlyList<SceneDefinition> scenes)
{
    private readonly PhaseList _starting = new(Phases.Start);
    private readonly Dictionary<Phases, PhaseList> _phases = new[] { Phases.PhysicsStep, Phases.Frame, Phases.Animate, Phases.LateFrame }
        .ToDictionary(phase => phase, phase => new PhaseList(phase));
    private readonly Dictionary<Type, Phases> _phasesOfType = [];
    private readonly Queue<SceneObject> _doomedObjects = new();
    private readonly Queue<Component> _doomedComponents = new();
    private readonly List<SceneLoad> _loads = [];
    private Container? _projectContainer;
    private Container? _sceneContainer;

    public event Action<string>? SceneLoaded;

    public SceneObject PersistentRoot { get; } = new("Persistent");
    public SceneObject SceneRoot { get; private set; } = new("");

    /// <summary>The innermost container, which injects whatever is instantiated.</summary>
    public Container Container => _sceneContainer ?? _projectContainer ?? throw new InvalidOperationException("The game has not started.");

    public void Start(SceneObject project, IEnumerable<IInstaller> installers)
    {
        PersistentRoot.AddChild(project);
        _projectContainer = new Container(null, project, [.. project.FindAllInChildren<IInstaller>(includeInactive: true), .. installers]);
        _projectContainer.BuildServices();
        PersistentRoot.EnterWorld(_projectContainer);
        Open(Prepare(scenes[0]));
        _projectContainer.InitializeServices();
    }

    public void Enlist(Component component)
    {
        var type = component.GetType();
        if (!_phasesOfType.TryGetValue(type, out var phases))
            _phasesOfType[type] = phases = Component.PhasesOf(type);

        if (!component.WasStarted)
            _starting.Add(component);

        foreach (var (phase, list) in _phases)
        {
            if (phases.HasFlag(phase))
                list.Add(component);
        }
    }

    public void Run(Phases phase)
    {
        _starting.StartAll();
        _phases[phase].RunAll();
    }

    public void StartNewcomers() => _starting.StartAll();

    public void TickServices()
    {
        _projectContainer?.TickServices();
        _sceneContainer?.TickServices();
    }

    public void DestroyLater(SceneObject doomed) => _doomedObjects.Enqueue(doomed);

    public void RemoveLater(Component doomed) => _doomedComponents.Enqueue(doomed);

    public string NameOfScene(int index) => index >= 0 && index < scenes.Count ? scenes[index].Name : $"#{index}";

    public int IndexOfScene(string name) => scenes.Select(scene => scene.Name).ToList().IndexOf(name);

    public SceneLoad RequestLoad(string name)
    {
        var load = new SceneLoad(name);
        _loads.Add(load);
        return load;
    }

    public void EndFrame()
    {
        while (_doomedComponents.TryDequeue(out var component))
            component.Owner.RemoveNow(component);

        while (_doomedObjects.TryDequeue(out var doomed))
            doomed.DestroyNow();

        // One change a frame: every scene that is created also gets to start.
        if (_loads.Count == 0)
            return;

        var load = _loads[0];
        _loads.RemoveAt(0);
        load.Failed = !TryChangeScene(load.Name);
        load.IsDone = true;
    }

    /// <summary>Scene objects first, then the persistent ones.</summary>
    public List<Component> AllComponents() =>
        [.. SceneRoot.FindAllInChildren<Component>(includeInactive: true), .. PersistentRoot.FindAllInChildren<Component>(includeInactive: true)];

    public void Clear()
    {
        CloseScene();
        PersistentRoot.DestroyNow();
        _projectContainer?.Dispose();
    }

    /// <summary>Everything about a scene that can fail as a whole, done while the previous scene still stands.</summary>
    private (SceneObject Root, Container Container) Prepare(SceneDefinition scene)
    {
        var root = new SceneObject(scene.Name);
        scene.Build(root);
        var container = new Container(_projectContainer, root, root.FindAllInChildren<IInstaller>(includeInactive: true));
        try
        {
            container.BuildServices();
            return (root, container);
        }
        catch
        {
            container.Dispose();
            throw;
        }
    }

    private bool TryChangeScene(string name)
    {
        if (scenes.FirstOrDefault(scene => scene.Name == name) is not { } definition)
        {
            Log.Error($"There is no scene named '{name}'.");
            return false;
        }

        try
        {
            var next = Prepare(definition);
            CloseScene();
            CollectTheOldScene();
            Open(next);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, name);
            return false;
        }
    }

    /// <summary>
    /// At once, while the loading view is up, and with the holes that it leaves closed: the next scene was built beside
    /// it, so its meshes and pictures would otherwise leave the heap as large as two scenes, and their copies on the
    /// graphics card stay until a collection that could be far off.
    /// </summary>
    private static void CollectTheOldScene()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private void Open((SceneObject Root, Container Container) scene)
    {
        (SceneRoot, _sceneContainer) = scene;
        SceneRoot.EnterWorld(_sceneContainer);
        _sceneContainer.InitializeServices();
        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
            Guard.Run(SceneRoot.Name, listener);
    }

    private void CloseScene()
    {
        SceneRoot.DestroyNow();
        _sceneContainer?.Dispose();
        _sceneContainer = null;
    }

    /// <summary>The components that take part in one phase, in the order in which they were enabled.</summary>
    private sealed class PhaseList(Phases phase)
    {
        private readonly List<Component> _members = [];

        public void Add(Component component)
        {
            if (component.Listed.HasFlag(phase))
                return;

            component.Listed |= phase;
            _members.Add(component);
        }

        public void StartAll()
        {
            // By index, because starting one component may bring others to life.
            for (var i = 0; i < _members.Count; i++)
            {
                var component = _members[i];
                component.Listed &= ~phase;
                if (component is { IsRunning: true, WasStarted: false })
                    component.Start();
            }

            _members.Clear();
        }

        public void RunAll()
        {
            var kept = 0;
            for (var i = 0; i < _members.Count; i++)
            {
                var component = _members[i];
                if (!component.IsRunning)
                {
                    component.Listed &= ~phase;
                    continue;
                }

                _members[kept++] = component;
                if (component.WasStarted)
                    component.Run(phase);
            }

            _members.RemoveRange(kept, _members.Count - kept);
        }
    }
}
