namespace Tovrask.Progression.Skins;

/// <summary>Fills the catalogue with an entry for each skin.</summary>
public sealed class CatalogButtonViewLoader : Component
{
    [Inject] private readonly CharacterSkinDataCollection _skinDataCollection = null!;
    [Inject] private readonly SkinController _skinController = null!;

    public required Template ButtonPrefab { get; init; }
    public required SceneObject ScrollContent { get; init; }

    protected override void OnStart()
    {
        foreach (var skin in _skinDataCollection.Skins)
        {
            if (ButtonPrefab.Instantiate(ScrollContent).Find<CatalogButtonView>() is { } entry)
                entry.Initialize(skin, _skinController);
            else
                Log.Error("CharacterButtonView component is missing on the prefab.");
        }
    }
}

/// <summary>A skin in the catalogue. A click puts it on, if it is owned.</summary>
public sealed class CatalogButtonView : Component
{
    private static readonly PerRun<Action<CatalogButtonView>?> Clicks = new(() => null);

    private CharacterSkinData? _skinData;
    private SkinController _skinController = null!;
    private bool _isUnlocked;

    public static event Action<CatalogButtonView>? OnCatalogButtonClicked
    {
        add => Clicks.Value += value;
        remove => Clicks.Value -= value;
    }

    public enum ButtonState
    {
        Locked,
        Unlocked,
        Selected,
    }

    public required Label NameLabel { get; init; }
    public required Image BannerImage { get; init; }
    public required Image SkinIcon { get; init; }
    public required SceneObject LockedFill { get; init; }
    public required SceneObject SelectionOutline { get; init; }

    public void Initialize(CharacterSkinData skin, SkinController skinController)
    {
        (_skinData, _skinController) = (skin, skinController);
        NameLabel.Text = skin.Name;
        SkinIcon.Sprite = skin.SmallIcon;
        BannerImage.Sprite = skinController.SkinRarityConfig.GetRarity(skin.Rarity)?.CatalogBackgroundSprite;
        _isUnlocked = skinController.IsCharacterUnlocked(skin);
        if (skinController.GetSelectedSkin() == skin)
        {
            SetState(ButtonState.Selected);
            SelectCharacter();
        }
        else
        {
            SetState(_isUnlocked ? ButtonState.Unlocked : ButtonState.Locked);
        }
    }

    public void OnButtonClick()
    {
        if (_isUnlocked)
            SelectCharacter();
    }

    public void SelectCharacter()
    {
        _skinController.SetSelectedSkin(_skinData?.Name);
        Clicks.Value?.Invoke(this);
    }

    public void SetState(ButtonState state)
    {
        LockedFill.SetActive(state == ButtonState.Locked);
        SelectionOutline.SetActive(state == ButtonState.Selected);
    }

    /// <summary>
    /// Shows whether the skin is owned and worn now, without putting anything on: it may have been bought, taken back
    /// or worn by another way since the catalogue was last open.
    /// </summary>
    public void ShowOwnState()
    {
        if (_skinData is null)
            return;

        _isUnlocked = _skinController.IsCharacterUnlocked(_skinData);
        SetState(_skinController.GetSelectedSkin() == _skinData ? ButtonState.Selected
            : _isUnlocked ? ButtonState.Unlocked : ButtonState.Locked);
    }

    protected override void OnEnable() => ShowOwnState();
}

/// <summary>Moves the catalogue's outline to the entry that was clicked.</summary>
public sealed class CatalogButtonViewOutline : Component
{
    protected override void OnEnable() => CatalogButtonView.OnCatalogButtonClicked += Mark;

    protected override void OnDisable() => CatalogButtonView.OnCatalogButtonClicked -= Mark;

    /// <summary>
    /// Every other entry takes back its own look, not only the one marked last: a skin worn by another way was outlined
    /// by its entry when the catalogue opened again, and a skin taken back shows its lock.
    /// </summary>
    private void Mark(CatalogButtonView clicked)
    {
        foreach (var entry in Owner.FindAllInChildren<CatalogButtonView>())
        {
            if (entry != clicked)
                entry.ShowOwnState();
        }

        clicked.SetState(CatalogButtonView.ButtonState.Selected);
    }
}
