/*
 * Builds the canvas shown during loading, and the animated logo, which any other screen can add as
 * well. AddTo returns the canvas's object inactive, and whoever loads a scene switches it on. The
 * motion comes from Throbbing and Turning, which read real time, so nothing here needs updating
 * while the game is paused.
 */
using Tovrask.Content.Art.Icons;

namespace Tovrask.Content.UI;

/// <summary>Covers the screen while a scene is loaded.</summary>
public static class LoadingView
{
    /// <summary>Hidden until somebody asks for it.</summary>
    public static SceneObject AddTo(SceneObject parent)
    {
        var view = parent.AddCanvas("LoadingView", CanvasOrder.Loading).With(new Image { Color = Palette.Blue }).Hidden();
        view.AddIcon(Frames.Glow, Palette.Sky).Around(Anchor.Center, 0, 120, 1900, 1900);
        view.AddRays(Color.White with { A = 0.4f }).Around(Anchor.Center, 0, 120, 2300, 2300);
        view.AddIcon(Icon.AutoAttackOn).Around(Anchor.Center, 0, 270, 340, 340).With(new Throbbing { Swell = 0.04f });
        // The logo lays its parts out around the middle of its rectangle, so a rectangle of no
        // size will do and the scale alone sets how large it looks.
        view.AddLogo().Around(Anchor.Center, 0, 10, 0, 0).Owner.LocalScale = new Vector3(1.25f);

        Sprite[] treasures = [Icon.Power, Icon.Trophy, Icon.Egg, Icon.Pets, Icon.Gift];
        var row = view.AddRow("Treasures", spacing: 30).Around(Anchor.Center, 0, -270, 700, 100);
        foreach (var (index, treasure) in treasures.Index())
            row.AddIcon(treasure).Sized(96, 96).With(new Throbbing { Swell = 0.16f, Lag = 0.15f * index });

        view.AddLabel("Loading...", 50).Around(Anchor.Center, 0, -380, 600, 70);
        return view.Owner;
    }
}

public static class Logo
{
    private static readonly (char Letter, float X, Color Color)[] Letters =
    [
        ('T', -368, Palette.Gold), ('O', -248, Palette.Orange), ('V', -122, Palette.Red.Lighter(0.1f)), ('R', 2, Palette.Pink),
        ('A', 126, Palette.Purple.Lighter(0.15f)), ('S', 246, Palette.Sky), ('K', 364, Palette.Green),
    ];

    /// <summary>The game's name in dancing letters over its motto, about 900 by 300 around the middle of its rectangle.</summary>
    public static UiRect AddLogo(this Component parent)
    {
        var logo = parent.AddGroup("Logo");
        logo.AddPill("Motto").Around(Anchor.Center, 0, -112, 600, 66).AddLabel("PUNCH THROUGH IT ALL!", 36, Palette.Cream);
        foreach (var (index, (letter, x, color)) in Letters.Index())
        {
            // The letters stand on an arch and fan outwards, with 3 degrees added or taken in
            // turn. T, at -368, stands at 30 - 26 = 4 and tilts by 7.4 + 3 = 10.4 degrees.
            var place = logo.AddGroup("Letter").Around(Anchor.Center, x, 30 - x * x / 5200, 220, 220).Tilted(-x / 50 + (index % 2 == 0 ? 3 : -3));
            place.With(new Throbbing { Swell = 0.025f, Seconds = 1.8f, Lag = 0.1f * index });
            // The darker copy goes in before the face, so it lies behind it. The opposite margins
            // lower it by 12 without changing its size, which gives the letter depth.
            place.AddLabel($"<b>{letter}</b>", 170, color.Darker(0.35f)).Fill(0, -12, 0, 12);
            place.AddLabel($"<b>{letter}</b>", 170, color).Outline = 0;
        }

        return logo;
    }
}
