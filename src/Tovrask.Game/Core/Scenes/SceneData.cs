using Tovrask.Store.Cards;

namespace Tovrask.Core.Scenes;

/// <summary>One location: its kind, where its scene comes from, and how its card looks and is paid for.</summary>
public sealed class SceneData
{
    private string _sceneGuidString = "";

    /// <summary>Empty until <see cref="SceneGuid"/> is first asked for.</summary>
    public string SceneGuidString
    {
        get => _sceneGuidString;
        init => _sceneGuidString = value ?? "";
    }

    public required LocationShopElementData LocationShopElementData { get; init; }
    public SceneType SceneType { get; init; } = SceneType.Game;
    public bool IsEnabled { get; init; } = true;
    public Sprite? Icon { get; set; }
    public string? LocalizationString { get; init; }
    public string? AnalyticsId { get; init; }

    /// <summary>The scene comes from the asset catalogue, under <see cref="AddressableName"/>.</summary>
    public bool AddressableAsset { get; set; }

    public string? AddressableName { get; set; }
    public bool AddressableSpriteAsset { get; set; }
    public string? AddressableSpriteName { get; set; }
    public int CoinsReward { get; init; } = 100;
    public MiniGameType MiniGameType { get; init; }

    /// <summary>Scenes that have no key of their own and count as this location, such as its later levels.</summary>
    public IReadOnlyList<string> FurtherScenes { get; init; } = [];

    public LocationId Location => LocationShopElementData.LocationID;

    public Guid SceneGuid
    {
        get
        {
            EnsureGuid();
            return Guid.Parse(_sceneGuidString);
        }
        set => _sceneGuidString = value.ToString();
    }

    public string GetSceneName() => Location.ToString();

    /// <summary>True when there was no GUID and one was made.</summary>
    public bool EnsureGuid()
    {
        if (_sceneGuidString.Length > 0)
            return false;

        SceneGuid = Guid.NewGuid();
        return true;
    }

    public bool Validate()
    {
        if (Location == LocationId.None)
            Log.Error($"SceneData validation failed: LocationId is 'None' in {this}.");
        else if (AddressableAsset && string.IsNullOrEmpty(AddressableName))
            Log.Error($"SceneData: {Location} is addressable but 'addressableName' is empty.");
        else
            return true;

        return false;
    }

    public override string ToString() => $"{Location} ({SceneType})";
}
