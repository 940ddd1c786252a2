/*
 * Keeps the list of tab sections and the selected tab. Initialize binds each section's Tab to this
 * manager; CreateSection adds one that is already bound. A press reaches SetSingleTabSelected,
 * which raises OnOpenWindow or changes the scroll content, and then MarkSelected resets the other
 * tabs, presses this one and sets ActiveTab. TabFollower calls MarkSelected directly, so following
 * a scroll does not raise OnOpenWindow. HandleScroll is separate and touches only the highlight.
 */
using Tovrask.UI.Adaptive;

namespace Tovrask.UI.Tabs;

/// <summary>A tab and what belongs to it. <see cref="TabManager.Initialize"/> finds the tab on its object.</summary>
public sealed class TabSection
{
    public ITab? Tab { get; set; }
    public SceneObject? TabObject { get; set; }
    public SceneObject? Screen { get; set; }
    public string Name { get; set; } = "";
}

/// <summary>Keeps exactly one tab selected. Its object switches itself off when it starts, until its owner wants it.</summary>
public sealed class TabManager : Component
{
    /// <summary>
    /// Raised only by SetSingleTabSelected for ScrollViewTabs, not when the first tab is opened by
    /// CloseAllTabsAndOpenFirstOne.
    /// </summary>
    public event Action<UiRect?>? OnOpenWindow;
    public event Action? OnFirstTabActive;
    public event Action? OnMediumTabActive;
    public event Action? OnLastTabActive;

    public Action<UiRect?>? OnScrolledToRectTransform { get; set; }
    public TabType TabType { get; init; }

    /// <summary>Whether <see cref="Initialize"/> ends with <see cref="CloseAllTabsAndOpenFirstOne"/>.</summary>
    public bool closeAllTabsAndOpenFirstOne { get; init; } = true;

    public bool CloseAllTabsOnEnable { get; init; }
    /// <summary>
    /// Leaves the call to Initialize out of OnStart, so the owner has to make it.
    /// </summary>
    public bool DelayedInitialize { get; init; }
    public ScrollView? ScrollView { get; init; }

    /// <summary>The section under this rectangle's middle counts as the one in view.</summary>
    public UiRect? AnchorToDetectSection { get; init; }

    /// <summary>The selected tab's window becomes the scroll view's content.</summary>
    public bool ToUpdateContentOfScrollViewOnChangeTab { get; init; }

    public Template? TabPrefab { get; init; }
    public SceneObject? TabParent { get; init; }
    public SceneObject? ScreenParent { get; init; }
    public List<TabSection> TabSections { get; init; } = [];

    public Tab? ActiveTab
    {
        get;
        set
        {
            // Stored first because ActiveIndex searches for the new value. The last place is
            // tested before the first: of three tabs, 0 raises first, 1 medium and 2 last, but a
            // single tab raises last.
            field = value;
            var index = ActiveIndex;
            (index + 1 == TabSections.Count ? OnLastTabActive : index == 0 ? OnFirstTabActive : OnMediumTabActive)?.Invoke();
        }
    }

    /// <summary>
    /// Gives -1 when no tab is active; the null test keeps a section without a tab from matching a
    /// null ActiveTab.
    /// </summary>
    private int ActiveIndex => TabSections.FindIndex(section => section.Tab is not null && section.Tab == ActiveTab);

    public void Initialize()
    {
        foreach (var section in TabSections)
        {
            // Replaces whatever Tab was set, and leaves null where there is no TabObject. That is
            // why CreateSection stores the tab's object too.
            section.Tab = section.TabObject?.Find<ITab>();
            section.Tab?.Initialize(this);
        }

        if (closeAllTabsAndOpenFirstOne)
            CloseAllTabsAndOpenFirstOne();

        if (TabType != TabType.ScrollViewTabs || ScrollView is null)
            return;

        // Initialize may run more than once, for example from OnEnable and OnStart; removing first
        // keeps a single handler.
        ScrollView.ValueChanged -= HandleScroll;
        ScrollView.ValueChanged += HandleScroll;
    }

    public TabSection AddTabSection()
    {
        TabSections.Add(new TabSection());
        return TabSections[^1];
    }

    /// <summary>Adds a section for each child of the manager's object.</summary>
    public void ManualObtainRectTransforms() => TabSections.AddRange(Owner.Children.Select(child => new TabSection { TabObject = child }));

    public void CreateSection(string tabName, Template screenPrefab)
    {
        var tab = CreateTab(tabName).Get<Tab>();
        var screen = CreateScreen(screenPrefab);
        tab.AssociatedWindow = screen.Get<UiRect>();
        TabSections.Add(new TabSection { Tab = tab, TabObject = tab.Owner, Screen = screen, Name = tabName });
    }

