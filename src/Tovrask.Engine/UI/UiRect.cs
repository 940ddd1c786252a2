namespace Tovrask.Engine.UI;

/// <summary>One of the nine points of a rectangle: where something is pinned, or which way it is aligned.</summary>
public enum Anchor
{
    BottomLeft, Bottom, BottomRight,
    Left, Center, Right,
    TopLeft, Top, TopRight,
}

/// <summary>
/// A rectangle pinned to its parent's. It sets its object's local position, and follows when somebody else moves the object.
/// Scale and rotation are the object's own, about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100);
    private Vector2 _anchoredPosition;
    private Vector2 _placedPosition;
    private Rect _placedRect;
    private UiRect? _placedIn;

    /// <summary>The bottom-left anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowOwner();
            return _anchoredPosition;
        }
        set => Change(ref _anchoredPosition, value);
    }

    public Vector2 Size { get => AnchorSpan + _sizeDelta; set => SizeDelta = value - AnchorSpan; }

    /// <summary>From the top-right anchor to the top-right corner. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var growth = value - OffsetMax;
            SizeDelta += growth;
            AnchoredPosition += growth * _pivot;
        }
    }

    /// <summary>Around the pivot, in the object's own space.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-size * _pivot, size - size * _pivot);
        }
    }

    /// <summary>The upright box around the four corners in the world, which on a screen canvas is measured in pixels.</summary>
    public Rect WorldRect => LocalRect.Transformed(Owner.WorldMatrix.Flattened());

    public UiRect? Parent => IsAttached ? Owner.Parent?.Find<UiRect>() : null;

    internal bool IsAwaitingLayout { get; set; }

    private Vector2 AnchorSpan => _anchorMin == _anchorMax || Parent is not { } parent ? Vector2.Zero : parent.Size * (_anchorMax - _anchorMin);

    /// <summary>Pinned by one of its points to the same point of the parent.</summary>
    public static UiRect At(Anchor anchor, Vector2 position, Vector2 size) => new()
    {
        AnchorMin = anchor.ToPoint(),
        AnchorMax = anchor.ToPoint(),
        Pivot = anchor.ToPoint(),
        AnchoredPosition = position,
        SizeDelta = size,
    };

    /// <summary>Fills the parent but for a margin.</summary>
    public static UiRect Stretched(Edges margin = default) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        AnchoredPosition = new Vector2(margin.Left - margin.Right, margin.Bottom - margin.Top) / 2,
        SizeDelta = -margin.Total,
    };

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = LocalRect;
        corners[0] = Owner.ToWorldPoint(new Vector3(min, 0));
        corners[1] = Owner.ToWorldPoint(new Vector3(min.X, max.Y, 0));
        corners[2] = Owner.ToWorldPoint(new Vector3(max, 0));
        corners[3] = Owner.ToWorldPoint(new Vector3(max.X, min.Y, 0));
    }

    public Vector2 ScreenToLocal(Vector2 pixel) => Owner.ToLocalPoint(new Vector3(pixel, 0)).AsVector2();

    public bool ContainsScreenPoint(Vector2 pixel) => !WorldRect.IsEmpty && LocalRect.Contains(ScreenToLocal(pixel));

    /// <summary>Has this rectangle, and the groups whose layout depends on it, laid out again before they are next seen.</summary>
    internal void InvalidateLayout()
    {
        if (!IsRunning)
            return;

        var root = this;
        while (root.Parent is { } parent && parent.Find<LayoutGroup>() is not null)
            root = parent;

        App.Current.Ui.LayOutLater(root);
    }

    internal void Place()
    {
        FollowOwner();
        _placedIn = Parent;
        if (_placedIn is not null)
        {
            _placedPosition = OriginIn(_placedIn) + _anchoredPosition;
            Owner.LocalPosition = new Vector3(_placedPosition, Owner.LocalPosition.Z);
        }

        var rect = LocalRect;
        if (rect == _placedRect)
            return;

        _placedRect = rect;
        InvalidateLayout();
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].Find<UiRect>()?.Place();
    }

    protected override void OnCreate() => Owner.ChildrenChanged += InvalidateLayout;

    protected override void OnEnable()
    {
        Place();
        InvalidateLayout();
    }

    private Vector2 OriginIn(UiRect parent)
    {
        var space = parent.LocalRect;
        return space.Min + space.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        FollowOwner();
        if (field == value)
            return;

        field = value;
        if (IsAttached)
            Place();
    }

    private void FollowOwner()
    {
        if (!IsAttached || Owner.LocalPosition.AsVector2() == _placedPosition || Parent is not { } parent)
            return;

        var position = Owner.LocalPosition.AsVector2();
        _anchoredPosition = parent == _placedIn ? _anchoredPosition + position - _placedPosition : position - OriginIn(parent);
        (_placedPosition, _placedIn) = (position, parent);
    }
}

/// <summary>A component that works on its object's rectangle.</summary>
public abstract class UiComponent : Component
{
    /// <summary>An object without one is given one that fills its parent.</summary>
    public UiRect Rect => field ??= Find<UiRect>() ?? Owner.Add(UiRect.Stretched());

    /// <summary>Whether a pointer inside the rectangle stops here.</summary>
    internal virtual bool CatchesPointer => false;

    protected override void OnEnable() => Rect.InvalidateLayout();
}

public static class UiGeometry
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 ToPoint(this Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;

    /// <summary>Adds a child object that has the rectangle.</summary>
    public static SceneObject AddChild(this SceneObject parent, string name, UiRect rect)
    {
        var child = new SceneObject(name);
        child.Add(rect);
        return parent.AddChild(child);
    }

    internal static Matrix3x2 Flattened(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>From an object's plane to its parent's.</summary>
    internal static Matrix3x2 ToParentPlane(this SceneObject member)
    {
        var matrix = Matrix3x2.CreateScale(member.LocalScale.AsVector2());
        if (!member.LocalRotation.IsIdentity)
            matrix *= Matrix4x4.CreateFromQuaternion(member.LocalRotation).Flattened();

        matrix.Translation = member.LocalPosition.AsVector2();
        return matrix;
    }

    internal static Rect Transformed(this Rect rect, in Matrix3x2 m)
    {
        var center = Vector2.Transform(rect.Center, m);
        var reach = (Vector2.Abs(new Vector2(m.M11, m.M12)) * rect.Width + Vector2.Abs(new Vector2(m.M21, m.M22)) * rect.Height) / 2;
        return new Rect(center - reach, center + reach);
    }

    /// <summary>The piece of a rectangle that is given in fractions of it.</summary>
    internal static Rect Piece(this Rect rect, Rect fractions) =>
        new(rect.Min + rect.Size * fractions.Min, rect.Min + rect.Size * fractions.Max);

    internal static Rect FractionsOf(this Rect piece, Rect whole) =>
        new((piece.Min - whole.Min) / whole.Size, (piece.Max - whole.Min) / whole.Size);
}
