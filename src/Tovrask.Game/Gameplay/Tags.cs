namespace Tovrask.Gameplay;

/// <summary>The tags by which triggers tell objects apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Zone = "Zone";
}
