using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Pets;

namespace Tovrask.Progression.Eggs;

public sealed class ClickedOnEggEvent
{
    public required ZoneConfig ZoneConfig { get; set; }
    public bool IsPremium { get; set; }
}

/// <summary>
/// A new pet, to be hatched before the player's eyes. It is theirs, and in the save, from the moment this goes out: the
/// overlay only shows it, so a game that ends before the tap keeps the pet.
/// </summary>
public sealed class OpenEggEvent
{
    public required PetConfig AddedPets { get; set; }

    /// <summary>The pet went into the save earlier, and only its hatch was kept for later.</summary>
    public bool IsAlreadyOwned { get; init; }
}

public sealed class OpenEggsEvent;

public sealed class DisplayEggsOpenerScreenEvent
{
    public List<PetConfig>? Pets { get; set; }
}

public sealed class BuyEggsRequestEvent
{
    public int EggsNumber { get; set; }
    public Action<bool>? ResultResponse { get; set; }
}

public sealed class EggToBuyChosenEvent;

public sealed class DisplayBuyEggsNumberPopupEvent
{
    public int OneEggCost { get; set; }
    public int MaxEggsCost { get; set; }
    public int PlayerMoneyAccount { get; set; }
    public int MaxEggsNumber { get; set; }
}

public sealed class BuyEggsNumberPopupStatusChangedEvent
{
    public bool IsShown { get; set; }
}
