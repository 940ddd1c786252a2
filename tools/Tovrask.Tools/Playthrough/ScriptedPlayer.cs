using Tovrask.Content.Levels;
using Tovrask.Content.Zones;
using Tovrask.Core.Coins;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Portals;
using Tovrask.Gameplay.Walls;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Gear;
using Tovrask.Progression.Gloves;
using Tovrask.Progression.Rebirth;
using Tovrask.Progression.Trails;
using Tovrask.Services.Ads;
using Tovrask.Tools.Driving;
using Tovrask.UI.Popups;

namespace Tovrask.Tools.Playthrough;

/// <summary>
/// A new player who leaves the punching to the automatic attack, buys what helps and watches no ads. They walk to each
/// zone as it opens and through each portal, and use nothing but the keys and the pointer.
/// </summary>
public sealed class ScriptedPlayer(TovraskDriver game)
{
    /// <summary>How often they look at their windows and stands. More often would only slow the attack.</summary>
    private const double ShoppingSeconds = 20;

    /// <summary>They keep this share of the next zone's trophy need when buying eggs and trails.</summary>
    private const float TrophyReserve = 0.5f;

    /// <summary>And this many times a glove's price in power, which is also what their punches hit for.</summary>
    private const float PowerReserve = 2;

    /// <summary>Enough for a craft. More would eat the trophies that open the next zone.</summary>
    private const int EggsPerZone = 3;

    private readonly List<(string Milestone, double Seconds)> _milestones = [];
    private readonly List<(string Novelty, double Seconds)> _novelties = [];
    private readonly List<(int Gems, string Where, double Seconds)> _gemsLost = [];
    private readonly DateTimeOffset _start = game.Clock.GetUtcNow();
    private double _lastShopping;
    private int _seenProgress;
    private readonly Dictionary<int, int> _eggsByZone = [];

    /// <summary>Seconds of play since the new save was made. The game is never closed for long, so that is all of it.</summary>
    public double PlayedSeconds => (game.Clock.GetUtcNow() - _start).TotalSeconds;

    public IReadOnlyList<(string Milestone, double Seconds)> Milestones => _milestones;

    /// <summary>Each new thing that was bought or opened, for the longest wait between two of them.</summary>
    public IReadOnlyList<(string Novelty, double Seconds)> Novelties => _novelties;

    /// <summary>They buy nothing with gems, so every gem that goes was lost without buying: how many, where and when.</summary>
    public IReadOnlyList<(int Gems, string Where, double Seconds)> GemsLost => _gemsLost;

    /// <summary>Told of each new thing as it comes, for those who watch a long run.</summary>
    public Action<string, double>? Noticed { get; set; }

    private int Progress => game.Save.PlayerData.LevelProgress;

    private int Level => Scene.Name.StartsWith(LevelNames.Prefix, StringComparison.Ordinal) ? int.Parse(Scene.Name[LevelNames.Prefix.Length..]) : 0;

    private int ZoneInLevel => GroundPlan.ZoneInLevelAt(game.PlayerPosition);

    /// <summary>Plays until that many zones are open, restarting the game at the given minutes of play.</summary>
    public void PlayUntil(int progress, params double[] restartMinutes)
    {
        var restarts = new Queue<double>(restartMinutes.Order());
        game.Dismiss = DismissInterruptions;
        game.FinishBoot();
        WatchGems();
        while (Progress < progress)
        {
            if (restarts.TryPeek(out var minute) && PlayedSeconds >= minute * 60)
            {
                restarts.Dequeue();
                Restart();
            }

            DismissPopups();

            // The door leads to the level of the last zone passed, whose portal then leads on.
            if (Level < LevelOfDoor)
                WalkToOwnLevel();
            else if (ZoneInLevel < Math.Min(FrontierZoneInLevel, GroundPlan.ZonesPerLevel - 1))
                WalkToNextZone();
            else if (Progress >= GroundPlan.ZonesPerLevel * Level)
                TakePortal();
            else
                Punch();

            Observe();
        }
    }

    private int LevelOfDoor => Math.Max(Progress - 1, 0) / GroundPlan.ZonesPerLevel + 1;

