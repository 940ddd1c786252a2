namespace Tovrask.Progression.Skins;

/// <summary>Shows the selected skin's model. F, = and - try the others on without selecting them.</summary>
public sealed class CharacterViewRoot : Component
{
    [Inject] private readonly SkinController _skinController = null!;
    private int _currentSkinIndex;

    public event Action? OnSkinChanged;

    public required SceneObject SkinParent { get; init; }
    public SceneObject? CurrentSkin { get; private set; }

    public void SetSkin(Template? prefab)
    {
        if (prefab is null)
            return;

        // Hidden at once: it would be drawn through the new one until the end of the frame.
        CurrentSkin?.SetActive(false);
        CurrentSkin?.Destroy();
        CurrentSkin = prefab.Instantiate(SkinParent);
        OnSkinChanged?.Invoke();
    }

    public void CycleSkinForward() => Cycle(1);

    public void CycleSkinBackward() => Cycle(-1);

    protected override void OnEnable() => _skinController.OnNewSkinSelected += ShowSelected;

    protected override void OnDisable() => _skinController.OnNewSkinSelected -= ShowSelected;

    protected override void OnStart() => ShowSelected();

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.F) || Input.WasPressed(Key.Equals))
            CycleSkinForward();
        if (Input.WasPressed(Key.Minus))
            CycleSkinBackward();
    }

    private void ShowSelected() => SetSkin(_skinController.GetSelectedSkin()?.Prefab);

    private void Cycle(int step)
    {
        var count = _skinController.GetTotalSkins();
        _currentSkinIndex = (_currentSkinIndex + step + count) % count;
        SetSkin(_skinController.GetSkinPrefab(_currentSkinIndex));
    }
}
