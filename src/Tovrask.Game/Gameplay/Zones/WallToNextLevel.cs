/*
 * Shows the current zone's requirement on a barrier and, through UpdateLevel, opens the zone
 * behind it. The text is written once at start and again on each UpdateRRWallView message. Opening
 * does not check the requirement here, so the caller decides when it is met.
 */
namespace Tovrask.Gameplay.Zones;

/// <summary>The barrier before the next zone, which says what it takes to pass.</summary>
public sealed class WallToNextLevel : Component
{
    [Inject] private readonly IPublisher<NextLocationOpenedEvent> _openedPublisher = null!;
    [Inject] private readonly ISubscriber<UpdateRRWallView> _needChanges = null!;

    public required Label TextWall { get; init; }
    public required ZoneLoader ZoneLoader { get; init; }

    /// <summary>None in a level's last zone.</summary>
    public ZoneLoader? NextZone { get; init; }

    public void UpdateLevel()
    {
        // Without a next zone the barrier stays up and nothing is published.
        if (NextZone is null)
            return;

        NextZone.LoadWallLevel();
        _openedPublisher.Publish(new NextLocationOpenedEvent { OpenedLevel = NextZone.CurrentZoneConfig });
        Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        Listen(_needChanges, _ => UpdateView());
        UpdateView();
    }

    /// <summary>
    /// A null need keeps the text already on the label.
    /// </summary>
    private void UpdateView() => TextWall.Text = ZoneLoader.CurrentZoneConfig.NeedText ?? TextWall.Text;
}
