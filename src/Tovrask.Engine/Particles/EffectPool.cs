namespace Tovrask.Engine.Particles;

/// <summary>
/// Plays effects that play once, a burst of stars or confetti, with one of the same template that has played out where
/// there is one: building the effect anew each time made some kilobytes of garbage in the frame of a pickup.
/// </summary>
public static class EffectPool
{
    private static readonly PerRun<Pools> ByScene = new(() => new Pools());

    /// <summary>As if the template were built there: the effect starts as it is switched on, and goes aside when it has played out.</summary>
    public static SceneObject Play(Template effect, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var pool = ByScene.Value.For(effect);
        var instance = Reused(pool, position, rotation, parent) ?? Built(pool, effect, position, rotation, parent);
        App.Current.Scheduler.Call(instance, Wait.Seconds(pool.Seconds), () => PutAside(pool, instance));
        return instance;
    }

    /// <summary>Builds one ahead, switched off, while the scene loads, so that the first play finds it ready.</summary>
    public static void Prepare(Template effect, SceneObject? parent = null)
    {
        var pool = ByScene.Value.For(effect);
        if (pool.WasPrepared)
            return;

        pool.WasPrepared = true;
        PutAside(pool, Built(pool, effect, Vector3.Zero, Quaternion.Identity, parent));
    }

    private static SceneObject? Reused(Pool pool, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        while (pool.Idle.TryPop(out var instance))
        {
            if (!instance.IsAlive)
                continue;

            instance.SetParent(parent ?? Scene.Root);
            (instance.Position, instance.Rotation) = (position, rotation);
            instance.SetActive(true);
            return instance;
        }

        return null;
    }

    private static SceneObject Built(Pool pool, Template effect, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        var instance = effect.Instantiate(position, rotation, parent);
        if (instance.Find<ParticleCleanup>() is { } cleanup)
            cleanup.Enabled = false;

        foreach (var system in instance.FindAllInChildren<ParticleSystem>())
            pool.Seconds = MathF.Max(pool.Seconds, system.Duration);

        return instance;
    }

    private static void PutAside(Pool pool, SceneObject instance)
    {
        instance.SetActive(false);
        if (instance.IsAlive)
            pool.Idle.Push(instance);
    }

    private sealed class Pool
    {
        public Stack<SceneObject> Idle { get; } = new();
        public float Seconds { get; set; }
        public bool WasPrepared { get; set; }
    }

    /// <summary>A scene's effects go with it, so each scene starts with pools of its own.</summary>
    private sealed class Pools
    {
        private readonly Dictionary<Template, Pool> _pools = [];
        private SceneObject? _root;

        public Pool For(Template effect)
        {
            if (_root != Scene.Root)
            {
                _root = Scene.Root;
                _pools.Clear();
            }

            if (!_pools.TryGetValue(effect, out var pool))
                _pools[effect] = pool = new Pool();

            return pool;
        }
    }
}
