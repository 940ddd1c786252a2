namespace Tovrask.Gameplay.Checkpoints;

/// <summary>A place on a course to which the player comes back.</summary>
public abstract class CheckpointBase : Component;
