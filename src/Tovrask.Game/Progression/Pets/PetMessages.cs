/*
 * Carries requests and news between the pet components, which exchange them through publishers and
 * subscribers. An EquipPetsEvent is a request and not a result: PetInventoryModel may turn it
 * down, so other listeners must read the pet's Equip flag. Where a message names a slot, that slot
 * singles out one pet among several of the same name.
 */
namespace Tovrask.Progression.Pets;

public sealed class AddPetsToInventoryEvent
{
    /// <summary>
    /// The model puts a copy of this pet in the slot, so the Equip flag of this object stays as it
    /// is.
    /// </summary>
    public required PetConfig AddedPets { get; set; }
}

public sealed class ClickedSlotEvent
{
    public required SceneObject InventorySlot { get; set; }
    public required PetConfig Pet { get; set; }
    /// <summary>
    /// The highest equipped count that still leaves room, so 2 means three places.
    /// </summary>
    public int PetSlotCount { get; set; }
}

public sealed class EquipPetsEvent
{
    public required PetConfig Pets { get; set; }
    /// <summary>
    /// With null or a destroyed object, the model ignores the request.
    /// </summary>
    public SceneObject? InventorySlot { get; set; }
}

public sealed class DequipPetsEvent
{
    public required PetConfig Pets { get; set; }
    public SceneObject? InventorySlot { get; set; }
}

public sealed class EquipTopPetsEvent;

public sealed class CraftAllPetsEvent;

public sealed class InfoPanelCloseEvent;

public sealed class PetsOrderUpdatedEvent
{
    public List<PetConfig>? AllPetsSorted { get; set; }
    public int ActivePetsCount { get; set; }
    public bool OnLoad { get; set; }
}

public sealed class OpenedPetsCanBeSpawnedEvent;

public sealed class ClickedAddPetSlotEvent;

public sealed class AddedPetSlotEvent
{
    public int PetSlotsCount { get; set; }
}

public sealed class PetSlotCostUpdatedEvent
{
    public int PetSlotHardCost { get; set; }
    public bool AvailableSlots { get; set; }
    public bool CanAffordSlot { get; set; }
    public bool Animate { get; set; }
}

public sealed class InitializedSlotsCountEvent
{
    public int SlotsCount { get; set; }
}

public sealed class SetStatusOpenInventoryButtonNotificationEvent
{
    public bool Visible { get; set; }
}

public sealed class CustomDebugEvent
{
    public const string CLICK_OPEN_HIDE_INVENTORY = "1";

    public string? Message { get; set; }
}
