using Tovrask.Progression.Skins;

namespace Tovrask.Store.Items;

/// <summary>A skin as an item.</summary>
public sealed class SkinItemScriptableData : ItemScriptableData
{
    public required CharacterSkinData SkinData { get; init; }
}
