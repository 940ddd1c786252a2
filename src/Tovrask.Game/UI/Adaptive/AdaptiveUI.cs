namespace Tovrask.UI.Adaptive;

/// <summary>Switches the <see cref="AdaptiveElement"/>s on and under its object between their three looks.</summary>
public sealed class AdaptiveUI : Component
{
    private List<AdaptiveElement>? _adaptiveElements;
    private bool _ableToSwitch = true;

    public event Action<AdaptiveElementState>? OnChangeState;

    /// <summary>Each toggles between Normal and Pressed.</summary>
    public IReadOnlyList<Button> BackgroundButtons { get; init; } = [];

    /// <summary>How long the background buttons are ignored after a change to Normal or Highlighted.</summary>
    public float HideDuration { get; init; } = 1;

    /// <summary>How long they are ignored after a change to Pressed.</summary>
    public float ShowDuration { get; init; } = 1;

    public bool OverrideDefaultState { get; init; }
    public AdaptiveElementState OverridenDefaultState { get; init; }
    public AdaptiveElementState CurrentState { get; private set; }

    public void Initialize() =>
        _adaptiveElements ??= Owner.FindAllInChildren<AdaptiveElement>(includeInactive: true).FindAll(element => element.IsActiveElement);

    /// <summary>Puts every element into the look at once, whatever the current look is, and leaves the state as it was.</summary>
    public void NormalAll() => ApplyAll(AdaptiveElementState.Normal);

    public void NormalAll(bool animated) => SetState(AdaptiveElementState.Normal, animated);

    /// <inheritdoc cref="NormalAll()"/>
    public void HighlightAll() => ApplyAll(AdaptiveElementState.Highlighted);

    public void HighlightAll(bool animated) => SetState(AdaptiveElementState.Highlighted, animated);

    /// <inheritdoc cref="NormalAll()"/>
    public void PressAll() => ApplyAll(AdaptiveElementState.Pressed);

    public void PressAll(bool animated) => SetState(AdaptiveElementState.Pressed, animated);

    public void SetState(AdaptiveElementState state, bool animated)
    {
        Initialize();
        if (state == CurrentState)
            return;

        if (Enum.IsDefined(state))
        {
            foreach (var element in _adaptiveElements!)
                element.ToState(state, animated);

            OnChangeState?.Invoke(state);
            _ableToSwitch = false;
            this.TweenDelay(state == AdaptiveElementState.Pressed ? ShowDuration : HideDuration, () => _ableToSwitch = true).InRealTime();
        }

        CurrentState = state;
    }

    public void OnClick()
    {
        if (_ableToSwitch)
            SetState(CurrentState == AdaptiveElementState.Normal ? AdaptiveElementState.Pressed : AdaptiveElementState.Normal, animated: true);
    }

    protected override void OnCreate() => Initialize();

    private void ApplyAll(AdaptiveElementState state)
    {
        Initialize();
        foreach (var element in _adaptiveElements!)
            element.ToState(state, animated: false);
    }

    protected override void OnStart()
    {
        foreach (var button in BackgroundButtons)
        {
            button.Clicked += OnClick;
            Lifetime.Add(() => button.Clicked -= OnClick);
        }

        if (OverrideDefaultState)
            SetState(OverridenDefaultState, animated: false);
    }
}
