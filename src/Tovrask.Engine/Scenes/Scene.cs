namespace Tovrask.Engine.Scenes;

/// <summary>A scene's name, and the function that fills its empty root object.</summary>
public sealed record SceneDefinition(string Name, Action<SceneObject> Build);

/// <summary>A scene change that was asked for. It takes place at the end of the frame.</summary>
public sealed class SceneLoad(string name)
{
    public string Name { get; } = name;
    public bool IsDone { get; internal set; }

    /// <summary>There is no such scene or it could not be built, and the current one stays.</summary>
    public bool Failed { get; internal set; }
}

/// <summary>The loaded scene, together with the objects that outlive scenes.</summary>
public static class Scene
{
    /// <summary>Raised with the scene's name after every <c>OnCreate</c> and before any <c>OnStart</c>.</summary>
    public static event Action<string> Loaded
    {
        add => World.SceneLoaded += value;
        remove => World.SceneLoaded -= value;
    }

    public static string Name => Root.Name;

    /// <summary>The parent of the scene's topmost objects.</summary>
    public static SceneObject Root => World.SceneRoot;

    private static World World => App.Current.World;

    public static SceneLoad Load(string name) => World.RequestLoad(name);

    public static SceneLoad Load(int index) => Load(World.NameOfScene(index));

    /// <summary>A scene's place in the game's list, or -1.</summary>
    public static int IndexOf(string name) => World.IndexOfScene(name);

    public static void KeepAcrossLoads(SceneObject survivor) => survivor.SetParent(World.PersistentRoot);

    /// <summary>Searches every object, so look once and keep the answer.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        World.PersistentRoot.FindInChildren<T>(includeInactive) ?? Root.FindInChildren<T>(includeInactive);

    /// <summary>A component that must be somewhere, active or not.</summary>
    public static T Get<T>() where T : class =>
        Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"Scene {Name} has no {typeof(T).Name}.");

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. World.PersistentRoot.FindAllInChildren<T>(includeInactive), .. Root.FindAllInChildren<T>(includeInactive)];

    /// <summary>Every object, inactive ones included, in hierarchy order.</summary>
    public static IEnumerable<SceneObject> AllObjects() =>
        World.PersistentRoot.SelfAndDescendants().Concat(Root.SelfAndDescendants());
}
