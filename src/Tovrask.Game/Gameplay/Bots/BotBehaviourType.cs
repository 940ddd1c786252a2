namespace Tovrask.Gameplay.Bots;

public enum BotBehaviourType
{
    None,
    Noob,
    Normal,
    Pro,
}

/// <summary>The recordings that bots of one behaviour may replay on a stage.</summary>
public sealed class StageRecordsListData
{
    public List<string> RecordsIds { get; init; } = [];
}
