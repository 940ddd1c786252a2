/*
 * Holds parts of a player's progress as small records: power, trophies, rebirths, pets, a gold
 * bag, gloves, trails, tutorials and skins. Where the state is a private field, JsonProperty is
 * what puts it in the save. The records change in memory only and do not save themselves; only
 * SkinStorage announces a change, through its publisher.
 */
using Newtonsoft.Json;
using Tovrask.Core.Coins;
using Tovrask.Core.Toolkit;
using Tovrask.Progression.Pets;
using Tovrask.Progression.Skins;

namespace Tovrask.Core.Saves;

/// <summary>Power and trophies. Whoever pays checks first; the sums stop at the limits of <see cref="Amounts"/>.</summary>
public sealed class SkillProgression
{
    [JsonProperty] private float playerPower;
    [JsonProperty] private int playerTrophies;

    [JsonIgnore] public float PlayerPower => playerPower;
    [JsonIgnore] public int PlayerTrophies => playerTrophies;

    public void AddPlayerPower(double value) => playerPower = Amounts.Add(playerPower, value);

    /// <summary>
    /// Takes away by adding the negated value: removing 5 from 20 adds -5, so the sum is limited as
    /// in AddPlayerPower.
    /// </summary>
    public void RemovePlayerPower(double value) => AddPlayerPower(-value);

    /// <summary>
    /// Stores the value as given, without the limits that adding applies.
    /// </summary>
    public void SetPlayerPower(float value) => playerPower = value;

    public void AddPlayerTrophies(long value) => playerTrophies = Amounts.Add(playerTrophies, value);

    public void RemovePlayerTrophies(long value) => AddPlayerTrophies(-value);

    public void SetPlayerTrophies(int value) => playerTrophies = value;
}

public sealed class RebirtProgression
{
    public int RebirthIndex { get; set; }
    public float RebirthBoost { get; set; }
    public string? RebirthRang { get; set; }
}

public sealed class PetInventoryData
{
    /// <summary>One name for each owned pet, in the order obtained.</summary>
    public List<string> PetsInventoryName { get; set; } = [];

    /// <summary>
    /// Not written to the save, so it starts empty after loading until somebody fills it.
    /// </summary>
    [JsonIgnore] public List<PetConfig> EquipPetsInventoryDatas { get; set; } = [];

    /// <summary>
    /// A null entry does not match the pattern and is not counted, nor is a pet whose Equip is
    /// false.
    /// </summary>
    public int GetEquipCount() => EquipPetsInventoryDatas.Count(pet => pet is { Equip: true });
}

public sealed class SavedGoldBag
{
    [JsonProperty] private bool _isBagAvailable;

    [JsonIgnore] public bool IsBagAvailable => _isBagAvailable;

    public void SetBagAvailable() => _isBagAvailable = true;
}

public sealed class SavedGloves
{
    [JsonProperty] private readonly List<int> _gloveIndex = [];

    /// <summary>
    /// Hands out the list itself, so a change made by the caller changes the saved data.
    /// </summary>
    public List<int> GetSavedGloves() => _gloveIndex;

    public void SaveGloves(int index) => _gloveIndex.AddOnce(index);

    /// <summary>
    /// Removes by value, not by position: with 4 and 7 saved, RemoveGloves(4) leaves 7 and
    /// RemoveGloves(0) changes nothing.
    /// </summary>
    public void RemoveGloves(int index) => _gloveIndex.Remove(index);
}

public sealed class SavedTrails
{
    [JsonProperty] private readonly List<int> _trailsIndex = [];

    public List<int> GetSavedTrails() => _trailsIndex;

    public void SaveTrails(int index) => _trailsIndex.AddOnce(index);

    public void RemoveTrails(int index) => _trailsIndex.Remove(index);
}

public sealed class TutorialProgression
{
    [JsonProperty] private readonly List<string> _completedTutorials = [];

    public bool IsTutorialCompleted(string name) => _completedTutorials.Contains(name);

    public void CompleteTutorial(string name) => _completedTutorials.AddOnce(name);

    public void RemoveCompletedTutorial(string name) => _completedTutorials.Remove(name);
}

/// <summary>A skin selection that stands apart from the snapshot.</summary>
public sealed class SkinStorage
{
    /// <summary>
    /// Carries no JsonProperty, so the unlocked names are not serialized, unlike the selected one.
    /// </summary>
    private readonly List<string> _unlockedSkins = [];
    [JsonProperty] private string? _selectedSkin;

    [JsonIgnore]
    [field: Inject]
    public IPublisher<SkinChangeEvent>? Publisher { get; set; }

    public string? SelectedSkin => _selectedSkin;

    public void SetSelectedSkin(string name)
    {
        if (_selectedSkin == name)
            return;

        // Set before publishing, so that a subscriber reading SelectedSkin sees the new name.
        _selectedSkin = name;
        Publisher?.Publish(new SkinChangeEvent(name));
    }

    public void UnlockSkin(string name) => _unlockedSkins.AddOnce(name);

    public void RemoveSkin(string name) => _unlockedSkins.Remove(name);

    public bool IsSkinUnlocked(string name) => _unlockedSkins.Contains(name);

    public IReadOnlyList<string> GetUnlockedSkins() => _unlockedSkins.AsReadOnly();

    public void SetUnlockedSkins(IEnumerable<string> names)
    {
        // The names may be a view of our own list.
        string[] kept = [.. names.Distinct()];
        // Refilled rather than replaced, so views handed out by GetUnlockedSkins stay current.
        _unlockedSkins.Clear();
        _unlockedSkins.AddRange(kept);
    }
}
