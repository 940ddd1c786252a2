/*
 * Turns each announced pet into a slot with a copy of that pet, in the equipped row while it has
 * room and otherwise in the bag. Equip and dequip requests arrive as events: the handler checks
 * them, moves the slot, and then changes the pet's flag, the stored list of equipped pets and the
 * labels. Crafting and removal also change the owned names through InventorySaveManager. Bulk work
 * runs in InOneGo, which puts sorting off to its end. OnStart must subscribe before it loads,
 * because loading works by publishing the same add events.
 */
using Tovrask.Core.Saves;

namespace Tovrask.Progression.Pets;

/// <summary>One slot for every owned pet, in the equipped row or in the bag. What is equipped is chosen anew in every scene.</summary>
public sealed class PetInventoryModel : Component
{
    public const int PetsPerCraft = 3;

    /// <summary>The count up to which one more pet may be equipped: the row holds one more than this.</summary>
    public const int EquipSlotsCached = 2;

    private const float BumpScale = 1.2f;
    private const float BumpSeconds = 0.25f;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly InventorySaveManager _inventorySaveManager = null!;
    [Inject] private readonly IPublisher<AddPetsToInventoryEvent> _addPublisher = null!;
    [Inject] private readonly IPublisher<EquipPetsEvent> _equipPublisher = null!;
    [Inject] private readonly IPublisher<DequipPetsEvent> _dequipPublisher = null!;
    [Inject] private readonly ISubscriber<EquipTopPetsEvent> _equipTopRequests = null!;
    [Inject] private readonly ISubscriber<CraftAllPetsEvent> _craftAllRequests = null!;
    [Inject] private readonly ISubscriber<AddPetsToInventoryEvent> _adds = null!;
    [Inject] private readonly ISubscriber<EquipPetsEvent> _equips = null!;
    [Inject] private readonly ISubscriber<DequipPetsEvent> _dequips = null!;

    private readonly List<PetInventorySlot> _allSlots = [];
    private bool _isSortingPutOff;

    public required PetViewsController PetViewsController { get; init; }
    public required Template SlotTemplate { get; init; }
    public required SceneObject BagContent { get; init; }
    public required SceneObject EquipContent { get; init; }
    public required Label PetsCountLabel { get; init; }
    public required Label PetsModifierLabel { get; init; }

    /// <summary>Tuning of an earlier window, which the inventory reads none of: the row holds one more than <see cref="EquipSlotsCached"/>.</summary>
    public int DefaultEquipSlots { get; init; } = EquipSlotsCached + 1;

    /// <inheritdoc cref="DefaultEquipSlots"/>
    public float AnimationDuration { get; init; } = BumpSeconds;

    private PetInventoryData InventoryData => _dataLoader.PlayerData.InventoryData;
    /// <summary>
    /// With EquipSlotsCached at 2, counts of 0 to 2 leave room and 3 is full.
    /// </summary>
    private bool IsRowFull => InventoryData.GetEquipCount() > EquipSlotsCached;

    public IReadOnlyList<PetInventorySlot> GetAllSlots() => _allSlots;

    public void OnAddPetToInventory(AddPetsToInventoryEvent message)
    {
        // The copy gives every owned pet an Equip flag and an identity of its own, so two of a
        // kind can be equipped separately. Room is checked here, before EquipPet raises the count.
        var (pet, goesInBag) = (message.AddedPets.Copy(), IsRowFull);
        var slot = SlotTemplate.Instantiate(goesInBag ? BagContent : EquipContent).Get<PetInventorySlot>();
        // Equips before the slot is set up, because InitializeSlot picks the background by the
        // pet's flag. The sort comes last, since it reads the PetData that InitializeSlot sets.
        if (!goesInBag)
            EquipPet(pet);

        slot.InitializeSlot(pet, EquipSlotsCached);
        _allSlots.Add(slot);
        SortSlotsByPower();
    }

    public void EquipPet(PetConfig pet)
    {
        pet.SetEquip(true);
        PetViewsController.AddPetSlot(pet);
        InventoryData.EquipPetsInventoryDatas.Add(pet);
        _inventorySaveManager.Save();
        UpdateLabels();
    }

    public void UnequipPet(PetConfig pet)
    {
        pet.SetEquip(false);
        // PetConfig defines no equality of its own, so this must be the very copy that was
        // equipped, not another pet of the same name.
        InventoryData.EquipPetsInventoryDatas.Remove(pet);
        _inventorySaveManager.Save();
        pet.CurrentPetObject?.Destroy();
        UpdateLabels();
    }

    public void RedrawEquipInventory(EquipPetsEvent message)
    {
        // Turns down a slot that is missing or destroyed, and any pet once the row is full. The
        // sender must pass a pet that is not equipped yet.
        if (message.InventorySlot is not { IsAlive: true } slot || IsRowFull)
            return;

        MoveSlot(slot, EquipContent);
        EquipPet(message.Pets);
    }

    public void RedrawUnequipInventory(DequipPetsEvent message)
    {
        if (message.InventorySlot is not { IsAlive: true } slot)
            return;

        MoveSlot(slot, BagContent);
        UnequipPet(message.Pets);
    }

    /// <summary>Equipped pets first, then the strongest; equals go by name, so that those of a kind lie together.</summary>
    public void SortSlotsByPower()
    {
        if (_isSortingPutOff)
            return;

        // Sorted into an array first, since the query reads _allSlots, which the next step
        // empties.
        PetInventorySlot[] sorted =
        [
            .. _allSlots.OrderByDescending(slot => slot.PetData.Equip)
                .ThenByDescending(PowerOf)
                .ThenBy(slot => slot.PetData.PetName, StringComparer.Ordinal),
        ];
        _allSlots.Clear();
        _allSlots.AddRange(sorted);
        LineUp(EquipContent);
        LineUp(BagContent);
    }

