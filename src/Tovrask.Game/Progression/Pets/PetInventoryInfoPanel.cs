/*
 * Keeps the message of the last clicked slot and draws the panel from it, while the buttons act on
 * what that selection still stands for. Equipping, equipping the top pets and crafting everything
 * go out as events for PetInventoryModel; crafting from the selected pet and deleting call the
 * model directly. Redraw reads the pet and the slots afresh, so it must come after the change it
 * is to show. The selection can outlive its slot, which is why the slot is looked up anew each
 * time.
 */
using Tovrask.Core.Saves;

namespace Tovrask.Progression.Pets;

/// <summary>Tells of the selected pet, and works the inventory's buttons. It must run while the window is closed.</summary>
public sealed class PetInventoryInfoPanel : Component
{
    private const int PetUpgradeNeedCount = PetInventoryModel.PetsPerCraft;
    private const float EquipTopDelay = 0.5f;
    private const float GonePetAlpha = 0.25f;

    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly InventorySaveManager _inventorySaveManager = null!;
    [Inject] private readonly ISubscriber<ClickedSlotEvent> _slotClicks = null!;
    [Inject] private readonly ISubscriber<AddPetsToInventoryEvent> _newPets = null!;
    [Inject] private readonly IPublisher<InfoPanelCloseEvent> _close = null!;
    [Inject] private readonly IPublisher<EquipPetsEvent> _equip = null!;
    [Inject] private readonly IPublisher<DequipPetsEvent> _dequip = null!;
    [Inject] private readonly IPublisher<EquipTopPetsEvent> _equipTop = null!;
    [Inject] private readonly IPublisher<CraftAllPetsEvent> _craftAll = null!;

    /// <summary>
    /// Null until the first click. It stays when the slot is gone, so the panel can still show the
    /// pet and craft from others of its name.
    /// </summary>
    private ClickedSlotEvent? _selected;

    public required PetInventoryModel PetInventoryModel { get; init; }
    public required Image TitleImage { get; init; }
    public required Image EquipButtonImage { get; init; }
    public required Sprite ActiveSprite { get; init; }
    public required Sprite InactiveSprite { get; init; }
    public required Label NameLabel { get; init; }
    public required Label BoostLabel { get; init; }
    public required Label LevelLabel { get; init; }
    public required Label EquipButtonTitle { get; init; }
    public required Label CraftCountLabel { get; init; }
    public required Label CraftTargetLabel { get; init; }
    public required Button EquipButton { get; init; }
    public required Button CraftButton { get; init; }
    public required Button DeleteButton { get; init; }
    public required Button ClosePetInfoPanel { get; init; }
    public required Button EquipTopButton { get; init; }
    public required Button CraftAllButton { get; init; }

    /// <summary>Null once the selected pet has been deleted or crafted away.</summary>
    private PetInventorySlot? SelectedSlot => PetInventoryModel.GetAllSlots().FirstOrDefault(slot => slot.Owner == _selected?.InventorySlot);

    public void InitializeInfoPanel(ClickedSlotEvent message)
    {
        if (message.Pet is null)
            return;

        _selected = message;
        Redraw();
    }

    public void EquipPet()
    {
        if (SelectedSlot is not { PetData: var pet } slot)
            return;

        // Taking a pet off needs no room, putting one on does. PetSlotCount is the last count that
        // leaves room: with 2, a count of 2 still lets a third pet in, and a count of 3 sends
        // nothing.
        if (pet.Equip)
            _dequip.Publish(new DequipPetsEvent { Pets = pet, InventorySlot = slot.Owner });
        else if (_dataLoader.PlayerData.InventoryData.GetEquipCount() <= _selected!.PetSlotCount)
            _equip.Publish(new EquipPetsEvent { Pets = pet, InventorySlot = slot.Owner });

        Redraw();
    }

    public void CraftingPet()
    {
        // The last level has no PetUpgradeMode, and fewer than three pets of the name cannot pay,
        // so both end here with nothing changed.
        if (_selected?.Pet is not { PetSkill.PetUpgradeMode: { } nextLevel } pet || SlotsLike(pet) is not { Count: >= PetUpgradeNeedCount } slots)
            return;

        _inventorySaveManager.InOneSave(() =>
        {
            // SlotsLike made a list of its own, so Discard may change the model's list meanwhile.
            // The first three in slot order go: of four alike one stays, and that can be the
            // selected one.
            slots[..PetUpgradeNeedCount].ForEach(PetInventoryModel.Discard);
            PetInventoryModel.AddCraftedPet(nextLevel);
        });
        CloseInfoPanel();
    }

    public void DeleteSlot()
    {
        if (SelectedSlot is { } slot)
            PetInventoryModel.Discard(slot);

        Redraw();
    }

    public void EquipTopPets()
    {
        _equipTop.Publish(new EquipTopPetsEvent());
        Redraw();
    }

    public void CraftAllPets()
    {
        _craftAll.Publish(new CraftAllPetsEvent());
        Redraw();
    }

    public void CloseInfoPanel() => _close.Publish(new InfoPanelCloseEvent());

    protected override void OnStart()
    {
        Listen(_slotClicks, InitializeInfoPanel);
        // A new pet may be of the selected kind, which changes the craft count.
        Listen(_newPets, _ => Redraw());
        EquipButton.Clicked += EquipPet;
        CraftButton.Clicked += CraftingPet;
        DeleteButton.Clicked += DeleteSlot;
        ClosePetInfoPanel.Clicked += CloseInfoPanel;
        EquipTopButton.Clicked += EquipTopPets;
        CraftAllButton.Clicked += CraftAllPets;
        // Loading fills the row in the order of the save; half a second later the strongest pets
        // take it over.
        After(EquipTopDelay, EquipTopPets);
    }

    /// <summary>
    /// Matches by name, since every slot holds a separate copy of its kind.
    /// </summary>
    private List<PetInventorySlot> SlotsLike(PetConfig pet) =>
        [.. PetInventoryModel.GetAllSlots().Where(slot => slot.PetData.PetName == pet.PetName)];

    private void Redraw()
    {
        if (_selected?.Pet is not { PetSkill: var skill } pet)
            return;

        // A pet whose slot is gone stays in view, but pale, and can be neither equipped nor
        // deleted.
        var isOwned = SelectedSlot is not null;
        (TitleImage.Sprite, TitleImage.Alpha) = (pet.PetIcon, isOwned ? 1 : GonePetAlpha);
        EquipButton.Interactable = DeleteButton.Interactable = isOwned;
        NameLabel.Text = pet.PetName.Split(' ')[0];
        BoostLabel.Text = $"{skill.PowerModificator}x Boost";
        LevelLabel.Text = skill.PetUpgradeStatus.ToReadableString();
        (EquipButtonTitle.Text, EquipButtonImage.Sprite) = pet.Equip ? ("Unequip", InactiveSprite) : ("Equip", ActiveSprite);

        // The remainder keeps the result inside the enum: with three levels, 0 gives 1, and 2
        // wraps round to 0. A pet without a next level shows the maximum text instead of this
        // value.
        var nextLevel = (PetUpgradeMode)(((int)skill.PetUpgradeStatus + 1) % Enum.GetValues<PetUpgradeMode>().Length);
        (CraftTargetLabel.Text, CraftCountLabel.Text) = skill.PetUpgradeMode is null
            ? ("It's maximum level!", "0/0")
            : ($"Craft into {nextLevel.ToReadableString()}!", $"{SlotsLike(pet).Count}/{PetUpgradeNeedCount}");
    }
}
