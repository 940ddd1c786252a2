using Tovrask.Core.Configs;
using Tovrask.Gameplay.Interactions;

namespace Tovrask.Gameplay.Controls;

public sealed class GameSettingsConfig : ConfigBase
{
    public float LookSensitivity { get; init; } = 0.04f;
}

/// <summary>What the player asks of their character. A scene has one, of the kind that its <see cref="InputController"/> names.</summary>
public abstract class CharacterInput
{
    private protected const string HorizontalInputAxis = "Horizontal";
    private protected const string VerticalInputAxis = "Vertical";
    private protected const Key JumpKey = Key.Space;

    public abstract float GetHorizontalCameraInput();

    /// <summary>Positive looks down.</summary>
    public abstract float GetVerticalCameraInput();

    public abstract float GetHorizontalMovementInput();

    public abstract float GetVerticalMovementInput();

    public abstract bool IsJumpKeyPressed();

    public abstract bool IsInteractionKeyPressed();
}

public sealed class CharacterKeyboardInput(GameSettingsConfig settingsConfig, IInteractionUI? interactionUI) : CharacterInput
{
    public override float GetHorizontalCameraInput() => Look("Mouse X");

    public override float GetVerticalCameraInput() => -Look("Mouse Y");

    public override float GetHorizontalMovementInput() => Input.Axis(HorizontalInputAxis);

    public override float GetVerticalMovementInput() => Input.Axis(VerticalInputAxis);

    public override bool IsJumpKeyPressed() => Input.IsHeld(JumpKey);

    public override bool IsInteractionKeyPressed() => interactionUI is { Pressed: true };

    // The mouse reports a distance and the camera wants a rate.
    private float Look(string axis) =>
        Time.Scale > 0 && Time.Delta > 0 ? Input.Axis(axis) / Time.Delta * Time.Scale * settingsConfig.LookSensitivity : 0;
}

/// <summary>A joystick, a jump button, and a finger on the right half of the screen that turns the camera.</summary>
public class CharacterMobileInput(
    CharacterMoveJoystick moveJoystick, CharacterJumpButton jumpButton, GameSettingsConfig settingsConfig, IInteractionUI? interactionUI)
    : CharacterInput
{
    private readonly Dictionary<int, bool> _touchStartedOnRight = [];

    public override float GetHorizontalCameraInput() => TouchLook().X;

    public override float GetVerticalCameraInput() => -TouchLook().Y;

    public override float GetHorizontalMovementInput() => moveJoystick.Joystick.RawValue.X;

    public override float GetVerticalMovementInput() => moveJoystick.Joystick.RawValue.Y;

    public override bool IsJumpKeyPressed() => jumpButton.Pressed;

    public override bool IsInteractionKeyPressed() => interactionUI is { Pressed: true };

    protected virtual bool IsOverUi(Touch touch) => EventSystem.Current.IsPointerOverUi(touch.FingerId);

    private Vector2 TouchLook()
    {
        Vector2? look = null;

        // Every finger is looked at, also behind the one that decides: ids are reused, and a stale entry would let the joystick turn the camera.
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var (finger, phase, position, delta) = Input.Touches[i];
            if (phase == TouchPhase.Began)
                _touchStartedOnRight[finger] = position.X > Screen.Width / 2 && !IsOverUi(Input.Touches[i]);
            else if (_touchStartedOnRight.GetValueOrDefault(finger))
                look ??= delta * settingsConfig.LookSensitivity;

            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
                _touchStartedOnRight.Remove(finger);
        }

        return look ?? Vector2.Zero;
    }
}

/// <summary>The touch controls, with the keys on top.</summary>
public sealed class CharacterMixedInput(
    CharacterMoveJoystick moveJoystick, CharacterJumpButton jumpButton, GameSettingsConfig settingsConfig,
    UiRaycaster raycaster, EventSystem eventSystem, IInteractionUI? interactionUI)
    : CharacterMobileInput(moveJoystick, jumpButton, settingsConfig, interactionUI)
{
    public override float GetHorizontalMovementInput() =>
        Input.Axis(HorizontalInputAxis) is var keys and not 0 ? keys : base.GetHorizontalMovementInput();

    public override float GetVerticalMovementInput() =>
        Input.Axis(VerticalInputAxis) is var keys and not 0 ? keys : base.GetVerticalMovementInput();

    public override bool IsJumpKeyPressed() => Input.IsHeld(JumpKey) || base.IsJumpKeyPressed();

    protected override bool IsOverUi(Touch touch) =>
        eventSystem.IsPointerOverUi(touch.FingerId) || raycaster.HitTest(touch.Position) is not null;
}
