namespace Tovrask.Gameplay.Bots;

/// <summary>A figure that makes a level look lived in.</summary>
public sealed class BotController : Component
{
    public void Die() => Owner.Destroy();
}
