/*
 * Follows an egg from its purchase or hatch event, through the taps that open it, to the pet in
 * the inventory and the save. Payment and pet are separate steps: the price is taken at once,
 * while the pet appears in the inventory after the taps, so several tests interrupt the game
 * between the two. Eggs announced through OpenEggEvent wait in line behind each other. The last
 * two tests need no running game and check on a bare stage how a draw picks its pet and what the
 * zones' eggs contain.
 */
using Tovrask.Content.Levels;
using Tovrask.Content.Pets;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Eggs;
using Tovrask.Progression.Pets;
using Tovrask.Tools.Driving;
using static Tovrask.Tests.Store.Shopping;

namespace Tovrask.Tests.Progression;

public sealed class EggTests
{
    [Fact]
    public void AnEggIsBoughtTappedAndItsPetIsStillThereAfterARestart()
    {
        // The callback that edits the save fills this in while the game starts, so the exact price
        // is known from then on and buying one egg leaves 0 trophies.
        var cost = 0;
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerTrophies(cost = ZoneTable.Of(1).EggCost));
        List<string> heard = [];
        game.App.Audio.Started += voice => heard.Add(voice.Clip.Name);
        Assert.False(game.IsVisible("BuyEgg"));

        game.WalkTo("EggStand");
        Assert.Equal(($"{cost}", "1"), (game.TextOf("EggPanel/Price"), game.TextOf("EggPanel/Number")));
        // Compares icon and rounded percentage in table order, so a chance of 0.25 has to read
        // 25%. The cast makes both sides the same tuple type, as the icon shown may be null.
        Assert.Equal(
            ZoneTable.Of(1).ChancesPetSpread.ChanceResultPairs.Select(pair => ((Sprite?)pair.Result.PetIcon, $"{pair.Chance * 100:0}%")),
            game.Widget("Chances").Get<ChancesDisplay>().Entries.Select(entry => (entry.Icon.Sprite, entry.Text.Text)));

        game.Click("BuyEgg");
        // Without a tap the egg stays shut however long it is shown: the trophies are gone, no pet
        // has arrived, and the turned shell shows that it is being animated.
        game.Wait(3);
        Assert.Equal("0", game.TextOf("Trophies/Amount"));
        Assert.Empty(game.PetSlots);
        Assert.NotEqual(Quaternion.Identity, game.Widget("Shell").LocalRotation);

        game.Click("Egg");
        game.Wait(0.3);
        game.Click("Egg");
        game.Wait(1);
        var pet = Assert.Single(game.SaveOnDisk.PlayerData.InventoryData.PetsInventoryName);
        Assert.Equal(pet, game.TextOf("PetName"));
        Assert.Contains(Tovrask.Content.Sounds.Clips.Hatch.Name, heard);

