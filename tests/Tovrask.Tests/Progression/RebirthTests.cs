/*
 * Plays the real game through TestGame to check rebirth, where power is traded for a rank that
 * carries a boost. The tests seed the save with Begin before the scene starts, act through windows
 * and clicks, then compare the screen texts, the overheard events and the save. Two of them also
 * restart the game, so that what they read afterwards comes from the stored save. The last test
 * plays nothing and checks the content tables instead.
 */
using Tovrask.Content.Equipment;
using Tovrask.Content.Zones;
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Rebirth;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Progression;

public sealed class RebirthTests
{
    [Fact]
    public void TheLastPunchFillsTheBarAndTheRebirthOpensTheZoneThatAsksForOne()
    {
        // Power starts 5 short of the 2000 needed, so the first click on the button has to be
        // refused and leave the bar at 1995/2000.
        using var game = TestGame.Start(save => Begin(save, rank: 0, power: 1995, progress: 3));
        game.Wait(0.2);
        game.OpenWindow("Rebirth");
        game.Click("BeReborn");
        Assert.Equal("1995/2000 Strenght", game.TextOf("RebirthWindow/Progress"));
        Assert.Equal(["Rookie", "Scrapper", "1", "1.1"], new[] { "Current", "Next", "Gain/Before", "Gain/After" }.Select(game.TextOf));

        game.StartAutoAttack();
        game.WaitUntil(() => game.TextOf("RebirthWindow/Progress") == "2000/2000 Strenght");
        // Listening starts after the bar is full and before the click, so both lists hold just
        // what this rebirth sends.
        var (ranks, rebirths) = (game.Overhear<UpdateRebirthHudEvent>(), game.Overhear<RebirthEvent>());
        game.Click("BeReborn");

        // One rebirth is expected to send the HUD event twice, both times with the new rank.
        Assert.Equal([1, 1], ranks.Select(message => message.rebirth));
        Assert.Equal("Scrapper", Assert.Single(rebirths).RebirthRang);
        Assert.Equal("0/5000 Strenght", game.TextOf("RebirthWindow/Progress"));
        Assert.Equal(1, game.CountLogged("[SendEvent] rebirth_level_up"));
        var saved = game.SaveOnDisk.PlayerData;
        // The rebirth spends the power down to 0 and moves the level progress from 3 to 4, which
        // is the zone opening.
        Assert.Equal((0, 4), (saved.Skills.PlayerPower, saved.LevelProgress));
        Assert.Equal((1, "Scrapper", 1.1f), (saved.RebirthProgress.RebirthIndex, saved.RebirthProgress.RebirthRang, saved.RebirthProgress.RebirthBoost));

        game.Restart();
        Assert.Equal("1", game.TextOf("Rebirths/Amount"));
        Assert.Equal(1.1f, Scene.Get<RebirthSystem>().GetRebirthModifier());
    }

    [Fact]
    public void AtTheLastRankACrownTakesThePlaceOfTheButton()
    {
        // Rank 13 is one below the top, so a single rebirth reaches 14, where the button gives way
        // to the crown.
        using var game = TestGame.Start(save => Begin(save, rank: 13, power: 9_000_000));
        game.BeReborn();
        AssertCrowned();
        game.Restart();
        AssertCrowned();

        // Run before and after the restart, because the crown has to appear both at the moment of
        // the rebirth and from a loaded save.
        void AssertCrowned()
        {
            game.OpenWindow("Rebirth");
            Assert.Equal("14", game.TextOf("Rebirths/Amount"));
            Assert.True(game.IsVisible("TopRank"));
            Assert.False(Scene.Get<RebirthSystem>().RebirthButton.Enabled);
        }
    }

    [Fact]
    public void TheProgressShowsTensOfMillionsOfPowerInFull()
    {
        using var game = TestGame.Start(save => Begin(save, rank: 12, power: 20_000_000));
        game.OpenWindow("Rebirth");
        // The pattern takes digits alone before the slash, so a float printed with an exponent,
        // such as 2E+07, would fail here.
        Assert.Matches("^20000000/[0-9]+ Strenght$", game.TextOf("RebirthWindow/Progress"));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 14)]
    public void ARankOutsideTheListIsBroughtIntoItAndCostsNothingElse(int saved, int rank)
    {
        // A saved -3 has to come out as rank 0 and a saved 99 as rank 14, while the 700 power
        // stays untouched.
        using var game = TestGame.Start(save => Begin(save, saved, power: 700));
        game.OpenWindow("Rebirth");
        Assert.Equal($"{rank}", game.TextOf("Rebirths/Amount"));
        Assert.Equal((rank, 700), (game.Save.PlayerData.RebirthProgress.RebirthIndex, game.Save.PlayerData.Skills.PlayerPower));
        // The log must name the rank as it was saved, not the corrected one, and name it once.
        Assert.Equal(1, game.CountLogged($"rebirth rank {saved}"));
    }

    [Fact]
    public void EveryRankThatAZoneAsksForExistsAndTheTablesClimb()
    {
        using var game = TestGame.Start();
        // Index 0 is the rank that a player starts with, so a zone has to ask for 1 or more and
        // for no more than the last index.
        Assert.All(ZoneTable.Zones.ZoneConfigs.Where(zone => zone.NeedRewardType == ZoneRewardType.Reberth),
            zone => Assert.InRange(zone.NeedRewardCount, 1, GearTables.Ranks.Count - 1));

        // The highest index is what a new scene puts on, so it has to be the best.
        float[][] columns =
        [
            [.. GearTables.Ranks.Select(rank => rank.RebirthNeedPower)],
            [.. GearTables.Gloves.GlovesList.Select(glove => glove.Speed)],
            [.. GearTables.Trails.TrailCollection.Select(trail => trail.Speed)],
        ];
        // Sorting without duplicates gives back the same column only if it climbs strictly: 1, 2,
        // 2 would become 1, 2 and fail.
        Assert.All(columns, column => Assert.Equal(column.Distinct().Order(), column));
    }

    /// <summary>
    /// Writes the rank without checking it, which lets a test store one outside the list.
    /// </summary>
    private static void Begin(Snapshot save, int rank, float power, int progress = 0)
    {
        (save.PlayerData.RebirthProgress.RebirthIndex, save.PlayerData.LevelProgress, save.ShowedRateUs) = (rank, progress, true);
        save.PlayerData.Skills.SetPlayerPower(power);
    }
}
