/*
 * Carries a new power, trophy or rebirth value as a message to the HUD.
 */
namespace Tovrask.Gameplay.Hud;

public sealed class UpdatePowerHudEvent
{
    public float power { get; set; }
}

public sealed class UpdateThropyesEvent
{
    public int thropyes { get; set; }
}

public sealed class UpdateRebirthHudEvent
{
    public int rebirth { get; set; }
}
