/*
 * Checks the way from a level to the main menu and back, the graphics choice, the swapping of menu
 * screens and the painted icons. The first three work a booted game by clicks, while the icon test
 * paints the textures directly and needs no game.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Content.UI.Menu;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.UI;

public sealed class MainMenuTests
{
    [Fact]
    public void HomeLeadsThroughTheLoadingViewToTheMenuAndPlayToThePlayersLevel()
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 7);
        Assert.False(game.IsVisible("LoadingView"));

        game.Click("Home");
        Assert.True(game.IsVisible("LoadingView"));
        game.WaitUntil(() => !game.IsVisible("LoadingView"));
        Assert.Equal("MainMenuCanvas", Scene.Name);

        game.Click("Play");
        game.WaitUntil(() => Scene.Name == "Tovrask_level_2");
    }

    [Fact]
    public void TheChosenGraphicsLevelIsTickedAndKept()
    {
        using var game = TestGame.Start(scene: "MainMenuCanvas");
        string[] levels = ["Low", "Medium", "High"];
        foreach (var level in levels)
        {
            game.Click($"Graphics/{level}");
            Assert.Equal([level], levels.Where(other => game.IsVisible($"{other}/Tick")));
        }

        // The loop ended on High, so that is the choice the restart has to keep.
        game.Restart(scene: "MainMenuCanvas");
        Assert.True(game.IsVisible("High/Tick"));
    }

    [Fact]
    public void AScreenTakesThePlaceOfTheFrontPanelUntilItIsClosed()
    {
        using var game = TestGame.Start(scene: "Lobby");
        var root = new SceneObject("Trial");
        var menu = new MainMenu(root.AddCanvas("Menu", CanvasOrder.Debug));
        var (hats, capes) = (menu.AddScreen("Hats", "Hats", Icon.Crown, Palette.Gold), menu.AddScreen("Capes", "Capes", Icon.Star, Palette.Red));
        Scene.Root.AddChild(root);

        // The id given to AddScreen names both the front panel's button, OpenCapes, and the
        // screen, CapesScreen.
        game.Click("OpenCapes");
        game.Wait(0.3);
        Assert.Equal((false, false, true), (menu.Front.IsRunning, hats.Root.IsRunning, capes.Root.IsRunning));

        game.Click("CapesScreen/Close");
        Assert.Equal((true, false, false), (menu.Front.IsRunning, hats.Root.IsRunning, capes.Root.IsRunning));
    }

    [Fact]
    public void EveryIconLeavesInkAndStaysInsideItsTexture()
    {
        // Reflection brings in a newly added icon by itself; properties that hold no Sprite are
        // dropped.
        foreach (var icon in typeof(Icon).GetProperties().Select(property => property.GetValue(null)).OfType<Sprite>())
        {
            var (pixels, size) = (((PaintedTexture)icon.Texture).Paint(), icon.Texture.Width);
            // Pixel indexes of the four edges: with size 4, i = 1 gives 1, 4, 7 and 13.
            var rim = Enumerable.Range(0, size).SelectMany(i => new[] { i, i * size, i * size + size - 1, (size - 1) * size + i });
            Assert.True(pixels.Count(channel => channel > 0) > pixels.Length / 10, $"{icon} is blank");
            // Each pixel has four channels, and the fourth must stay below 128 along the rim.
            Assert.True(rim.All(pixel => pixels[4 * pixel + 3] < 128), $"{icon} is cut off");
        }
    }
}
