/*
 * Checks how the graphics level is chosen: from the save at start, by a button, by measured frame
 * rate, or by a GraphicsChanger in the scene. Each test starts a game, acts on it, then compares
 * the service, the static QualitySettings and the save. The save may differ from the level in use,
 * since automatic steps and a forced level are not stored.
 */
using Tovrask.Core.Quality;
using Tovrask.Tools.Driving;
using static Tovrask.Core.Quality.ManualGraphicsQualityLevel;

namespace Tovrask.Tests.Core.Quality;

public sealed class GraphicsQualityTests
{
    /// <summary>
    /// The level is stored by name. "2" is the number of High, yet it falls back to Medium like an
    /// unknown name.
    /// </summary>
    [Theory]
    [InlineData("Low", Low)]
    [InlineData("High", High)]
    [InlineData("Ultra", Medium)]
    [InlineData("2", Medium)]
    [InlineData(null, Medium)]
    public void TheSavedLevelAppliesAtStart(string? saved, ManualGraphicsQualityLevel expected)
    {
        using var game = TestGame.Start(save => save.PlayerData.SelectedGraphicsQuality = saved!);

        Assert.Equal(expected, game.Resolve<GraphicsQualityService>().GetCurrentGraphicsQuality());
        Assert.Equal((int)expected, QualitySettings.Level);
        Assert.Equal((1, 120), (QualitySettings.VSyncCount, QualitySettings.TargetFrameRate));
    }

    [Fact]
    public void AButtonSavesItsLevelAndReportsOnlyARealChange()
    {
        using var game = TestGame.Start(save => save.PlayerData.IsAutoGraphicsEnabled = true);
        // The high sort order puts the button above the game's own screens, so that the click
        // reaches it.
        var canvas = Scene.Root.AddChild("Overlay").Add(new Canvas { SortOrder = 1000 });
        var button = canvas.Owner.AddChild("HighButton", UiRect.Stretched());
        button.Add(new Image());
        button.Add(new GraphicButton { ManualGraphicsQualityLevel = High });

        game.Click(button);
        game.Click(button);

        Assert.True(QualitySettings.Current.HasShadowMap);
        Assert.Equal(("High", false), (game.SaveOnDisk.PlayerData.SelectedGraphicsQuality, game.SaveOnDisk.PlayerData.IsAutoGraphicsEnabled));
        Assert.Equal(1, game.CountLogged("[SendEvent] target_graphic_changed"));
    }

    [Fact]
    public void AutomaticQualityStepsAfterThirtySamplesOfAKind()
    {
        using var game = TestGame.Start();
        var quality = game.Resolve<GraphicsQualityService>();
        quality.EnableAutoGraphics();

        Assert.Equal(Medium, After(samples: 29, fps: 4));
        // Samples between the two limits neither count nor reset: 29 slow ones, two of these and
        // one more slow one make the 30 that step down.
        Assert.Equal(Medium, After(samples: 2, fps: 35));
        Assert.Equal(Low, After(samples: 1, fps: 4));
        Assert.Equal("Medium", game.Save.PlayerData.SelectedGraphicsQuality);

        Assert.Equal(Low, After(samples: 29, fps: 64));
        Assert.Equal(Low, After(samples: 2, fps: 45));
        quality.DisableAutoGraphics();
        Assert.Equal(Low, After(samples: 2, fps: 64));
        quality.EnableAutoGraphics();
        // The 29 fast samples from before the switch-off still count, so one more completes the
        // 30.
        Assert.Equal(Medium, After(samples: 1, fps: 64));

        // A sample is the one frame that completes a second, so long frames can fill most of it.
        ManualGraphicsQualityLevel After(int samples, int fps)
        {
            for (var i = 0; i < samples; i++)
            {
                // Three frames give 0.99 s. A last one at 64 fps adds about 0.016 s and passes the
                // second; above 100 fps it would fall short.
                game.FrameSeconds = 0.33;
                game.Step(3);
                game.FrameSeconds = 1.0 / fps;
                game.Step();
            }

            return quality.GetCurrentGraphicsQuality();
        }
    }

    [Fact]
    public void AGraphicsChangerForcesHighWithoutSavingIt()
    {
        using var game = TestGame.Start(save => save.PlayerData.IsAutoGraphicsEnabled = true);
        Scene.Root.Add(new GraphicsChanger());
        game.Step();

        Assert.Equal(2, QualitySettings.Level);
        Assert.False(game.Resolve<GraphicsQualityService>().IsAutoGraphicsEnabled);
        Assert.Equal(("Medium", true), (game.Save.PlayerData.SelectedGraphicsQuality, game.Save.PlayerData.IsAutoGraphicsEnabled));
    }
}
