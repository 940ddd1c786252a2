namespace Tovrask.Gameplay.Walls;

/// <summary>Queues of resting objects, by key. A wall is a pool of one: empty while it stands.</summary>
public static class ObjectPoolManager
{
    private static readonly PerRun<Dictionary<string, Queue<SceneObject>>> Pools = new(() => []);
    private static readonly PerRun<Dictionary<string, Dictionary<SceneObject, Vector3>>> Positions = new(() => []);
    private static readonly PerRun<Dictionary<Template, Stack<SceneObject>>> Spares = new(() => []);
    private static readonly PerRun<Stack<(Queue<SceneObject>, Dictionary<SceneObject, Vector3>)>> Tables = new(() => []);

    private static Dictionary<string, Queue<SceneObject>> PoolDictionary => Pools.Value;
    private static Dictionary<string, Dictionary<SceneObject, Vector3>> InitialPositions => Positions.Value;
    private static Dictionary<Template, Stack<SceneObject>> SpareCopies => Spares.Value;
    private static Stack<(Queue<SceneObject> Members, Dictionary<SceneObject, Vector3> Places)> SpareTables => Tables.Value;

    /// <summary>
    /// Builds copies of a template into the scene and switches them off, for the pools that are made of it later. They
    /// have come to life once and their colliders have the bodies they will stand on, so such a pool only places its
    /// copies and switches them on, which costs its frame far less than building them.
    /// </summary>
    public static void Prebuild(Template template, int count)
    {
        if (!SpareCopies.TryGetValue(template, out var spares))
            SpareCopies[template] = spares = new Stack<SceneObject>(count);

        // Each copy becomes a pool of its own: the tables of pools make room for them now, and the queue and places of
        // each are made now too, rather than at the opening.
        PoolDictionary.EnsureCapacity(PoolDictionary.Count + count);
        InitialPositions.EnsureCapacity(InitialPositions.Count + count);

        for (var i = 0; i < count; i++)
        {
            var copy = Scene.Root.AddChild(template());
            copy.SetActive(false);
            foreach (var collider in copy.FindAllInChildren<Collider>(includeInactive: true))
                collider.ReserveBody();

            spares.Push(copy);
            SpareTables.Push((new Queue<SceneObject>(1), new Dictionary<SceneObject, Vector3>(1)));
        }
    }

    /// <summary>Makes a pool of active copies and hands out the first; null when the key has a pool already.</summary>
    public static SceneObject? InstantiatePool(string tag, Template template, int initialSize, Vector3 position)
    {
        if (PoolDictionary.ContainsKey(tag))
            return null;

        var (pool, positions) = SpareTables.TryPop(out var spare)
            ? spare
            : (new Queue<SceneObject>(initialSize), new Dictionary<SceneObject, Vector3>(initialSize));
        pool.EnsureCapacity(initialSize);
        positions.EnsureCapacity(initialSize);
        for (var i = 0; i < initialSize; i++)
        {
            var copy = Place(template, position);
            pool.Enqueue(copy);
            positions[copy] = position;
        }

        (PoolDictionary[tag], InitialPositions[tag]) = (pool, positions);
        return pool.Dequeue();
    }

    public static void CreatePool(string tag, SceneObject template, int initialSize) => CreatePool(tag, Enumerable.Repeat(template, initialSize));

    public static void CreatePool(string tag, IReadOnlyDictionary<int, SceneObject> objects, int initialSize) =>
        CreatePool(tag, Enumerable.Range(0, initialSize).Select(index => objects[index]));

    /// <summary>The object comes back as it was queued: inactive.</summary>
    public static SceneObject? GetObjectFromPool(string tag) => FindStocked(tag)?.Dequeue();

    /// <summary>Empties the pool and activates what was in it.</summary>
    public static List<SceneObject>? GetObjectsFromPool(string tag)
    {
        if (FindStocked(tag) is not { } pool)
            return null;

        List<SceneObject> taken = [.. pool];
        pool.Clear();
        taken.ForEach(member => member.SetActive(true));
        return taken;
    }

    /// <summary>The next inactive object in turn. It stays in the pool.</summary>
    public static SceneObject? GetNextObjectFromPool(string tag)
    {
        if (FindStocked(tag, ".") is not { } pool)
            return null;

        for (var left = pool.Count; left > 0; left--)
        {
            var next = pool.Dequeue();
            pool.Enqueue(next);
            if (!next.IsActive)
                return next;
        }

        Log.Warn($"Все объекты в пуле с тегом <color=yellow>{tag}</color> активны.");
        return null;
    }

    public static void ReturnObjectToPool(string tag, SceneObject member)
    {
        if (Find(tag) is not { } pool)
            return;

        if (InitialPositions.TryGetValue(tag, out var positions) && positions.TryGetValue(member, out var position))
            member.Position = position;

        member.SetActive(false);
        pool.Enqueue(member);
    }

    public static int GetPoolCount(string tag) => Find(tag)?.Count ?? 0;

    /// <summary>
    /// Forgets every pool and every spare copy, and leaves the objects as they are. Their places go too: they would keep
    /// a scene that was left.
    /// </summary>
    public static void ClearPool()
    {
        PoolDictionary.Clear();
        InitialPositions.Clear();
        SpareCopies.Clear();
        SpareTables.Clear();
    }

    public static void DestroyPool()
    {
        foreach (var member in PoolDictionary.Values.SelectMany(pool => pool).Concat(SpareCopies.Values.SelectMany(spares => spares)))
            member.Destroy();

        ClearPool();
    }

    private static void CreatePool(string tag, IEnumerable<SceneObject> members)
    {
        if (PoolDictionary.ContainsKey(tag))
            return;

        PoolDictionary[tag] = new Queue<SceneObject>(members);
        foreach (var member in PoolDictionary[tag])
            member.SetActive(false);
    }

    /// <summary>A spare copy, placed and switched on, or else a new one.</summary>
    private static SceneObject Place(Template template, Vector3 position)
    {
        if (!SpareCopies.TryGetValue(template, out var spares) || !spares.TryPop(out var copy))
            return template.Instantiate(position, Quaternion.Identity);

        (copy.Position, copy.Rotation) = (position, Quaternion.Identity);
        copy.SetActive(true);
        return copy;
    }

    private static Queue<SceneObject>? Find(string tag)
    {
        if (!PoolDictionary.TryGetValue(tag, out var pool))
            Log.Warn($"Пул с тегом <color=yellow>{tag}</color> не найден");

        return pool;
    }

    private static Queue<SceneObject>? FindStocked(string tag, string warningEnd = "")
    {
        if (PoolDictionary.TryGetValue(tag, out var pool) && pool.Count > 0)
            return pool;

        Log.Warn($"Пул с тегом <color=yellow>{tag}</color> пуст или не существует{warningEnd}");
        return null;
    }
}
