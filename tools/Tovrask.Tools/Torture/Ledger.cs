using System.Globalization;

namespace Tovrask.Tools.Torture;

/// <summary>What the player may get for what an act takes: one of <see cref="Grants"/>, <see cref="Count"/> times over.</summary>
/// <param name="Act">hatch, triple, skin, spin, daily, gift, card, rebirth or zone.</param>
/// <param name="Price">Trophies, gems or power, for the acts that pay in them.</param>
/// <param name="Key">The day or the gift that is claimed.</param>
/// <param name="Zones">For a zone opened: what each zone needs to open the next.</param>
/// <param name="ItemFirst">
/// The item reaches the item file before its payment reaches the save, so that no failure of the item file can take the
/// payment without the item. A kill in the moment between the two gives the item free, which is no loss to the player.
/// </param>
public sealed record Offer(string Act, double Price, IReadOnlyList<Grant> Grants, int Count = 1, string? Key = null, IReadOnlyList<ZoneNeed>? Zones = null,
    bool ItemFirst = false);

/// <summary>What it takes to pass a zone's barrier, in trophies or rebirths. A level's last zone has a portal instead.</summary>
public sealed record ZoneNeed(int Number, bool InRebirths, int Need, bool IsLast);

/// <summary>One thing that a save can be seen to gain: trophies, power, gems, a potion, a pet, an item or a rebirth.</summary>
public sealed record Grant(string Kind, double Amount = 0, IReadOnlyList<string>? Names = null)
{
    public override string ToString() => Names is { Count: > 0 } names ? $"{Kind} {string.Join("/", names)}" : Amount > 0 ? $"{Amount:0.##} {Kind}" : Kind;
}

/// <summary>
/// Compares the save before an act with the save after it was killed and the game started again: what was paid must have
/// been granted, once, and what was not paid must not have been.
/// </summary>
public static class Ledger
{
    /// <summary>
    /// The faults; <paramref name="notes"/> hears what came out well for the player though not as planned. Items that came
    /// free in an earlier run, <paramref name="cameFree"/>, are what the claim that the kill cut short pays for when it is made again.
    /// </summary>
    public static List<string> Check(Offer offer, Holdings before, Holdings after, List<string>? notes = null, IReadOnlySet<string>? cameFree = null)
    {
        var (paid, payment) = Payment(offer, before, after);
        var granted = Granted(offer, before, after);
        List<string> faults = [];
        if (offer.Act == "zone")
        {
            faults.AddRange(ShutZones(offer.Zones ?? [], after));
        }
        else if (paid)
        {
            var matched = Match(offer, granted);
            if (matched.Count < offer.Count && offer.ItemFirst && cameFree is not null
                && offer.Grants.All(wanted => wanted.Names is { Count: > 0 } names && names.All(cameFree.Contains)))
                notes?.Add($"{payment} was paid for {string.Join(" or ", offer.Grants)}, which came free before");
            else if (matched.Count < offer.Count)
                faults.Add($"{payment} was paid for {offer.Count} of {string.Join(" or ", offer.Grants)}, and {Describe(granted)} came of it");
            else if (granted.Count > offer.Count)
                faults.Add($"{payment} was paid for {offer.Count} of {string.Join(" or ", offer.Grants)}, and {Describe(granted)} came of it: more than was paid for");
        }
        else if (offer.ItemFirst && granted.Count > 0 && granted.All(grant => grant.Kind == "Item") && Match(offer, granted).Count == granted.Count)
        {
            notes?.Add($"{Describe(granted)} came free: the game was killed between the item file and the save");
        }
        else if (granted.Count > 0)
        {
            faults.Add($"{Describe(granted)} came of a {offer.Act} that took nothing");
        }

        faults.AddRange(Lost(before, after));
        faults.AddRange(Insane(after));
        return [.. faults.Select(fault => $"{fault} ({Balances(before)} before, {Balances(after)} after)")];
    }

    /// <summary>Whatever happened in between: nothing owned is lost, and no balance is out of its range.</summary>
    public static List<string> CheckKept(Holdings before, Holdings after) => [.. Lost(before, after), .. Insane(after)];

    /// <summary>Whether the act took what it costs, and in words what that was. A part of the price is a fault of its own.</summary>
    private static (bool Paid, string Words) Payment(Offer offer, Holdings before, Holdings after) => offer.Act switch
    {
        "hatch" => (before.Trophies - after.Trophies >= offer.Price, $"{before.Trophies - after.Trophies} trophies"),
        "triple" or "skin" => (before.Gems - after.Gems >= offer.Price - 0.5, $"{before.Gems - after.Gems:0.##} gems"),
        "rebirth" => (before.Power - after.Power > offer.Price / 2, $"{before.Power - after.Power:0.##} power"),
        "spin" => (after.LastSpin != before.LastSpin, "the free spin"),
        "daily" => (after.DayClaims.GetValueOrDefault(offer.Key!) != before.DayClaims.GetValueOrDefault(offer.Key!), $"day {offer.Key}"),
        "gift" => (after.GiftPicks.GetValueOrDefault(offer.Key!) != before.GiftPicks.GetValueOrDefault(offer.Key!), $"gift {offer.Key}"),
        "card" => (after.CardClaimedAt != before.CardClaimedAt, $"card day {before.CardDay}"),
        _ => (false, ""),
    };

