/*
 * Plain messages that carry soft and hard balances, amounts to add, pickup income and shortage
 * notices between parts of the game, with no behaviour of their own.
 */
namespace Tovrask.Core.Coins;

public sealed class PlayerSoftMoneyAccountValueChangedEvent
{
    public int AccountSoftValue { get; set; }
    /// <summary>
    /// Starts as true, so a sender that wants no animation must clear it.
    /// </summary>
    public bool Animate { get; set; } = true;
}

public sealed class PlayerHardMoneyAccountValueChangedEvent
{
    public int AccountHardValue { get; set; }
    public bool Animate { get; set; } = true;
}

public sealed class NotifyNotEnoughSoftValueEvent;

public sealed class NotifyNotEnoughHardValueEvent;

public sealed class AddSoftValueEvent
{
    public int SoftValue { get; set; }
}

public sealed class AddHardValueEvent
{
    public int HardValue { get; set; }
}

public sealed class PlayerPickupIncomeUpdatedEvent
{
    public int PeriodIncome { get; set; }
    public int HardIncome { get; set; }
    public Vector3 DisplayPosition { get; set; }
}
