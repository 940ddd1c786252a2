using Tovrask.Progression.Gifts;
using Tovrask.Progression.Roulette;

namespace Tovrask.Tools.Driving;

/// <summary>Daily rewards, gifts and the wheel, by clicks in their windows. Pets that come of it are hatched.</summary>
public static class Collecting
{
    extension(TovraskDriver game)
    {
        /// <summary>Days count from 1. On a day that has not come, the click does nothing.</summary>
        public void ClaimDay(int day) => game.InWindow("Daily", () => game.ClickAndHatch($"DailyWindow/Day{day}/Claim"));

        /// <summary>Picks every gift that is ready, and returns how many that were.</summary>
        public int PickReadyGifts()
        {
            var ready = Scene.Get<FreeGiftView>().Cells.Where(cell => cell.GiftButton is { Enabled: true, Interactable: true }).ToList();
            if (ready.Count > 0)
                game.InWindow("Gifts", () => ready.ForEach(cell => game.ClickAndHatch($"GiftsWindow/{cell.Owner.Name}/Pick")));

            return ready.Count;
        }

        /// <summary>Spins until the wheel has paid, after watching an ad if no spin is at hand.</summary>
        public void SpinWheel() => game.InWindow("Roulette", () =>
        {
            if (!Scene.Get<RouletTimeManager>().IsFreeSpinAvailable())
            {
                game.Click("RouletteWindow/SpinForAd");
                game.WatchAd();
            }

            game.Click("RouletteWindow/Spin");
            var wheel = Scene.Get<RouletView>();
            game.WaitUntil(() => !wheel.IsSpinning);
            game.HatchEggs();
        });

        private void ClickAndHatch(string widget)
        {
            game.Click(widget);
            game.HatchEggs();
        }
    }
}
