/*
 * Message types that announce scene changes or ask for a cursor or focus change; publishers fill
 * in the settable values before sending.
 */
namespace Tovrask.Core.Scenes;

public sealed class SceneLoadedEvent;

public sealed record OnGameSceneLoadedEvent(SceneData SceneData);

public sealed class GameSceneStartedEvent;

public sealed class AdjustCursorVisibilityEvent
{
    public int Value { get; set; }
}

public sealed class SetFocusOnAppEvent
{
    public bool Focus { get; set; }
}
