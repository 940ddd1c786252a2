/*
 * Adds the skin shop and the skin catalogue to the main menu, with AddTo as the entry point. Each
 * screen has a partner object in the scene: the shop's holds the timer and the updater that fills
 * the offer cards, and the catalogue's is a stage with a turntable and its own camera. That camera
 * draws into a render texture, which the catalogue shows as a picture. FittingRoom sits on the
 * picture's frame, switches the stage on and off with it, and releases the texture at the end.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Menu;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Presentation;
using Tovrask.Progression.Skins;
using Tovrask.UI.Buttons;

namespace Tovrask.Content.Skins;

/// <summary>The main menu's two screens for skins: the three offers, and the catalogue with its turning preview.</summary>
public static class SkinScreens
{
    private static readonly Mesh Turntable = new MeshBuilder()
        .Add(Shapes.Tube(32, 0.95f, 0.9f), new(0, -0.08f, 0), new(1, 0.16f, 1), Palette.Gold).Build();

    public static void AddTo(MainMenu menu, SceneObject scene)
    {
        var coins = menu.Wallet.AddCurrency("Coins", Icon.Coin);
        coins.With(new PanelCoinsView { AmountLabel = coins.Amount });
        AddOffers(menu.AddScreen("SkinShop", "New skins", Icon.Tag, Palette.Orange).Body, scene);
        AddCatalogue(menu.AddScreen("Skins", "My skins", Icon.Skins, Palette.Purple).Body, scene);
        // The entry is found by its name, and First throws when there is none, so the front screen
        // must be filled before this runs and a renamed button must be renamed here too.
        menu.Front.Owner.SelfAndDescendants().First(entry => entry.Name == "OpenSkinShop").Get<Button>().AddSkinAlert();
    }

    /// <summary>Badges a button that leads to the offers.</summary>
    public static Button AddSkinAlert(this Button button) => button.With(new ShopGameplayButton { AlertIcon = button.AddBadge().Owner });

    private static void AddOffers(UiRect body, SceneObject scene)
    {
        // The clock and the draw stay off the screen, which is inactive most of the time.
        var shop = scene.AddChild("SkinOffers");
        // The updater and the countdown view below share this one timer, so the time shown is the
        // time that the offers go by.
        var timer = shop.Add(new ShopTimer());
        var row = body.AddRow("Offers", spacing: 44).Fill(0, 84, 0, 0);
        // The updater gets exactly OfferCount cards, built at once and named Offer1, Offer2 and so
        // on.
        shop.Add(new ShopSkinUpdater
        {
            ShopTimer = timer,
            Buttons = [.. Enumerable.Range(1, ShopSkinUpdater.OfferCount)
            .Select(n => AddOffer(row, n))]
        });

        var footer = body.AddGroup("Countdown").At(Anchor.Bottom, 0, 0, 640, 76);
        footer.AddText("New offers in", 42, Anchor.Right).Span(0, 0, 0.48f, 1);
        var clock = footer.AddCurrency("Clock", Icon.Timer).At(Anchor.Right, 0, 0, 310, 84);
        clock.With(new ShopTimerView { ShopTimer = timer, TimerText = clock.Amount });
    }

    /// <summary>
    /// Builds a card with blank icon, name and price for its view to fill. The price and the
    /// "Yours!" pill overlap at the foot of the card, so the view gets them as its locked and
    /// unlocked objects, to show one in place of the other.
    /// </summary>
    private static ShopButtonView AddOffer(UiRect row, int number)
    {
        var card = row.AddBareButton($"Offer{number}", null).Sized(450, 566);
        card.AddRays(Color.White with { A = 0.4f }).Around(Anchor.Center, 0, 20, 410, 410);
        var icon = card.AddIcon(null).Around(Anchor.Center, 0, 18, 370, 370);
        var name = card.AddLabel("", 54).Named("Name").Across(Anchor.Top, -14, 66, margin: 20);
        var price = card.AddImage("Price", Frames.Button(Palette.Green)).At(Anchor.Bottom, 0, 22, 290, 96);
        price.AddIcon(Icon.Coin).Around(Anchor.Left, 62, 5, 68, 68);
        var owned = card.AddPill("Owned").At(Anchor.Bottom, 0, 32, 290, 78);
        owned.AddIcon(Icon.Check).Around(Anchor.Left, 50, 0, 62, 62);
        owned.AddLabel("Yours!", 44).Fill(84, 8, 16, 8);
        var view = card.Owner.Add(new ShopButtonView
        {
            BannerImage = card.Get<Image>(),
            SkinIcon = icon,
            NameLabel = name,
            PriceLabel = price.AddLabel("", 52).Named("Amount").Fill(96, 20, 24, 8),
            LockedObjects = price.Owner,
            UnlockedObjects = owned.Owner,
        });
        card.Clicked += view.OnButtonClick;
        return view;
    }

    private static void AddCatalogue(UiRect body, SceneObject scene)
    {
        // The left inset of 380 leaves room for the preview, which is 364 wide, and a gap of 16.
        var list = body.AddScrollGrid("Catalogue", 206, 304, spacing: 12).Fill(380, 0, 0, 0);
        // ButtonPrefab is given the method itself, so entries are built by calling it, not copied
        // from a finished card.
        list.With(new CatalogButtonViewOutline())
            .With(new CatalogButtonViewLoader { ButtonPrefab = CatalogueEntry, ScrollContent = list.Content.Owner });

        // The proportions nearly match the picture's place in the frame: 450 by 850 is 0.53, and
        // 364 - 32 by 674 - 40 is 0.52. Change one size without the other and the figure looks
        // stretched.
        var picture = new RenderTexture(450, 850);
        var frame = body.AddCard("Preview", Palette.Navy).At(Anchor.Left, 0, 0, 364, 674);
        frame.Add("Picture", new Image { Texture = picture }).Fill(16, 24, 16, 16);
        frame.With(new FittingRoom { Stage = AddStage(scene, picture), Picture = picture });
    }

    /// <summary>
    /// Returns a card that has no parent yet and shows no skin; its CatalogButtonView holds the
    /// parts that change with the skin.
    /// </summary>
    private static SceneObject CatalogueEntry()
    {
        var card = Widgets.Root("Skin").With(new Image()).Owner.Add(new Button()).With(new BaseButton());
        var icon = card.AddIcon(null).Around(Anchor.Center, 0, 24, 220, 220);
        var name = card.AddLabel("", 34).Named("Name").Across(Anchor.Bottom, 22, 44, margin: 14);
        var locked = card.AddImage("Locked", Frames.Rounded, Palette.Ink with { A = 0.42f }).Fill(3);
        locked.AddIcon(Icon.Lock).Around(Anchor.TopRight, -38, -42, 60, 60);
        var worn = card.AddGroup("Worn");
        // Reaches 6 beyond the card on each side, so the outlines of two neighbours still fit into
        // the grid's spacing of 12.
        worn.AddImage("Outline", Frames.Outline, Palette.Gold).Fill(-6);
        worn.AddIcon(Icon.Check).Around(Anchor.TopRight, -30, -30, 72, 72);
        card.Clicked += card.Owner.Add(new CatalogButtonView
        {
            NameLabel = name,
            BannerImage = card.Get<Image>(),
            SkinIcon = icon,
            LockedFill = locked.Owner,
            SelectionOutline = worn.Owner,
        }).OnButtonClick;
        return card.Owner;
    }

    /// <summary>Far above the menu's own scenery, out of its camera's sight.</summary>
    private static SceneObject AddStage(SceneObject scene, RenderTexture picture)
    {
        // Starts inactive, so the stage costs nothing until FittingRoom is enabled.
        var stage = scene.AddChild(new SceneObject("FittingRoom") { LocalPosition = new Vector3(0, 200, 0), IsActiveSelf = false });
        var table = stage.AddChild("Turntable");
        table.LocalEuler = new Vector3(0, 200, 0);
        table.Show(Turntable);
        // The turntable is also the skin's parent, so the figure turns with it. The inner Add runs
        // first, which gives the animator a view that is already in place.
        table.Add(new CharacterAnimatorIdle { CharacterView = table.Add(new CharacterViewRoot { SkinParent = table }) });

        var camera = stage.AddChild("Camera", new Vector3(0, 2.1f, -7.4f));
        camera.LocalEuler = new Vector3(8, 0, 0);
        // The far limit of 12 takes in the turntable, about 7.4 away, and cuts off the menu
        // scenery some 200 below.
        camera.Add(new Camera { FieldOfView = 30, Far = 12, Target = picture, ClearColor = Palette.Sky });
        return stage;
    }

    /// <summary>Runs the preview's stage only while its picture is on the screen.</summary>
    private sealed class FittingRoom : Component
    {
        private const float DegreesPerSecond = 35;

        public required SceneObject Stage { get; init; }
        public required RenderTexture Picture { get; init; }

        protected override void OnEnable() => Stage.SetActive(true);

        /// <summary>
        /// Child 0 is the turntable only because AddStage adds it before the camera; keep that
        /// order, or the camera spins instead. At 35 degrees a second a full turn takes a little
        /// over 10 seconds.
        /// </summary>
        protected override void OnFrame() => Stage.Children[0].LocalRotation *= Rotations.FromEuler(0, -DegreesPerSecond * Time.Delta, 0);

        protected override void OnDisable() => Stage.SetActive(false);

        /// <summary>
        /// Released here and not in OnDisable, since the same texture is used again each time the
        /// screen opens.
        /// </summary>
        protected override void OnDestroy() => Picture.Release();
    }
}