    private int FrontierZoneInLevel => Progress - GroundPlan.ZonesPerLevel * (Level - 1);

    private void Punch()
    {
        if (!Scene.Get<AutoAttack>().AutoAttackEnabled)
            game.StartAutoAttack();

        if (PlayedSeconds - _lastShopping >= ShoppingSeconds)
        {
            _lastShopping = PlayedSeconds;
            GoShopping();
        }

        Play(1);
    }

    private void GoShopping()
    {
        var rebirth = Scene.Get<RebirthSystem>();
        if (rebirth.CanBeReborn)
        {
            game.BeReborn();
            Note($"rank {rebirth.CurrentRang.RebirthRangName}");
            Reach("first rebirth");
        }

        BuyGear(Scene.Get<GloveModel>(), "gloves", game.PickGlove, () => game.Save.PlayerData.Skills.PlayerPower / PowerReserve);
        BuyGear(Scene.Get<TrailsModel>(), "trails", game.PickTrail, () => SpareTrophies);

        // The tutorial sends them to the egg once the second zone is open, and they go at once.
        if (Progress > 0 && game.Save.PlayerData.Skills.PlayerTrophies >= CurrentZone.EggCost && (_eggsByZone.Count == 0 || SpareTrophies >= CurrentZone.EggCost))
            BuyEggs();
    }

    /// <summary>The trophies that they can spend and still be on their way to the next zone.</summary>
    private float SpareTrophies
    {
        get
        {
            var trophies = game.Save.PlayerData.Skills.PlayerTrophies;
            var next = Progress + 1 <= ZoneTable.Zones.ZoneConfigs.Count ? ZoneTable.Of(Progress + 1) : null;
            return next is { NeedRewardType: ZoneRewardType.Trophyes } ? trophies - TrophyReserve * next.NeedRewardCount : trophies;
        }
    }

    private ZoneConfig CurrentZone => ZoneTable.Of(GroundPlan.ZonesPerLevel * (Level - 1) + ZoneInLevel + 1);

    /// <summary>Gear is sold in order, each piece after the one before it.</summary>
    private void BuyGear<TData>(GearModel<TData> model, string kind, Action<string> pick, Func<float> budget) where TData : GearData
    {
        while (model.Cells.Select(cell => cell.GetConfig()).Where(gear => !gear.IsBuyed).MinBy(gear => gear.Price) is { } next && next.Price <= budget())
        {
            pick(next.Name);
            if (!next.IsBuyed)
                return;

            Note($"{next.Name} {kind}");
        }
    }

    private void BuyEggs()
    {
        var (zone, bought) = (CurrentZone.CurrentLevel, 0);
        var plaza = GroundPlan.OriginOf(ZoneInLevel) + GroundPlan.AutoAttackStart;
        while (_eggsByZone.GetValueOrDefault(zone) < EggsPerZone && (bought == 0 || SpareTrophies >= CurrentZone.EggCost) && game.BuyAndHatchEgg(via: plaza))
        {
            bought++;
            _eggsByZone[zone] = _eggsByZone.GetValueOrDefault(zone) + 1;
        }

        if (bought == 0)
            return;

        game.CraftAllPets();
        game.EquipBestPets();
        Note($"{bought} pets");
        Reach("first pet");
        game.WalkTo(plaza);
    }

    private void WalkToNextZone()
    {
        StopAttack();
        var zone = GroundPlan.OriginOf(ZoneInLevel);
        var road = zone + GroundPlan.Barrier;
        game.WalkTo(GroundPlan.OriginOf(ZoneInLevel + 1) + GroundPlan.Spawn,
            zone + GroundPlan.AutoAttackStart, road - new Vector3(0, 0, 8), road + new Vector3(0, 0, GroundPlan.ZoneLength - 29));
    }

    private void TakePortal()
    {
        StopAttack();
        var left = Scene.Name;
        var portal = Scene.Get<LoadNewLevelTrigger>().Owner;
        game.WalkTo(portal, GroundPlan.OriginOf(ZoneInLevel) + GroundPlan.AutoAttackStart, portal.Position - new Vector3(0, 0, 6));
        game.WaitUntil(() => Scene.Name != left, 5);
        game.FinishBoot();
        Note(Scene.Name);
        if (Scene.Name == LevelNames.Of(2))
            Reach("level 2");
    }

