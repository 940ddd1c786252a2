using Tovrask.Core.Configs;

namespace Tovrask.Gameplay.Controls;

public enum InputType
{
    Mobile,
    PC,
    Mixed,
}

/// <summary>Says how a scene is played. With touch controls, the left mouse button stands in for a finger.</summary>
public sealed class InputController : Component
{
    public required InputType InputType { get; init; }

    protected override void OnEnable() => App.Current.Devices.MouseActsAsFinger = InputType != InputType.PC;

    protected override void OnDisable()
    {
        App.Current.Devices.MouseActsAsFinger = false;
        if (InputType != InputType.PC)
            App.Current.Devices.SetFinger(0, null);
    }
}

public sealed class InputTypeConfig : ConfigBase
{
    public enum GameplayInputType
    {
        Mobile,
        Keyboard,
    }
}