    public void RemoveSlot(int index)
    {
        // The index must be valid, or RemoveAt throws. Other destroyed slots go too, so indices
        // taken earlier may no longer hold.
        _allSlots.RemoveAt(index);
        _allSlots.RemoveAll(slot => !slot.IsAlive);
    }

    /// <summary>Takes a pet away for good: its slot, its name in the save and, if it is equipped, its follower.</summary>
    public void Discard(PetInventorySlot slot) => _inventorySaveManager.InOneSave(() =>
    {
        // Removes one saved entry of this name; other pets of the kind keep theirs.
        _inventorySaveManager.RemoveInventoryItem(slot.PetData);
        slot.Owner.Destroy();
        RemoveSlot(_allSlots.IndexOf(slot));
        if (slot.PetData.Equip)
            Dequip(slot);
    });

    public void AddCraftedPet(PetConfig pet)
    {
        // Publishing makes the slot, and saving adds the name to the owned pets. With the event
        // alone, the pet would be gone at the next load.
        _addPublisher.Publish(new AddPetsToInventoryEvent { AddedPets = pet });
        _inventorySaveManager.SaveInventoryItem(pet);
    }

    public void EquipTopPets(EquipTopPetsEvent message)
    {
        var equipped = _allSlots.FindAll(slot => slot.PetData.Equip);
        List<PetInventorySlot> strongest = [.. _allSlots.OrderByDescending(PowerOf).Take(EquipSlotsCached + 1)];
        // A full row that already has the strongest is left alone, so no follower is destroyed for
        // nothing. With only two pets owned the count cannot reach three, and they are equipped
        // anew.
        if (equipped.Count == EquipSlotsCached + 1 && equipped.TrueForAll(strongest.Contains))
            return;

        InOneGo(() =>
        {
            // The old row is emptied first, because RedrawEquipInventory turns requests down while
            // the row is full.
            equipped.ForEach(Dequip);
            foreach (var slot in strongest)
                _equipPublisher.Publish(new EquipPetsEvent { Pets = slot.PetData, InventorySlot = slot.Owner });
        });
    }

    /// <summary>One level at a time: what this crafts is not crafted further.</summary>
    public void CraftingAllPets(CraftAllPetsEvent message) => InOneGo(() =>
    {
        // Seven of a kind give batches of 3, 3 and 1, and the last is skipped below. ToList fixes
        // the batches before the loop adds and removes slots.
        foreach (var batch in _allSlots.GroupBy(slot => slot.PetData.PetName).SelectMany(kind => kind.Chunk(PetsPerCraft)).ToList())
        {
            if (batch.Length < PetsPerCraft || batch[0].PetData.PetSkill.PetUpgradeMode is not { } nextLevel)
                continue;

            AddCraftedPet(nextLevel);
            Array.ForEach(batch, Discard);
        }
    });

    public void UpdatePetsCountLabel() => PetsCountLabel.Text = $"{InventoryData.GetEquipCount()}/{EquipSlotsCached + 1}";

    public void UpdatePetsModifiLabel() => PetsModifierLabel.Text = $"{PetViewsController.GetPetModifier()}X";

    protected override void OnStart()
    {
        Listen(_equipTopRequests, EquipTopPets);
        Listen(_craftAllRequests, CraftingAllPets);
        Listen(_adds, OnAddPetToInventory);
        Listen(_equips, RedrawEquipInventory);
        Listen(_dequips, RedrawUnequipInventory);
        InOneGo(_inventorySaveManager.LoadInventory);
        // Sets the labels even when no pet was loaded, as EquipPet has not run then.
        UpdateLabels();
    }

    protected override void OnDestroy()
    {
        // Without this, the next scene would count these pets as equipped and find its row taken.
        InventoryData.EquipPetsInventoryDatas.Clear();
        _inventorySaveManager.Save();
    }

    private static float PowerOf(PetInventorySlot slot) => slot.PetData.PetSkill.PowerModificator;

    /// <summary>Saves and sorts once at the end, not once for each of hundreds of pets.</summary>
    private void InOneGo(Action changes)
    {
        // A plain flag and no counter, so one InOneGo must not run inside another. The finally
        // block clears it even if a change throws; the sort at the end is then not reached.
        _isSortingPutOff = true;
        try
        {
            _inventorySaveManager.InOneSave(changes);
        }
        finally
        {
            _isSortingPutOff = false;
        }

        SortSlotsByPower();
    }

    private void Dequip(PetInventorySlot slot) => _dequipPublisher.Publish(new DequipPetsEvent { Pets = slot.PetData, InventorySlot = slot.Owner });

    private void MoveSlot(SceneObject slot, SceneObject content)
    {
        slot.SetParent(content, keepWorldPose: false);
        slot.TweenSequence()
            .Append(slot.TweenScale(BumpScale, BumpSeconds).WithEase(Ease.InOutBack))
            .Append(slot.TweenScale(1, BumpSeconds).WithEase(Ease.InOutBack));
        SortSlotsByPower();
    }

    private void LineUp(SceneObject content) =>
        content.OrderChildren([.. _allSlots.Select(slot => slot.Owner).Where(slot => slot.Parent == content)]);

    private void UpdateLabels()
    {
        UpdatePetsCountLabel();
        UpdatePetsModifiLabel();
    }
}
