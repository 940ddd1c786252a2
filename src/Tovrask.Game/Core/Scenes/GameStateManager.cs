/*
 * Keeps a state machine in step with the loaded scene. Initialize sets up the transitions and must
 * run before any scene can be followed; from then on each load goes from scene name to location,
 * to scene data, to the trigger that is fired. Dispose ends the following.
 */
using Tovrask.Core.Toolkit;

namespace Tovrask.Core.Scenes;

public enum GameState
{
    Boot,
    MainMenu,
    InGame,
}

public enum GameTrigger
{
    EnterBoot,
    EnterMainMenu,
    EnterGame,
}

/// <summary>Follows the kind of each scene that is loaded. There is no way back to <see cref="GameState.Boot"/>.</summary>
public sealed class GameStateManager : Component, IInitializable, IDisposable
{
    private ScenesConfig _scenesConfig = null!;

    public StateMachine<GameState, GameTrigger> StateMachine { get; } = new(GameState.Boot);
    public string CurrentState => StateMachine.CurrentState.ToString();

    [Inject]
    public void Construct(ScenesConfig scenesConfig) => _scenesConfig = scenesConfig;

    public void Initialize()
    {
        // Both triggers are permitted from every state, the target itself included, so a game
        // scene may follow another game scene.
        foreach (var state in Enum.GetValues<GameState>())
            StateMachine.Configure(state).Permit(GameTrigger.EnterMainMenu, GameState.MainMenu).Permit(GameTrigger.EnterGame, GameState.InGame);

        Scene.Loaded += OnSceneLoaded;
        // The current scene was loaded before the subscription, so it is handled by hand.
        OnSceneLoaded(Scene.Name);
    }

    public void Dispose() => Scene.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string name)
    {
        // A scene that is no known location leaves the state as it was.
        if (_scenesConfig.FindLocationOf(name) is not { } location)
            return;

        if (_scenesConfig.GetSceneData(location) is not { } data)
        {
            Log.Warn($"Scene {name} not found in ScenesConfig.");
            return;
        }

        StateMachine.Fire(data.SceneType switch
        {
            SceneType.Game => GameTrigger.EnterGame,
            SceneType.MainMenu => GameTrigger.EnterMainMenu,
            _ => GameTrigger.EnterBoot,
        });
    }
}
