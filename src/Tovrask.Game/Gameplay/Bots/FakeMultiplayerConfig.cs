using Tovrask.Core.Configs;

namespace Tovrask.Gameplay.Bots;

/// <summary>Which scenes have bots, how many, and how they come and go.</summary>
public sealed class FakeMultiplayerConfig : ConfigBase
{
    public required bool ForceEnableBots { get; set; }

    /// <summary>By the scene's index.</summary>
    public required Dictionary<int, FakeMultiplayerSceneConfig> SceneConfigs { get; init; }

    /// <summary>Turns each scene's weights into shares, the likeliest behaviour first.</summary>
    public void CalculateBotsBehaviourChanges()
    {
        foreach (var behaviours in SceneConfigs.Values.Select(scene => scene.BotBehavioursList))
        {
            var total = behaviours.Sum(behaviour => behaviour.ChanceValue);
            behaviours.ForEach(behaviour => behaviour.Chance = total == 0 ? 0 : behaviour.ChanceValue / total);
            behaviours.Sort();
        }
    }
}

/// <summary>From <paramref name="Min"/> up to, but not including, <paramref name="Max"/>.</summary>
public readonly record struct CountRange(int Min, int Max)
{
    public int Draw() => Chance.Range(Min, Max);
}

public readonly record struct SecondsRange(float Min, float Max)
{
    public float Draw() => Chance.Range(Min, Max);
}

public sealed record FakeMultiplayerSceneConfig
{
    public List<FakeMultiplayerBotsBehaviourData> BotBehavioursList { get; init; } = [];
    public CountRange MaxBotsCountRange { get; init; } = new(2, 4);
    public SecondsRange MinMaxNewBotTime { get; init; } = new(2, 15);
    public SecondsRange MinMaxDestroyBotTime { get; init; } = new(30, 180);
    public CountRange InitialBotSpawnCount { get; init; } = new(2, 4);
    public CountRange InitialBotSpawnStagesPositionOffset { get; init; } = new(-2, 2);
    public CountRange BotSpawnStagesPositionOffset { get; init; } = new(-2, 2);
    public bool InitialBotSpawnOnPlayerStage { get; init; }
    public CountRange DestroyBotStageDistance { get; init; } = new(-3, 3);

    /// <summary>What each bot that leaves takes off the wait for the next one.</summary>
    public SecondsRange ReduceNewBotTimeOnDestroy { get; init; } = new(3, 7);

    public SecondsRange InitialBotDelayOnSpawn { get; init; } = new(0.5f, 2);
    public SecondsRange BotDelayOnNewRecordPlay { get; init; } = new(0, 1);
}

public enum BotBehaviourType
{
    None,
    Noob,
    Normal,
    Pro,
}

/// <summary>Sorts by weight, the heaviest first.</summary>
public sealed class FakeMultiplayerBotsBehaviourData : IComparable<FakeMultiplayerBotsBehaviourData>
{
    public required float ChanceValue { get; init; }
    public float Chance { get; set; }
    public required BotBehaviourType Type { get; init; }

    public int CompareTo(FakeMultiplayerBotsBehaviourData? other) => other?.ChanceValue.CompareTo(ChanceValue) ?? 1;
}

public sealed record FakeMultiplayerBotViewData(Template? Prefab, bool AddressableAsset = false, string AddressableName = "");

public sealed record PlaybackBotsList(Template SimpleBot, Template? BikeBot = null)
{
    /// <summary>
    /// Where a scene's bots take their looks in turn: the look of the next one, which a bot that left in that look may
    /// come back in. <see cref="SimpleBot"/> is then the same as <see cref="Dressed"/> in the next look.
    /// </summary>
    public Func<object>? NextLook { get; init; }

    /// <summary>A new bot in a look from <see cref="NextLook"/>.</summary>
    public Func<object, SceneObject>? Dressed { get; init; }

    /// <summary>Every look that <see cref="NextLook"/> gives.</summary>
    public IReadOnlyList<object> Looks { get; init; } = [];
}
