namespace Tovrask.Progression.Gloves;

/// <summary>The gloves on sale.</summary>
public sealed class GlovesCollection;
