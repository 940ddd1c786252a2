/*
 * Takes a snapshot of a data folder that the torture runs can compare before and after a purchase,
 * a failed write or a restart. Read parses the settings file, then the save nested in it as a
 * string, and adds the item file if there is one. Number, Times and OwnedItems turn missing
 * entries into zero or empty collections, so a sparse save still gives a full record. Nothing is
 * cached: a later state of the disk needs another Read.
 */
using Newtonsoft.Json.Linq;
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Boosts;
using Tovrask.Store.Items;
using Tovrask.Store.Vip;

namespace Tovrask.Tools.Torture;

/// <summary>
/// What a player has, as the files of a data folder say: the balances that are paid from, and all that they buy. Read from
/// the text itself, so that a value that the game would refuse or mend is seen as it stands.
/// </summary>
public sealed record Holdings
{
    /// <summary>
    /// Holds int.MinValue when the saved number is NaN or does not fit an int, so 3000000000 shows
    /// up as a negative count and not as a plausible one.
    /// </summary>
    public int Trophies { get; init; }
    public double Power { get; init; }
    public double Gems { get; init; }
    public int Coins { get; init; }
    /// <summary>
    /// A list and not a set, because two pets of one name are two holdings.
    /// </summary>
    public IReadOnlyList<string> Pets { get; init; } = [];

    /// <summary>Items owned for a reason of the player's own: neither owned from the start nor lent by the pass.</summary>
    public IReadOnlySet<string> Items { get; init; } = new HashSet<string>();

    public int Rebirths { get; init; }
    public int ZonesPassed { get; init; }
    public double PotionSeconds { get; init; }
    public string? LastSpin { get; init; }
    public IReadOnlyDictionary<string, string> DayClaims { get; init; } = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, string> GiftPicks { get; init; } = new Dictionary<string, string>();
    public int CardDay { get; init; }
    public long CardClaimedAt { get; init; }
    /// <summary>
    /// Stored in the settings beside the save, not inside it; null when there is no such entry.
    /// </summary>
    public string? VipEnd { get; init; }

    /// <summary>Every number of the save, by its path, for the checks that no number is negative, NaN or wrapped.</summary>
    public IReadOnlyList<(string Path, double Value)> Numbers { get; init; } = [];

    /// <summary>
    /// Throws when the settings file is missing or holds no save or no player, so callers that
    /// cannot count on a save check for the file first.
    /// </summary>
    public static Holdings Read(string folder)
    {
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(folder, SettingsStore.FileName)));
        var save = JObject.Parse(settings.Value<string>(DataLoader.KEY) ?? throw new InvalidDataException("There is no save."));
        var player = (JObject?)save["PlayerData"] ?? throw new InvalidDataException("The save has no player.");
        var items = Path.Combine(folder, ItemFile.FileName);
        return new Holdings
        {
            Trophies = Number(player.SelectToken("Skills.playerTrophies")) is var trophies && trophies is >= int.MinValue and <= int.MaxValue ? (int)trophies : int.MinValue,
            Power = Number(player.SelectToken("Skills.playerPower")),
            Gems = save.SelectTokens("GameParamData.GameParams[?(@._type == 1)]._value").Select(Number).FirstOrDefault(),
            Coins = (int)Number(player["SoftMoney"]),
            Pets = [.. player.SelectToken("InventoryData.PetsInventoryName")?.Values<string>().OfType<string>() ?? []],
            Items = File.Exists(items) ? OwnedItems(JObject.Parse(File.ReadAllText(items))) : new HashSet<string>(),
            Rebirths = (int)Number(player.SelectToken("RebirthProgress.RebirthIndex")),
            ZonesPassed = (int)Number(player["LevelProgress"]),
            PotionSeconds = Number(player.SelectToken($"BoostTimeSave._boostTimer.{BoostSystem.SaveKey}")),
            LastSpin = player.SelectToken("RouletTimeSaver._rouletStartTimes")?.Values<JProperty>().Select(time => (string?)time?.Value).FirstOrDefault(),
            DayClaims = Times(player.SelectToken("DaylyTimeSave._daylyStartTimes")),
            GiftPicks = Times(player.SelectToken("GiftTimeSave._giftStartTimes")),
            CardDay = (int)Number(save.SelectToken("DailyRewardProgress.CurrentDay")),
            CardClaimedAt = (long)Number(save.SelectToken("DailyRewardProgress.LastClaimTimestamp")),
            VipEnd = settings.Value<string>(VipPassTerm.Key),
            Numbers = [.. save.Descendants().OfType<JValue>().Where(value => value.Type is JTokenType.Integer or JTokenType.Float).Select(value => (value.Path, Number(value)))],
        };
    }

    /// <summary>
    /// Numbers kept as strings count too, so "600" gives 600 and "NaN" gives NaN. A missing token,
    /// a boolean or unreadable text gives 0, which callers cannot tell from a saved zero. The
    /// invariant culture on both sides keeps the decimal point the same on every machine.
    /// </summary>
    private static double Number(JToken? token) => token is JValue { Type: JTokenType.Integer or JTokenType.Float or JTokenType.String } value
        && double.TryParse(value.ToString(System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static Dictionary<string, string> Times(JToken? token) =>
        (token as JObject)?.Properties().ToDictionary(time => time.Name, time => (string?)time.Value ?? "") ?? [];

    /// <summary>
    /// An item with a Default purchase never counts, whatever else it lists. Otherwise one source
    /// besides Subscription is enough: Subscription alone or an empty Purchases leaves the item
    /// out, Subscription plus another source puts it in.
    /// </summary>
    private static HashSet<string> OwnedItems(JObject file) =>
        [.. file["Items"]?.OfType<JObject>()
            .Where(item => item["Purchases"] is JObject purchases && purchases[nameof(PurchaseSourceType.Default)] is null
                && purchases.Properties().Any(purchase => purchase.Name != nameof(PurchaseSourceType.Subscription)))
            .Select(item => (string?)item["ItemName"]).OfType<string>() ?? []];
}
