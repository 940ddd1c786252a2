namespace Tovrask.Gameplay.Hud;

/// <summary>Flies an icon into a HUD panel, which bounces as it arrives.</summary>
public sealed class PunchIconManager : Component
{
    private const float FlightSeconds = 0.8f;
    private const float BounceSeconds = 0.2f;

    /// <summary>Icons that have landed wait here, switched off, for the next flight.</summary>
    private readonly Stack<SceneObject> _landed = new();

    /// <summary>Each icon's flight, landing included, made once for the icon and played afresh for every flight.</summary>
    private readonly Dictionary<SceneObject, Tween<Vector3>> _flights = [];

    public required Template IconTemplate { get; init; }
    public required Sprite IconSprite { get; set; }
    public required SceneObject TargetPanel { get; set; }
    public required SceneObject CanvasRect { get; set; }
    public required Vector3 StartBounceEffect { get; set; }
    public Vector3 BounceScaleEffect { get; set; } = Vector3.One;
    public Vector3 IconSize { get; init; } = Vector3.One;

    /// <summary>From a point on the screen; the zero vector stands for anywhere.</summary>
    public void SpawnIconAtPunch(Vector3 punchPosition)
    {
        var start = punchPosition.IsNearlyZero()
            ? new Vector2(Chance.Range(0, Screen.Width), Chance.Range(0, Screen.Height))
            : punchPosition.AsVector2();
        var icon = TakeIcon();
        icon.FindInChildren<Image>()!.Sprite = IconSprite;
        icon.LocalScale = IconSize;
        icon.Position = new Vector3(start, 0);
        FlightOf(icon).Replay(TargetPanel.Position);
    }

    public void SpawnIconAtPunch(Vector3 punchPosition, Sprite icon)
    {
        IconSprite = icon;
        SpawnIconAtPunch(punchPosition);
    }

    public void SpawnIconAtPunch(Sprite icon, Vector3 punchPosition, Vector3 startBounceEffect, Vector3 bounceScaleEffect)
    {
        (StartBounceEffect, BounceScaleEffect) = (startBounceEffect, bounceScaleEffect);
        SpawnIconAtPunch(punchPosition, icon);
    }

    // The first icon is built with the scene, and its flight too, kept until the first punch: built at the first
    // flight, they cost that frame some KB.
    protected override void OnStart()
    {
        var icon = IconTemplate.Instantiate(CanvasRect);
        icon.SetActive(false);
        _landed.Push(icon);
        FlightOf(icon).Kill();
    }

    private Tween<Vector3> FlightOf(SceneObject icon)
    {
        if (!_flights.TryGetValue(icon, out var flight))
            _flights[icon] = flight = icon.TweenMove(TargetPanel.Position, FlightSeconds).WithEase(Ease.InOutQuad).OnComplete(() => Land(icon));

        return flight;
    }

    private void Land(SceneObject icon)
    {
        icon.SetActive(false);
        _landed.Push(icon);
        TargetPanel.TweenSequence()
            .Append(TargetPanel.TweenScale(StartBounceEffect, BounceSeconds).WithEase(Ease.OutQuad))
            .Append(TargetPanel.TweenScale(BounceScaleEffect, BounceSeconds).WithEase(Ease.InQuad));
    }

    /// <summary>Drawn over what the canvas already holds, as a new one would be.</summary>
    private SceneObject TakeIcon()
    {
        while (_landed.TryPop(out var icon))
        {
            if (!icon.IsAlive || icon.Parent != CanvasRect)
                continue;

            icon.SiblingIndex = CanvasRect.Children.Count - 1;
            icon.SetActive(true);
            return icon;
        }

        return IconTemplate.Instantiate(CanvasRect);
    }

    public void InitializeRectForEditor(SceneObject target, SceneObject canvas) => (TargetPanel, CanvasRect) = (target, canvas);
}
