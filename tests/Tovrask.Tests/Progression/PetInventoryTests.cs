/*
 * Works the pets window as a player would, by equipping, crafting and deleting, and compares the
 * window, the followers and the saved names after each step. The save keeps pets as a plain list
 * of names, so twins look the same there and are told apart by their slots. When a scene starts,
 * the first three known pets are equipped, and a moment later the strongest take their places.
 * Owning waits for that change, so most tests begin with the strongest three already out.
 */
using Tovrask.Core.Saves;
using Tovrask.Progression.Pets;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Progression;

public sealed class PetInventoryTests
{
    [Fact]
    public void ASceneEquipsTheFirstThreeAndThenTheStrongestAndKeepsUnknownNames()
    {
        using var game = Owning("Bunny", "Dodo", "Piglet", "Puppy", "Mammoth", "Leo", "Bunny Big", "Prickles");
        // Owning has already waited past the first moments, so the scene is loaded again to see
        // them. The first three names of the save that are known, Dodo being skipped, are equipped
        // and listed strongest first.
        game.GoTo(Scene.Name);
        Assert.Equal(["Puppy", "Piglet", "Bunny"], Shown(game, "Equipped"));

        // After this wait the strongest three have taken over, and the earlier ones are back in
        // the bag.
        game.Wait(0.6);
        game.OpenPets();
        Assert.Equal(["Bunny Big", "Mammoth", "Leo"], Shown(game, "Equipped"));
        Assert.Equal(["Puppy", "Piglet", "Prickles", "Bunny"], Shown(game, "Bag"));
        Assert.Equal(("3/3", "9.25X"), (game.TextOf("EquippedCount"), game.TextOf("PetMultiplier")));
        // Eight names were saved but seven pets exist, because the unknown one gets no pet. Its
        // name still has to survive in the save, as checked after the restart.
        Assert.Equal(7, game.Resolve<InventorySaveManager>().InventoryPets.Count);

        // The best pets are already equipped, so the button must not take them off and put them on
        // again.
        var dequips = game.Overhear<DequipPetsEvent>();
        game.Click("EquipBest");
        Assert.Empty(dequips);

        game.Restart();
        Assert.Contains("Dodo", Saved(game));
        Assert.NotEqual(0, game.CountLogged("'Dodo'"));
    }

    [Fact]
    public void AFullRowTakesAnotherPetOnlyOnceOneIsUnequipped()
    {
        using var game = Owning("Bunny", "Piglet", "Puppy", "Bumble");
        game.OpenPets();
        game.SelectPet("Bunny");
        // The row is full at three, so the click changes nothing and the button still offers to
        // equip.
        game.Click("Equip");
        Assert.Equal(["Bunny"], Shown(game, "Bag"));
        Assert.Equal("Equip", game.TextOf("Equip"));

        game.SelectPet("Bumble");
        Assert.Equal("Unequip", game.TextOf("Equip"));
        game.Click("Equip");
        // Two pets are left with 3.25 together. Adding Bunny's 1.25 below brings that to 4.5.
        Assert.Equal(("2/3", "3.25X", 2), (game.TextOf("EquippedCount"), game.TextOf("PetMultiplier"), Followers));

        game.SelectPet("Bunny");
        game.Click("Equip");
        Assert.Equal(("Unequip", "4.5X", 3), (game.TextOf("Equip"), game.TextOf("PetMultiplier"), Followers));

        // Bumble takes Bunny's place in the row. Bunny is still the selected pet, so its button
        // has to turn back to Equip.
        game.Click("EquipBest");
        Assert.Equal(["Bumble", "Puppy", "Piglet"], Shown(game, "Equipped"));
        Assert.Equal("Equip", game.TextOf("Equip"));
        Assert.All(game.PetSlots, slot => Assert.Same(slot.PetData.Equip ? slot.ActiveSprite : slot.InactiveSprite, slot.Background.Sprite));

        game.Click("CloseInfo");
        game.Wait(0.5);
        // With the info closed there is no selected pet to act on, and its Delete button can no
        // longer be clicked.
        Assert.Throws<InvalidOperationException>(() => game.Click("Delete"));
    }

    [Fact]
    public void ThreeOfAKindAreCraftedIntoTheNextLevelWhichTakesAFreedPlace()
    {
        using var game = Owning("Bunny", "Leo Big", "Bunny", "Bunny", "Bunny");
        game.OpenPets();
        game.SelectPet("Bunny");
        // The last entry is owned over needed: four Bunnies against the three that a craft uses
        // up.
        Assert.Equal(["Bunny", "Standart", "1.25x Boost", "Craft into Hugo!", "4/3"], Info(game));

        game.Click("Craft");
        // Three of the four Bunnies are gone and the new pet is added at the end of the list.
        Assert.Equal(["Leo Big", "Bunny", "Bunny Hugo"], Saved(game));
        // The craft used up the two equipped Bunnies, which freed two places. The new pet takes
        // one, and the Bunny left over stays in the bag.
        Assert.Equal(["Leo Big", "Bunny Hugo"], Shown(game, "Equipped"));
        Assert.Equal(2, Followers);

        game.Wait(0.5);
        game.SelectPet("Bunny");
        // One Bunny is too few, so this craft does nothing, as the count of three saved pets
        // confirms at the end.
        game.Click("Craft");
        game.SelectPet("Leo Big");
        Assert.Equal(["Leo", "Big", "7.5x Boost", "It's maximum level!", "0/0"], Info(game));
        Assert.Equal(3, Saved(game).Count);
    }

