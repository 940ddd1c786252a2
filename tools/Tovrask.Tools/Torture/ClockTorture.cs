/*
 * Runs two scenarios against a fresh game, one for each order of moving the clock. Each pays for
 * everything once, and then for each move quits, shifts the clock, boots again, checks, and pays
 * once more. Overlong and OpenRounds return faults as text, which Run prints and turns into the
 * exit code. The checks move the game between menu and level themselves, so they must run one
 * after another, and the count of countdowns is a static field that Run resets for each scenario.
 */
using System.Globalization;
using Tovrask.Content.Store;
using Tovrask.Core.Coins;
using Tovrask.Core.Saves;
using Tovrask.Progression.DailyRewards;
using Tovrask.Progression.Gifts;
using Tovrask.Progression.Roulette;
using Tovrask.Progression.Skins;
using Tovrask.Store.DailyRewards;
using Tovrask.Store.Storefront;
using Tovrask.Store.Vip;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Torture;

/// <summary>
/// Buys the pass, opens the shop, spins, claims and picks, with the clock a year ahead, and then with it back where it was,
/// and the other way round. After every start no countdown may be longer than its own length, and a clock that went forward
/// and back must not open a new daily round at once.
/// </summary>
public static class ClockTorture
{
    private const string Menu = "MainMenuCanvas";
    private const string Level = "Tovrask_level_1";
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    /// <summary>
    /// Returns 0 when both scenarios are free of faults and 1 otherwise.
    /// </summary>
    public static int Run(CommandLine line)
    {
        List<string> faults = [];
        foreach (var (name, moves) in ((string, TimeSpan[])[])[("a year ahead and back", [Year, -Year]), ("a year back and ahead", [-Year, Year])])
        {
            using var game = new TovraskDriver { FrameSeconds = 1.0 / 30 };
            game.ExpectError("");
            checks = 0;
            List<string> found = [];
            var paid = new Paid();
            try
            {
                game.Boot(save => (save.PlayerData.SessionNumber, save.ShowedRateUs) = (5, true));
                paid = PayForEverything(game);
                found.AddRange(Overlong(game, "at first"));
                foreach (var move in moves)
                {
                    game.Quit();
                    // The offset changes only while the game is closed, as it would for a player
                    // who alters the device clock between sessions. The two moves cancel out: +365
                    // days and then -365 days leave an offset of zero, while the minute added
                    // below remains.
                    game.ClockOffset += move;
                    game.Clock.Advance(TimeSpan.FromMinutes(1));
                    game.Boot();
                    var when = $"with the clock moved {(move > TimeSpan.Zero ? "ahead" : "back")} a year";
                    found.AddRange(Overlong(game, when));
                    // Only a move back is checked for early rounds. After a move ahead, a year has
                    // passed for the game and new rewards are rightly due. The check also has to
                    // come before the next payment, which would claim whatever is due.
                    if (move < TimeSpan.Zero)
                        found.AddRange(OpenRounds(game, when));

                    paid += PayForEverything(game);
                    found.AddRange(Overlong(game, when + ", once paid for again"));
                }

                game.Quit();
            }
            catch (Exception exception)
            {
                // An exception ends this scenario but not the run: it is noted as a fault, by its
                // first line, and the other scenario still takes place.
                found.Add(exception.Message.Split('\n')[0]);
            }

            // Exceptions that the game logged without stopping count as faults too, each distinct
            // first line once.
            found.AddRange(game.Logged.Where(TortureCommand.IsException).Select(entry => entry.Message.Split('\n')[0]).Distinct());
            Console.WriteLine($"clock {name}: paid for {paid}, watched {checks} countdowns; {(found.Count == 0 ? "no fault" : string.Join("\n  ", ["FAULTS", .. found]))}");
            faults.AddRange(found);
        }

        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The countdowns looked at in this run.</summary>
    private static int checks;

    /// <summary>How many of each were bought or claimed.</summary>
    private readonly record struct Paid(int Passes, int Spins, int Days, int Gifts, int Cards)
    {
        public static Paid operator +(Paid a, Paid b) => new(a.Passes + b.Passes, a.Spins + b.Spins, a.Days + b.Days, a.Gifts + b.Gifts, a.Cards + b.Cards);

        public override string ToString() => $"{Passes} passes, {Spins} spins, {Days} days, {Gifts} gifts and {Cards} cards";
    }

    /// <summary>The pass, the shop with its timed cards, the wheel, every day and gift that is due, and the card of the day.</summary>
    private static Paid PayForEverything(TovraskDriver game)
    {
        var paid = new Paid();
        game.GoTo(Menu);
        game.Resolve<GameParameterFactory>().ShopCoins.SetValue(100_000);
        game.Step();
        game.Click("OpenVip");
        game.Wait(0.3);
        // A pass that is still running is not bought again. The count is taken from the term after
        // the click, so a purchase that did not go through adds nothing.
        if (!game.Resolve<VipPassTerm>().IsActive)
        {
            game.Click("BuyVip");
            paid = paid with { Passes = game.Resolve<VipPassTerm>().IsActive ? 1 : 0 };
        }

        game.Wait(0.3);
        game.Click("VipWindow/Close");
        game.Wait(0.5);
        game.Click("OpenShop");
        game.Wait(1);
        game.Click("ShopScreen/Close");
        game.Wait(0.5);
        var cards = game.Resolve<DailyRewardService>();
        // The popup is awaited only when a card is due.
        if (cards.IsRewardAvailable())
        {
            game.AwaitDailyPopup();
            game.Click($"Day{cards.GetProgress().CurrentDay}");
            game.Wait(0.5);
            paid = paid with { Cards = 1 };
        }

        game.SkipsOffers = true;
        game.GoTo(Level);
        if (Scene.Get<RouletTimeManager>().IsFreeSpinAvailable())
        {
            game.SpinWheel();
            paid = paid with { Spins = 1 };
        }

        var loader = game.Resolve<DataLoader>();
        game.OpenWindow("Daily");
        var cells = Scene.Get<DaylyRewardView>().Cells;
        for (var day = 0; day < cells.Count; day++)
        {
            // Availability is asked anew for each day, after the claims before it. The index
            // starts at zero and the widget names at one, so index 0 is claimed through Day1.
            if (!cells[day].CurrentConfig.IsPicked && cells[day].CurrentConfig.IsAvailable(loader, day))
            {
                game.Click($"DailyWindow/Day{day + 1}/Claim");
                // A day's reward may contain eggs, which are hatched before the next cell is
                // clicked.
                game.HatchEggs();
                paid = paid with { Days = paid.Days + 1 };
            }
        }

        game.Click("DailyWindow/Close");
        game.Wait(0.3);
        return paid with { Gifts = game.PickReadyGifts() };
    }

    /// <summary>Every countdown that is longer than it ever is, in the menu and in the level.</summary>
    private static IEnumerable<string> Overlong(TovraskDriver game, string when)
    {
        List<(string Name, TimeSpan Left, TimeSpan Length)> countdowns = [];
        game.GoTo(Menu);
        game.Wait(1);
        var (term, pass) = (game.Resolve<VipPassTerm>(), game.Resolve<VipPassConfig>());
        countdowns.Add(("the VIP pass", term.TimeLeft, pass.Length));
        // The shop stores its next refresh in Unix seconds, so the time left is a difference from
        // the game's own clock, which includes the offset.
        var now = game.GameClock.GetUtcNow().ToUnixTimeSeconds();
        countdowns.Add(("the shop's rotation", TimeSpan.FromSeconds(game.Save.ShopState.nextRefreshTimestamp - now),
            TimeSpan.FromSeconds(ShopRotation.ParseRefreshIntervalToSeconds(ShopTable.Config.RefreshIntervalString))));
        // This value is text in the current culture and in local time, so it is compared with the
        // local clock. If it is missing or unreadable, the countdown is left out.
        if (DateTime.TryParse(game.App.Settings.Get(ShopTimer.NextShopUpdateKey), CultureInfo.CurrentCulture, out var offers))
            countdowns.Add(("the skin offers", offers - game.GameClock.GetLocalNow().DateTime, TimeSpan.FromHours(ShopTimer.UpdateIntervalHours)));

        // The longest unlock of any shop card or scene, in seconds; a missing card counts as 0.
        // The saved timers are not matched with their own cards, so all of them are held against
        // this one bound.
        var longest = TimeSpan.FromSeconds(ShopTable.Config.ShopSections.SelectMany(section => section.ShopElementConfigs)
            .SelectMany(entry => (Store.Cards.ShopElementData?[])[entry.BuyItemShopElementData, entry.MoneyShopElementData, entry.LocationShopElementData])
            .Select(data => data?.UnlockDuration ?? 0).Concat(game.Resolve<Core.Scenes.ScenesConfig>().Scenes.Select(scene => scene.LocationShopElementData.UnlockDuration)).Max());
        foreach (var (key, end) in game.Save.TimerUnlockData.unlockEndTimes)
        {
            // Round-trip text keeps its time zone, so the end is turned into UTC before the UTC
            // clock is subtracted. Entries in any other form are skipped.
            if (DateTime.TryParseExact(end, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at))
                countdowns.Add(($"the unlock timer {key}", at.ToUniversalTime() - game.GameClock.GetUtcNow().UtcDateTime, longest));
        }

        var cards = game.Resolve<DailyRewardService>();
        countdowns.Add(("the card of the day", cards.GetTimeUntilNextReward(), TimeSpan.FromDays(1)));
        // The wheel and the gifts are read from scene objects, which exist only in the level; the
        // menu's countdowns had to be collected before this.
        game.GoTo(Level);
        game.Wait(1.1);
        countdowns.Add(("the wheel", Scene.Get<RouletTimeManager>().GetRemainingTime(), TimeSpan.FromHours(2)));
        foreach (var gift in Scene.Get<FreeGiftView>().Cells.Select(cell => cell.GetGift()))
            countdowns.Add(($"the gift of {gift.UnlockTimeSeconds} s", TimeSpan.FromSeconds(gift.RemainingTime()), TimeSpan.FromSeconds(gift.UnlockTimeSeconds)));

        checks += countdowns.Count;
        // One second of slack absorbs rounding: the two hours of the wheel are 7200 seconds, so
        // 7201 left still passes and 7202 is reported. A countdown that has run out is zero or
        // negative and passes as well.
        return countdowns.Where(countdown => countdown.Left > countdown.Length + TimeSpan.FromSeconds(1))
            .Select(countdown => $"{when}, {countdown.Name} has {Words(countdown.Left)} left of {Words(countdown.Length)}");
    }

    /// <summary>Straight after a move back, everything was just claimed: no day, card or spin may be due yet.</summary>
    private static IEnumerable<string> OpenRounds(TovraskDriver game, string when)
    {
        // The card is checked in the menu and the days and the spin in the level. As an iterator,
        // this moves the game only while its results are read, which AddRange in Run does at once.
        game.GoTo(Menu);
        game.Wait(1);
        if (game.Resolve<DailyRewardService>().IsRewardAvailable())
            yield return $"{when}, the card of the day is due again at once";

        game.GoTo(Level);
        game.Wait(1.1);
        var loader = game.Resolve<DataLoader>();
        var cells = Scene.Get<DaylyRewardView>().Cells;
        var due = Enumerable.Range(0, cells.Count).Where(day => !cells[day].CurrentConfig.IsPicked && cells[day].CurrentConfig.IsAvailable(loader, day)).ToList();
        if (due.Count > 0)
            yield return $"{when}, the daily window has day {string.Join(", ", due.Select(day => day + 1))} due at once";

        if (Scene.Get<RouletTimeManager>().IsFreeSpinAvailable())
            yield return $"{when}, a free spin is due at once";
    }

    /// <summary>
    /// The unit changes at two, not at one: 365 days stay days, 36 hours are written as 36 h, and
    /// 90 minutes as 5400 s.
    /// </summary>
    private static string Words(TimeSpan span) => span.TotalDays >= 2 ? $"{span.TotalDays:0.#} days" : span.TotalHours >= 2 ? $"{span.TotalHours:0.#} h" : $"{span.TotalSeconds:0} s";
}
