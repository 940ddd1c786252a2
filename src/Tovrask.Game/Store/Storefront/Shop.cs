/*
 * Runs a shop screen from its start to its destruction. Starting checks the rotation, then builds
 * either a nested layout, whose slots are filled from the sections named after them, or a panel
 * and a tab for each shown section with the cards inside the panels. Both ways make cards through
 * TryCreateCard, which gets a presenter to spawn the view and records it in Cards. In section mode
 * an optional countdown ticks once a second and rebuilds the cards when the saved draw time has
 * moved. Tab and section clicks both end in ScrollToLeftEdge.
 */
using Tovrask.Core.Saves;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.Store.Presenters;
using Tovrask.UI.Tabs;

namespace Tovrask.Store.Storefront;

public enum ShopUiMode { Legacy, NestedLayout }

public enum SortingType { None, BoughtFirst }

public enum ShopUiVariant { BuyItem, Catalog }

public enum ShopViewType { Shop, Catalog, DailyReward }

/// <summary>A shop screen: the entries of its sections as cards, side by side under tabs or in the slots of a nested layout.</summary>
public sealed class Shop : Component
{
    [Inject] private readonly ShopElementPresenterFactory _presenterFactory = null!;

    private ShopConfig _shopConfig = null!;
    private ShopRotation _rotation = null!;
    /// <summary>
    /// The NextRefresh under which the present cards were built. It is null until CreateCards has
    /// run, and StartTimer does nothing while it is null.
    /// </summary>
    private long? _cardsLastUntil;
    private Routine? _timer;
    private Tween? _scrolling;

    public ShopUiMode UiMode { get; init; }
    public ScrollView? ScrollView { get; init; }

    /// <summary>Seconds that a scroll to a section takes.</summary>
    public float ScrollSpeed { get; init; } = 0.5f;

    public required SceneObject CardParents { get; init; }
    public SceneObject? SectionButtonsParent { get; init; }
    public Template? EmptySectionPrefab { get; init; }
    public Template? SectionButtonPrefab { get; init; }
    public TabManager? ScrollViewTabManager { get; init; }
    public float OffsetLeftPadding { get; init; } = 50;
    public bool ToHideBought { get; set; }

    /// <summary>Only together with <see cref="ToHideBought"/> does the rotation choose the cards.</summary>
    public bool RefreshShopPeriodically { get; set; }

    public Label? RefreshTimerText { get; set; }
    public ShopType ShopType { get; init; }
    public SortingType SortingType { get; set; }
    public required IReadOnlyDictionary<ShopElementType, ShopCardDefinitionSetup> DefinitionSetupMap { get; init; }
    public LayoutPrefabDatabase? LayoutPrefabDb { get; init; }
    public UiLayoutElement RootPrefabId { get; init; } = UiLayoutElement.ShopRoot;
    public List<ShopElementBase> Cards { get; set; } = [];
    public List<ShopSectionData> Sections { get; set; } = [];

    /// <summary>
    /// HasFlag wants the screen's bits in the section's mask, so a section marked MainMenuShop |
    /// MainMenuSkins appears on both screens. A screen whose ShopType is None matches every
    /// section, because HasFlag(0) is true. The query runs afresh on each use.
    /// </summary>
    private IEnumerable<ShopSectionConfig> ShownSections => _shopConfig.ShopSections.Where(section => section.ShopsDisplayedIn.HasFlag(ShopType));

    [Inject]
    public void Construct(ShopConfig shopConfig, ShopRotation rotation) => (_shopConfig, _rotation) = (shopConfig, rotation);

    /// <summary>
    /// An id that no built section has gives a null panel, which the scroll ignores.
    /// </summary>
    public void OnClickSection(int id) => ScrollToLeftEdge(Sections.Find(section => section.Id == id)?.Section);

    public void OnClickTab(UiRect? panel) => ScrollToLeftEdge(panel);

    /// <summary>False when this screen has no setup for the entry's kind.</summary>
    internal bool TryCreateCard(ShopElementConfig entry, SceneObject parent)
    {
        if (!DefinitionSetupMap.TryGetValue(entry.ShopElementType, out var setup))
            return false;

        // False is kept for a missing setup. A setup that gives no presenter has already logged
        // its own error, so the result is still true and the caller does not log a second,
        // misleading message.
        if (CreatePresenterFromSetup(entry, setup)?.SpawnView(parent) is { } card)
        {
            card.Owner.Name = entry.Name;
            Cards.Add(card);
        }

        return true;
    }

    protected override void OnStart()
    {
        // Comes before either build, so that a draw that is due is made first and the cards are
        // built from it, not replaced a moment later.
        _rotation.CheckAndRefreshShop();
        if (UiMode == ShopUiMode.NestedLayout)
        {
            BuildNestedLayout();
            // CreateCards is not run in this mode, so _cardsLastUntil stays null and no countdown
            // starts.
            return;
        }

        // Panels come first: CreateCards looks them up by name and skips a section that has none.
        CreateSections();
        CreateCards();
        // Attached after the tabs are built, so an event raised while the manager is being set up
        // does not start a scroll.
        ScrollViewTabManager?.OnOpenWindow += OnClickTab;
        ScrollViewTabManager?.OnScrolledToRectTransform += OnClickTab;
        StartTimer();
    }

