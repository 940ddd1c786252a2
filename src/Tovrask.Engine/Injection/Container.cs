using Autofac;

namespace Tovrask.Engine.Injection;

/// <summary>
/// The services of the project, or of one scene on top of the project's. A constructor may keep a component
/// that it is given, but should not lean on it yet: components are injected after the services are built.
/// </summary>
public sealed class Container : IDisposable
{
    private readonly ILifetimeScope _scope;
    private readonly Dictionary<Type, object?> _resolved = [];
    private readonly DisposableBag _disposables = new();
    private readonly int _depth;
    private ITickable[] _tickables = [];

    internal Container(Container? parent, SceneObject hierarchy, IEnumerable<IInstaller> installers)
    {
        var bindings = new Bindings(this, hierarchy);
        foreach (var installer in installers)
            installer.InstallBindings(bindings);

        _depth = parent is null ? 0 : parent._depth + 1;
        Bindings = bindings.All;
        if (parent is not null)
        {
            _scope = parent._scope.BeginLifetimeScope(Register);
            return;
        }

        var builder = new ContainerBuilder();
        Register(builder);
        _scope = builder.Build();
    }

    /// <summary>This container's own bindings, in binding order.</summary>
    public IReadOnlyList<Binding> Bindings { get; }

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type contract) =>
        TryResolve(contract) ?? throw new InvalidOperationException($"Nothing is bound as {contract}.");

    public T? TryResolve<T>() where T : class => (T?)TryResolve(typeof(T));

    public object? TryResolve(Type contract)
    {
        if (!_resolved.TryGetValue(contract, out var service))
            _resolved[contract] = service = _scope.ResolveOptional(contract);

        return service;
    }

    /// <summary>Fills the members marked <see cref="InjectAttribute"/>. A component is only ever injected once.</summary>
    public void Inject(object target)
    {
        if (target is Component component)
        {
            if (component.WasInjected)
                return;

            component.WasInjected = true;
        }

        InjectionPlan.For(target.GetType()).Apply(target, TryResolve);
    }

    public void InjectTree(SceneObject root)
    {
        foreach (var component in root.FindAllInChildren<Component>(includeInactive: true))
            Guard.Run(component, Inject);
    }

    public void Dispose()
    {
        _disposables.Dispose();
        _scope.Dispose();
    }

    internal void BuildServices()
    {
        foreach (var binding in Bindings)
        {
            if (binding.Contracts.Contains(typeof(IDisposable)))
                _disposables.Add((IDisposable)InstanceOf(binding));
            else if (binding.IsBuiltAtStart)
                InstanceOf(binding);
        }
    }

    internal void InitializeServices()
    {
        foreach (var initializable in BoundAs<IInitializable>())
            Guard.Run(initializable, static service => service.Initialize());

        _tickables = BoundAs<ITickable>();
    }

    internal void TickServices()
    {
        foreach (var tickable in _tickables)
            Guard.Run(tickable, static service => service.Tick());
    }

    private T[] BoundAs<T>() =>
        [.. Bindings.Where(binding => binding.Contracts.Contains(typeof(T))).Select(InstanceOf).Cast<T>()];

    private object InstanceOf(Binding binding) => _scope.ResolveKeyed<object>(KeyOf(binding));

    /// <summary>
    /// The project's container remembers every key that a scene asks it about, so a key must not hold on to the
    /// scene: it is the binding's place, which the next scene's bindings take again.
    /// </summary>
    private (int Depth, int Index) KeyOf(Binding binding)
    {
        var index = 0;
        while (!ReferenceEquals(Bindings[index], binding))
            index++;

        return (_depth, index);
    }

    private void Register(ContainerBuilder builder)
    {
        builder.RegisterInstance(this).ExternallyOwned();
        foreach (var binding in Bindings)
        {
            Type[] contracts = [.. binding.Contracts];
            if (binding.Source is { } source)
            {
                builder.RegisterComponent(Autofac.Builder.RegistrationBuilder.CreateRegistration(
                    Autofac.Builder.RegistrationBuilder.ForDelegate(binding.Implementation, (_, _) => source())
                        .As(contracts).Keyed<object>(KeyOf(binding)).SingleInstance().ExternallyOwned()));
                continue;
            }

            builder.RegisterType(binding.Implementation)
                .WithParameters(binding.Arguments.Select(argument => new TypedParameter(argument.GetType(), argument)))
                .OnActivating(made => InjectionPlan.For(binding.Implementation).Apply(made.Instance, made.Context.ResolveOptional))
                .As(contracts).Keyed<object>(KeyOf(binding)).SingleInstance().ExternallyOwned();
        }
    }
}
