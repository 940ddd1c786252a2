using Tovrask.Content.Levels;
using Tovrask.Content.Tables;
using Tovrask.Gameplay.Bots;

namespace Tovrask.Content.Bots;

/// <summary>How busy the levels are. No other scene has bots: the recordings fit only the levels' ground plan.</summary>
[ReadsTable("Bots", typeof(Sheet))]
public static class BotTable
{
    private static readonly PerRun<FakeMultiplayerConfig> OfThisRun = new(Load);

    /// <summary>A change of the switch takes effect with the next scene.</summary>
    public static FakeMultiplayerConfig Config => OfThisRun.Value;

    private static FakeMultiplayerConfig Load()
    {
        var sheet = Table.Load<Sheet>("Bots", sheet => Check(sheet.Levels));
        return new FakeMultiplayerConfig
        {
            ForceEnableBots = sheet.Enabled,
            SceneConfigs = Enumerable.Range(1, LevelScene.LevelCount)
                .ToDictionary(level => Scene.IndexOf(LevelScene.NameOf(level)), _ => sheet.Levels),
        };
    }

    private static string? Check(FakeMultiplayerSceneConfig levels) =>
        levels.InitialBotSpawnCount.Max - 1 > levels.MaxBotsCountRange.Min ? "A level may start with more bots than it may have." : null;

    private sealed record Sheet(bool Enabled, FakeMultiplayerSceneConfig Levels);
}
