/*
 * Declares the messages through which zones, walls and teleport controls talk to each other; the
 * types hold data only, and the publishers and subscribers that exchange them do the work.
 */
namespace Tovrask.Gameplay.Zones;

public sealed class NextLocationOpenedEvent
{
    /// <summary>
    /// ZoneReloadTrigger compares this with its own zone by ==, and DaylyRewardView takes its next
    /// reward set from it.
    /// </summary>
    public required ZoneConfig OpenedLevel { get; set; }
}

public sealed class UpdateRRWallView;

/// <summary>
/// ZoneLoader answers by refreshing its standing walls in row order, waiting half a second before
/// each.
/// </summary>
public sealed class ReConfigurateWallConfig;

public sealed class NextLocationPriceChangedEvent
{
    public int NewPrice { get; set; }
    public bool Animate { get; set; } = true;
}

public sealed class NextLocationOpenProgressChangedEvent
{
    public float Progress { get; set; }
}

public sealed class ClickedOpenNextLocationEvent;

public sealed class CollectedMoneyFoNextLocationEvent;

public sealed class PlayerEnteredLocationEvent
{
    public int LocationIndex { get; set; }
}

public sealed class SetStatusTeleportToEggsButtonEvent
{
    public bool Visible { get; set; }
}

public sealed class SetStatusTeleportToLatestLocationButtonEvent
{
    public bool Visible { get; set; }
}

public sealed class TeleportToEggsButtonClickedEvent;

public sealed class TeleportToLatestLocationButtonClickedEvent;

public sealed class ShowTeleportationBlackScreenEvent;

public sealed class HideTeleportationBlackScreenEvent;
