/*
 * Plays one paid act against a real game folder, in step with a parent that may kill the process
 * at a chosen moment. RunWorker leads a line by line exchange: it says SETTLED, waits for "stage",
 * says STAGED, waits for "go", then says OFFER, ACT and END. Stage edits the save while the game
 * is shut. Approach brings the restarted game to the brink of the act and hands back the act as a
 * delegate, so that only the act itself is paced and timed. One seeded Random serves the skin
 * choice, the staging and the approach in turn, so the order of its draws decides what a seed
 * plays.
 */
using System.Text.Json;
using Tovrask.Content.Equipment;
using Tovrask.Content.Store;
using Tovrask.Content.Zones;
using Tovrask.Core.Coins;
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.DailyRewards;
using Tovrask.Progression.Eggs;
using Tovrask.Progression.Gifts;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Rewards;
using Tovrask.Progression.Roulette;
using Tovrask.Store.Cards;
using Tovrask.Store.DailyRewards;
using Tovrask.Store.Items;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Torture;

/// <summary>
/// One act of a player that pays for something, played by the real game in a process of its own so that it can be killed in
/// the middle. The process first starts the game once on the folder as it was left, as a player would after a kill, and
/// quits; then it prepares the save for the act, and plays it, telling its parent on the standard output when the act begins
/// (with the real seconds that it will spend looking at an egg before the tap), what it offers, and when it is over. Its parent answers on the standard input when it has read the files.
/// </summary>
public static class KillActs
{
    /// <summary>
    /// The parent plays these in turn and sorts its tally by their order here: with nine names, run
    /// 10 is "hatch" again. Each name needs a case in Approach, but in Stage only if the save must
    /// be prepared for it.
    /// </summary>
    public static readonly string[] Names = ["hatch", "triple", "skin", "spin", "daily", "gift", "card", "rebirth", "zone"];

    private const string Menu = "MainMenuCanvas";

    /// <summary>
    /// The real time given to one frame of an act, against 1/30 s of game time, so an act runs
    /// about eight times faster than it would for a player.
    /// </summary>
    private static readonly TimeSpan FrameWallTime = TimeSpan.FromMilliseconds(4);

    /// <summary>A player may leave an egg shaking for a while before the tap, long enough for the autosave to come in between.</summary>
    private const double LongestLookAtAnEgg = 40;

    public static int RunWorker(CommandLine line, string act)
    {
        // A missing option is thrown outside the try below, so it leaves as a usage error and not
        // as a FAULT line.
        var data = line.Option("--data") ?? throw new UsageException(TortureCommand.Usage);
        var clock = long.Parse(line.Option("--clock") ?? throw new UsageException(TortureCommand.Usage), System.Globalization.CultureInfo.InvariantCulture);
        var seed = TortureCommand.IntOption(line, "--seed", 1);
        using var game = new TovraskDriver(dataPath: data) { Seed = seed, FrameSeconds = 1.0 / 30 };
        game.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(clock));
        game.ExpectError("");
        var random = new Random(seed);
        try
        {
            // The start after the kill, which may mend or grant what the kill left.
            game.Boot();
            game.Wait(1);
            // Chosen ahead of the staging because Stage needs its price to fill the purse, and
            // Approach its name to show it in the shop.
            var skin = act == "skin" ? UnownedSkin(data, random) : null;
            game.Quit();
            Tell("SETTLED");
            // The parent's last run is "none": it needs only this start, to judge what the kill
            // before it left. A closed input reads as null, which ends the process here too.
            if (act == "none" || Console.ReadLine() != "stage")
                return Faults(game);

            // Told only after "stage", when the parent is waiting for STAGED and takes a SKIP line
            // as the answer instead.
            if (act == "skin" && skin is null)
            {
                Tell("SKIP every skin is owned");
                return 0;
            }

            // STAGED must follow the edit, and nothing may touch the folder until "go": in
            // between, the parent reads the holdings that it will compare with those after the
            // kill.
            game.EditSave(save => Stage(act, save, random, skin?.Price ?? 0));
            Tell("STAGED");
            if (Console.ReadLine() != "go")
                return 0;

            // Only the card act leaves this off, and it is the one whose approach awaits the daily
            // popup.
            game.SkipsOffers = act != "card";
            game.Boot(scene: act is "skin" or "card" ? Menu : null);
            var play = Approach(game, act, skin?.Name, random);
            if (play is null)
                return Faults(game);

            // Each frame of the act takes a little real time, so that a kill at a random moment falls on any of its frames alike.
            var acting = System.Diagnostics.Stopwatch.StartNew();
            // The end of each frame is reckoned from the start of the act, not from the frame
            // before. If the first frame takes 6 ms it does not sleep, and the second still ends
            // at 8 ms, so a slow frame does not stretch the whole act.
            var frameEnds = TimeSpan.Zero;
            game.Draw = () =>
            {
                frameEnds += FrameWallTime;
                if (frameEnds > acting.Elapsed)
                    Thread.Sleep(frameEnds - acting.Elapsed);
            };
            play();
            // The parent subtracts the look from this time to learn the act's own length, from
            // which it picks later kill moments. It is taken before the closing wait and the quit,
            // which would otherwise count as part of the act.
            Tell($"END {acting.Elapsed.TotalSeconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)}");
            game.Wait(1);
            game.Quit();
        }
        catch (Exception exception)
        {
            // Only the first line of the message is kept, because the parent reads each line as a
            // message of its own.
            Tell($"FAULT the {act} could not be played: {exception.Message.Split('\n')[0]}");
            return 1;
        }

