/*
 * Checks the heaps that offer power or trophies for watching a rewarded ad. A test walks the
 * player onto a heap, answers its popup and compares the reward, the saved game and the heap's
 * availability. One further test visits each level and compares the rewards on offer.
 */
using Tovrask.Content.Levels;
using Tovrask.Gameplay.Cameras;
using Tovrask.Services.Heaps;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Services;

public sealed class HeapTests
{
    [Theory]
    [InlineData("PowerHeap", 350, 0)]
    [InlineData("TrophyHeap", 250, 6)]
    public void TheHeapThatThePlayerEnteredPaysAndRests(string name, float power, int trophies)
    {
        // With 250 to begin with, the power heap adds 100, while the trophy heap leaves power
        // alone and adds 6 trophies.
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerPower(250));
        Enter(game, name);
        var heap = game.PlayerPosition;
        game.Click("HeapPopup/Claim");
        game.WatchAd();
        game.Wait(0.3);

        var saved = game.SaveOnDisk.PlayerData.Skills;
        Assert.Equal((power, trophies), (saved.PlayerPower, saved.PlayerTrophies));
        Assert.Equal(($"{power}", $"{trophies}"), (game.TextOf("Power/Amount"), game.TextOf("Trophies/Amount")));
        Assert.False(game.IsVisible("HeapPopup"));
        Assert.True(Scene.Get<CameraController>().Enabled);
        // Heap names repeat from zone to zone, so the zone is part of the name. Only the heap that
        // was entered may be resting.
        Assert.Equal($"Zone1/{name}", NameOf(Assert.Single(Scene.FindAll<RewardedAdForScore>(), other => !other.IsAvailable)));

        // The detour of 4 units takes the player off the heap, so that he enters it again. The
        // popup must stay away for the next 7 seconds.
        game.WalkTo(heap, via: heap + new Vector3(0, 0, 4));
        game.Wait(7);
        Assert.False(game.IsVisible("HeapPopup"));

        game.Wait(2);
        game.WalkTo(heap, via: heap + new Vector3(0, 0, 4));
        Assert.True(game.IsVisible("HeapPopup"));

        static string NameOf(Component heap) => $"{heap.Owner.Parent!.Name}/{heap.Owner.Name}";
    }

    [Fact]
    public void AnAdThatIsCutShortOrMissingPaysNothingAndTheOfferStands()
    {
        using var game = TestGame.Start();
        Enter(game, "TrophyHeap");
        // An ad is already loaded, so the first claim still plays one. After it is cut short no
        // other can load, and the second claim finds none.
        game.Ads.Rewarded.FailsLoads = true;
        game.Click("HeapPopup/Claim");
        game.CloseAd();
        game.Click("HeapPopup/Claim");
        game.Wait(4);

        Assert.Equal((1, 0), (game.Ads.Rewarded.Impressions, game.Save.PlayerData.Skills.PlayerTrophies));
        Assert.Equal("+6", game.TextOf("HeapPopup/Amount"));
        game.Click("HeapPopup/Close");
        game.Wait(0.3);
        Assert.False(game.IsVisible("HeapPopup"));
    }

    [Fact]
    public void EveryLevelHasHeapsOfBothKindsThatGrowFromZoneToZone()
    {
        using var game = TestGame.Start();
        var rewards = Enumerable.Range(1, LevelScene.LevelCount).SelectMany(level =>
        {
            game.GoTo(LevelScene.NameOf(level));
            return Scene.FindAll<RewardedAdForScore>().ConvertAll(heap => heap.AdScriptableData);
        }).ToLookup(reward => reward.RewardedType, reward => reward.RewardedCount);

        Assert.All(Enum.GetValues<HeapType>(), kind =>
        {
            Assert.Equal(15, rewards[kind].Count());
            // Equality with the distinct, sorted values means strictly rising: 5, 5, 7 would fail
            // as surely as 7, 5.
            Assert.Equal(rewards[kind].Distinct().Order(), rewards[kind]);
        });
    }

    private static void Enter(TestGame game, string heap)
    {
        game.WalkTo(heap);
        game.Wait(0.3);
    }
}
