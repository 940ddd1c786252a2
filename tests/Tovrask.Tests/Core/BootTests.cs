/*
 * Drives whole games from launch to the first level and checks what the boot leaves behind. A test
 * launches a TestGame, steps it by simulated time, then reads the static Scene and the services of
 * the running game. TestGame.Launch leaves the boot in progress, while FinishBoot carries it to
 * the end.
 */
using Tovrask.Core.Scenes;

namespace Tovrask.Tests.Core;

public sealed class BootTests
{
    [Fact]
    public void The_loading_view_stays_until_half_a_second_after_the_first_level_is_there()
    {
        using var game = new TestGame();
        game.Launch();
        var view = Scene.Get<SceneLoadingUI>().View;
        Assert.True(view.IsActive);
        Assert.Equal("Boot", game.Resolve<GameStateManager>().CurrentState);

        game.WaitUntil(() => Scene.Name == "Tovrask_level_1");
        // 0.45 s falls just short of the half second and the further 0.1 s passes it, so the pair
        // brackets the delay from both sides.
        game.Wait(0.45);
        Assert.Equal((true, false), (view.IsActive, game.Resolve<BootInfo>().GameLoaded));
        game.Wait(0.1);

        Assert.Equal((false, true), (view.IsActive, game.Resolve<BootInfo>().GameLoaded));
        Assert.Equal("InGame", game.Resolve<GameStateManager>().CurrentState);
    }

    [Fact]
    public void The_loading_view_hides_the_world_and_the_level_does_not()
    {
        using var game = new TestGame();
        var screen = new DrawList();
        game.Draw = () => game.App.Ui.Collect(screen);
        game.Launch();
        game.WaitUntil(() => Scene.Name == "Tovrask_level_1");
        game.Step();
        Assert.True(screen.HidesScreen(game.ScreenSize));

        game.FinishBoot();
        game.Step();

        Assert.False(screen.HidesScreen(game.ScreenSize));
    }

    [Fact]
    public void Only_the_first_launch_is_the_first_session()
    {
        using var game = TestGame.Start(save => save.PlayerData.SoftMoney = 50);
        Assert.True(game.Resolve<SessionController>().IsFirstSession);

        // The restart loads the save that the first run wrote, hence session 2 with the 50 coins
        // kept.
        game.Restart();

        Assert.False(game.Resolve<SessionController>().IsFirstSession);
        Assert.Equal((2, 50), (game.SaveOnDisk.PlayerData.SessionNumber, game.Save.PlayerData.SoftMoney));
    }
}
