namespace Tovrask.Engine.UI;

/// <summary>
/// The root of a tree of widgets on the screen. It is scaled so that it is never smaller than <see cref="DesignSize"/>
/// either way, and its world units are pixels. Inside another canvas it only gives its tree a sort order of its own.
/// </summary>
public sealed class Canvas : UiComponent
{
    public static Vector2 DesignSize => new(1920, 1080);

    /// <summary>Pixels to a canvas unit.</summary>
    public static float ScaleFactor => Math.Max(Math.Min(Screen.Size.X / DesignSize.X, Screen.Size.Y / DesignSize.Y), 0.01f);

    /// <summary>A higher canvas covers a lower one; of equals, the one enabled last is on top.</summary>
    public int SortOrder { get; set; }

    internal void FitScreen()
    {
        if (Rect.Parent is not null)
            return;

        Owner.LocalScale = new Vector3(ScaleFactor);
        Owner.Position = new Vector3(Screen.Size * Rect.Pivot, 0);
        Rect.Size = Screen.Size / ScaleFactor;
    }

    protected override void OnEnable()
    {
        FitScreen();
        App.Current.Ui.Add(this);
    }

    protected override void OnDisable() => App.Current.Ui.Remove(this);
}

/// <summary>
/// A tree of widgets standing in the world, read by looking along its object's forward axis. The object needs a
/// <see cref="UiRect"/>, and its scale turns canvas units into world units. Pointers pass through it.
/// </summary>
public sealed class WorldCanvas : Drawable
{
    /// <summary>A camera nearer than this to any part of it does not see it: up close it would be drawn huge across the view.</summary>
    public const float HiddenWithin = 3.5f;

    /// <summary>From here in, it fades out toward <see cref="HiddenWithin"/>.</summary>
    public const float WholeBeyond = 7;

    public bool FacesCamera { get; set; }

    public UiRect Rect => field ??= Get<UiRect>();

    /// <summary>Wide enough for any way that the canvas may be turned.</summary>
    public override Bounds Bounds
    {
        get
        {
            var (min, max) = Rect.LocalRect;
            var reach = (Vector2.Max(-min, max) * Owner.WorldScale.AsVector2()).Length();
            return Bounds.Around(Owner.Position, new Vector3(2 * reach));
        }
    }

    protected internal override void Draw(DrawList list)
    {
        var toWorld = Owner.WorldMatrix;

        // A sign is painted on one side: from behind it would read backwards, through whatever see-through thing it hangs on.
        if (!FacesCamera && list.Camera is { } viewer && Vector3.Dot(viewer.Owner.Position - Owner.Position, Owner.Forward) > 0)
            return;

        if (FacesCamera && list.Camera is { } camera)
        {
            toWorld = Matrix4x4.CreateScale(Owner.WorldScale) * Matrix4x4.CreateFromQuaternion(camera.Owner.Rotation);
            toWorld.Translation = Owner.Position;
        }

        var nearness = list.Camera is { } eye ? Nearness(eye.Owner.Position, toWorld) : 1;
        if (nearness > 0)
            App.Current.Ui.Painter.PaintInWorld(Owner, toWorld, list, nearness);
    }

    /// <summary>How much of it shows to an eye there: the nearest point of its rectangle tells, since a wide sign fills the view from near one end.</summary>
    private float Nearness(Vector3 eye, in Matrix4x4 toWorld)
    {
        if (!Matrix4x4.Invert(toWorld, out var toCanvas))
            return 0;

        var (min, max) = Rect.LocalRect;
        var seen = Vector3.Transform(eye, toCanvas).AsVector2();
        var nearest = Vector3.Transform(new Vector3(Vector2.Clamp(seen, min, max), 0), toWorld);
        return Scalars.Clamp01((Vector3.Distance(eye, nearest) - HiddenWithin) / (WholeBeyond - HiddenWithin));
    }
}

/// <summary>Fades and switches a whole tree of widgets. At alpha 0 the tree is neither drawn nor hit.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Scalars.Clamp01(value); } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>What the groups on an object and above it come to.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Combined(SceneObject? member)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; member is not null; member = member.Parent)
        {
            if (member.Find<CanvasGroup>() is { Enabled: true } group)
                (alpha, interactable, blocks) = (alpha * group.Alpha, interactable && group.Interactable, blocks && group.BlocksRaycasts);
        }

        return (alpha, interactable, blocks);
    }
}

/// <summary>Cuts the object's descendants off at its rectangle, for the eye and for pointers.</summary>
public sealed class RectMask : UiComponent;
