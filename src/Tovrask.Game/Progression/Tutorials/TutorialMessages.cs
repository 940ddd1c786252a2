/*
 * Messages that start and end a tutorial step. TutorialViewModel aims its guide line at the
 * TargetPosition of the start message, and takes the line away on the end message without reading
 * that one's position.
 */
namespace Tovrask.Progression.Tutorials;

public sealed class TutorialStartEvent
{
    public required string TutorialName { get; set; }
    public Vector3 TargetPosition { get; set; }
    public Sprite? TutorialConditionSprite { get; set; }
    public int ConditionTarget { get; set; }
    public string? Description { get; set; }
}

public sealed class TutorialEndEvent
{
    public required string TutorialName { get; set; }
    public Vector3 TargetPosition { get; set; }
    public Sprite? TutorialConditionSprite { get; set; }
    public string? Description { get; set; }
}