    [Fact]
    public void CraftAllGoesOneLevelUpLeavesTheRestAndWritesTheDiskOnce()
    {
        // Ten Bunnies make three of the next level with one left over. Two Piglets are too few,
        // and Leo Big is already at its highest level.
        using var game = Owning([.. Enumerable.Repeat("Bunny", 10), "Piglet", "Piglet", .. Enumerable.Repeat("Leo Big", 3)]);
        game.OpenPets();
        var saves = game.Overhear<GameSaveData>();
        game.Click("CraftAll");

        // The three Bunny Hugo would be enough for another craft, but one pass goes up a single
        // level and leaves them.
        string[] expected = ["Bunny", "Bunny Hugo", "Bunny Hugo", "Bunny Hugo", "Leo Big", "Leo Big", "Leo Big", "Piglet", "Piglet"];
        Assert.Equal(expected, Saved(game).Order());
        Assert.Equal(expected, Shown(game, "Pets").Order());
        // The whole batch is written in a single save and not once per craft.
        Assert.Single(saves);

        game.Restart();
        game.Wait(1);
        // A second pass takes the three Bunny Hugo one level further, into one Bunny Big.
        game.CraftAllPets();
        game.EquipBestPets();
        Assert.Equal(["Bunny", "Bunny Big", "Leo Big", "Leo Big", "Leo Big", "Piglet", "Piglet"], Saved(game).Order());
    }

    [Fact]
    public void AnEmptyBagSaysWhetherPetsAreStillToBeFoundOrAllOutFollowing()
    {
        // The inner block disposes of the first game before the second one starts.
        using (var newcomer = Owning())
        {
            newcomer.OpenPets();
            Assert.StartsWith("Hatch eggs", newcomer.TextOf("PetsWindow/EmptyHint"));
        }

        // Two pets fit into the row of three, so the bag is empty although the player owns some,
        // and the hint has to say so.
        using var game = Owning("Bunny", "Piglet");
        game.OpenPets();
        Assert.Empty(Shown(game, "Bag"));
        Assert.True(game.IsVisible("PetsWindow/EmptyHint"));
        Assert.StartsWith("All your pets are out", game.TextOf("PetsWindow/EmptyHint"));

        game.SelectPet("Bunny");
        game.Click("Equip");
        Assert.False(game.IsVisible("PetsWindow/EmptyHint"));
    }

    [Fact]
    public void DeletingTakesTheSelectedPetAndNotItsTwin()
    {
        using var game = Owning("Bunny", "Bunny");
        game.OpenPets();
        // Both slots show the same name, so the slot itself is remembered to see which of the
        // twins goes.
        var (kept, doomed) = (game.PetSlots[0], game.PetSlots[1]);
        game.Click(doomed);
        game.Wait(0.5);

        game.Click("Delete");
        // These clicks go to a place on the screen and are sent even where a button no longer
        // answers. A quick second click must neither delete the twin nor unequip it.
        game.ClickAt(game.CenterOf("Delete"));
        game.ClickAt(game.CenterOf("Equip"));

        Assert.Same(kept, Assert.Single(game.PetSlots));
        Assert.Equal(["Bunny"], Saved(game));
        Assert.Equal(("1/3", 1), (game.TextOf("EquippedCount"), Followers));
    }

    [Fact]
    public void TheLastOfFiveHundredPetsCanBeScrolledToAndOneHatchedBehindTheClosedWindowIsCounted()
    {
        // Bunny comes after 499 others, so selecting it works only if the list can be scrolled to
        // its end.
        using var game = Owning([.. Enumerable.Repeat("Leo", 499), "Bunny"]);
        game.OpenPets();
        game.SelectPet("Bunny");
        // The window closes with Bunny still selected. The pet hatched meanwhile must be counted
        // when the window opens again, which makes 2 of the 3 needed.
        game.Click("PetsWindow/Close");
        game.Wait(0.5);

        game.Publish(new Tovrask.Progression.Eggs.OpenEggEvent { AddedPets = game.Resolve<PetConfigCollection>().GetConfigByName("Bunny")! });
        game.Wait(0.1);
        game.HatchEggs();
        game.OpenPets();

        Assert.Equal("2/3", game.TextOf("CraftCount"));
    }

    private static int Followers => Scene.FindAll<PetView>().Count;

    private static TestGame Owning(params string[] pets)
    {
        var game = TestGame.Start(save => save.PlayerData.InventoryData.PetsInventoryName.AddRange(pets));
        game.Wait(0.6);
        return game;
    }

    /// <summary>
    /// Reads the names from the disk and not from the running game, so a change that was never
    /// written would not be seen.
    /// </summary>
    private static List<string> Saved(TestGame game) => game.SaveOnDisk.PlayerData.InventoryData.PetsInventoryName;

    /// <summary>
    /// Lists the titles in the order in which the window shows them. The part is the equipped row,
    /// the bag, or Pets, which covers both.
    /// </summary>
    private static IEnumerable<string> Shown(TestGame game, string part) =>
        game.Widget($"PetsWindow/{part}").FindAllInChildren<PetInventorySlot>().Select(slot => slot.Title.Text);

    private static IEnumerable<string> Info(TestGame game) =>
        new[] { "Name", "Level", "Boost", "CraftTarget", "CraftCount" }.Select(label => game.TextOf($"PetInfo/{label}"));
}
