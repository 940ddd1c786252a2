/*
 * Lays out the three shops: the main menu's shop, its skin catalogue, and the small one for the
 * HUD. AddTo adds the first two to a menu, and both go through AddSections, which joins a
 * scrolling list, a row of tabs and a Shop component. Nested builds the HUD's version on its own,
 * with layout templates and marked slots in place of tabs. Every Shop gets its card setups from
 * CardCatalogue, and the menu and the HUD each get a starter offer and a hint about removing ads.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Menu;
using Tovrask.Services.RemoteValues;
using Tovrask.Store.Storefront;
using Tovrask.UI.Animations;
using Tovrask.UI.Tabs;

namespace Tovrask.Content.Store;

/// <summary>The main menu's shop and its catalogue of skins, and the small shop of the HUD.</summary>
public static class ShopScreens
{
    /// <summary>
    /// Sets the height of the tab row and of each tab, and the room that the list leaves above
    /// itself, so that the three stay in step.
    /// </summary>
    private const float TabsHeight = 92;
    /// <summary>
    /// The shelves stop 480 + 20 = 500 short of the right edge, which leaves the details card its
    /// width and a gap.
    /// </summary>
    private const float DetailsWidth = 480;
    private const float BannerWidth = 372;

    public static void AddTo(MainMenu menu)
    {
        menu.Wallet.AddShopCoins();
        AddMainShop(menu.AddScreen("Shop", "Shop", Icon.Shop, Palette.Green));
        AddCatalogue(menu.AddScreen("GemSkins", "Gem skins", Icon.ShopCoin, Palette.Teal).Body);
        menu.Overlays.With(StarterOffer());
    }

    /// <summary>What the HUD's shop window holds. Its shop is of no type, so it is offered every section and takes those with a slot.</summary>
    public static SceneObject Nested()
    {
        var root = Widgets.Root("NestedShop");
        root.AddShopCoins().At(Anchor.TopRight, 0, 4, 250, 80);
        root.AddText("Collect free gems, spend them on boosts!", 34, Anchor.Left).At(Anchor.TopLeft, 10, 0, 840, 70);
        // The two layout records work together: the tree from NestedRoot names BaseGrid as a
        // child, and that id leads to NestedGrid. Leave one out and its slots are missing.
        root.With(new Shop
        {
            UiMode = ShopUiMode.NestedLayout,
            CardParents = root.AddGroup("Layout").Fill(0, 0, 0, 82).Owner,
            DefinitionSetupMap = CardCatalogue.Setups,
            LayoutPrefabDb = new() { Records = [(UiLayoutElement.ShopRoot, NestedRoot), (UiLayoutElement.BaseGrid, NestedGrid)] },
        });
        // Added last, so that the hint lies over the shop when it shows.
        AddRemoveAdsHint(root);
        return root.With(StarterOffer()).Owner;
    }

    /// <summary>
    /// Returns the label itself, so that a caller can go on to place it, as Nested does; the menu's
    /// wallet ignores the result.
    /// </summary>
    public static CurrencyLabel AddShopCoins(this Component parent)
    {
        var coins = parent.AddCurrency("ShopCoins", Icon.ShopCoin);
        return coins.With(new ShopCoinsView { AmountLabel = coins.Amount });
    }

    /// <summary>
    /// Makes a new component at each call, because the menu and the HUD each attach their own.
    /// Reading ShopTable.StarterOffer builds the shop config, so the tables have to be loadable by
    /// then.
    /// </summary>
    private static StarterPackOffer StarterOffer() => new() { Card = ShopTable.StarterOffer, FallbackOfferType = OfferStarterPackType.SecondSession };

    private static SceneObject NestedRoot()
    {
        var root = Widgets.Root("ShopRoot");
        // ChildPrefabId asks for another template inside this group, while ElementId, used below,
        // marks a grid as a slot for a section.
        root.AddGroup("Offers").Fill(0, 0, BannerWidth + 14, 0).With(new UIElementId { ChildPrefabId = UiLayoutElement.BaseGrid });
        // One column, as wide as its cell. Two cards fill the height exactly: 2 × 276 + 10 = 562.
        root.AddGrid("SaleBanner", BannerWidth, 276, spacing: 10).At(Anchor.Right, 0, 0, BannerWidth, 562)
            .With(new UIElementId { ElementId = UiSlotId.SaleBanner });
        return root.Owner;
    }

    private static SceneObject NestedGrid()
    {
        var root = Widgets.Root("BaseGrid");
        root.AddGrid("MainOffers", 243, 276, spacing: 10).With(new UIElementId { ElementId = UiSlotId.MainOffers });
        return root.Owner;
    }

    private static void AddMainShop(Dialog screen)
    {
        var timer = screen.Body.AddPill("Rotation").At(Anchor.TopRight, 0, -8, 440, 72);
        timer.AddIcon(Icon.Timer).Around(Anchor.Left, 14, 2, 80, 80);
        timer.AddLabel("New deals in", 28).Span(0.14f, 0.1f, 0.57f, 0.9f);
        // Both templates are lambdas, so each section gets a layout group and a tab of its own and
        // not one shared instance.
        var shop = AddSections(screen.Body, ShopType.MainMenuShop, () => Panel(new HorizontalLayoutGroup { Spacing = 16 }), () =>
        {
            var button = Tab(Palette.Green);
            return button.With(new ShopSectionButton { Title = button.Caption, Icon = button.Picture }).Owner;
        });
        (shop.ToHideBought, shop.RefreshShopPeriodically) = (true, true);
        // This and the two flags above are set once the Shop is already on its object, so Shop
        // cannot rely on them at the moment it is added.
        shop.RefreshTimerText = timer.AddLabel("", 36, Palette.Gold).Named("RotationTime").Span(0.58f, 0.1f, 0.96f, 0.9f);
        AddRemoveAdsHint(screen.Root);
    }

    private static void AddCatalogue(UiRect body)
    {
        var shelves = body.AddGroup("Catalogue").Fill(0, 0, DetailsWidth + 20, 0);
        var shop = AddSections(shelves, ShopType.MainMenuSkins, Shelf, () =>
        {
            var button = Tab(Palette.Teal);
            return button.With(new SkinSectionButton { Title = button.Caption, Icon = button.Picture }).Owner;
        });
        shop.SortingType = SortingType.BoughtFirst;

        var details = body.AddCard("Details", Palette.Navy).At(Anchor.Right, 0, 0, DetailsWidth, 674);
        details.AddRays(Palette.Teal with { A = 0.7f }).Around(Anchor.Center, 0, 30, 450, 450);
        var buy = details.AddButton("Buy", Palette.Green, "").At(Anchor.Bottom, 0, 24, 380, 112);
        // Takes the same place as the buy button, on the same middle line: 24 + 112 / 2 = 80 and
        // 36 + 88 / 2 = 80. The details view holds both, as PurchaseButton and WornMark, so move
        // or resize them as a pair.
        var worn = details.AddPill("Worn", Palette.Teal).At(Anchor.Bottom, 0, 36, 380, 88);
        worn.AddIcon(Icon.Check).Span(0.06f, 0.1f, 0.26f, 0.9f);
        worn.AddLabel("Wearing", 46).Span(0.26f, 0.1f, 0.92f, 0.9f);
        details.With(new CharacterDetailsView
        {
            Portrait = details.AddIcon(null).Around(Anchor.Center, 0, 24, 440, 440),
            CharacterNameText = details.AddLabel("", 58).Named("Name").Across(Anchor.Top, -24, 70, margin: 24),
            CharacterCostText = buy.Caption,
            PurchaseButton = buy.Owner.Add(new BuySkinInSkinsButton()),
            WornMark = worn.Owner,
        });

        // Two rows of 256 with a gap of 16 make a shelf 528 high; more skins make it wider, not
        // higher.
        static SceneObject Shelf() => Panel(new GridLayoutGroup { CellSize = new Vector2(226, 256), Spacing = new Vector2(16), Rows = 2 });
    }

    /// <summary>
    /// The caller chooses how a section and a tab look, and may set further options on the Shop
    /// that is returned. The order matters: the list and the tab manager come first, because
    /// TabFollower and Shop hold references to both.
    /// </summary>
    private static Shop AddSections(UiRect parent, ShopType type, Template panel, Template tab)
    {
        var list = parent.AddScrollRow("Sections", spacing: 56).Fill(0, 0, 0, TabsHeight + 10);
        // The tab row has no buttons yet, since they come from the tab template given to Shop
        // below; hence the delayed initialisation.
        var tabs = parent.Owner.AddChild("TabManager").Add(new TabManager { TabType = TabType.ScrollViewTabs, DelayedInitialize = true });
        list.With(new TabFollower { TabManager = tabs, ScrollView = list });
        return parent.Owner.Add(new Shop
        {
            ShopType = type,
            ScrollView = list,
            OffsetLeftPadding = 18,
            CardParents = list.Content.Owner,
            SectionButtonsParent = parent.AddRow("Tabs", spacing: 10, Anchor.Left).At(Anchor.TopLeft, 0, 0, 1230, TabsHeight).Owner,
            EmptySectionPrefab = panel,
            SectionButtonPrefab = tab,
            ScrollViewTabManager = tabs,
            DefinitionSetupMap = CardCatalogue.Setups,
        });
    }

    /// <summary>
    /// The fitter sizes the section to its cards in both directions. The layout instance ends up on
    /// this one object, so pass a new one for each panel.
    /// </summary>
    private static SceneObject Panel(LayoutGroup layout) =>
        Widgets.Root("Section").With(layout).With(new ContentFitter { FitsWidth = true, FitsHeight = true }).Owner;

    /// <summary>
    /// AddTab needs a parent, so a bare root is made for it. The result is the tab's button, and
    /// the callers return its Owner, not that root.
    /// </summary>
    private static Button Tab(Color color) => Widgets.Root("Tabs").AddTab("Tab", color, Icon.Star).Sized(296, TabsHeight).Get<Button>();

    private static void AddRemoveAdsHint(UiRect parent)
    {
        var hint = parent.AddImage("RemoveAdsHint", Frames.Rounded, Palette.Shade).With(new OnEnableTransparentAnimation { Time = 0.15f }).Hidden();
        var dialog = Dialog.In(hint.AddGroup("Dialog").Sized(860, 500), "No Ads", Icon.NoAds, Palette.Teal);
        dialog.Body.AddText("No more banners and no more ad breaks, for good.\nAds that you choose to watch for a reward stay.", 42).Fill(20);
        dialog.Close.With(new CloseButtonRemoveForcedAd());
        // ShopUI goes on the parent and not on the hint, which starts hidden, so the component
        // stays reachable while there is nothing to see.
        parent.With(new ShopUI { RemoveAdsHint = hint.Owner });
    }
}