    /// <summary>What the save gained, less what the act paid with.</summary>
    private static List<Grant> Granted(Offer offer, Holdings before, Holdings after)
    {
        List<Grant> granted = [];
        if (after.Trophies > before.Trophies)
            granted.Add(new("Trophies", after.Trophies - before.Trophies));

        if (after.Power - before.Power >= 0.5)
            granted.Add(new("Power", Math.Round(after.Power - before.Power)));

        if (after.Gems - before.Gems >= 0.5)
            granted.Add(new("Gems", Math.Round(after.Gems - before.Gems)));

        if (after.PotionSeconds > before.PotionSeconds + 1)
            granted.Add(new("PotionPower"));

        granted.AddRange(Gained(before.Pets, after.Pets).Select(pet => new Grant("Pet", Names: [pet])));
        granted.AddRange(after.Items.Except(before.Items).Select(item => new Grant("Item", Names: [item])));
        if (after.Rebirths > before.Rebirths)
            granted.Add(new("Rebirth", after.Rebirths - before.Rebirths));

        return granted;
    }

    /// <summary>The grants that the offer accounts for. A skin bought for gems is an item; the rest must match by kind and amount.</summary>
    private static List<Grant> Match(Offer offer, List<Grant> granted) => [.. granted.Where(grant => offer.Grants.Any(wanted =>
        wanted.Kind == grant.Kind
        && (wanted.Names is not { Count: > 0 } names || grant.Names?.All(names.Contains) == true)
        && (wanted.Amount == 0 || Math.Abs(wanted.Amount - grant.Amount) < 0.5)))];

    private static IEnumerable<string> Gained(IReadOnlyList<string> before, IReadOnlyList<string> after)
    {
        var left = before.GroupBy(name => name).ToDictionary(group => group.Key, group => group.Count());
        foreach (var name in after)
        {
            if (left.GetValueOrDefault(name) > 0)
                left[name]--;
            else
                yield return name;
        }
    }

    private static IEnumerable<string> Lost(Holdings before, Holdings after)
    {
        foreach (var item in before.Items.Except(after.Items))
            yield return $"the item {item} was lost";

        if (after.Rebirths < before.Rebirths)
            yield return $"the rebirths went back from {before.Rebirths} to {after.Rebirths}";

        if (after.ZonesPassed < before.ZonesPassed)
            yield return $"the zones passed went back from {before.ZonesPassed} to {after.ZonesPassed}";
    }

    /// <summary>No balance below zero, and no number of the save that is not a number at all.</summary>
    public static IEnumerable<string> Insane(Holdings holdings)
    {
        foreach (var (name, value) in (IEnumerable<(string, double)>)[("trophies", holdings.Trophies), ("power", holdings.Power), ("gems", holdings.Gems), ("coins", holdings.Coins)])
        {
            if (value < 0 || !double.IsFinite(value))
                yield return $"the save holds {value.ToString(CultureInfo.InvariantCulture)} {name}";
        }

        foreach (var (path, value) in holdings.Numbers.Where(number => !double.IsFinite(number.Value)))
            yield return $"the save holds {value.ToString(CultureInfo.InvariantCulture)} at {path}";
    }

    /// <summary>A zone whose need is met opens at once: after a start, the furthest open zone must not be one whose need is met.</summary>
    private static IEnumerable<string> ShutZones(IReadOnlyList<ZoneNeed> zones, Holdings after)
    {
        if (after.ZonesPassed < 0 || after.ZonesPassed >= zones.Count || zones[after.ZonesPassed] is not { IsLast: false } furthest)
            yield break;

        var has = furthest.InRebirths ? after.Rebirths : after.Trophies;
        if (has >= furthest.Need)
            yield return $"zone {furthest.Number + 1} is shut after a start, with {has} of the {furthest.Need} {(furthest.InRebirths ? "rebirths" : "trophies")} that open it";
    }

    private static string Balances(Holdings holdings) =>
        $"{holdings.Trophies} trophies, {holdings.Power:0.##} power, {holdings.Gems:0.##} gems, {holdings.Pets.Count} pets, {holdings.Items.Count} items, {holdings.Rebirths} rebirths";

    private static string Describe(List<Grant> granted) => granted.Count == 0 ? "nothing" : string.Join(", ", granted);
}
