/*
 * Plays through the prompts as a player meets them, with one game to a test. Where a test needs
 * another platform, a failing store or no network, it passes a prepare step to TestGame.Start;
 * then it publishes events or clicks widgets, lets game time pass and looks at the scene, the log,
 * the save or the analytics file. The waits matter, because popups open and close over several
 * frames.
 */
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Core.Toolkit;
using Tovrask.Gameplay.Hud;
using Tovrask.Services.Reviews;
using Tovrask.Tools.Driving;
using Tovrask.UI.Popups;
using Tovrask.UI.Windows;
using NoInternetPopup = Tovrask.UI.Offline.NoInternetPopup;

namespace Tovrask.Tests.UI;

/// <summary>The popups that come unasked: rate us, no internet and the brand video.</summary>
public sealed class PromptTests
{
    /// <summary>
    /// Counted in the log to tell how many times a review took place.
    /// </summary>
    private const string Reviewed = "[StoreReview]";

    [Fact]
    public void ARatingIsAskedForOnceWhenTheThirdZoneOpens()
    {
        using var game = TestGame.Start();
        var prompts = game.Overhear<ShowRateUsEvent>();
        // Trophies rise one at a time, so the prompt is checked at every total. LevelProgress
        // counts from 0, so the third zone is 2. The loop runs on to 3 to show that the next zone
        // does not ask again, and the limit of 10,000 ends it should progress stop rising.
        while (game.Save.PlayerData.LevelProgress < 3)
        {
            var trophies = game.Save.PlayerData.Skills.PlayerTrophies + 1;
            game.Save.PlayerData.Skills.SetPlayerTrophies(trophies);
            game.Publish(new UpdateThropyesEvent { thropyes = trophies });
            Assert.Equal(game.Save.PlayerData.LevelProgress >= 2 ? 1 : 0, prompts.Count);
            Assert.InRange(trophies, 0, 10_000);
        }

        game.Wait(0.5);
        Assert.True(game.IsVisible("RateUsPopup") && game.SaveOnDisk.ShowedRateUs);

        // The flag has just been seen in the save on disk, so the game that starts again must keep
        // quiet.
        game.Restart();
        Assert.Null(Scene.Find<RateUsPopup>());
    }

    /// <summary>
    /// Three stars close the popup without a review, four or five lead to one, and Rate does so
    /// with no star lit. On Amazon and Samsung no review is made, and the popup stays open.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.Android, "Star3", 3, 0, false)]
    [InlineData(PlatformType.Android, "Star4", 4, 1, false)]
    [InlineData(PlatformType.Android, "Star5", 5, 1, false)]
    [InlineData(PlatformType.Android, "Rate", 0, 1, false)]
    [InlineData(PlatformType.Amazon, "Star5", 5, 0, true)]
    [InlineData(PlatformType.Samsung, "Rate", 0, 0, true)]
    public void OnlyAHappyPlayerIsTakenToAStoreThatHasReviews(PlatformType platform, string button, int litStars, int reviews, bool staysOpen)
    {
        using var game = TestGame.Start(prepare: g => g.Rebind(b => b.FromInstance(new PlatformService { PlatformType = platform })));
        var closings = 0;
        game.Publish(new ShowRateUsEvent { ClosedCallback = () => closings++ });
        var stars = Scene.Get<RateUsPopup>().Stars;
        game.Wait(0.3);

        game.Click($"RateUsPopup/{button}");
        // Counts the stars that now show their active sprite, before the wait in which the popup
        // may close: Star4 must light four, not just the fourth.
        Assert.Equal(litStars, stars.Count(star => star.Image.Sprite == star.ActiveSprite));
        game.Wait(0.6);

        // The closing callback has to agree with what is seen: no call while the popup stays,
        // exactly one when it goes. For Rate litStars is 0, and the analytics must then hold no
        // "star_index":0, since no star was chosen.
        Assert.Equal((reviews, staysOpen, staysOpen ? 0 : 1), (game.CountLogged(Reviewed), game.IsVisible("RateUsPopup"), closings));
        Assert.Equal(litStars > 0, File.ReadAllText(game.PathOf("analytics.jsonl")).Contains($"\"star_index\":{litStars}"));
    }

