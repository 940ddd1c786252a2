namespace Tovrask.Core.Saves;

/// <summary>The autosave: at the start, twice a minute, when the window loses focus and when the game closes.</summary>
public sealed class SnapshotManager : Component
{
    public const float SaveCooldownSeconds = 30;

    public DataLoader DataLoader { get; private set; } = null!;
    public PlayerData PlayerData => DataLoader.PlayerData;

    [Inject]
    public void Construct(DataLoader dataLoader) => DataLoader = dataLoader;

    protected override void OnEnable() => StartRoutine(SaveRegularly());

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            DataLoader.Save(true);
    }

    protected override void OnQuit() => DataLoader.Save(true);

    private IEnumerator<Wait> SaveRegularly()
    {
        while (true)
        {
            DataLoader.Save(true);
            yield return Wait.RealSeconds(SaveCooldownSeconds);
        }
    }
}

/// <summary>The power and trophies with which this session began.</summary>
public sealed class PlayerStatsSave : Component
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    public float Power { get; private set; }
    public int Trophy { get; private set; }

    protected override void OnCreate() =>
        (Power, Trophy) = (_dataLoader.PlayerData.Skills.PlayerPower, _dataLoader.PlayerData.Skills.PlayerTrophies);
}
