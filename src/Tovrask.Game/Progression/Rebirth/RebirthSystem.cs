using Tovrask.Core.Saves;
using Tovrask.Gameplay.Hud;

namespace Tovrask.Progression.Rebirth;

/// <summary>The player's rebirth rank, which multiplies the power of every punch.</summary>
public sealed class RebirthSystem : Component
{
    private const float BonusPerRank = 0.1f;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly IPublisher<UpdateRebirthHudEvent> _rankPublisher = null!;

    private int _currentIndex;

    public float GetRebirthModifier()
    {
        if (_currentIndex == 0)
            return 1;

        var modifier = _currentIndex * BonusPerRank + 1;
        Log.Info($"Rebirth modifier: {modifier}");
        return modifier;
    }

    public void UpdateRebirthConfig()
    {
        _currentIndex = _dataLoader.PlayerData.RebirthProgress.RebirthIndex;
        _rankPublisher.Publish(new UpdateRebirthHudEvent { rebirth = _currentIndex });
    }

    protected override void OnStart() => UpdateRebirthConfig();
}
