namespace Tovrask.Store.Cards;

/// <summary>A card of the skins catalogue.</summary>
public sealed class CatalogItemElement : Component;
