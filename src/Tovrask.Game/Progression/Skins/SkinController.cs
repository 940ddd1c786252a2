using Tovrask.Core.Coins;
using Tovrask.Core.Saves;
using Tovrask.Services.Analytics;
using Tovrask.Store.Items;

namespace Tovrask.Progression.Skins;

/// <summary>Keeps the worn and the owned skins in the save, and leaves writing it to the autosave.</summary>
public sealed class SkinController : Component
{
    [Inject] private readonly CharacterSkinDataCollection _skinDataCollection = null!;
    [Inject] private readonly SoftCurrencyController _coins = null!;
    [Inject] private readonly CharacterSkinRarityConfig _skinRarityConfig = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly Inventory _inventory = null!;

    public event Action? OnNewSkinSelected;

    public CharacterSkinRarityConfig SkinRarityConfig => _skinRarityConfig;

    private IReadOnlyList<CharacterSkinData> Skins => _skinDataCollection.Skins;
    private PlayerData Save => _dataLoader.PlayerData;
    private CharacterSkinData? DefaultSkin => Skins.FirstOrDefault(skin => skin.OpenedByDefault);

    public CharacterSkinData? GetSelectedSkin()
    {
        var skin = Named(Save.SelectedSkin);
        if (skin is null)
            Log.Error($"Selected skin '{Save.SelectedSkin}' not found in the skin collection.");

        return skin;
    }

    public int GetTotalSkins() => Skins.Count;

    public Template? GetSkinPrefab(int index)
    {
        if (index >= 0 && index < Skins.Count)
            return Skins[index].Prefab;

        Log.Error($"Invalid skin index: {index}. Valid range is 0 to {Skins.Count - 1}.");
        return null;
    }

    public bool IsCharacterUnlocked(CharacterSkinData skin) => IsInSave(skin) || ItemOf(skin)?.IsAvailable == true;

    /// <summary>Whether the shop may call an item owned: a skin is also owned when a stand gave it or coins bought it.</summary>
    public bool Owns(ItemScriptableData? definition, Item? record) =>
        record?.IsAvailable == true || definition is SkinItemScriptableData { SkinData: var skin } && IsInSave(skin);

    /// <summary>Puts on the skin that an item of the shop stands for. Other items cannot be worn.</summary>
    public void Wear(ItemScriptableData? item)
    {
        if (item is SkinItemScriptableData { SkinData: var skin } && skin.Name != Save.SelectedSkin)
            SetSelectedSkin(skin.Name);
    }

    /// <summary>A skin that was only lent comes off when it has been taken back.</summary>
    public void TakeOffLockedSkin()
    {
        if (Named(Save.SelectedSkin) is { } worn && !IsCharacterUnlocked(worn))
            SetSelectedSkin(DefaultSkin?.Name);
    }

    public void UnlockSkin(CharacterSkinData skin)
    {
        if (!Save.UnlockedSkins.Contains(skin.Name))
            Save.UnlockedSkins.Add(skin.Name);
    }

    /// <summary>Buys the skin if the coins suffice. It is not put on.</summary>
    public void TryUnlockSkin(CharacterSkinData skin, Action? onSuccess)
    {
        if (SkinRarityConfig.GetRarity(skin.Rarity) is not { Price: var price } || !_coins.HasEnough(price))
            return;

        // Paying saves at once, so the skin goes in first: no save may hold the payment without it.
        UnlockSkin(skin);
        _coins.Remove(price);
        onSuccess?.Invoke();
        AnalyticsEventsHandler.SendSkinPurchaseEvent(skin.Name, price);
    }

    public void SetSelectedSkin() => SetSelectedSkin(Save.SelectedSkin);

    public void SetSelectedSkin(string? name)
    {
        if (Named(name) is null)
        {
            Log.Error($"Skin '{name}' not found in the skin collection.");
        }
        else if (name == Save.SelectedSkin)
        {
            Log.Warn($"Skin '{name}' is already selected.");
        }
        else
        {
            Save.SelectedSkin = name;
            OnNewSkinSelected?.Invoke();
        }
    }

    /// <summary>Falls back on the default skin when the save names none, or one that the game does not have.</summary>
    public void EnsureDefaultSkinIsSelected()
    {
        if (string.IsNullOrEmpty(Save.SelectedSkin) || GetSelectedSkin() is null)
            Save.SelectedSkin = DefaultSkin?.Name;
    }

    public void EnsureDefaultSkinIsSelected(bool force)
    {
        Log.Warn($"Selected skin: {Save.SelectedSkin}");
        var isOwned = !string.IsNullOrEmpty(Save.SelectedSkin) && Save.UnlockedSkins.Contains(Save.SelectedSkin);
        if ((isOwned && !force) || DefaultSkin is not { } skin)
            return;

        Save.SelectedSkin = skin.Name;
        UnlockSkin(skin);
    }

    /// <summary>Skins that are locked or only lent, drawn at random, or null when there are too few.</summary>
    public List<CharacterSkinData>? GetUniqueRandomSkins(int count)
    {
        var locked = Skins.Where(skin => !IsInSave(skin) && ItemOf(skin)?.IsKept != true).ToList();
        if (locked.Count < count)
        {
            Log.Error("Requested more skins than available in the collection.");
            return null;
        }

        ShuffleList(locked);
        return locked[..count];
    }

    public static void ShuffleList<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var other = Chance.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    public void Add100() => _coins.Add(100);

    protected override void OnStart() => EnsureDefaultSkinIsSelected();

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Y))
            Add100();
    }

    private bool IsInSave(CharacterSkinData skin) => skin.OpenedByDefault || Save.UnlockedSkins.Contains(skin.Name);

    private Item? ItemOf(CharacterSkinData skin) => _inventory.Items.Values.FirstOrDefault(item =>
        _inventory.GetScriptableByScriptableGUID(item.Guid) is SkinItemScriptableData sold && sold.SkinData == skin);

    private CharacterSkinData? Named(string? name) => Skins.FirstOrDefault(skin => skin.Name == name);
}
