using Tovrask.Core.Scenes;
using Tovrask.UI.Windows;

namespace Tovrask.UI.Menu;

/// <summary>A screen of the main menu, with the buttons that lead to it and back.</summary>
public sealed record MenuPage(SceneObject Root, Button Open, Button Back);

/// <summary>Shows either the main menu's front panel or one of its screens.</summary>
public sealed class MenuNavigation : Component
{
    public required SceneObject Front { get; init; }
    public List<MenuPage> Pages { get; } = [];

    /// <summary>Null is the front panel.</summary>
    public void Show(MenuPage? shown)
    {
        Front.SetActive(shown is null);
        foreach (var page in Pages)
            page.Root.SetActive(page == shown);
    }

    protected override void OnCreate()
    {
        foreach (var page in Pages)
        {
            page.Open.Clicked += () => Show(page);
            page.Back.Clicked += () => Show(null);
        }
    }
}

/// <summary>Announces the coming and going of the main menu's front panel.</summary>
public sealed class MainMenuPanelEventsSender : Component
{
    [Inject] private readonly IPublisher<MainMenuPanelActivityChangedEvent> _changes = null!;

    protected override void OnEnable() => _changes.Publish(new MainMenuPanelActivityChangedEvent { Active = true });

    protected override void OnDisable() => _changes.Publish(new MainMenuPanelActivityChangedEvent { Active = false });
}

/// <summary>Makes the button on its object lead to the main menu.</summary>
public sealed class HomeButton : Component
{
    protected override void OnCreate() => Get<Button>().Clicked += () => GlobalSceneLoader.Instance!.LoadScene(LocationId.MainMenuCanvas);
}
