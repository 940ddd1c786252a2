/*
 * Carries skin choices as plain data, by skin name and type or by character name and item
 * definition, with no checks on the values passed in.
 */
using Tovrask.Store.Items;

namespace Tovrask.Progression.Skins;

public enum SkinType
{
    Character,
    Back,
    Face,
    Pet,
}

public sealed record SkinChangeEvent(string NewSkin);

public sealed class EquipSkinEvent
{
    public string? skinName { get; set; }
    public SkinType skinType { get; set; }
}

public sealed class SetCharacterByDataEvent(string characterName, ItemScriptableData itemScriptableData)
{
    public string CharacterName { get; set; } = characterName;
    public ItemScriptableData ItemScriptableData { get; set; } = itemScriptableData;
}
