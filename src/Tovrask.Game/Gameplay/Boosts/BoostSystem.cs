using Tovrask.Core.Saves;

namespace Tovrask.Gameplay.Boosts;

/// <summary>
/// Shows the running boost and counts it down, saving each second so that it outlasts a restart. The saved time belongs
/// to whatever was paid last: a potion that is paid before it is shown (the wheel pays as it starts to turn) waits
/// there, and the running boost's countdown leaves it alone until it arrives.
/// </summary>
public sealed class BoostSystem : Component
{
    public const string SaveKey = "powerPotion";

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<AttackModificator> _boostPublisher = null!;
    [Inject] private readonly ISubscriber<AttackModificator> _boosts = null!;

    private float _startTimer;
    private float _savedTimer;
    private Routine? _countdown;

    public required Label ModificatorTimeText { get; init; }
    public required Image ModificatorImage { get; init; }
    public required CanvasGroup Group { get; init; }

    /// <summary>A new boost replaces the running one.</summary>
    public void UpdateModificator(AttackModificator message)
    {
        if (message.Modificator == 1)
            return;

        ModificatorImage.Sprite = message.ModificatoriSprite;
        Group.Alpha = 1;
        _startTimer = message.ModificatorTime;
        _savedTimer = _dataLoader.PlayerData.BoostTimeSave.GetTimes(SaveKey);
        SaveTimer();
        _countdown?.Stop();
        _countdown = StartRoutine(WaitBoostEnd());
    }

    public IEnumerator<Wait> WaitBoostEnd()
    {
        while (true)
        {
            ModificatorTimeText.Text = Clock(_startTimer);
            yield return Wait.Seconds(1);
            if (--_startTimer <= 0)
                break;

            SaveTimer();
        }

        Group.Alpha = 0;
        PublishNoBoost();
        yield return Wait.NextFrame;
        SaveTimer();
    }

    /// <summary>
    /// Minutes and seconds. A boost bought again and again runs past the hour, so the minutes count on instead of starting
    /// again; and however long a saved time is (an edited save can hold any), the label shows it without a fault.
    /// </summary>
    public static string Clock(float seconds)
    {
        var whole = float.IsNaN(seconds) ? 0 : (int)Math.Clamp(seconds, 0, int.MaxValue);
        return $"{whole / 60:D2}:{whole % 60:D2}";
    }

    protected override void OnStart()
    {
        PublishNoBoost();
        Listen(_boosts, UpdateModificator);
    }

    private void PublishNoBoost() => _boostPublisher.Publish(new AttackModificator { Modificator = 1 });

    /// <summary>Only while the save still holds this boost's time; a potion paid since has taken its place.</summary>
    private void SaveTimer()
    {
        var times = _dataLoader.PlayerData.BoostTimeSave;
        if (times.GetTimes(SaveKey) != _savedTimer)
            return;

        times.UpdateTime(SaveKey, _savedTimer = _startTimer);
        _dataLoader.Save(true);
    }
}

/// <summary>Brings a saved boost back as a plain potion. It must start after the <see cref="BoostSystem"/>.</summary>
public sealed class PotionModel : Component
{
    private const float PotionMultiplier = 2;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<AttackModificator> _boostPublisher = null!;

    public required Sprite DefaultPotionSprite { get; init; }

    public void LoadPotions()
    {
        var seconds = _dataLoader.PlayerData.BoostTimeSave.GetTimes(BoostSystem.SaveKey);
        if (seconds <= 0)
            return;

        _boostPublisher.Publish(new AttackModificator
        {
            Modificator = PotionMultiplier,
            ModificatoriSprite = DefaultPotionSprite,
            ModificatorTime = seconds,
        });
    }

    protected override void OnStart() => LoadPotions();
}
