/*
 * Keeps a portal shut until UnlockLevel is called, then wipes to the next scene when the player
 * enters. InitializePortal derives the visuals from the lock flag, so unlocking works before or
 * after OnStart. SceneName is loaded as it stands, without LevelNames.Resolve.
 */
using Tovrask.Gameplay.Zones;

namespace Tovrask.Gameplay.Portals;

/// <summary>The portal at the end of a level. It is locked until the last zone's need is met.</summary>
public sealed class LoadNewLevelTrigger : Component
{
    private bool _unlockLevel;
    private bool _loadLevel;

    public required Label LevelTitle { get; init; }
    public required Label LevelProgres { get; init; }
    public required SceneObject LevelUnlockIcon { get; init; }
    public required SceneObject PortalEffect { get; init; }
    public required ZoneConfig ZoneConfig { get; init; }
    public required string SceneName { get; init; }
    public required string DoorTitle { get; init; }
    public required BlackScreenAnimation BlackAnimation { get; init; }

    public void UnlockLevel()
    {
        _unlockLevel = true;
        InitializePortal();
    }

    public void InitializePortal()
    {
        PortalEffect.SetActive(_unlockLevel);
        LevelProgres.Owner.SetActive(!_unlockLevel);
        LevelUnlockIcon.SetActive(!_unlockLevel);
    }

    public void LoadnNextLevel() => Load().Forget();

    protected override void OnCreate() => LevelTitle.Text = DoorTitle;

    protected override void OnStart()
    {
        // Without a need text the label keeps the text it already has.
        LevelProgres.Text = ZoneConfig.NeedText ?? LevelProgres.Text;
        InitializePortal();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // An empty SceneName makes the portal lead nowhere, even when unlocked.
        if (other.Owner.Tag == Tags.Player && _unlockLevel && !_loadLevel && SceneName != "")
            LoadnNextLevel();
    }

    private async Task Load()
    {
        // Set before the wipe is awaited, so stepping in again meanwhile does not start a second
        // one.
        _loadLevel = true;
        await BlackAnimation.WipeTo(SceneName);
        _loadLevel = false;
    }
}
