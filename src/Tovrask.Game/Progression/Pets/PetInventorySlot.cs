/*
 * Shows pets in two ways: as a slot that belongs to one owned pet, and as a cell for a stack of a
 * kind. PetInventoryModel fills a slot through InitializeSlot, which also wires its click and its
 * events; clicks go out as messages that the info panel listens for. On equip and dequip events a
 * slot changes only its own look and place, while the model changes the pet.
 */
namespace Tovrask.Progression.Pets;

/// <summary>One owned pet in the inventory window.</summary>
public sealed class PetInventorySlot : Component
{
    [Inject] private readonly ISubscriber<EquipPetsEvent> _equips = null!;
    [Inject] private readonly ISubscriber<DequipPetsEvent> _dequips = null!;
    [Inject] private readonly IPublisher<ClickedSlotEvent> _clicks = null!;

    public required Sprite ActiveSprite { get; init; }
    public required Sprite InactiveSprite { get; init; }
    public required Image Background { get; init; }
    public required Image Icon { get; init; }
    public required Button SlotButton { get; init; }
    public required Label Title { get; init; }
    public required Label Modifier { get; init; }

    public PetConfig PetData { get; private set; } = null!;
    public bool Equip { get; set; }

    /// <summary>
    /// Call it once for each slot: a second call would add another click handler and listen twice.
    /// </summary>
    public void InitializeSlot(PetConfig pet, int count)
    {
        PetData = pet;
        Icon.Sprite = pet.PetIcon;
        App.Current.Graphics.Expect(pet.PetIcon);
        Title.Text = pet.PetName;
        Modifier.Text = $"{pet.PetSkill.PowerModificator}";
        Background.Sprite = pet.Equip ? ActiveSprite : InactiveSprite;
        SlotButton.Clicked += () => _clicks.Publish(new ClickedSlotEvent { InventorySlot = Owner, Pet = pet, PetSlotCount = count });

        // Not left until the slot starts: in a closed window it does not, and its pet may be equipped meanwhile.
        Listen(_equips, SetEquip);
        Listen(_dequips, UnEquip);
    }

    /// <summary>
    /// Equip events reach every listening slot, so each compares the message with its Owner.
    /// Reading the flag counts on the model having handled the event first, as the model sets it;
    /// it subscribes before it makes any slots.
    /// </summary>
    public void SetEquip(EquipPetsEvent message)
    {
        // A full row turns the request down.
        if (message.InventorySlot != Owner || !PetData.Equip)
            return;

        Owner.SiblingIndex = 0;
        Background.Sprite = ActiveSprite;
    }

    public void UnEquip(DequipPetsEvent message)
    {
        if (message.InventorySlot == Owner)
            Background.Sprite = InactiveSprite;
    }
}

/// <summary>A cell that is empty, or shows a stack of pets of one kind.</summary>
public sealed class PetSlotButton : Component
{
    public required SceneObject EmptyState { get; init; }
    public required SceneObject FilledState { get; init; }
    public required Image Icon { get; init; }
    public required Label LevelLabel { get; init; }
    public required Label QuantityLabel { get; init; }

    /// <summary>
    /// Leaves the old icon and texts in the hidden state; SetFilled replaces them before it shows
    /// them.
    /// </summary>
    public void SetEmpty() => Show(isFilled: false);

    public void SetFilled(Sprite icon, int level, int count)
    {
        (Icon.Sprite, LevelLabel.Text, QuantityLabel.Text) = (icon, $"{level}", $"x{count}");
        Show(isFilled: true);
    }

    private void Show(bool isFilled)
    {
        EmptyState.SetActive(!isFilled);
        FilledState.SetActive(isFilled);
    }
}
