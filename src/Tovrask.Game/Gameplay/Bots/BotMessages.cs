/*
 * Tells FakeMultiplayerController to start its routines, or to stop them and destroy its present
 * bots.
 */
namespace Tovrask.Gameplay.Bots;

public sealed class SetFakeMultiplayerEvent
{
    public bool Enable { get; set; }
}
