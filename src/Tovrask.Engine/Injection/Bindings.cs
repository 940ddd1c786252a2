namespace Tovrask.Engine.Injection;

/// <summary>Fills a container. Installers on the project object fill the project's; those in a scene, that scene's.</summary>
public interface IInstaller
{
    void InstallBindings(Bindings bindings);
}

/// <summary>Started in binding order once the container's objects are created, if bound under this interface.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every frame, if bound under this interface.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Marks a field that the container fills, or a method that it calls with services.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>The field stays null when nothing is bound to its type.</summary>
    public bool Optional { get; init; }
}

/// <summary>What installers write into. Every binding is one instance for the life of its container.</summary>
public sealed class Bindings
{
    private readonly List<Binding> _all = [];
    private readonly SceneObject _hierarchy;

    internal Bindings(Container container, SceneObject hierarchy) => (Container, _hierarchy) = (container, hierarchy);

    /// <summary>The container being filled. It resolves nothing until every installer has run.</summary>
    public Container Container { get; }

    public IReadOnlyList<Binding> All => _all;

    /// <summary>The container calls the constructor, passing <paramref name="arguments"/> by type and services for the rest.</summary>
    public Binding Create<T>(params object[] arguments) where T : class => Add(new Binding(typeof(T)) { Arguments = arguments });

    public Binding FromInstance(object instance) => Add(new Binding(instance.GetType()) { Source = () => instance });

    /// <summary>The component of that class under the project object or in the scene, inactive objects included.</summary>
    public Binding FromHierarchy<T>() where T : class => Add(new Binding(typeof(T))
    {
        Source = () => _hierarchy.FindInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{_hierarchy.Name} has no {typeof(T).Name} to bind."),
    });

    private Binding Add(Binding binding)
    {
        _all.Add(binding);
        return binding;
    }
}

/// <summary>Unless told otherwise, a binding is known by its own class only and built on first use.</summary>
public sealed class Binding
{
    private readonly List<Type> _contracts = [];

    internal Binding(Type implementation) => Implementation = implementation;

    public Type Implementation { get; }
    public IReadOnlyList<Type> Contracts => _contracts.Count > 0 ? _contracts : [Implementation];
    public bool IsBuiltAtStart { get; private set; }

    internal object[] Arguments { get; init; } = [];
    internal Func<object>? Source { get; init; }

    public Binding As<TContract>()
    {
        _contracts.Add(typeof(TContract));
        return this;
    }

    /// <summary>Known by its own class and by every interface that it implements.</summary>
    public Binding WithInterfaces()
    {
        _contracts.AddRange([Implementation, .. Implementation.GetInterfaces()]);
        return this;
    }

    public Binding AtStart()
    {
        IsBuiltAtStart = true;
        return this;
    }
}
