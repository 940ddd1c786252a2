using Tovrask.Core.Saves;
using Tovrask.Gameplay.Zones;

namespace Tovrask.Gameplay.Portals;

/// <summary>The names of the level scenes.</summary>
public static class LevelNames
{
    /// <summary>As a destination, it stands for the level that the player has got to.</summary>
    public const string Prefix = "Tovrask_level_";

    public static string Of(int level) => $"{Prefix}{level}";

    public static string Resolve(string sceneName, DataLoader data) => sceneName.Contains(Prefix)
        ? Of((data.PlayerData.LevelProgress - 1) / ZoneConfig.ZonesPerLevel + 1)
        : sceneName;
}

/// <summary>A door to another scene. Any level's name leads to the player's own level.</summary>
public sealed class LoadLevelTrigger : Component
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    public required Label LevelTitle { get; init; }
    public required string SceneName { get; init; }
    public required string DoorTitle { get; init; }
    public required BlackScreenAnimation BlackAnimation { get; init; }

    protected override void OnCreate() => LevelTitle.Text = DoorTitle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == Tags.Player && SceneName != "")
            BlackAnimation.WipeTo(LevelNames.Resolve(SceneName, _dataLoader)).Forget();
    }
}

/// <summary>A menu button that leads to the player's own level.</summary>
public sealed class MainMenuTestScript : Component
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    public required Button KorvaneWallButton { get; init; }
    public required BlackScreenAnimation BlackAnimation { get; init; }

    public void LoadKorvaneLevel(string sceneName) => BlackAnimation.WipeTo(LevelNames.Resolve(sceneName, _dataLoader)).Forget();

    protected override void OnStart() => KorvaneWallButton.Clicked += () => LoadKorvaneLevel(LevelNames.Prefix);
}
