namespace Tovrask.UI.Adaptive;

public enum AdaptiveElementState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
}

public sealed record GraphicColorPair(Graphic Graphic, Color Color);

/// <summary>One look of an <see cref="AdaptiveElement"/>, and how the element gets there.</summary>
public sealed record AdaptiveUiElementData
{
    public required AdaptiveElementState AdaptiveElementState { get; init; }
    public bool UseTransformToMoveAnimation { get; init; } = true;

    /// <summary>The rectangle whose anchors, pivot, position, scale and size are copied. A look without one stays in place.</summary>
    public UiRect? TransformToMove { get; init; }

    public float Duration { get; init; } = 0.3f;
    public float Delay { get; init; }
    public Ease Ease { get; init; } = Ease.InOutSine;

    /// <summary>Copies the local position instead of the world position.</summary>
    public bool UseLocal { get; init; }

    public bool UseFade { get; init; }
    public float Fade { get; init; }
    public bool EnableAtBeginning { get; init; }
    public bool DisableAtBeginning { get; init; }
    public bool EnableAtEnd { get; init; }
    public bool DisableAtEnd { get; init; }
    public Action? OnStart { get; init; }

    /// <summary>Only called when the change is animated.</summary>
    public Action? OnEnd { get; init; }

    public IReadOnlyList<GraphicColorPair> GraphicColorPairs { get; init; } = [];
}
