namespace Tovrask.Progression.Trails;

/// <summary>The trails on sale.</summary>
public sealed class TrailsCollection;