    // Hiding the screen ends the timer's routine.
    protected override void OnEnable() => StartTimer();

    protected override void OnDestroy()
    {
        ScrollViewTabManager?.OnOpenWindow -= OnClickTab;
        ScrollViewTabManager?.OnScrolledToRectTransform -= OnClickTab;
    }

    private void StartTimer()
    {
        // OnStart and OnEnable both come here. Stopping the earlier routine keeps two countdowns
        // from running side by side.
        _timer?.Stop();
        if (_cardsLastUntil is not null && RefreshShopPeriodically && RefreshTimerText is not null)
            _timer = StartRoutine(CountDown(RefreshTimerText));
    }

    private IEnumerator<Wait> CountDown(Label label)
    {
        while (true)
        {
            // Another screen may have made the draw while this one was hidden.
            _rotation.CheckAndRefreshShop();
            // CreateCards stores the new time, so one change causes one rebuild. The test is on
            // the time alone, so a saved time that was only corrected, without a new draw,
            // rebuilds the cards as well.
            if (_cardsLastUntil != _rotation.NextRefresh)
                CreateCards();

            label.Text = ShopRotation.FormatTimeSpan(_rotation.TimeLeft);
            yield return Wait.Seconds(1);
        }
    }

    private void CreateSections()
    {
        if (EmptySectionPrefab is null || SectionButtonPrefab is null || SectionButtonsParent is null)
            throw new InvalidOperationException($"{this} needs a panel template, a tab template and a place for the tabs.");

        foreach (var section in ShownSections)
        {
            // The position in the whole config, not among the shown sections: if only the first
            // and third are shown, their ids are 0 and 2.
            var id = _shopConfig.ShopSections.IndexOf(section);
            var panel = EmptySectionPrefab.Instantiate(CardParents);
            panel.Name = $"Section {id}";
            var button = SectionButtonPrefab.Instantiate(SectionButtonsParent).Get<SectionButtonBase>();
            button.Owner.Name = $"{section.Name}Tab";
            // Both overloads are empty in the base class. SkinSectionButton overrides the first
            // and ShopSectionButton the second, so the tab template has to suit ShopType, or the
            // tab gets neither title nor icon.
            if (ShopType == ShopType.MainMenuSkins)
                button.SetData(section);
            else if (ShopType == ShopType.MainMenuShop)
                button.SetData(section, SectionButtonsParent.Get<UiRect>());

            Sections.Add(new ShopSectionData(section.Name, panel.Get<UiRect>(), button, id, this));
            ScrollViewTabManager?.AddTabSection().TabObject = button.Owner;
        }

        // Waits until the loop has registered the tabs of all the shown sections.
        ScrollViewTabManager?.Initialize();
    }

    private void CreateCards()
    {
        DestroyCards();
        _cardsLastUntil = _rotation.NextRefresh;
        foreach (var section in ShownSections)
        {
            // Panels are matched by name, so names must be unique among the shown sections. With a
            // repeated name, the cards of both would land in the first panel.
            if (Sections.Find(built => built.Name == section.Name) is not { Section.Owner: var panel })
                continue;

            // OnSale leaves out owned items when ToHideBought is set, so an item bought since the
            // draw is gone at the next build. The draw narrows the rest only when both flags are
            // set, and then entries that are not items still pass.
            foreach (var entry in OnSale(section).Where(entry => !(RefreshShopPeriodically && ToHideBought) || _rotation.Shows(section, entry)))
            {
                if (!TryCreateCard(entry, panel))
                    Log.Info($"elementType={entry.ShopElementType} not found in definitionSetupMap");
            }
        }

        SortCards();
    }

    /// <summary>
    /// IsOwned is false for anything but an item, so money, bundles and the like stay even with
    /// ToHideBought set.
    /// </summary>
    private List<ShopElementConfig> OnSale(ShopSectionConfig section) =>
        section.ShopElementConfigs.FindAll(entry => !ToHideBought || !_rotation.IsOwned(entry));

    /// <summary>
    /// True sorts above false in descending order, and the sort is stable, so cards keep their
    /// order within each group: A, B (bought), C, D (bought) become B, D, A, C.
    /// </summary>
    private void SortCards()
    {
        if (SortingType != SortingType.BoughtFirst)
            return;

        // Each card in turn goes to the end of its own panel.
        Cards = [.. Cards.OrderByDescending(card => card.IsBought())];
        Cards.ForEach(card => card.Owner.SiblingIndex = int.MaxValue);
    }

    private void DestroyCards()
    {
        foreach (var card in Cards)
        {
            // Hidden first, so old cards cannot show beside the new ones should the destruction
            // take effect later.
            card.Owner.SetActive(false);
            card.Owner.Destroy();
        }

        Cards.Clear();
    }

