/*
 * Builds radio buttons from small state machines and a group that keeps track of the selected one.
 * SelectButton in the group deselects the remembered button and selects the new one. Each trigger
 * goes into the button's own machine, whose entry actions scale or disable the button. The
 * machines are configured in OnCreate, which has to come before the group fires its triggers in
 * OnStart.
 */
using Tovrask.Core.Toolkit;

namespace Tovrask.UI.Buttons;

/// <summary>One choice of a <see cref="RadioButtonGroup"/>. It grows while it is selected; once disabled it stays so.</summary>
public sealed class RadioButton : Component
{
    private readonly StateMachine<ButtonState, ButtonTrigger> _stateMachine = new(ButtonState.Normal);
    private Tween? _scaleTween;

    public enum ButtonState
    {
        Normal = 0,
        Selected = 1,
        Disabled = 2,
    }

    public enum ButtonTrigger
    {
        Select = 0,
        Deselect = 1,
        Disable = 2,
    }

    public required UiRect ButtonTransform { get; init; }
    public float AnimationDuration { get; init; } = 0.2f;
    public float SelectedScale { get; init; } = 1.15f;

    public void Trigger(ButtonTrigger trigger) => _stateMachine.Fire(trigger);

    protected override void OnCreate()
    {
        _stateMachine.Configure(ButtonState.Normal)
            .SetOnEnterAction(() => ScaleTo(1))
            .Permit(ButtonTrigger.Select, ButtonState.Selected)
            .Permit(ButtonTrigger.Disable, ButtonState.Disabled);
        _stateMachine.Configure(ButtonState.Selected)
            .SetOnEnterAction(() => ScaleTo(SelectedScale))
            .Permit(ButtonTrigger.Deselect, ButtonState.Normal)
            .Permit(ButtonTrigger.Disable, ButtonState.Disabled);
        // No Permit is configured here, so neither Select nor Deselect leads out of Disabled.
        _stateMachine.Configure(ButtonState.Disabled).SetOnEnterAction(ShowDisabled);
        // The machine was created in Normal before the entry action was configured, so the
        // starting scale has to be set by hand.
        ScaleTo(1);
    }

    private void ScaleTo(float scale)
    {
        _scaleTween?.Kill();
        _scaleTween = ButtonTransform.Owner.TweenScale(scale, AnimationDuration).WithEase(Ease.OutBack);
    }

    private void ShowDisabled()
    {
        // A tween left running would go on writing over the scale of 1 that is set below.
        _scaleTween?.Kill();
        Get<Button>().Interactable = false;
        ButtonTransform.Owner.LocalScale = Vector3.One;
    }
}

/// <summary>Keeps one of its buttons selected, at the start the first.</summary>
public sealed class RadioButtonGroup : Component
{
    private RadioButton? _selectedButton;

    public required IReadOnlyList<RadioButton> RadioButtons { get; init; }

    public RadioButton? GetSelectedButton() => _selectedButton;

    public void OnRadioButtonClicked(RadioButton button) => SelectButton(button);

    public void SelectButton(RadioButton button)
    {
        // Deselecting has to come first. If the selected button is chosen again, it goes to Normal
        // and back to Selected; in the reverse order it would end up in Normal while the group
        // still remembered it as selected.
        _selectedButton?.Trigger(RadioButton.ButtonTrigger.Deselect);
        _selectedButton = button;
        button.Trigger(RadioButton.ButtonTrigger.Select);
    }

    public void DisableButton(RadioButton button) => button.Trigger(RadioButton.ButtonTrigger.Disable);

    protected override void OnStart()
    {
        foreach (var button in RadioButtons)
            button.Trigger(RadioButton.ButtonTrigger.Deselect);

        // With an empty list nothing is selected, and GetSelectedButton returns null.
        if (RadioButtons.Count > 0)
            SelectButton(RadioButtons[0]);
    }
}
