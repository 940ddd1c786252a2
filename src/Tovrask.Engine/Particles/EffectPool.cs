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
        var played = Reused(pool, position, rotation, parent) ?? Built(pool, effect, position, rotation, parent);
        App.Current.Scheduler.Call(played.Instance, Wait.Seconds(pool.Seconds), played.PutAside);
        return played.Instance;
    }

    /// <summary>
    /// Builds <paramref name="count"/> ahead, switched off, while the scene loads, so that as many plays at once find
    /// one ready. A later call builds only what the pool lacks of its count.
    /// </summary>
    public static void Prepare(Template effect, SceneObject? parent = null, int count = 1)
    {
        var pool = ByScene.Value.For(effect);
        for (; pool.Prepared < count; pool.Prepared++)
            Built(pool, effect, Vector3.Zero, Quaternion.Identity, parent).PutAside();
    }

    private static Played? Reused(Pool pool, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        while (pool.Idle.TryPop(out var played))
        {
            var instance = played.Instance;
            if (!instance.IsAlive)
                continue;

            instance.SetParent(parent ?? Scene.Root);
            (instance.Position, instance.Rotation) = (position, rotation);
            instance.SetActive(true);
            return played;
        }

        return null;
    }

    private static Played Built(Pool pool, Template effect, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        var instance = effect.Instantiate(position, rotation, parent);
        if (instance.Find<ParticleCleanup>() is { } cleanup)
            cleanup.Enabled = false;

        foreach (var system in instance.FindAllInChildren<ParticleSystem>())
            pool.Seconds = MathF.Max(pool.Seconds, system.Duration);

        return new Played(pool, instance);
    }

    private sealed class Pool
    {
        public Stack<Played> Idle { get; } = new();
        public float Seconds { get; set; }
        public int Prepared { get; set; }
    }

    /// <summary>An effect of a pool, with the call that puts it aside when it has played out, made once for all its plays.</summary>
    private sealed class Played
    {
        public Played(Pool pool, SceneObject instance)
        {
            Instance = instance;
            PutAside = () =>
            {
                instance.SetActive(false);
                if (instance.IsAlive)
                    pool.Idle.Push(this);
            };
        }

        public SceneObject Instance { get; }
        public Action PutAside { get; }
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
