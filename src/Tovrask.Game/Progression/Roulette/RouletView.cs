using Tovrask.Core.Saves;
using static Tovrask.Progression.Roulette.RouletRewardCollection;

namespace Tovrask.Progression.Roulette;

/// <summary>
/// The wheel: draws a reward and has it paid into the save at once, with the spin that it took, then turns until the
/// pointer is on it and shows it. A game that ends while the wheel turns has been paid all the same.
/// </summary>
public sealed class RouletView : Component
{
    private const float SpinSeconds = 5;
    private const float ExtraTurns = 720;

    [Inject] private readonly DataLoader _dataLoader = null!;

    public required SceneObject Wheel { get; init; }
    public required SceneObject Pointer { get; init; }
    public required IReadOnlyList<Label> RouletTextElements { get; init; }
    public required IReadOnlyList<Image> RouletImageElements { get; init; }
    public required RouletModel RouletModel { get; init; }
    public required RouletRewardCollection RouletCollection { get; init; }
    public required RouletTimeManager RouletTimeManager { get; init; }
    public required Button SpinButton { get; init; }

    /// <summary>Tuning of the free-running wheel that came before the eased spin. The spin reads none of them.</summary>
    public float SpinSpeed { get; init; } = 500;

    /// <inheritdoc cref="SpinSpeed"/>
    public float DecelerationRate { get; init; } = 50;

    /// <inheritdoc cref="SpinSpeed"/>
    public int MaxFreeSpins { get; init; } = 3;

    /// <inheritdoc cref="SpinSpeed"/>
    public float SpinCooldown { get; init; } = 43200;

    /// <summary>What the running spin has paid, and is going to show.</summary>
    public RouletReward? DrawnReward { get; private set; }

    public bool IsSpinning => DrawnReward is not null;

    private IReadOnlyList<RouletReward> Rewards => RouletCollection.RouletReward;

    /// <summary>The reward that a draw from 0 to the sum of the weights gives. Rewards beyond the wheel's sectors are never drawn.</summary>
    public static int RewardIndexAt(IReadOnlyList<RouletReward> rewards, float draw)
    {
        var sectors = Math.Min(rewards.Count, Sectors);
        var sum = 0f;
        for (var index = 0; index < sectors; index++)
        {
            sum += rewards[index].Probability;
            if (sum >= draw)
                return index;
        }

        return sectors - 1;
    }

    public void InitializeRoulet()
    {
        if (Rewards.Count != Sectors)
            Log.Warn($"The wheel has {Sectors} sectors, and {Rewards.Count} rewards to put on them.");

        foreach (var (reward, text, image) in Rewards.Zip(RouletTextElements, RouletImageElements))
            (text.Text, image.Sprite) = (reward.Description, reward.RouletElementIcon);
    }

    public void StartSpin()
    {
        if (IsSpinning || Rewards.Count == 0)
            return;

        var index = GetRewardByProbability();
        var angle = GetTargetAngle(index);
        var reward = DrawnReward = Rewards[index];
        RouletModel.DepositReward(reward);
        RouletTimeManager.SetSpinState(true);
        SmoothSpinToAngle(angle, () =>
        {
            DrawnReward = null;
            RouletTimeManager.SetSpinState(false);
            RouletModel.ShowReward(reward);
        });
    }

    public int GetRewardByProbability() => RewardIndexAt(Rewards, Chance.Range(0, Rewards.Take(Sectors).Sum(reward => reward.Probability)));

    /// <summary>Somewhere in the reward's sector, in degrees.</summary>
    public float GetTargetAngle(int rewardIndex)
    {
        const float Half = SectorDegrees / 2;
        var angle = rewardIndex switch
        {
            0 => Chance.Range(-Half, 0) + Chance.Range(0, Half),
            > 0 and < Sectors => rewardIndex * SectorDegrees + Chance.Range(-Half, Half),
            _ => throw new ArgumentOutOfRangeException(nameof(rewardIndex), "Invalid reward index"),
        };
        return (angle + 360) % 360;
    }

    public void SmoothSpinToAngle(float angle, Action? onComplete)
    {
        Log.Info($"Target Angle: {angle}");
        StartRoutine(SpinCoroutine(-(angle + ExtraTurns), SpinSeconds, onComplete));
    }

    /// <summary><paramref name="target"/> counts clockwise, against the wheel's own angle.</summary>
    public IEnumerator<Wait> SpinCoroutine(float target, float duration, Action? onComplete)
    {
        var start = Wheel.LocalEuler.Z;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            var t = elapsed / duration;
            Wheel.LocalEuler = new Vector3(0, 0, float.Lerp(start, -target, t * t * (3 - 2 * t)));
            yield return Wait.NextFrame;
        }

        Wheel.LocalEuler = new Vector3(0, 0, -target);
        Log.Info($"Stopped at Angle: {target}");
        onComplete?.Invoke();
    }

    protected override void OnStart()
    {
        InitializeRoulet();
        SpinButton.Clicked += OnSpinClicked;
    }

    private void OnSpinClicked()
    {
        if (!RouletTimeManager.IsFreeSpinAvailable())
        {
            Log.Info("No free spins available! Watch an ad or wait.");
            return;
        }

        if (IsSpinning)
            return;

        // A wheel with nothing on it does not take the spin. One that turns has taken it, and paid, in one save.
        _dataLoader.InOneSave(() =>
        {
            StartSpin();
            if (IsSpinning)
                RouletTimeManager.TryFreeSpin();
        });
    }
}
