using Tovrask.Core.Saves;
using Tovrask.Progression.Eggs;

namespace Tovrask.Progression.Pets;

/// <summary>The pets that the player owns. The save has their names; names that this version does not know stay in it.</summary>
public sealed class InventorySaveManager : Component
{
    private const string MainScene = "TovraskMain";

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly PetConfigCollection _petConfigCollection = null!;
    [Inject] private readonly IPublisher<AddPetsToInventoryEvent> _loadedPets = null!;
    [Inject] private readonly ISubscriber<OpenEggEvent> _hatches = null!;

    public List<PetConfig> InventoryPets { get; } = [];

    private List<string> SavedNames => _dataLoader.PlayerData.InventoryData.PetsInventoryName ??= [];

    /// <summary>Announces every saved pet to the scene's inventory.</summary>
    public void LoadInventory()
    {
        InventoryPets.Clear();
        foreach (var name in SavedNames.Distinct().Where(name => _petConfigCollection.GetConfigByName(name) is null))
            Log.Warn($"The save has a pet named '{name}', which is unknown.");

        foreach (var pet in _petConfigCollection.GetConfigByNames(SavedNames))
        {
            _loadedPets.Publish(new AddPetsToInventoryEvent { AddedPets = pet });
            InventoryPets.Add(pet);
        }
    }

    public void SaveInventoryItem(PetConfig? pet)
    {
        if (pet is null)
            return;

        SavedNames.Add(pet.PetName);
        InventoryPets.Add(pet);
        Save();
    }

    public void RemoveInventoryItem(PetConfig? pet)
    {
        if (pet is null)
            return;

        SavedNames.Remove(pet.PetName);
        if (InventoryPets.FindIndex(owned => owned.PetName == pet.PetName) is var index and >= 0)
            InventoryPets.RemoveAt(index);

        Save();
    }

    /// <summary>Writes the disk once for all the changes, which is quick, and never leaves half a craft on it.</summary>
    public void InOneSave(Action changes) => _dataLoader.InOneSave(changes);

    public void Save() => _dataLoader.Save(true);

    protected override void OnCreate()
    {
        Scene.Loaded += OnSceneLoaded;

        // Before any overlay hears of the egg, so that whatever paid for it is saved with the pet.
        Listen(_hatches, hatch =>
        {
            if (!hatch.IsAlreadyOwned)
                SaveInventoryItem(hatch.AddedPets);
        });
    }

    protected override void OnQuit() => Save();

    protected override void OnDestroy()
    {
        Scene.Loaded -= OnSceneLoaded;
        Save();
    }

    private void OnSceneLoaded(string scene)
    {
        if (scene != MainScene)
            InventoryPets.Clear();
    }
}
