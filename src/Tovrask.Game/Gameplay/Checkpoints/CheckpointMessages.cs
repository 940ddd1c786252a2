/*
 * Messages that tell of progress on a course; CheckpointController publishes the data-free
 * LevelWinEvent at the last checkpoint.
 */
using Tovrask.UI.States;

namespace Tovrask.Gameplay.Checkpoints;

public sealed record CheckpointReachedEvent(int CheckpointNumber, CheckpointBase Checkpoint);

public sealed class LevelWinEvent;

public sealed class WinNextEvent : BaseButtonInteractionEvent;

public sealed class DoubleCoinsRewardedEvent : BaseButtonInteractionEvent;
