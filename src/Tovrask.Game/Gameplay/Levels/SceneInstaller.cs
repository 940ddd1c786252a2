using Tovrask.Gameplay.Bots;
using Tovrask.Gameplay.Controls;
using Tovrask.Gameplay.Interactions;

namespace Tovrask.Gameplay.Levels;

/// <summary>Binds what only makes sense in a scene with a player in it.</summary>
public sealed class SceneInstaller : Component, IInstaller
{
    public required InputController InputController { get; init; }

    /// <summary>Bots for playing back a run by hand. The scene binds only <see cref="GameplayBotsList"/>.</summary>
    public PlaybackBotsList? PlaybackBotsList { get; init; }

    public required PlaybackBotsList GameplayBotsList { get; init; }
    public required FakeMultiplayerConfig FakeMultiplayerConfig { get; init; }

    public void InstallBindings(Bindings bindings)
    {
        bindings.FromHierarchy<LevelName>();
        bindings.FromHierarchy<InteractionUI>().As<IInteractionUI>();

        // These two serve every canvas, also the popups' one, which outlives the scene.
        bindings.FromInstance(App.Current.Ui.Raycaster);
        bindings.FromInstance(App.Current.Ui.Events);
        bindings.FromHierarchy<CharacterMoveJoystick>();
        bindings.FromHierarchy<CharacterJumpButton>();

        var input = InputController.InputType switch
        {
            InputType.Mobile => bindings.Create<CharacterMobileInput>(),
            InputType.PC => bindings.Create<CharacterKeyboardInput>(),
            InputType.Mixed => bindings.Create<CharacterMixedInput>(),
            _ => null,
        };
        input?.As<CharacterInput>().AtStart();
        bindings.FromInstance(InputController).AtStart();
        if (!FakeMultiplayerConfig.ForceEnableBots)
            return;

        bindings.Create<RecordWriter>().AtStart();
        bindings.Create<FakeMultiplayerController>(GameplayBotsList).WithInterfaces().AtStart();
    }
}
