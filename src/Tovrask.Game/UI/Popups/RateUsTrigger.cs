using Tovrask.Core.Saves;
using Tovrask.Gameplay.Zones;

namespace Tovrask.UI.Popups;

/// <summary>Asks for a rating once, at the moment when the player opens the third zone.</summary>
public sealed class RateUsTrigger : Component
{
    private const int Zone = 3;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly ISubscriber<NextLocationOpenedEvent> _openedZones = null!;
    [Inject] private readonly IPublisher<ShowRateUsEvent> _requests = null!;

    protected override void OnCreate()
    {
        // Zones that were opened long ago announce themselves again with every scene.
        if (_dataLoader.PlayerData.LevelProgress + 1 < Zone)
            Listen(_openedZones, OnZoneOpened);
    }

    private void OnZoneOpened(NextLocationOpenedEvent message)
    {
        if (message.OpenedLevel is { CurrentLevel: Zone } && !_dataLoader.Snapshot.ShowedRateUs)
            _requests.Publish(new ShowRateUsEvent());
    }
}
