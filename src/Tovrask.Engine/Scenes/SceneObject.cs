namespace Tovrask.Engine.Scenes;

/// <summary>Builds a fresh object tree. Nothing in it runs until the tree is put into a scene.</summary>
public delegate SceneObject Template();

/// <summary>A named place in the world, with children and components.</summary>
public sealed class SceneObject(string name) : IMortal
{
    /// <summary>Lists of components to refresh, kept for the next switch; a callback that switches another object takes a second.</summary>
    [ThreadStatic]
    private static Stack<List<Component>>? _spareLists;

    /// <summary>Lists of the objects of a tree that is being destroyed, kept likewise.</summary>
    [ThreadStatic]
    private static Stack<List<SceneObject>>? _spareTrees;

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private bool _isPoseStale = true;
    private bool _isActiveSelf = true;

    /// <summary>The world pose went out of date. Not raised again until somebody has read the new one.</summary>
    internal event Action? Moved;

    /// <summary>A child was added, removed, reordered, activated or deactivated.</summary>
    internal event Action? ChildrenChanged;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Layer { get; set; }

    /// <summary>A promise that neither this object nor its descendants ever move or change looks, so their meshes may be merged.</summary>
    public bool IsStatic { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsAlive { get; private set; } = true;

    /// <summary>In a scene, and switched on along with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsActiveSelf { get => _isActiveSelf; init => _isActiveSelf = value; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => ChangePose(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => ChangePose(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => ChangePose(ref _localScale, value);
    }

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalEuler
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdatePose();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>Exact unless a turned object sits under an unevenly scaled one.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            UpdatePose();
            return ref _worldMatrix;
        }
    }

    public Vector3 Right => Rotation.Turn(Vector3.UnitX);
    public Vector3 Up => Rotation.Turn(Vector3.UnitY);
    public Vector3 Forward => Rotation.Turn(Vector3.UnitZ);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.ChildrenChanged?.Invoke();
        }
    }

    /// <summary>
    /// Puts <paramref name="first"/>, children of this object, at the front in that order; the others follow as they stood.
    /// One pass, where setting each one's <see cref="SiblingIndex"/> would move the whole list for every child.
    /// </summary>
    public void OrderChildren(IReadOnlyList<SceneObject> first)
    {
        HashSet<SceneObject> placed = [.. first];
        if (first.Count != placed.Count || first.Any(child => child.Parent != this))
            throw new ArgumentException("Each of them must be a child of this object, once.", nameof(first));

        if (_children.Take(first.Count).SequenceEqual(first))
            return;

        List<SceneObject> rest = [.. _children.Where(child => !placed.Contains(child))];
        _children.Clear();
        _children.AddRange(first);
        _children.AddRange(rest);
        ChildrenChanged?.Invoke();
    }

    /// <summary>The names from the root down, for error messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsInWorld { get; private set; }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void LookAt(Vector3 point) => Rotation = Rotations.Look(point - Position);

    public void SetActive(bool active)
    {
        if (_isActiveSelf == active)
            return;

        _isActiveSelf = active;
        Parent?.ChildrenChanged?.Invoke();
        RefreshActivity();
    }

    /// <summary>Adds a component. On an object in a scene it is injected and created before the call returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (IsInWorld)
        {
            App.Current.World.Container.Inject(component);
            component.Refresh();
        }

        return component;
    }

    public SceneObject AddChild(string childName, Vector3 localPosition = default) =>
        AddChild(new SceneObject(childName) { LocalPosition = localPosition });

    /// <summary>Adopts a tree, keeping its local pose. Under an object in a scene it comes to life before the call returns.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public void SetParent(SceneObject parent, bool keepWorldPose = true)
    {
        var (position, rotation) = keepWorldPose ? (Position, Rotation) : default;
        Detach();
        Parent = parent;
        parent._children.Add(this);
        MarkPoseStale();
        if (keepWorldPose)
            (Position, Rotation) = (position, rotation);

        parent.ChildrenChanged?.Invoke();
        if (parent.IsInWorld && !IsInWorld)
            EnterWorld(App.Current.World.Container);
        else
            RefreshActivity();
    }

    /// <summary>Destroys the object and its descendants at the end of the frame, or of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0)
    {
        if (delay > 0)
            App.Current.Scheduler.Call(this, Wait.Seconds(delay), () => Destroy());
        else
            App.Current.World.DestroyLater(this);
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that must be on this object.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first component of a type on this object or below it, in hierarchy order.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;

        foreach (var child in _children)
        {
            if ((includeInactive || child._isActiveSelf) && child.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Every component of a type on this object and below it, in hierarchy order.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="FindAllInChildren{T}(bool)"/>, into a list that the caller keeps, for a search made every frame.</summary>
    public void FindAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class => Collect(found, includeInactive);

    /// <summary>This object and all its descendants, inactive ones included, in hierarchy order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next._children.Count - 1; i >= 0; i--)
                pending.Push(next._children[i]);
        }
    }

    public override string ToString() => Name;

    /// <summary>Injects the whole tree, and only then creates it.</summary>
    internal void EnterWorld(Container container)
    {
        foreach (var member in SelfAndDescendants())
            member.IsInWorld = true;

        container.InjectTree(this);
        RefreshActivity();
    }

    internal void RemoveNow(Component component)
    {
        component.DestroyNow();
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;

        // Everything is disabled before anything is destroyed, so that OnDisable still finds its neighbours whole.
        SetActive(false);
        var spares = _spareTrees ??= new Stack<List<SceneObject>>();
        var members = spares.TryPop(out var spare) ? spare : [];
        CollectTree(members);
        try
        {
            foreach (var member in members)
            {
                for (var i = 0; i < member._components.Count; i++)
                    member._components[i].DestroyNow();

                member.IsAlive = false;
                member.IsInWorld = false;
            }
        }
        finally
        {
            members.Clear();
            spares.Push(members);
        }

        Detach();
    }

    /// <summary>In the order of <see cref="SelfAndDescendants"/>.</summary>
    private void CollectTree(List<SceneObject> members)
    {
        members.Add(this);
        foreach (var child in _children)
            child.CollectTree(members);
    }

    private void Detach()
    {
        var parent = Parent;
        Parent = null;
        parent?._children.Remove(this);
        parent?.ChildrenChanged?.Invoke();
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child._isActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    private void RefreshActivity()
    {
        // The flags settle first: a callback may look at any object of the tree, or switch it again.
        var spares = _spareLists ??= new Stack<List<Component>>();
        var affected = spares.TryPop(out var spare) ? spare : [];
        SettleActivity(affected);
        try
        {
            foreach (var component in affected)
                component.Refresh();
        }
        finally
        {
            affected.Clear();
            spares.Push(affected);
        }
    }

    private void SettleActivity(List<Component> affected)
    {
        var active = IsInWorld && _isActiveSelf && (Parent?.IsActive ?? true);
        if (active == IsActive)
            return;

        IsActive = active;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SettleActivity(affected);
    }

    private void ChangePose<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkPoseStale();
    }

    private void MarkPoseStale()
    {
        // Below a stale object everything is stale already.
        if (_isPoseStale)
            return;

        _isPoseStale = true;
        Moved?.Invoke();
        foreach (var child in _children)
            child.MarkPoseStale();
    }

    private void UpdatePose()
    {
        if (!_isPoseStale)
            return;

        _worldMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _worldMatrix.Translation = _localPosition;
        _worldRotation = _localRotation;
        if (Parent is not null)
        {
            _worldMatrix *= Parent.WorldMatrix;
            _worldRotation = Parent._worldRotation * _localRotation;
        }

        _isPoseStale = false;
    }
}
