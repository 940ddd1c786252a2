using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tovrask.Services.Analytics;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Services;

internal static class Journals
{
    /// <summary>What the outside services were sent, a line each: the service, the name and the data.</summary>
    public static List<string> Journal(this GameDriver game) =>
    [
        .. (game.App.DataFolder.Read(AnalyticsJournal.FileName) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(JObject.Parse)
            .Select(line => $"{line["service"]} {line["name"]} {line["data"]?.ToString(Formatting.None)}"),
    ];
}
