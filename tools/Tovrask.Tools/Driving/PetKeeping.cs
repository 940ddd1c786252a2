using Tovrask.Progression.Eggs;
using Tovrask.Progression.Pets;

namespace Tovrask.Tools.Driving;

/// <summary>Buys, hatches and sorts out pets, by walking and clicking.</summary>
public static class PetKeeping
{
    /// <summary>Long enough for a panel or a window to have sprung open or shut.</summary>
    private const double SpringSeconds = 0.35;

    extension(TovraskDriver game)
    {
        public IReadOnlyList<PetInventorySlot> PetSlots => Scene.Get<PetInventoryModel>().GetAllSlots();

        /// <summary>Walks straight to the nearest stand, buys an egg and hatches it. False if the trophies did not suffice.</summary>
        public bool BuyAndHatchEgg(bool premium = false, params Vector3[] via)
        {
            // A trophy gate on the way sends whoever enters it back to the start of its row: then they set out again.
            var stand = premium ? "PremiumEggStand" : "EggStand";
            for (var tries = 0; tries < 3 && !game.IsBeside(stand); tries++)
                game.WalkTo(stand, via);

            // The panel of a stand that was passed on the way stays up for a second.
            game.WaitUntil(() => Scene.FindAll<AnimatedPopup>() is [{ CanvasGroup.Alpha: 1 }]);
            game.Click("BuyEgg");
            return game.HatchEggs() > 0;
        }

        /// <summary>Taps every egg that is waiting, wherever it came from, and says how many there were.</summary>
        public int HatchEggs()
        {
            var hatch = Scene.Get<EggOpenAnimation>();
            var count = hatch.WaitingCount;
            for (var left = count; left > 0; left--)
            {
                game.WaitUntil(() => hatch.CanvasGroup.Interactable);
                game.Click("Egg");
                game.WaitUntil(() => hatch.WaitingCount < left);
            }

            return count;
        }

        public void EquipBestPets() => game.ClickInPetsWindow("EquipBest");

        public void CraftAllPets() => game.ClickInPetsWindow("CraftAll");

        public void OpenPets()
        {
            game.Click("OpenPets");
            game.Wait(SpringSeconds);
        }

        /// <summary>Clicks the first slot of that name in the open window, and waits for the info panel.</summary>
        public void SelectPet(string name)
        {
            game.Click(game.PetSlots.First(slot => slot.PetData.PetName == name));
            game.Wait(SpringSeconds);
        }

        private void ClickInPetsWindow(string button)
        {
            game.OpenPets();
            game.Click(button);
            game.Click("PetsWindow/Close");
            game.Wait(SpringSeconds);
        }
    }
}
