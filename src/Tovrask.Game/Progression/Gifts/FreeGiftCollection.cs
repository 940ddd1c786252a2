namespace Tovrask.Progression.Gifts;

/// <summary>The timed gifts on offer in a zone.</summary>
public sealed class FreeGiftCollection;