    public SceneObject CreateTab(string tabName)
    {
        var prefab = TabPrefab ?? throw new InvalidOperationException($"{this} has no template for tabs.");
        var tab = prefab.Instantiate(TabParent).Get<Tab>();
        tab.Owner.Name = tab.TabName = tabName;
        tab.Initialize(this);
        return tab.Owner;
    }

    public SceneObject CreateScreen(Template screenPrefab) => screenPrefab.Instantiate(ScreenParent);

    public void CloseAllTabsAndOpenFirstOne()
    {
        foreach (var section in TabSections)
            section.Tab?.Close();

        // Only the first section is considered. If the list is empty or that section has no tab,
        // ActiveTab stays as it was.
        if (TabSections is [{ Tab: { } first }, ..])
        {
            // Open would do nothing here for ScrollViewTabs.
            first.ForceSetActiveState();
            ActiveTab = first as Tab;
        }

        UpdateScrollContent(ActiveTab);
        ScrollToTheBottom();
    }

    public void ScrollToTheBottom() => ScrollView?.VerticalPosition = 0;

    public void SetSingleTabSelected(Tab tab)
    {
        // Pressing the selected tab again raises no events and moves nothing.
        if (tab == ActiveTab)
            return;

        if (TabType == TabType.ScrollViewTabs)
            OnOpenWindow?.Invoke(tab.AssociatedWindow);
        else
            UpdateScrollContent(tab);

        MarkSelected(tab);
    }

    public void OnClickTab(Tab tab) => SetSingleTabSelected(tab);

    public void OnClickNextTab() => SelectNeighbour(1);

    public void OnClickPreviousTab() => SelectNeighbour(-1);

    /// <summary>
    /// Changes looks and windows only: ActiveTab, its events and the scroll content stay as they
    /// were. An index outside the list closes every tab.
    /// </summary>
    public void OpenTab(int index)
    {
        for (var i = 0; i < TabSections.Count; i++)
        {
            if (i == index)
                TabSections[i].Tab?.Open();
            else
                TabSections[i].Tab?.Close();
        }
    }

    public void HandleScroll(Vector2 position)
    {
        if (AnchorToDetectSection is not null)
            CheckTabsVisibility(AnchorToDetectSection);
    }

    /// <summary>Highlights the tab whose section is under the anchor. Which tab is selected does not change.</summary>
    public void CheckTabsVisibility(UiRect anchor)
    {
        var point = anchor.WorldRect.Center;
        foreach (var section in TabSections)
        {
            var isInView = section.Tab is Tab { AssociatedWindow: { } window } && window.ContainsScreenPoint(point);
            var look = isInView ? AdaptiveElementState.Highlighted : AdaptiveElementState.Normal;
            // Goes to the AdaptiveUI directly and past the tab's CurrentState, so the highlight
            // leaves the selection intact.
            section.TabObject?.Find<AdaptiveUI>()?.SetState(look, animated: true);
        }
    }

    internal void MarkSelected(Tab tab)
    {
        // The others are reset first, so a window shared by two Common tabs is hidden and then
        // shown again, not left hidden. ActiveTab comes last, so its events fire once the looks
        // are settled.
        foreach (var section in TabSections)
        {
            if (section.Tab != tab)
                section.Tab?.SetState(TabState.Normal);
        }

        tab.SetState(TabState.Pressed);
        ActiveTab = tab;
    }

    protected override void OnEnable()
    {
        if (!CloseAllTabsOnEnable)
            return;

        // Close works through section.Tab, which may be null until Initialize has bound it.
        Initialize();
        foreach (var section in TabSections)
            section.Tab?.Close();
    }

    protected override void OnStart()
    {
        if (!DelayedInitialize)
            Initialize();

        Owner.SetActive(false);
    }

    protected override void OnDestroy() => ScrollView?.ValueChanged -= HandleScroll;

    private void SelectNeighbour(int step)
    {
        // There is no wrapping: from index 2 of three tabs, a step of 1 asks for 3, gets null and
        // nothing happens. Without the first test, no active tab (-1) and a step of 1 would select
        // tab 0.
        if (ActiveIndex >= 0 && TabSections.ElementAtOrDefault(ActiveIndex + step)?.Tab is Tab neighbour)
            SetSingleTabSelected(neighbour);
    }

    private void UpdateScrollContent(Tab? tab)
    {
        // A null tab or one without a window leaves the current content in place.
        if (ToUpdateContentOfScrollViewOnChangeTab && tab?.AssociatedWindow is { } window)
            ScrollView?.Content = window;
    }
}
