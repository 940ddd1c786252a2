namespace Tovrask.Engine.Core;

/// <summary>What the game is made of.</summary>
public sealed record AppDefinition
{
    public required string Version { get; init; }

    /// <summary>The object that outlives scenes and carries the project's installers and service components.</summary>
    public required Template ProjectObject { get; init; }

    /// <summary>Installers of the project container that are not components.</summary>
    public Func<IEnumerable<IInstaller>> Installers { get; init; } = () => [];

    /// <summary>Fills the library before anything else starts.</summary>
    public Action<AssetLibrary>? AddAssets { get; init; }

    /// <summary>By index. The game opens in the first.</summary>
    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }

    /// <summary>What every label is written in.</summary>
    public IFont? Font { get; init; }

    /// <summary>The picture for a sprite tag in a label, by the tag's name or by its index in digits.</summary>
    public Func<string, Sprite?> FindTextSprite { get; init; } = _ => null;
}

/// <summary>What the game runs on: a desktop, a tool or a test.</summary>
public sealed record AppHost
{
    public required string DataPath { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>Further bindings of the project container. They win over the game's own.</summary>
    public IReadOnlyList<IInstaller> Installers { get; init; } = [];
}

/// <summary>One run of the game, from start to quit. A process has one at a time, on one thread.</summary>
public sealed class App : IDisposable
{
    private static App? _current;

    private readonly AppDefinition _definition;
    private readonly AppHost _host;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private bool _hasFocus = true;
    private bool _hasStarted;

    /// <exception cref="DataFolderInUseException">Another copy of the game has the folder.</exception>
    public App(AppDefinition definition, AppHost host)
    {
        if (_current is not null)
            throw new InvalidOperationException("A game is already running in this process.");

        (_definition, _host) = (definition, host);
        DataFolder = new DataFolder(host.DataPath);
        LogBook = new LogBook(DataFolder);
        Clock = new FrameClock(host.Clock);
        Random = new Random(host.Seed);
        World = new World(definition.Scenes);
        Settings = new SettingsStore(DataFolder);
        Ui = new UiWorld(definition.Font, definition.FindTextSprite);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Scheduler);
    }

    public static App Current => _current ?? throw new InvalidOperationException("No game is running.");

    public string Version => _definition.Version;
    public DataFolder DataFolder { get; }
    public SettingsStore Settings { get; }
    public LogBook LogBook { get; }
    public AssetLibrary Assets { get; } = new();
    public InputDevices Devices { get; } = new();
    public GraphicsWorld Graphics { get; } = new();
    public AudioWorld Audio { get; } = new();
    public UiWorld Ui { get; }

    /// <summary>The loaded scene's container, which also answers for the project's.</summary>
    public Container Container => World.Container;

    /// <summary>Set by the host as the window gains and loses focus.</summary>
    public bool HasFocus
    {
        get => _hasFocus;
        set
        {
            if (_hasFocus == value)
                return;

            _hasFocus = value;
            foreach (var component in World.AllComponents())
                component.NotifyFocus(value);
        }
    }

    /// <summary>Set by the game to ask its host to close.</summary>
    public bool WantsToQuit { get; set; }

    internal static App? CurrentOrNull => _current;

    internal World World { get; }
    internal Scheduler Scheduler { get; } = new();
    internal TweenPlayer Tweens { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal FrameClock Clock { get; }
    internal Random Random { get; }
    internal Dictionary<object, object?> RunValues { get; } = [];

    /// <summary>Fills the project container and opens the first scene.</summary>
    public void Start()
    {
        Settings.Load();
        _definition.AddAssets?.Invoke(Assets);
        World.Start(_definition.ProjectObject(), [new EngineInstaller(this), .. _definition.Installers(), .. _host.Installers]);
        _hasStarted = true;
    }

    /// <summary>Plays one frame. <paramref name="draw"/> is called at the moment when the frame is ready to be seen.</summary>
    public void RunFrame(double realSeconds, Action? draw = null)
    {
        Clock.BeginFrame(realSeconds);
        Audio.Advance(Clock.RealDelta);
        World.StartNewcomers();
        while (Clock.TryBeginStep())
        {
            Physics.ShowBodies(blend: 1);
            World.Run(Phases.PhysicsStep);
            Physics.Step();
            Tweens.RunPhysicsStep();
            Scheduler.Resume(WaitKind.PhysicsStep);
            Clock.EndStep();
        }

        Physics.ShowBodies(Clock.StepBlend);
        Devices.BeginFrame();
        Ui.Events.Run();
        World.TickServices();
        World.Run(Phases.Frame);
        Scheduler.ResumeFrameWaits();
        Tweens.RunFrame();
        World.Run(Phases.Animate);
        World.Run(Phases.LateFrame);
        Ui.Settle();
        draw?.Invoke();
        Scheduler.Resume(WaitKind.EndOfFrame);
        World.EndFrame();
        LogBook.Flush();
    }

    /// <summary>Quits: tells every component, then destroys everything.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        try
        {
            if (_hasStarted)
                World.AllComponents().ForEach(component => component.NotifyQuit());

            World.Clear();
        }
        finally
        {
            Physics.Dispose();
            LogBook.Dispose();
            DataFolder.Dispose();
            SynchronizationContext.SetSynchronizationContext(_outerContext);
            _current = null;
        }
    }

    private sealed class EngineInstaller(App app) : IInstaller
    {
        public void InstallBindings(Bindings bindings)
        {
            bindings.FromInstance(app.DataFolder);
            bindings.FromInstance(app.Settings);
        }
    }
}
