/*
 * Draws a moving line of arrows in the scene while a tutorial step has a target. The two tutorial
 * messages only change the stored target; OnLateFrame reads it each frame and decides whether the
 * line is seen and where it runs. The zero vector stands for no target, so a step placed at the
 * world's origin gets no line.
 */
namespace Tovrask.Progression.Tutorials;

/// <summary>The line of arrows that runs from the character to the step's target.</summary>
public sealed class TutorialViewModel : Component
{
    [Inject] private readonly ISubscriber<TutorialStartEvent> _starts = null!;
    [Inject] private readonly ISubscriber<TutorialEndEvent> _ends = null!;

    /// <summary>
    /// Zero until the first start message and again after an end message, which keeps the line
    /// hidden.
    /// </summary>
    private Vector3 _targetLine;
    private LineRenderer _line = null!;

    public SceneObject? Character { get; init; }
    public float LineCharacterOffset { get; init; }
    public float LineTargetOffset { get; init; }

    /// <summary>Its texture is one arrow, pointing right.</summary>
    public required Material LineMaterial { get; init; }

    public float LineWidth { get; init; } = 0.6f;

    /// <summary>In arrows a second.</summary>
    public float ArrowSpeed { get; init; } = 1;

    public float ArrowSpacing { get; init; } = 0.5f;

    protected override void OnStart()
    {
        // Added disabled, so that nothing is drawn before OnLateFrame has set both ends.
        _line = Owner.Add(new LineRenderer
        {
            Texture = LineMaterial.Texture,
            Color = LineMaterial.Color,
            Width = LineWidth,
            Facing = Vector3.UnitY,
            Enabled = false,
        });
        Listen(_starts, step => _targetLine = step.TargetPosition);
        Listen(_ends, _ => _targetLine = Vector3.Zero);
    }

    protected override void OnLateFrame()
    {
        _line.Enabled = Character is not null && !_targetLine.IsNearlyZero();
        if (!_line.Enabled)
            return;

        _line.From = Character!.Position + Vector3.UnitY * LineCharacterOffset;
        _line.To = _targetLine + Vector3.UnitY * LineTargetOffset;
        // Wrapped to stay below one arrow, since the texture repeats and a whole step looks the
        // same: 0.95 plus 0.1 becomes 0.05.
        _line.Offset = Scalars.Repeat(_line.Offset + Time.Delta * ArrowSpeed, 1);
        // Repeats follow the distance, so arrows keep their size as the character moves: 5 units
        // at a spacing of 0.5 give 10 arrows.
        _line.Repeats = Vector3.Distance(Character.Position, _line.To) / ArrowSpacing;
    }
}