    private void WalkToOwnLevel()
    {
        var left = Scene.Root;
        game.WalkTo("MyLevelDoor", GroundPlan.LevelDoor.Position + new Vector3(0, 0, 4));
        game.WaitUntil(() => Scene.Root != left, 5);
        game.FinishBoot();
    }

    private void Restart()
    {
        var (progress, power) = (Progress, game.Save.PlayerData.Skills.PlayerPower);
        game.Restart();
        WatchGems();
        if (Progress != progress || game.Save.PlayerData.Skills.PlayerPower < power)
            throw new InvalidOperationException($"A restart lost progress: zones {progress} -> {Progress}, power {power} -> {game.Save.PlayerData.Skills.PlayerPower}.");
    }

    /// <summary>
    /// What comes unasked, in the middle of a walk or a purchase: a full-screen ad, which can be closed from its first
    /// frame and which this player never watches, and the offers that cover a scene as it opens.
    /// </summary>
    private void DismissInterruptions()
    {
        if (game.Resolve<LocalAdMediation>().Showing is not null)
        {
            game.Click("Placard/Close");
            game.Wait(0.5);
        }

        foreach (var offer in new[] { "DailyRewardPopup", "LocationsOfferPopup" })
        {
            if (game.Resolve<PopupService>().PopupAnchor.Children.FirstOrDefault(child => child.IsActive && child.Name.StartsWith(offer, StringComparison.Ordinal)) is { } popup)
            {
                game.Click($"{popup.Name}/Close");
                game.Wait(0.5);
            }
        }
    }

    /// <summary>What asks for their attention unbidden, such as the rating prompt, they close.</summary>
    private void DismissPopups()
    {
        DismissInterruptions();
        var popups = game.Resolve<PopupService>();
        foreach (var popup in popups.PopupAnchor.Children.Where(child => child.IsActive && child.Find<BasePopup>() is not null).ToList())
        {
            game.Click($"{popup.Name}/Close");
            game.Wait(0.5);
        }
    }

    private void StopAttack()
    {
        if (Scene.Get<AutoAttack>().AutoAttackEnabled)
            game.Press(Key.S);
    }

    private void Play(double seconds)
    {
        for (var end = PlayedSeconds + seconds; PlayedSeconds < end;)
        {
            game.Step();
            if (_milestones.Count == 0 && Scene.FindAll<WallController>(includeInactive: true).Any(wall => wall.IsDestroyed))
                Reach("first wall");
        }
    }

    private void Observe()
    {
        var last = ZoneTable.Zones.ZoneConfigs.Count;
        for (; _seenProgress < Progress; _seenProgress++)
        {
            Note(_seenProgress + 1 < last ? $"zone {_seenProgress + 2}" : "the way out of the last zone");
            if (_seenProgress == 0)
                Reach("zone 2");
        }

        if (Progress == last)
            Reach("zone 15 passed");
    }

    /// <summary>The gems belong to the game that is running, so a restart needs a new watch.</summary>
    private void WatchGems()
    {
        var gems = game.Resolve<GameParameterFactory>().ShopCoins;
        var before = gems.Value;
        gems.OnValueChange += () =>
        {
            if (gems.Value < before)
            {
                var where = Scene.Find<PlayerReference>() is { } player ? $"{Scene.Name} at {player.View.Position}" : Scene.Name;
                _gemsLost.Add(((int)MathF.Round(before - gems.Value), where, PlayedSeconds));
            }

            before = gems.Value;
        };
    }

    private void Reach(string milestone)
    {
        if (_milestones.All(reached => reached.Milestone != milestone))
            _milestones.Add((milestone, PlayedSeconds));
    }

    private void Note(string novelty)
    {
        _novelties.Add((novelty, PlayedSeconds));
        Noticed?.Invoke(novelty, PlayedSeconds);
    }
}
