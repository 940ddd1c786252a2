namespace Tovrask.Desktop;

/// <summary>This machine cannot show the game.</summary>
public sealed class DisplayException(string reason) : Exception($"Tovrask cannot open its window: {reason}.");
