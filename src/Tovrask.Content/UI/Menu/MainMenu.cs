using Tovrask.Content.Art.Icons;
using Tovrask.Content.Pets;
using Tovrask.Content.Skins;
using Tovrask.Content.Store;
using Tovrask.Content.Zones;
using Tovrask.Core.Quality;
using Tovrask.Gameplay.Portals;
using Tovrask.Services.Analytics;
using Tovrask.UI.Menu;

namespace Tovrask.Content.UI.Menu;

/// <summary>The main menu's scene: a front panel with Play, and the screens that its buttons lead to.</summary>
public sealed class MainMenu
{
    private readonly UiRect _entries;
    private readonly UiRect _screens;
    private readonly MenuNavigation _navigation;

    public MainMenu(UiRect canvas)
    {
        Front = canvas.AddGroup("Front").With(new MainMenuPanelEventsSender());
        _entries = Front.AddGrid("Entries", 200, 210, spacing: 18).At(Anchor.Left, 50, -30, 418, 670);
        _screens = canvas.AddGroup("Screens");
        _navigation = canvas.Owner.Add(new MenuNavigation { Front = Front.Owner });
        Wallet = canvas.AddRow("Wallet", spacing: 20, Anchor.Right).At(Anchor.TopRight, -24, -14, 560, 96);
        Overlays = canvas.AddGroup("Overlays");
    }

    public UiRect Front { get; }

    /// <summary>A row for two currency labels, seen on every screen.</summary>
    public UiRect Wallet { get; }

    /// <summary>The whole screen, over everything else of the menu.</summary>
    public UiRect Overlays { get; }

    public static void Build(SceneObject scene)
    {
        MenuBackdrop.AddTo(scene);
        var menu = new MainMenu(scene.AddCanvas("MainMenu"));
        menu.Front.AddLogo().Around(Anchor.Top, 0, -150, 0, 0).Owner.LocalScale = new Vector3(0.85f);
        menu.AddPlay(ScreenWipe.AddTo(scene));
        menu.AddGraphics();
        Hatch.AddTo(menu.Overlays);
        ShopScreens.AddTo(menu);
        scene.Add(new MainSceneOpenedEventSender());
        SkinScreens.AddTo(menu, scene);
        LocationScreens.AddTo(menu);
        DailyRewardScreens.AddTo(menu, scene);
        VipScreens.AddTo(menu);
    }

    /// <summary>A button on the front panel, for a popup or a window. There is room for six, screens included.</summary>
    public Button AddEntry(string name, string text, Sprite icon, Color color) => _entries.AddTileButton($"Open{name}", color, text, icon);

    /// <summary>A screen with its button on the front panel. It is inactive until it is opened; its body is 1736 by 674.</summary>
    public Dialog AddScreen(string name, string title, Sprite icon, Color color)
    {
        var screen = _screens.AddImage($"{name}Screen", null, Palette.Shade).Hidden();
        var dialog = Dialog.In(screen.AddGroup("Dialog").Around(Anchor.Center, 0, -10, 1800, 860).With(new PoppingIn()), title, icon, color);
        _navigation.Pages.Add(new MenuPage(screen.Owner, AddEntry(name, title, icon, color), dialog.Close));
        return dialog with { Root = screen.Rect };
    }

    private void AddPlay(BlackScreenAnimation wipe)
    {
        var play = Front.AddButton("Play", Palette.Green, "PLAY", Icon.Play).Around(Anchor.Bottom, 0, 200, 480, 160);
        play.With(new Throbbing { Swell = 0.025f, Seconds = 1.4f }).With(new MainMenuTestScript { KorvaneWallButton = play, BlackAnimation = wipe });
    }

    private void AddGraphics()
    {
        var panel = Front.AddPanel("Graphics").At(Anchor.Right, -50, -30, 360, 490);
        panel.AddIcon(Icon.Settings).At(Anchor.TopLeft, 28, -28, 72, 72);
        panel.AddText("Graphics", 46).At(Anchor.TopRight, -26, -28, 232, 72);
        var column = panel.AddColumn("Levels", spacing: 10).Fill(30, 46, 30, 110);
        foreach (var level in Enum.GetValues<ManualGraphicsQualityLevel>())
        {
            var button = column.AddButton($"{level}", Palette.Slate, $"{level}").Sized(290, 100);
            button.With(new GraphicButton { ManualGraphicsQualityLevel = level }).With(new QualityMark
            {
                Level = level,
                Face = button.Get<Image>(),
                ChosenSprite = Frames.Button(Palette.Blue),
                OtherSprite = Frames.Button(Palette.Slate),
                Tick = button.AddIcon(Icon.Check).Named("Tick").Around(Anchor.TopRight, -14, -20, 64, 64).Owner,
            });
        }
    }
}
