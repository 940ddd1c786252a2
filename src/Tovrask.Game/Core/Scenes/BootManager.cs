using Tovrask.Core.Saves;

namespace Tovrask.Core.Scenes;

public sealed class BootInfo
{
    public bool GameLoaded { get; set; }
}

/// <summary>Sends the player from the boot scene to the first level.</summary>
public sealed class BootManager : Component
{
    [Inject] private readonly ScenesManager _scenesManager = null!;
    [Inject] private readonly BootInfo _bootInfo = null!;

    protected override void OnCreate() => _scenesManager.LoadScene(LocationId.Tovrask_level_1, () => _bootInfo.GameLoaded = true);
}

/// <summary>Lets its object outlive the scene that brought it.</summary>
public sealed class SceneSurvivor : Component
{
    protected override void OnCreate() => Scene.KeepAcrossLoads(Owner);
}

/// <summary>Counts this launch.</summary>
public sealed class SessionController
{
    private readonly int _sessionNumber;

    public SessionController(DataLoader dataLoader)
    {
        _sessionNumber = ++dataLoader.PlayerData.SessionNumber;
        SavePrefs(dataLoader);
    }

    public bool IsFirstSession => _sessionNumber < 2;

    public void SavePrefs(DataLoader dataLoader) => dataLoader.Save(true);
}