    [Theory]
    [InlineData(ReviewErrorCode.RequestFailed, LogLevel.Error)]
    [InlineData(ReviewErrorCode.LaunchFailed, LogLevel.Info)]
    public void AFailedReviewIsLoggedAndThePopupClosesAllTheSame(ReviewErrorCode error, LogLevel level)
    {
        using var game = TestGame.Start(prepare: g => g.Rebind(b => b.FromInstance(new FailingStore(error)).As<IStoreReview>()));
        // Set for both cases, although LaunchFailed is logged as Info and never meets it. The test
        // therefore relies on an unmet expectation not being a failure.
        game.ExpectError(nameof(ReviewErrorCode.RequestFailed));
        game.Publish(new ShowRateUsEvent());
        game.Wait(0.3);

        game.Click("RateUsPopup/Rate");
        game.Step(3);

        // The whole message has to be the name of the error code, logged once.
        Assert.Equal(level, Assert.Single(game.Logged, entry => entry.Message == $"{error}").Level);
        Assert.Null(Scene.Find<RateUsPopup>());
    }

    [Fact]
    public void TheOfflineNoticeGoesWhenItIsClosedOrTheNetworkReturns()
    {
        // The network is off before the game starts, so the notice is already there to be closed
        // by the first click.
        using var game = TestGame.Start(prepare: g => g.Network.IsInternetReachable = false);
        game.Click("NoInternetPopup/Close");
        game.Click("OpenGloves");
        game.GoTo("Lobby");
        Assert.Null(Scene.Find<NoInternetPopup>());

        // Closing the notice holds for the menus and the lobby, but entering a level while still
        // offline brings it back.
        game.GoTo("Tovrask_level_3");
        game.Wait(1);
        Assert.True(game.IsVisible("NoInternetPopup"));

        game.Network.IsInternetReachable = true;
        game.Wait(0.2);
        Assert.Null(Scene.Find<NoInternetPopup>());
    }

    [Fact]
    public void NobodyWaitsForTheNetworkOnceTheNoticeIsClosed()
    {
        using var game = TestGame.Start(prepare: g => g.Network.IsInternetReachable = false);
        game.Click("NoInternetPopup/Close");
        game.Wait(0.3);
        // Closing a popup sends this event. Listening begins after the player's own closing, so
        // anything heard later would come from a leftover wait closing the notice a second time.
        var closings = game.Overhear<AdjustCursorVisibilityEvent>();

        game.Network.IsInternetReachable = true;
        game.Wait(0.3);

        Assert.Empty(closings);
    }

    [Fact]
    public void TheBrandVideoPlaysAlongWithTheMenusFrontPanelAndEndsWithTheMenu()
    {
        using var game = TestGame.Start(scene: "MainMenuCanvas");
        var popups = game.Resolve<PopupService>();
        // Built by hand from the game's own services, so it hears the same panel event that the
        // menu sends when Front is switched below.
        using var manager = new PomrelKrendoPopupManager(popups, game.Resolve<ICoroutineRunner>(), game.Resolve<DataLoader>(),
            game.Resolve<ISubscriber<MainMenuPanelActivityChangedEvent>>());
        var popup = popups.GetPopup<PomrelKrendoPopup>(PopupType.PomrelKrendo)!;
        // Playback is recognised by the texture object being a different one after half a second;
        // the picture itself is not compared.
        var firstFrame = popup.Texture.Texture;
        game.Wait(0.5);
        Assert.NotSame(firstFrame, popup.Texture.Texture);

        // Hidden comes first, so that the second round proves that the popup returns and was not
        // simply left on.
        foreach (var isShown in new[] { false, true })
        {
            game.Widget("Front").SetActive(isShown);
            Assert.Equal(isShown, popup.Owner.IsActive);
        }

        game.GoTo("Lobby");
        Assert.False(popup.IsAlive);
    }

    /// <summary>
    /// Fails at one of the two stages. With RequestFailed the request itself carries the error;
    /// otherwise the request has the default code and a ReviewInfo, so the caller goes on to the
    /// launch and gets the error there. The tasks are already complete, which is why three steps
    /// are enough for the popup to close.
    /// </summary>
    private sealed class FailingStore(ReviewErrorCode error) : IStoreReview
    {
        public Task<ReviewRequest> RequestReviewFlow() =>
            Task.FromResult(error == ReviewErrorCode.RequestFailed ? new ReviewRequest(error) : new ReviewRequest(default, new ReviewInfo()));

        public Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info) => Task.FromResult(error);
    }
}
