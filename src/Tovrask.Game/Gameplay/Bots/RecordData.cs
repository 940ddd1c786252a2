using Tovrask.Core.Configs;
using Tovrask.Gameplay.Players;

namespace Tovrask.Gameplay.Bots;

/// <summary>One recorded run. Files store its members under these names, in this order.</summary>
public sealed class RecordData
{
    /// <summary>The file's name without its extension.</summary>
    public string Id { get; set; } = "";

    public PlayerCharacterType BotType { get; set; }

    /// <summary>Frames a second.</summary>
    public float Frequency { get; set; }

    public Vector3 StartVector { get; set; }
    public Vector3 StartRotation { get; set; }
    public InputFrameData[] Frames { get; set; } = [];
    public int SceneIndex { get; set; }
}

/// <summary>One moment of a run. The rotation is in Euler degrees.</summary>
public sealed record InputFrameData
{
    public Vector3 Rotation { get; init; }
    public Vector3 Position { get; init; }
    public bool IsJump { get; init; }
    public bool IsAttack { get; init; }
    public bool IsMoving { get; init; }
    public bool IsFalling { get; init; }
    public bool IsLanding { get; init; }
}

/// <summary>The recordings that suit one stage.</summary>
public sealed class StageRecordsListData
{
    public List<string> RecordsIds { get; init; } = [];
}

public sealed class AddressableFakeMultiplayerRecordConfig : ConfigBase
{
    public required RecordData Record { get; init; }
}

public sealed record AddressableFakeMultiplayerRecordData(RecordData Record);

public sealed class AddressablesFakeMultiplayerRecordsConfig : ConfigBase
{
    public List<AddressableFakeMultiplayerRecordData> AddressableRecords { get; init; } = [];

    /// <summary>Throws when two records share an id.</summary>
    public Dictionary<string, RecordData> RecordsDict => AddressableRecords.ToDictionary(entry => entry.Record.Id, entry => entry.Record);
}

public static class FakeMultiplayerUtils
{
    /// <summary>A short code for the scenes that can be played in.</summary>
    public static string SceneIndexToName(int sceneIndex) => sceneIndex switch
    {
        2 => "L1",
        3 => "L2",
        4 => "L3",
        5 => "LOB",
        6 => "OBB",
        7 => "BIK",
        _ => sceneIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
