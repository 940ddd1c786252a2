using Tovrask.Content.Art.Icons;
using Tovrask.Content.Skins;
using Tovrask.Content.UI.Windows;
using Tovrask.UI.Menu;

namespace Tovrask.Content.UI;

/// <summary>The screen of a game scene, divided into regions that never overlap. A feature fills its region and stays inside it.</summary>
public sealed class Hud
{
    private const float Edge = 20;

    private Hud(UiRect canvas)
    {
        Canvas = canvas;
        var regions = canvas.AddGroup("Regions");
        Home = regions.AddGroup("HomeCorner").At(Anchor.TopLeft, Edge, -14, 96, 100);
        Stats = regions.AddRow("Stats", spacing: 22).At(Anchor.Top, 0, -12, 1480, 96);
        Debug = regions.AddGroup("DebugCorner").At(Anchor.TopRight, 0, 0, 90, 90);
        Menu = regions.AddGroup("Menu").At(Anchor.TopLeft, Edge, -150, 330, 570);
        Tutorial = regions.AddGroup("Tutorial").At(Anchor.Top, 0, -124, 860, 130);
        Progress = regions.AddGroup("Progress").At(Anchor.Top, 0, -266, 560, 84);
        AutoAttack = regions.AddGroup("AutoAttackCorner").At(Anchor.TopRight, -Edge, -150, 180, 190);
        Boost = regions.AddGroup("Boost").At(Anchor.TopRight, -Edge, -344, 280, 184);
        CoinPickup = regions.AddGroup("CoinPickup").At(Anchor.TopRight, -Edge, -532, 280, 96);
        Offers = regions.AddRow("Offers", spacing: 12, Anchor.TopRight).At(Anchor.TopRight, -Edge, -634, 280, 150);
        Prompt = regions.AddGroup("Prompt").At(Anchor.Bottom, 0, 140, 460, 130);
        Joystick = regions.AddGroup("JoystickCorner").At(Anchor.BottomLeft, 50, 40, 290, 290);
        Jump = regions.AddGroup("JumpCorner").At(Anchor.BottomRight, -70, 70, 220, 220);
        Banner = regions.AddGroup("Banner").At(Anchor.Bottom, 0, 0, 640, 100);
        Stands = canvas.AddGroup("Stands");
        Windows = canvas.AddGroup("Windows");
        Overlays = canvas.AddGroup("Overlays");
    }

    public UiRect Canvas { get; }
    public UiRect Home { get; }

    /// <summary>A row with room for five currency labels.</summary>
    public UiRect Stats { get; }

    public UiRect Debug { get; }
    public UiRect Menu { get; }
    public UiRect Tutorial { get; }

    /// <summary>For the bar of a gate or a boss.</summary>
    public UiRect Progress { get; }

    public UiRect AutoAttack { get; }
    public UiRect Boost { get; }
    public UiRect CoinPickup { get; }

    /// <summary>A row with room for two small tile buttons.</summary>
    public UiRect Offers { get; }

    /// <summary>For "press E".</summary>
    public UiRect Prompt { get; }

    public UiRect Joystick { get; }
    public UiRect Jump { get; }

    /// <summary>Kept free for the ad banner.</summary>
    public UiRect Banner { get; }

    /// <summary>The whole screen, under the windows: the panel of the stand that the player is at.</summary>
    public UiRect Stands { get; }

    /// <summary>The whole screen, over the regions.</summary>
    public UiRect Windows { get; }

    /// <summary>The whole screen, over the windows: flying icons, the hatching egg, flashes.</summary>
    public UiRect Overlays { get; }

    /// <summary>Builds the frame with what every game scene shows.</summary>
    public static Hud AddTo(SceneObject scene)
    {
        var hud = new Hud(scene.AddCanvas("Hud"));
        hud.Home.AddIconButton("Home", Palette.Blue, Icon.Home).With(new HomeButton()).AddSkinAlert();
        MenuPanel.AddTo(hud);
        return hud;
    }
}
