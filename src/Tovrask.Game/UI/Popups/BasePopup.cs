/*
 * Ties a popup's life to its object. The close buttons and outside callers use Close, which only
 * destroys the object; the clean-up follows in OnDestroy, which ends by reporting to PopupService.
 * OnCreate is sealed, so subclasses do their setting up in OnAwake.
 */
using Tovrask.Core.Scenes;
using Tovrask.UI.Buttons;

namespace Tovrask.UI.Popups;

/// <summary>The root of a popup. Closing destroys it; the next request builds a new one.</summary>
public class BasePopup : Component
{
    public const int DefaultPriority = 500;
    private const int HighestPriority = 1000;

    [Inject] private readonly IPublisher<AdjustCursorVisibilityEvent> _cursorPublisher = null!;

    public event Action? OnClosed;

    [field: Inject]
    public PopupService PopupService { get; } = null!;

    public Label? MessageText { get; init; }
    public IReadOnlyList<BaseButton?> CloseButtons { get; init; } = [];

    /// <summary>A popup covers those of lower priority, and older ones of the same.</summary>
    public int Priority { get; set; } = DefaultPriority;

    internal bool IsBeingDestroyed { get; private set; }

    /// <summary>
    /// Limits the value to 0 to 1000, so 1200 becomes 1000 and -5 becomes 0.
    /// </summary>
    public void SetPriority(int priority) => Priority = Math.Clamp(priority, 0, HighestPriority);

    public virtual void Close()
    {
        if (IsAlive)
            Owner.Destroy();
    }

    protected virtual void OnAwake() { }

    protected sealed override void OnCreate()
    {
        foreach (var button in CloseButtons)
            button?.OnClick += Close;

        OnAwake();
    }

    protected override void OnDestroy()
    {
        // Has to be set before the report below, because OnPopupClosed drops the entry only of a
        // popup that carries this mark.
        IsBeingDestroyed = true;
        foreach (var button in CloseButtons)
            button?.OnClick -= Close;

        _cursorPublisher.Publish(new AdjustCursorVisibilityEvent());
        OnClosed?.Invoke();
        // GetType gives the concrete class, so the entry is found only if GetPopup was called with
        // that same class as T.
        PopupService.OnPopupClosed(GetType());
    }
}