    /// <summary>
    /// Moves the content so that the panel's left edge stands OffsetLeftPadding inside the
    /// viewport, within the scrollable range. With content 3000 wide, a viewport of 1000 and the
    /// content at 0, a panel 800 from the viewport's left gives 0 + 50 - 800 = -750. A panel at
    /// 2500 would give -2450 and is held at -2000, the end of the content.
    /// </summary>
    private void ScrollToLeftEdge(UiRect? panel)
    {
        if (ScrollView is not { Content: var content, Viewport: var viewport } || panel is null)
            return;

        App.Current.Ui.Settle();
        var overflow = content.Size.X - viewport.Size.X;
        // Content that fits has nowhere to scroll. A negative overflow would also make the lower
        // bound of Math.Clamp exceed the upper one, which throws.
        if (overflow <= 0)
            return;

        var edge = viewport.ScreenToLocal(panel.WorldRect.Min).X - viewport.LocalRect.Min.X;
        var x = Math.Clamp(content.AnchoredPosition.X + OffsetLeftPadding - edge, -overflow, 0);
        ScrollView.StopMovement();
        // An earlier tween still running would go on writing the same position and pull against
        // the new one.
        _scrolling?.Kill();
        _scrolling = content.TweenAnchoredPosition(content.AnchoredPosition with { X = x }, ScrollSpeed);
    }

    /// <summary>
    /// Clears earlier cards and sections, then creates the root layout and lets NestedLayoutBuilder
    /// unfold it, which calls back into TryCreateCard for each slot entry. Without a database or a
    /// template for RootPrefabId it logs an error and the screen stays empty.
    /// </summary>
    private void BuildNestedLayout()
    {
        DestroyCards();
        foreach (var section in Sections)
        {
            section.Section.Owner.Destroy();
            section.SectionButton.Owner.Destroy();
        }

        Sections.Clear();
        if (LayoutPrefabDb?.GetPrefab(RootPrefabId) is not { } prefab)
        {
            Log.Error(LayoutPrefabDb is null
                ? "[Shop] LayoutPrefabDatabase не назначен!"
                : $"[Shop] Не найден префаб для '{RootPrefabId}' в базе LayoutPrefabDatabase.");
            return;
        }

        var root = prefab.Instantiate(CardParents);
        root.Name = $"NestedLayoutRootInstance_{RootPrefabId}";
        NestedLayoutBuilder.BuildRecursive(root, LayoutPrefabDb, BuildSlotDictionary(), this);
    }

    /// <summary>
    /// The filter admits only names of slots, so Enum.Parse cannot fail here. When two sections
    /// share a name, the later one replaces the earlier. Owned items can be left out, but the draw
    /// is not consulted.
    /// </summary>
    private Dictionary<UiSlotId, List<ShopElementConfig>> BuildSlotDictionary()
    {
        Dictionary<UiSlotId, List<ShopElementConfig>> slots = [];
        foreach (var section in ShownSections.Where(section => section.Name is nameof(UiSlotId.MainOffers) or nameof(UiSlotId.SaleBanner)))
            slots[Enum.Parse<UiSlotId>(section.Name)] = OnSale(section);

        return slots;
    }

    /// <summary>
    /// The type of the definition, not the entry's kind, chooses the presenter, and each type has
    /// its own place and size in the setup. A missing definition falls to the last arm as an
    /// unknown type does, and the log tells the two apart.
    /// </summary>
    private ShopElementPresenter? CreatePresenterFromSetup(ShopElementConfig entry, ShopCardDefinitionSetup setup)
    {
        var factory = _presenterFactory;
        ShopElementPresenter? presenter = setup.CardDefinition switch
        {
            PurchasingItemCardDefinition item => factory.CreatePurchasingItemPresenter(entry, item, setup.PurchasingItemPlace, setup.PurchasingItemSize),
            CatalogCardDefinition catalog => factory.CreateCatalogPresenter(entry, catalog, setup.CatalogPlace, setup.CatalogSize),
            MoneyCardDefinition money => factory.CreateMoneyPresenter(entry, money, setup.MoneyPlace, setup.MoneySize),
            SubscriptionCardDefinition pass => factory.CreateSubscriptionPresenter(entry, pass, setup.SubscriptionPlace, setup.SubscriptionSize),
            BundleCardDefinition bundle => factory.CreateBundlePresenter(entry, bundle, setup.BundlePlace, setup.BundleSize),
            LocationCardDefinition location => factory.CreateLocationPresenter(entry, location, setup.LocationPlace, setup.LocationSize),
            BoostItemCardDefinition boost => factory.CreateBoostItemPresenter(entry, boost, setup.BoostPlace, setup.BoostSize),
            _ => null,
        };
        if (presenter is null)
        {
            Log.Error(setup.CardDefinition is { } definition
                ? "[Shop] cardDefinition type not supported: " + definition.GetType().Name
                : $"[Shop] No cardDefinition in setup for {entry.ShopElementType}");
        }

        return presenter;
    }
}
