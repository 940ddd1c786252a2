namespace Tovrask.Progression.Skins;

/// <summary>Wears the selected skin.</summary>
public sealed class CharacterViewRoot : Component
{
    public event Action? OnSkinChanged;

    public required SceneObject SkinParent { get; init; }
    public SceneObject? CurrentSkin { get; private set; }

    public void SetSkin(Template? template)
    {
        if (template is null)
            return;

        CurrentSkin?.Destroy();
        CurrentSkin = template.Instantiate(SkinParent);
        OnSkinChanged?.Invoke();
    }
}
