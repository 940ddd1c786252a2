/*
 * Checks how services are built, injected, initialised and disposed for the project and for
 * scenes, and how messages reach their subscribers. Start launches a small game whose project
 * bindings come from the test and whose three scenes are empty, furnished with services, or
 * impossible to build. Service writes its construction, initialisation and disposal into the call
 * list it is given, so most tests compare that list with the expected order. A requested scene
 * load takes effect in the following Step, which is why each Load is followed by one before
 * anything is checked.
 */
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Engine;

public sealed class ContainerTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Services_are_built_initialised_and_disposed_in_binding_order_and_only_under_their_contracts()
    {
        var game = Start(bindings =>
        {
            // The four bindings differ in two ways: AtStart builds a service without anyone asking
            // for it, and WithInterfaces lets the container find its IInitializable and
            // IDisposable.
            bindings.Create<Service<int>>(_calls).WithInterfaces().AtStart();
            bindings.Create<Service<byte>>(_calls).AtStart();
            bindings.Create<Service<char>>(_calls);
            bindings.Create<Service<bool>>(_calls).WithInterfaces().AtStart();
        });
        // Disposed by hand instead of with a using, because the endings must be in the list before
        // it is compared.
        game.Dispose();

        // Char is absent because nothing asked for it; Byte is built but neither initialised nor
        // ended, being bound under its own type alone. Initialising begins after the last service
        // is built.
        Assert.Equal("new Int32, new Byte, new Boolean, init Int32, init Boolean, end Int32, end Boolean", string.Join(", ", _calls));
    }

    [Fact]
    public void A_scene_has_services_of_its_own_on_top_of_the_projects()
    {
        using var game = Start(bindings => bindings.Create<Service<int>>(_calls));
        var project = game.Resolve<Service<int>>();

        Scene.Load("Furnished");
        game.Step();
        var user = Scene.Get<User>();
        // Service has no equality of its own, so this compares instances: the user got the
        // project's very service and the scene's.
        Assert.Equal((project, game.Resolve<Service<bool>>()), (user.OfProject, user.OfScene));

        Scene.Load("Bare");
        game.Step();
        // The scene's service ends with its scene, and the container that remains can no longer
        // resolve it.
        Assert.Equal("end Boolean", _calls[^1]);
        Assert.Null(game.App.Container.TryResolve<Service<bool>>());
    }

    [Fact]
    public void A_scene_that_was_left_holds_no_memory()
    {
        using var game = Start(bindings => bindings.Create<Service<int>>(_calls));
        var left = Visit(game, "Furnished");

        Scene.Load("Bare");
        game.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The weak references don't keep their targets alive, so a live one here means that
        // something still holds the scene or its service.
        Assert.Equal((false, false), (left.Root.IsAlive, left.Service.IsAlive));
    }

    [Fact]
    public void A_scene_whose_services_cannot_be_built_leaves_the_current_one_standing()
    {
        using var game = Start(_ => { });
        game.ExpectError("Broken has no User");
        var standing = Scene.Root;

        var load = Scene.Load("Broken");
        game.Step();

        Assert.Equal((true, standing, true), (load.Failed, Scene.Root, standing.IsActive));
        // The service is bound before the missing User, so it has been built when the build fails,
        // and it must be disposed again. No init appears, since that stage was not reached.
        Assert.Equal(["new Boolean", "end Boolean"], _calls);
    }

    [Fact]
    public void A_message_reaches_those_who_listened_before_it_in_order_whatever_the_others_do()
    {
        using var game = Start(bindings => new MessageBroker(bindings).Register<string>());
        game.ExpectError("boom");
        var messages = game.Resolve<ISubscriber<string>>();
        IDisposable? leaver = null;
        // Published before anyone subscribes, this must not be replayed to those who come later.
        game.Publish("unheard");
        messages.Subscribe(text =>
        {
            _calls.Add("first " + text);
            // Ends a subscription that comes later in the same delivery, then adds a new one and
            // fails; neither change nor failure may disturb the rest.
            leaver!.Dispose();
            messages.Subscribe(later => _calls.Add("latecomer " + later));
            throw new InvalidOperationException("boom");
        });
        leaver = messages.Subscribe(text => _calls.Add("leaver " + text));
        messages.Subscribe(text => _calls.Add("last " + text));

        game.Publish("hello");

        Assert.Equal(["first hello", "last hello"], _calls);
        Assert.Equal(1, game.CountLogged("boom"));
        // Only string was registered as a message, so publishing an int is refused.
        Assert.Throws<InvalidOperationException>(() => game.Publish(5));
    }

    [Fact]
    public void Listeners_that_leave_in_numbers_leave_the_others_in_their_order()
    {
        using var game = Start(bindings => new MessageBroker(bindings).Register<string>());
        var messages = game.Resolve<ISubscriber<string>>();
        var listeners = Enumerable.Range(0, 9).Select(i => messages.Subscribe(text => _calls.Add($"{i} {text}"))).ToList();
        // Six of the nine go, out of order at the end, which leaves 3, 5 and 7.
        foreach (var i in (int[])[0, 2, 4, 6, 8, 1])
            listeners[i].Dispose();

        // Disposing the same subscription twice must not take out one of the listeners that
        // remain.
        listeners[2].Dispose();
        messages.Subscribe(text => _calls.Add($"new {text}"));
        game.Publish("hi");

        Assert.Equal(["3 hi", "5 hi", "7 hi", "new hi"], _calls);
    }

    /// <summary>Out of line, so that no local of the caller's keeps the scene.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference Root, WeakReference Service) Visit(GameDriver game, string scene)
    {
        Scene.Load(scene);
        game.Step();
        // The user's object hangs directly under the scene's root, so the parent of its owner is
        // that root.
        return (new WeakReference(game.Resolve<User>().Owner.Parent), new WeakReference(game.Resolve<Service<bool>>()));
    }

    private GameDriver Start(Action<Bindings> install)
    {
        var game = new GameDriver(new AppDefinition
        {
            Version = "0.0.0",
            ProjectObject = () => new SceneObject("Project"),
            Installers = () => [new Installer(install)],
            Scenes =
            [
                new SceneDefinition("Bare", _ => { }),
                new SceneDefinition("Furnished", root =>
                {
                    root.Add(new Installer(bindings =>
                    {
                        bindings.Create<Service<bool>>(_calls).WithInterfaces();
                        // Starting the user also builds the Boolean service it needs, which has no
                        // AtStart of its own here.
                        bindings.FromHierarchy<User>().AtStart();
                    }));
                    // The object is inactive, so the scene test also shows that the hierarchy
                    // search and injection reach sleeping components.
                    root.AddChild(new SceneObject("Asleep") { IsActiveSelf = false }).Add(new User());
                }),
                new SceneDefinition("Broken", root => root.Add(new Installer(bindings =>
                {
                    bindings.Create<Service<bool>>(_calls).WithInterfaces().AtStart();
                    bindings.FromHierarchy<User>().AtStart();
                }))),
            ],
        });
        game.Launch();
        return game;
    }

    private sealed class Installer(Action<Bindings> install) : Component, IInstaller
    {
        public void InstallBindings(Bindings bindings) => install(bindings);
    }

    private sealed class User : Component
    {
        [Inject] public readonly Service<int> OfProject = null!;
        [Inject] public readonly Service<bool> OfScene = null!;
    }

    /// <summary>
    /// The type argument serves as a label: each closed type is a separate contract and puts its
    /// own name in the log.
    /// </summary>
    private sealed class Service<TName> : IInitializable, IDisposable
    {
        private readonly List<string> _calls;

        public Service(List<string> calls) => (_calls = calls).Add("new " + typeof(TName).Name);

        public void Initialize() => _calls.Add("init " + typeof(TName).Name);

        public void Dispose() => _calls.Add("end " + typeof(TName).Name);
    }
}
