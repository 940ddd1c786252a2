/*
 * Draws one tab and passes the player's choice to its TabManager. Pointer callbacks change the
 * hover state directly, but a press or click only calls SetSingleTabSelected, and the manager
 * answers with SetState. Each assignment to CurrentState runs UpdateLook, which repaints the
 * AdaptiveUI and, for Common tabs, shows or hides the window. Initialize with the manager must
 * come first, since it supplies both the manager and the TabType.
 */
using System.Diagnostics.CodeAnalysis;
using Tovrask.UI.Adaptive;
using Tovrask.UI.Buttons;

namespace Tovrask.UI.Tabs;

public enum TabType
{
    /// <summary>Each tab has a window, shown only while the tab is selected.</summary>
    Common = 0,

    /// <summary>Each tab stands for a section of one list.</summary>
    ScrollViewTabs = 1,
}

public enum TabState
{
    Normal = 0,
    Hovered = 1,
    Pressed = 2,
    Disabled = 3,
}

public interface ITab
{
    void SetState(TabState state);

    void Open();

    void Close();

    void Initialize(TabManager manager);

    void ForceSetActiveState();
}

/// <summary>A tab's button. It shows its state through the <see cref="AdaptiveUI"/> on its object.</summary>
public sealed class Tab : Component,
    ITab, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ITrackableClick
{
    private AdaptiveUI? _adaptiveUI;
    private TabManager? _tabManager;

    public TabType TabType { get; private set; }

    /// <summary>The tab's window, or its section of the list.</summary>
    public UiRect? AssociatedWindow { get; set; }

    /// <summary>
    /// Turns off hovering and selection together; the flags below limit single callbacks.
    /// </summary>
    public bool DetectClicks { get; init; } = true;
    /// <summary>
    /// Also needed when selection waits for the click, because AskToBeSelected tests it on both
    /// paths.
    /// </summary>
    public bool DetectOnPointerDown { get; init; } = true;
    public bool DetectOnPointerEnter { get; init; } = true;
    public bool DetectOnPointerExit { get; init; } = true;
    public bool DetectOnPointerUp { get; init; } = true;
    public bool UseOnClickInsteadOnPointerDown { get; init; }
    public Label? NameTMPText { get; init; }
    public bool ToSendEventOnClick { get; init; }
    public string EventName { get; init; } = "";

    public string TabName
    {
        get;
        set
        {
            field = value;
            NameTMPText?.Text = value;
        }
    } = "";

    /// <summary>
    /// Equal values are not filtered out, so setting the same state again repaints the tab.
    /// </summary>
    public TabState CurrentState
    {
        get;
        set
        {
            field = value;
            UpdateLook();
        }
    }

    /// <summary>
    /// Looks the component up once and keeps it. UpdateLook calls this first, so a state may be set
    /// before anything else has initialized the tab.
    /// </summary>
    [MemberNotNull(nameof(_adaptiveUI))]
    public void Initialize() => _adaptiveUI ??= Get<AdaptiveUI>();

    public void Initialize(TabManager manager) => (_tabManager, TabType) = (manager, manager.TabType);

    public void SetName(string name) => TabName = name;

    public void SetState(TabState state) => CurrentState = state;

    /// <summary>
    /// Does nothing for a ScrollViewTabs tab. For a Common one the window opens through UpdateLook.
    /// </summary>
    public void Open()
    {
        if (TabType == TabType.Common)
            CurrentState = TabState.Pressed;
    }

    public void Close()
    {
        // A section of a shared list stays visible; only its tab's look is reset.
        if (TabType == TabType.Common)
            CloseWindow();

        CurrentState = TabState.Normal;
    }

    /// <summary>
    /// Unlike Open it works for both tab types. It does not tell the manager, which has to set
    /// ActiveTab itself.
    /// </summary>
    public void ForceSetActiveState()
    {
        OpenWindow();
        CurrentState = TabState.Pressed;
    }

    public void OpenWindow() => AssociatedWindow?.Owner.SetActive(true);

    public void CloseWindow() => AssociatedWindow?.Owner.SetActive(false);

    public void OnPointerEnter(PointerEventData pointer)
    {
        // Only a Normal tab can become hovered, so the selected one keeps its Pressed look.
        if (DetectClicks && DetectOnPointerEnter && CurrentState == TabState.Normal)
            CurrentState = TabState.Hovered;
    }

    public void OnPointerExit(PointerEventData pointer)
    {
        if (DetectOnPointerExit && CurrentState == TabState.Hovered)
            CurrentState = TabState.Normal;
    }

    public void OnPointerDown(PointerEventData pointer)
    {
        if (!UseOnClickInsteadOnPointerDown)
            AskToBeSelected();
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        // Matters when selection waits for the click: the press leaves the tab Hovered, and the
        // release takes it back to Normal. A tab already Pressed is left alone.
        if (DetectClicks && DetectOnPointerUp && CurrentState == TabState.Hovered)
            CurrentState = TabState.Normal;
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (UseOnClickInsteadOnPointerDown)
            AskToBeSelected();
    }

    public void ReportClickEvent() { }

    private void AskToBeSelected()
    {
        if (!DetectClicks || !DetectOnPointerDown)
            return;

        if (_tabManager is null)
            Log.Error($"TabManager was not initialized ({Owner.Path})");
        else
            _tabManager.SetSingleTabSelected(this);
    }

    private void UpdateLook()
    {
        Initialize();
        // Disabled has no case, so setting it keeps the last look and window.
        switch (CurrentState)
        {
            case TabState.Normal:
                _adaptiveUI.NormalAll(animated: true);
                // Any return to Normal hides the window, which is how MarkSelected closes the
                // previous tab's window.
                if (TabType == TabType.Common)
                    CloseWindow();

                break;
            case TabState.Hovered:
                _adaptiveUI.HighlightAll(animated: true);
                break;
            case TabState.Pressed:
                if (TabType == TabType.Common)
                    OpenWindow();

                _adaptiveUI.PressAll(animated: true);
                break;
        }
    }
}
