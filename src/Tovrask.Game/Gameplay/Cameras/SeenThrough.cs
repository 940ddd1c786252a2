namespace Tovrask.Gameplay.Cameras;

/// <summary>
/// The camera looks past this object and everything under it, as it would past a sign, a balloon, a pet or a bot: its
/// solids do not pull the camera in, and while it stands between the camera and the player it fades.
/// </summary>
public sealed class SeenThrough : Component
{
    private const float FadeSpeed = 6;

    private static readonly List<SeenThrough> Present = [];

    private Collider[] _solids = [];

    /// <summary>How much of it still shows while it is in the way.</summary>
    public float FadedOpacity { get; init; } = 0.25f;

    public float Opacity { get; private set; } = 1;

    internal static IReadOnlyList<SeenThrough> All => Present;

    /// <summary>Its colliders that are not triggers, as they were when it was switched on.</summary>
    internal ReadOnlySpan<Collider> Solids => _solids;

    /// <summary>Eases toward faded or whole, and shows it so on every drawable under it.</summary>
    internal void Fade(bool isInTheWay, List<Drawable> drawables)
    {
        var wanted = isInTheWay ? FadedOpacity : 1;
        if (Opacity == wanted && !isInTheWay)
            return;

        Opacity = float.Lerp(Opacity, wanted, Scalars.Clamp01(Time.Delta * FadeSpeed));
        if (MathF.Abs(Opacity - wanted) < 0.01f)
            Opacity = wanted;

        foreach (var drawable in drawables)
            drawable.Opacity = Opacity;
    }

    protected override void OnEnable()
    {
        _solids = [.. Owner.FindAllInChildren<Collider>().Where(collider => !collider.IsTrigger)];
        Present.Add(this);
    }

    protected override void OnDisable()
    {
        Present.Remove(this);
        if (Opacity < 1)
        {
            Opacity = 1;
            foreach (var drawable in Owner.FindAllInChildren<Drawable>(includeInactive: true))
                drawable.Opacity = 1;
        }
    }
}
