/*
 * Tells subscribers which rank RebirthSystem has just reached, by index and name.
 */
namespace Tovrask.Progression.Rebirth;

public sealed class RebirthEvent
{
    public int RebirthIndex { get; set; }
    public string? RebirthRang { get; set; }
}