        // The balance is 0 after the first egg, so a second purchase has to fail and must leave
        // the single pet alone.
        Assert.False(game.BuyAndHatchEgg());
        game.Restart();
        Assert.Equal(0, game.Save.PlayerData.Skills.PlayerTrophies);
        Assert.Equal(pet, Assert.Single(game.PetSlots).PetData.PetName);
    }

    [Theory]
    [InlineData("stand")]
    [InlineData("shop")]
    public void EggsPaidForAreKeptWithTheirPaymentWhenTheGameIsKilledBeforeTheTaps(string where)
    {
        // The purse holds 200, which is what the triple egg in the shop costs. The stand takes
        // trophies and leaves the purse untouched, as the check at the end tells apart.
        using var game = Customer(200);
        if (where == "stand")
        {
            game.Save.PlayerData.Skills.SetPlayerTrophies(ZoneTable.Of(1).EggCost);
            game.WalkTo("EggStand");
            game.Click("BuyEgg");
        }
        else
        {
            game.Tap("OpenShop", "TripleOpen");
        }

        game.Wait(1);
        // The game loses focus and is then killed with the eggs still untapped, so what the next
        // boot finds must already have been saved.
        game.App.HasFocus = false;
        game.Kill();
        game.Boot();

        var eggs = where == "stand" ? 1 : 3;
        Assert.Equal((0, where == "stand" ? 200 : 0), (game.Save.PlayerData.Skills.PlayerTrophies, game.Purse.Value));
        Assert.Equal(eggs, game.PetSlots.Count);
    }

    [Fact]
    public void ThePanelStaysForASecondAfterThePlayerLeavesAndForGoodIfTheyReturn()
    {
        using var game = TestGame.Start();
        game.WalkTo("EggStand");
        var (atStand, away) = (game.PlayerPosition, GroundPlan.Spawn);

        // 0.6 seconds is less than the second the panel stays. Coming back and waiting 2 more
        // shows that the closing was called off and not just delayed.
        game.Teleport(away);
        game.Wait(0.6);
        Assert.True(game.IsVisible("BuyEgg"));
        game.Teleport(atStand);
        game.Wait(2);
        Assert.True(game.IsVisible("BuyEgg"));

        // Auto attack leads the player away from the stand, and 1.6 seconds leave room for the
        // first steps plus the full second.
        game.StartAutoAttack();
        game.Wait(1.6);
        Assert.False(game.IsVisible("BuyEgg"));
    }

    [Fact]
    public void ThePremiumStandHatchesForNothingRightAfterTheOrdinaryOne()
    {
        using var game = TestGame.Start(save => save.PlayerData.LevelProgress = 4);
        game.Wait(0.1);

        // Without trophies the ordinary egg is refused. The premium one straight after must not
        // inherit that refusal or ask for a price.
        Assert.False(game.BuyAndHatchEgg());
        // Progress 4 has zone 5 built, whose origin has index 4. The same zone's premium list is
        // used below to recognise the two pets by name.
        Assert.True(game.BuyAndHatchEgg(premium: true, GroundPlan.OriginOf(4) + new Vector3(-14, 0, 24)));
        Assert.True(game.BuyAndHatchEgg(premium: true));

        Assert.Equal(0, game.Save.PlayerData.Skills.PlayerTrophies);
        Assert.Equal(2, game.PetSlots.Count(slot => PetTable.PremiumOfZone(5).Any(pet => pet.PetName == slot.PetData.PetName)));
    }

    [Theory]
    [InlineData("Tovrask_level_1", "tap")]
    [InlineData("Tovrask_level_1", "leave")]
    [InlineData("Tovrask_level_1", "quit")]
    [InlineData("MainMenuCanvas", "tap")]
    [InlineData("MainMenuCanvas", "leave")]
    public void EggsWaitTheirTurnAndNoneIsLostOrDoubled(string scene, string then)
    {
        using var game = TestGame.Start(scene: scene);
        string[] names = ["Bunny", "Leo", "Pingo"];
        // The three eggs are announced without a pause, so two of them have to wait while the
        // first is on the screen.
        foreach (var name in names)
            game.Publish(new OpenEggEvent { AddedPets = PetTable.Collection.GetConfigByName(name)! });

        game.Wait(2);
        game.Click("Egg");
        game.Wait(0.7);
        // The first egg has been tapped by now. Tapping on must find exactly the two others,
        // leaving the scene must hand over all three pets at once, and quitting goes straight to
        // the restart.
        if (then == "tap")
        {
            game.Wait(0.4);
            Assert.Equal(2, game.HatchEggs());
        }
        else if (then == "leave")
        {
            game.GoTo("Tovrask_level_2");
            Assert.Equal(3, game.PetSlots.Count);
        }

        game.Restart();
        // The names are compared in order, so a lost, doubled or swapped pet would each fail here.
        Assert.Equal(names, game.Resolve<InventorySaveManager>().InventoryPets.Select(pet => pet.PetName));
    }

    [Fact]
    public void AnEmptyEggChargesNothing()
    {
        // With 9 trophies against a price of 5 the egg is affordable, so a refusal can come only
        // from its having no pets.
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerTrophies(9));
        var hatches = game.Overhear<OpenEggEvent>();

        foreach (var isPremium in new[] { false, true })
            game.Publish(new ClickedOnEggEvent { ZoneConfig = new ZoneConfig { Name = "Empty", EggCost = 5 }, IsPremium = isPremium });

        Assert.Empty(hatches);
        Assert.Equal(9, game.Save.PlayerData.Skills.PlayerTrophies);
    }

    /// <summary>
    /// The first pet whose running sum is at least the draw wins. With chances 0.5 and 0.5, a draw
    /// of 0.5 still gives the first pet and 0.51 the second. With 0.5 and 0.4 the sums end at 0.9,
    /// so a draw of 0.95 reaches none and falls back to the first pet.
    /// </summary>
    [Fact]
    public void ADrawGoesToTheFirstPetWhoseRunningSumReachesIt()
    {
        using var stage = BareStage.Start();
        var pets = PetTable.OfZone(1);
        (float Second, float Draw, int Drawn)[] cases = [(0.5f, 0, 0), (0.5f, 0.5f, 0), (0.5f, 0.51f, 1), (0.5f, 1, 1), (0.4f, 0.95f, 0)];

        foreach (var (second, draw, drawn) in cases)
            Assert.Same(pets[drawn], new ChancesSpreadPetConfig { ChanceResultPairs = [new(0.5f, pets[0]), new(second, pets[1])] }.ResultOf(draw));

        // The chances add up to 1.5, which is over 1. Normalizing brings the sum to 1 at the cost
        // of the first entry, whose 0.5 shrinks to 0, so the random draw yields b.
        var anything = new ChancesSpread<string> { ChanceResults = [new() { Chance = 0.5f, Result = "a" }, new() { Chance = 1, Result = "b" }] };
        anything.AfterChancesChanged();
        Assert.True(anything.IsChancesExceedOne);
        anything.NormalizeFirst();
        Assert.Equal(("Chances sum: 1", "b"), (anything.GetChancesSumText(), anything.GetRandom()));
    }

    [Fact]
    public void EveryZonesEggHoldsItsOwnPetsAndNoFreePetBeatsThem()
    {
        using var stage = BareStage.Start();
        // Has to run before the loop, which relies on the CanUseConfig marks of the pets.
        PetEditorController.UpdatePetUsage(ZoneTable.Zones);

        foreach (var zone in ZoneTable.Zones.ZoneConfigs)
        {
            var premium = zone.PremiumPetsSpread.ChanceResultPairs;
            Assert.Equal(zone.CurrentZoneEggs, zone.ChancesPetSpread.ChanceResultPairs.Select(pair => pair.Result));
            Assert.True(zone.CurrentZoneEggs.Count(pet => pet.CanUseConfig) >= 4);
            // Zones whose number is a multiple of ZonesPerLevel, the last of each level, have
            // premium pets, and the others must have none.
            Assert.Equal(zone.CurrentLevel % ZoneConfig.ZonesPerLevel == 0, premium.Length > 0);
            // Premium eggs are hatched for nothing, so their pets are held against the last pet of
            // the zone's ordinary egg and may equal but not exceed its power.
            Assert.All(premium, pair => Assert.True(pair.Result.PetSkill.PowerModificator <= zone.CurrentZoneEggs[^1].PetSkill.PowerModificator));
        }
    }
}