        return Faults(game);
    }

    /// <summary>Every error that the game logged with a stack, told to the parent.</summary>
    private static int Faults(TovraskDriver game)
    {
        // Repeats are dropped by their first line, so an exception thrown in every frame is told
        // once. Any left over makes the exit code 1.
        var thrown = game.Logged.Where(TortureCommand.IsException).Select(entry => entry.Message.Split('\n')[0]).Distinct().ToList();
        thrown.ForEach(message => Tell($"FAULT {message}"));
        return thrown.Count == 0 ? 0 : 1;
    }

    private static void Tell(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>A regular whom no offer greets, with just what the act costs and no potion running, so that a potion won shows.</summary>
    private static void Stage(string act, Snapshot save, Random random, double skinPrice)
    {
        var player = save.PlayerData;
        (player.SessionNumber, save.ShowedRateUs) = (Math.Max(player.SessionNumber, 5), true);
        player.BoostTimeSave.UpdateTime(BoostSystem.SaveKey, 0);
        // The spin, the daily day, the gift and the card have no case: they cost nothing and hang
        // on the clock, which the parent moves on by 26 hours for each run.
        switch (act)
        {
            case "hatch":
                player.LevelProgress = 0;
                player.Skills.SetPlayerTrophies(ZoneTable.Of(1).EggCost);
                break;
            case "triple":
                // Gives 0 to 4, and Approach offers the pets of the zone one above it, so zones 1
                // to 5.
                player.LevelProgress = random.Next(5);
                SetGems(save, TriplePrice);
                break;
            case "skin":
                SetGems(save, skinPrice);
                break;
            case "rebirth":
                // At the last rank there is no next one to read below, so the player starts over.
                // With ten ranks, index 9 becomes 0 and the need is that of rank 1, while index 8
                // still reads rank 9.
                if (player.RebirthProgress.RebirthIndex >= GearTables.Ranks.Count - 1)
                    player.RebirthProgress.RebirthIndex = 0;

                player.Skills.SetPlayerPower(GearTables.Ranks[player.RebirthProgress.RebirthIndex + 1].RebirthNeedPower);
                break;
            case "zone":
                player.LevelProgress = 0;
                // Leaves the trophies short of the need by exactly ThropiesAdd: a need of 100 and
                // an add of 10 would stage 90.
                player.Skills.SetPlayerTrophies(ZoneTable.Of(1).NeedRewardCount - ZoneTable.Of(1).ThropiesAdd);
                break;
        }
    }

    private static void SetGems(Snapshot save, double gems)
    {
        // The list may be null in a save. Old entries of the type are removed first, so that
        // exactly one balance remains.
        save.GameParamData.GameParams ??= [];
        save.GameParamData.GameParams.RemoveAll(parameter => parameter.Type == ParameterType.SoftValue);
        save.GameParamData.GameParams.Add(new GameParameter(ParameterType.SoftValue, (float)gems));
    }

    /// <summary>
    /// Both the staged gems and the offered cost come from here, so they agree. First throws if the
    /// shop sells no triple opening.
    /// </summary>
    private static double TriplePrice => ShopTable.Config.ShopSections.SelectMany(section => section.ShopElementConfigs)
        .First(entry => entry.BoostCardShopElementData?.BoostCardType == BoostCardType.TripleOpen).BoostCardShopElementData!.Price;

    /// <summary>
    /// Picks at random among the skins with a price above zero that the folder's save does not own,
    /// or gives null when none is left. A folder without the item file counts as owning nothing.
    /// </summary>
    public static (string Name, double Price)? UnownedSkin(string data, Random random)
    {
        var owned = File.Exists(Path.Combine(data, ItemFile.FileName)) ? Holdings.Read(data).Items : new HashSet<string>();
        var skins = ShopTable.Config.ShopSections.SelectMany(section => section.ShopElementConfigs)
            .Select(entry => entry.CatalogShopElementData).OfType<CatalogShopElementData>()
            .Where(skin => skin.Price > 0 && skin.ItemScriptableData is not null && !owned.Contains(skin.ItemScriptableData.ItemName!))
            .Select(skin => (skin.ItemScriptableData!.ItemName!, (double)skin.Price)).ToList();
        return skins.Count == 0 ? null : skins[random.Next(skins.Count)];
    }

    /// <summary>Plays up to the moment before the act, tells what it offers, and gives the act itself. Null when it cannot be played now.</summary>
    private static Action? Approach(TovraskDriver game, string act, string? skin, Random random)
    {
        // Half of the runs tap at once; the others look for up to 40 seconds of game time.
        var look = random.Next(2) == 0 ? 0 : random.NextDouble() * LongestLookAtAnEgg;
        void Hatch()
        {
            game.Wait(look);
            game.HatchEggs();
        }

        switch (act)
        {
            case "hatch":
                var zone = ZoneTable.Of(1);
                // One walk may not end beside the stand, so it is tried up to three times.
                for (var tries = 0; tries < 3 && !game.IsBeside("EggStand"); tries++)
                    game.WalkTo("EggStand");

                // Waits for exactly one popup, fully faded in, so that the fade falls before the
                // act and not into its measured time.
                game.WaitUntil(() => Scene.FindAll<AnimatedPopup>() is [{ CanvasGroup.Alpha: 1 }]);
                Offer(new Offer(act, zone.EggCost, [Pets(zone.ChancesPetSpread)]));
                return () =>
                {
                    game.Click("BuyEgg");
                    Hatch();
                };
            case "triple":
                var furthest = ZoneTable.Of(game.Save.PlayerData.LevelProgress + 1);
                Offer(new Offer(act, TriplePrice, [Pets(furthest.ChancesPetSpread)], Count: 3));
                return () =>
                {
                    game.Click("OpenShop");
                    game.Wait(0.6);
                    game.Click("TripleOpen");
                    Hatch();
                };
            case "skin":
                game.ShowGemSkin(skin!);
                // The cost told is the whole balance, since Stage left just the price of this
                // skin.
                Offer(new Offer(act, game.Resolve<GameParameterFactory>().ShopCoins.Value, [new Grant("Item", Names: [skin!])], ItemFirst: true));
                return () => game.Click("Details/Buy");
            case "spin":
                game.OpenWindow("Roulette");
                if (!Scene.Get<RouletTimeManager>().IsFreeSpinAvailable())
                    return Skip("no free spin is due");

                // Where the wheel will stop is not known yet, so the grant of every sector is
                // listed.
                Offer(new Offer(act, 0, [.. Scene.Get<RouletView>().RouletCollection.RouletReward.Select(sector =>
                    GrantOf((RewardKind)sector.RouletTypes, sector.Amount, sector.PetData))]));
                return () =>
                {
                    game.Click("RouletteWindow/Spin");
                    var wheel = Scene.Get<RouletView>();
                    game.WaitUntil(() => !wheel.IsSpinning);
                    Hatch();
                };
            case "daily":
                game.OpenWindow("Daily");
                var cells = Scene.Get<DaylyRewardView>().Cells;
                var loader = game.Resolve<DataLoader>();
                // The cast to a nullable keeps day 0 apart from no day at all, since
                // FirstOrDefault on plain integers would give 0 for both.
                var day = Enumerable.Range(0, cells.Count).Where(index => !cells[index].CurrentConfig.IsPicked && cells[index].CurrentConfig.IsAvailable(loader, index)).Cast<int?>().FirstOrDefault();
                if (day is not { } due)
                    return Skip("no day is due");

                Offer(new Offer(act, 0, [GrantOf(cells[due].CurrentConfig.Reward)], Key: $"{due}"));
                return () =>
                {
                    // The buttons count from 1 while the index and the key count from 0: index 0
                    // is claimed at Day1.
                    game.Click($"DailyWindow/Day{due + 1}/Claim");
                    Hatch();
                };
            case "gift":
                game.OpenWindow("Gifts");
                var gifts = Scene.Get<FreeGiftView>().Cells;
                // The state of the button decides what is ready, so only a gift that can be
                // clicked is chosen.
                var ready = Enumerable.Range(0, gifts.Count).Where(index => gifts[index].GiftButton is { Enabled: true, Interactable: true }).ToList();
                if (ready.Count == 0)
                    return Skip("no gift is ready");

                var gift = ready[random.Next(ready.Count)];
                Offer(new Offer(act, 0, [GrantOf(gifts[gift].GetGift().Reward)], Key: $"{gift}"));
                return () =>
                {
                    game.Click($"GiftsWindow/{gifts[gift].Owner.Name}/Pick");
                    Hatch();
                };
            case "card":
                game.AwaitDailyPopup();
                var service = game.Resolve<DailyRewardService>();
                if (!service.IsRewardAvailable() || service.GetCurrentReward() is not { } card)
                    return Skip("no card is due");

                var inventory = game.Resolve<Inventory>();
                // Coins are told as an amount of gems, anything else as item names. Identifiers
                // that the inventory does not resolve to a name are dropped from the list.
                Offer(new Offer(act, 0, [card.rewardType == RewardType.Coins
                    ? new Grant("Gems", card.amount)
                    : new Grant("Item", Names: [.. card.itemGuids.Select(guid => inventory.GetScriptableByScriptableGUID(Guid.Parse(guid))?.ItemName).OfType<string>()])],
                    ItemFirst: card.rewardType == RewardType.Items));
                return () =>
                {
                    game.Click($"Day{service.GetProgress().CurrentDay}");
                    game.Wait(0.5);
                };
            case "rebirth":
                // The cost is all the power held once the save is loaded, which Stage set to the
                // need of the next rank.
                Offer(new Offer(act, game.Save.PlayerData.Skills.PlayerPower, [new Grant("Rebirth", 1)]));
                return () => game.BeReborn();
            case "zone":
                var gate = Scene.FindAll<ZoneReloadTrigger>().First(trigger => trigger.ZoneLoader.CurrentZoneConfig.CurrentLevel == 1);
                // The needs of all zones are told, not just the first one's. The last value marks
                // each zone whose level is a multiple of ZonesPerLevel: if that were 5, zones 5
                // and 10.
                Offer(new Offer(act, 0, [], Zones: [.. ZoneTable.Zones.ZoneConfigs.Select(zone =>
                    new ZoneNeed(zone.CurrentLevel, zone.NeedRewardType == ZoneRewardType.Reberth, zone.NeedRewardCount, zone.CurrentLevel % ZoneConfig.ZonesPerLevel == 0))]));
                return () =>
                {
                    game.Teleport(gate.Owner.Position);
                    game.Wait(1);
                };
            default:
                throw new UsageException(TortureCommand.Usage);
        }

        void Offer(Offer offer)
        {
            // The offer must fit on one line and come before ACT, because the parent stops reading
            // at ACT and starts its timer there.
            Tell("OFFER " + JsonSerializer.Serialize(offer));
            // Turns the look from game seconds into real ones: 15 s are 450 frames of 4 ms, so
            // 1.800 is told.
            Tell($"ACT {(look * FrameWallTime.TotalSeconds / game.FrameSeconds).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)}");
        }

        // Returns null so that a case can tell its reason and leave in one statement. The parent
        // counts this as a run not played, not as a fault.
        Action? Skip(string why)
        {
            Tell($"SKIP {why}");
            return null;
        }
    }

    /// <summary>
    /// Names each pet that the spread can yield and leaves out the chances, since any one of them
    /// is a rightful result.
    /// </summary>
    private static Grant Pets(ChancesSpreadPetConfig spread) => new("Pet", Names: [.. spread.ChanceResultPairs.Select(pair => pair.Result.PetName)]);

    private static Grant GrantOf(Reward reward) => GrantOf(reward.Kind, reward.Amount, reward.Pet);

    /// <summary>
    /// A pet is told by name and a power potion by kind alone, both without the amount. Other kinds
    /// go by their enum name with the amount, and a pet reward without a pet gives an empty list of
    /// names.
    /// </summary>
    private static Grant GrantOf(RewardKind kind, int amount, PetConfig? pet) => kind switch
    {
        RewardKind.Pet => new("Pet", Names: pet is null ? [] : [pet.PetName]),
        RewardKind.PotionPower => new("PotionPower"),
        _ => new(kind.ToString(), amount),
    };
}
