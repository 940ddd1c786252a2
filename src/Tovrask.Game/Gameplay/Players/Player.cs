namespace Tovrask.Gameplay.Players;

/// <summary>The brawler.</summary>
public sealed class Player : Component;
