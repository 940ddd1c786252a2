namespace Tovrask.UI.Windows;

/// <summary>The rebirth window.</summary>
public sealed class RebirthAnimationWindow : Component;
